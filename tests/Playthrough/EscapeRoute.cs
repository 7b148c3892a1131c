using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Playthrough;

/// <summary>The chain of items that wins, walked by <see cref="EscapeBot"/>: each step fetches an item and uses it
/// on every fixture that needs it, the extra locks only where the door has them.</summary>
internal sealed class EscapeRoute
{
    private readonly World world;
    private readonly EscapeBot bot;

    public EscapeRoute(World world, EscapeBot bot)
    {
        this.world = world;
        this.bot = bot;
    }

    /// <summary>The items taken so far on the way, in order: how far along the chain a player got.</summary>
    public List<string> Taken { get; } = new();

    /// <summary>From the first hand-over (<see cref="EscapeBot.WakeUp"/>) to the ending. Each step is skipped once
    /// its work is done, so a player broken off on the way (or caught, and back in bed) can start it again.</summary>
    /// <param name="enemiesOff">Switches the enemies off; called again once the cradle has called them home.</param>
    public void Escape(bool layTeddyInCradle, Action enemiesOff)
    {
        enemiesOff();
        if (Remains(Tags.AtticPlank, Tags.DoorPlank, Tags.SecurityCamera))
        {
            Take(Tags.Hammer);
            UseAll(Tags.AtticPlank, Key.E);
            UseAll(Tags.DoorPlank, Key.E);
            // Broken first, the camera cannot shut the player in the cage where the playhouse key lies.
            UseAll(Tags.SecurityCamera, Key.E);
        }
        if (Remains(Tags.Screw1, Tags.Screw2, Tags.ScrewOut1, Tags.ScrewOut2, Tags.ScrewOut3, Tags.ScrewOut4))
        {
            Take(Tags.Screwdriver);
            UseAll(Tags.Screw1, Key.E);
            UseAll(Tags.Screw2, Key.E);
            foreach (var screw in new[] { Tags.ScrewOut1, Tags.ScrewOut2, Tags.ScrewOut3, Tags.ScrewOut4 }) UseAll(screw, Key.E);
        }
        if (Remains(Tags.Safe))
        {
            bot.Until(() => Nearest(Tags.SafeKey) is { } key && Clear(key), 3f);
            Take(Tags.SafeKey);
            UseAll(Tags.Safe, Key.E);
            bot.Step(60);
        }
        if (Remains(Tags.CableAttic, Tags.Lever, Tags.Cable1, Tags.CableCellar))
        {
            Take(Tags.Pliers);
            UseAll(Tags.CableAttic, Key.E);
            UseAll(Tags.Lever, Key.E);
            UseAll(Tags.Cable1, Key.E);
            UseAll(Tags.CableCellar, Key.E);
        }
        if (Remains(Tags.BootLocked) && !Remains(Tags.CarKey))
        {
            OpenNamed("kylDoor");
            Take(Tags.Melon);
            UseAll(Tags.GuillotineCutArea, Key.E);
            UseOnce(Tags.GuillotineLever, Key.F, f => f.Tag != Tags.GuillotineLever);
            bot.Until(() => Nearest(Tags.CarKey) != null, 3f);
        }
        if (Remains(Tags.BootLocked))
        {
            Take(Tags.CarKey);
            UseAll(Tags.GarageButton, Key.F);
            bot.Step(150);
            UseAll(Tags.BootLocked, Key.F);
            bot.Step(60);
        }
        if (Remains(Tags.Padlock) && !Winch().RopeUp)
        {
            Take(Tags.WinchHandle);
            UseOnce(Tags.Well, Key.E, f => !Hand().Holds(ItemCatalogue.WinchHandle));
            CrankTheWell();
        }
        if (Remains(Tags.Padlock))
        {
            Take(Tags.PadlockKey);
            UseAll(Tags.Padlock, Key.E);
        }
        ExtraLocks();
        if (Remains(Tags.PlayhousePadlock))
        {
            Take(Tags.PlayhouseKey);
            UseAll(Tags.PlayhousePadlock, Key.E);
        }
        foreach (var (cogwheel, kind) in new[] { (Tags.Cogwheel1, ItemCatalogue.Cogwheel1), (Tags.Cogwheel2, ItemCatalogue.Cogwheel2) })
        {
            if (!Remains(cogwheel)) continue;
            OpenNamed("playhouseDoor");
            if (cogwheel == Tags.Cogwheel1) UseAll(Tags.Microwave, Key.F);
            else OpenNamed("bastuDoor");
            Take(cogwheel);
            UseOnce(Tags.ToyLock, Key.E, _ => !Hand().Holds(kind));
            bot.Step(60);
        }
        if (layTeddyInCradle)
        {
            LayTeddy();
            enemiesOff();
        }
        // Easy without the option: a padlock may have arrived on the door meanwhile.
        ExtraLocks();
        Take(Tags.HouseKey);
        var door = Nearest(Tags.ExitDoor) ?? throw new InvalidOperationException("no front door");
        bot.Work(door, Key.E, () => world.Scenes.ActiveSceneName == SceneNames.EndScene || Hand().PlayerTaken, "the house key on the front door");
        if (!bot.Until(() => world.Scenes.ActiveSceneName == SceneNames.EndScene, 30f))
            throw new InvalidOperationException("the front door did not let the player out; " + string.Join(" | ", bot.Log.TakeLast(5)));
    }

    /// <summary>Something with one of the tags is still to be found or used in the house, or is in the hand.</summary>
    private bool Remains(params string[] tags) =>
        tags.Any(tag => Nearest(tag) != null || (ItemCatalogue.ForTag(tag) is { } kind && Hand().Holds(kind)));

    /// <summary>
    /// Does nothing for a lock that is absent or already gone, which is why it can be called twice
    /// on the route.
    /// </summary>
    private void ExtraLocks()
    {
        if (Nearest(Tags.CodePadlock) != null)
        {
            Take(Tags.CodeNote);
            UseAll(Tags.CodePadlock, Key.E);
        }
        if (Nearest(Tags.BatteryHolder) != null)
        {
            Take(Tags.Battery);
            UseAll(Tags.BatteryHolder, Key.E);
        }
    }

    private void LayTeddy()
    {
        Take(Tags.Teddy);
        var cradle = world.Objects.Find(ObjectNames.Cradle)!;
        var at = cradle.Transform.Position;
        bot.Log.Add("the teddy to the cradle");
        if (!bot.WalkTo(new Vector3(at.X + 1.2f, at.Y - 1f, at.Z), 0.25f)) throw new InvalidOperationException("cannot reach the cradle");
        bot.Aim(at + new Vector3(0f, -0.6f, 0f));
        bot.Press(Key.Q);
        if (!bot.Until(() => world.Preferences.GetInt(PrefKeys.TeddyInCradle) == 1, 5f)) throw new InvalidOperationException("the cradle did not take the teddy");
    }

    private void CrankTheWell()
    {
        var handle = world.Objects.Find("brunnsvevInPlace") ?? throw new InvalidOperationException("no handle on the well");
        var winch = Winch();
        bot.Log.Add("crank the well");
        for (int attempt = 0; attempt < 3 && !winch.RopeUp; attempt++)
        {
            bot.Work(handle, Key.None, () => bot.Looking() == handle, "look at the handle");
            bot.Hold(Key.E, true);
            bot.Until(() => winch.RopeUp, 20f);
            bot.Hold(Key.E, false);
            bot.Step(5);
        }
        if (!winch.RopeUp) throw new InvalidOperationException("the rope never came up");
    }

    private Winch Winch() => world.Objects.Find("winch")!.GetComponent<Winch>()!;

    private void Take(string tag)
    {
        var kind = ItemCatalogue.ForTag(tag)!;
        if (Hand().Holds(kind)) return;
        var item = Nearest(tag) ?? throw new InvalidOperationException($"no {tag} in the house");
        if (!bot.Work(item, Key.E, () => Hand().Holds(kind), "take " + tag))
            throw new InvalidOperationException($"could not take the {tag} at {item.Transform.Position}; {string.Join(" | ", bot.Log.TakeLast(4))}");
        if (!Taken.Contains(tag)) Taken.Add(tag);
    }

    /// <summary>Works every fixture with the tag, the nearest first, until none is left with it.</summary>
    private void UseAll(string tag, Key key)
    {
        // With nothing carrying the tag the loop ends at once and without an error. The guard
        // stops it after 8 fixtures.
        for (int guard = 0; guard < 8 && Nearest(tag) is { } fixture; guard++)
        {
            // Destroyed, retagged or inactive: each of these also makes Nearest pass over the
            // fixture, so the next round moves on to another one.
            if (!bot.Work(fixture, key, () => fixture.IsDestroyed || fixture.Tag != tag || !fixture.ActiveInHierarchy, $"{key} on {tag}"))
                throw new InvalidOperationException($"could not use {tag} at {fixture.Transform.Position}; {string.Join(" | ", bot.Log.TakeLast(4))}");
            bot.Step(10);
        }
    }

    /// <summary>Works the nearest fixture with the tag once, until <paramref name="done"/> says it took.</summary>
    private void UseOnce(string tag, Key key, Func<GameObject, bool> done)
    {
        // Unlike UseAll, a missing fixture is an error here.
        var fixture = Nearest(tag) ?? throw new InvalidOperationException($"no {tag} in the house");
        if (!bot.Work(fixture, key, () => done(fixture), $"{key} on {tag}"))
            throw new InvalidOperationException($"could not use {tag} at {fixture.Transform.Position}; {string.Join(" | ", bot.Log.TakeLast(4))}");
        bot.Step(10);
    }

    private void OpenNamed(string name)
    {
        // Of the bot's stand distances 1.3, 1.8, 2.4, 0.9 and 3, the minimum of 2.4 leaves only
        // 2.4 and 3.
        var door = world.Objects.Find(name)!.GetComponent<Olvira.Game.House.Door>()!;
        // From beyond the reach of its swing, so the door does not shut the player in behind it.
        if (!bot.Work(door.GameObject, Key.F, () => door.IsOpen, "open " + name, minDistance: 2.4f)) throw new InvalidOperationException("could not open " + name);
        bot.Until(() => !door.IsMoving, 2f);
    }

    private bool Clear(GameObject item) => item.GetComponent<Olvira.Engine.Physics.Rigidbody>() == null;

    private InteractionHand Hand() => bot.Hand;

    /// <summary>
    /// Gives the closest active object with the tag, or null. The distance is a straight line with
    /// height included, so walls and floors do not count, and on a tie the first one found stays.
    /// </summary>
    private GameObject? Nearest(string tag)
    {
        // This is the position of the player object, half the body height above the feet, not that
        // of the camera. Inactive objects are included, so it also works while the player is
        // switched off.
        var eye = world.Objects.FindIncludingInactive(ObjectNames.Player)!.Transform.Position;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var obj in world.Objects.All)
        {
            if (obj.Tag != tag || !obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            float d = Vector3.DistanceSquared(obj.Transform.Position, eye);
            if (d < bestDistance) (best, bestDistance) = (obj, d);
        }
        return best;
    }
}
