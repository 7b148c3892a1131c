/*
 * Checks the house's sound at two depths: most tests read the settings of the voices the engine
 * holds after a step, and one renders samples and measures their peak. The door tests start from
 * QuietHouse, take candidate positions from StandingSpots, and pass them to OpenAndHear, which
 * places the player, opens the door and returns its voice's settings. Two such results are then
 * compared as ratios, so the tests do not depend on a clip's absolute loudness.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Mixing;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Playthrough;

/// <summary>The house as the player hears it, read from the voices the engine mixes: where a door is, what
/// stands between, and a mix that never passes full scale.</summary>
public class HouseMixPlaythroughTests
{
    /// <summary>
    /// Horizontal distance from the door for both compared spots, so that distance alone cannot
    /// explain a difference between them.
    /// </summary>
    private const float Earshot = 3.5f;
    /// <summary>
    /// Inverted in the physics queries below, so the player's own body counts neither as floor nor
    /// as an obstacle.
    /// </summary>
    private static readonly int PlayerLayer = LayerMask.Of(Olvira.Game.Player.PlayerWiring.PlayerLayer);

    [Fact]
    public void A_door_she_opens_behind_a_wall_sounds_quieter_and_duller_than_the_same_door_in_sight()
    {
        using var house = QuietHouse();
        var world = house.World;
        var (door, inSight, behindWall) = DoorWithBothSides(house);

        var seen = OpenAndHear(house, door, inSight);
        var hidden = OpenAndHear(house, door, behindWall);

        Assert.True(hidden.Volume < seen.Volume * 0.7f, $"{door.Name}: {hidden.Volume:0.000} behind the wall, {seen.Volume:0.000} in sight");
        Assert.True(hidden.Cutoff < seen.Cutoff * 0.25f, $"{door.Name}: cut-off {hidden.Cutoff:0} behind the wall, {seen.Cutoff:0} in sight");
    }

    [Fact]
    public void A_door_far_off_is_quieter_than_one_beside_the_player_and_comes_from_its_side()
    {
        using var house = QuietHouse();
        var door = house.World.Objects.Find(ObjectNames.FirstBedroomDoor)!.GetComponent<Door>()!;
        var at = door.Transform.Position;
        var beside = OpenAndHear(house, door, StandingSpots(house, at, 2f).First(), facing: at);
        var far = StandingSpots(house, at, 30f).First();
        // Turned so that the door lies on the player's right.
        var toDoor = Vector3.Normalize((at - far) with { Y = 0f });
        // The cross product gives the direction to face. With the door towards +Z it yields -X,
        // and a player looking along -X has +Z on the right, hence the positive pan expected
        // below.
        var away = OpenAndHear(house, door, far, facing: far + Vector3.Cross(toDoor, Vector3.UnitY));

        Assert.True(away.Volume > 0f && away.Volume < beside.Volume * 0.2f, $"{away.Volume:0.000} from 30 m, {beside.Volume:0.000} from 2 m");
        Assert.InRange(MathF.Abs(beside.Pan), 0f, 0.3f);
        Assert.True(away.Pan > 0.5f, $"the far door pans {away.Pan:0.00}, not to the right");
    }

    [Fact]
    public void A_flood_of_noises_in_one_frame_keeps_the_mix_within_its_limit_and_keeps_what_matters()
    {
        using var house = new HouseDriver(11);
        var world = house.World;
        // Taken before the flood, so the check afterwards can tell whether any clip of high
        // priority was pushed out by the impacts.
        var before = world.Audio.Voices.Where(v => v.Priority >= VoicePriority.High).Select(v => v.Clip).ToList();
        var thud = SoundLibrary.Shared.WoodThud;
        for (int i = 0; i < 300; i++)
            world.Audio.PlayClipAtPoint(thud, house.Player.Transform.Position + new Vector3(i % 5, 0f, i % 3), SoundKinds.Impact);
        world.Step(HouseDriver.Frame);

        var heard = world.Audio.Voices.ToList();
        Assert.InRange(heard.Count, 1, world.Audio.VoiceLimit);
        Assert.All(before, clip => Assert.Contains(heard, v => v.Clip == clip));
        // At most VoiceLimit of the 300 requests can be held, so the rest must be counted as
        // dropped; a limit of 32 would mean at least 268.
        Assert.True(world.Audio.DroppedVoices >= 300 - world.Audio.VoiceLimit);
    }

    [Fact]
    public void A_busy_moment_in_the_hall_mixes_under_full_scale()
    {
        var output = new OfflineAudioOutput();
        using var house = new HouseDriver(3, audio: new MixingAudioBackend(output));
        var world = house.World;
        var clock = world.Objects.Find(ObjectNames.ClockTrigger)!.Transform.Position;
        house.StandAt(clock with { Y = clock.Y - 1f } + new Vector3(1.5f, 0f, 0f), clock);
        foreach (var enemy in house.Enemies) enemy.Transform.Position = clock + new Vector3(3f, 0f, 2f);
        // One game frame of sound for all channels: at 48000 samples a second, 800 per channel.
        // Rendering one block per step keeps the sound level with the game's clock.
        var block = new float[output.SampleRate / 60 * SoftwareMixer.Channels];
        float peak = 0f;
        // Four seconds of play. The noises start ten frames apart so that they can overlap, while
        // W is held from frame 6 to 199 to add the player's walking.
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame == 10) world.Objects.Find(ObjectNames.ClockChime)!.GetComponent<ClockChime>()!.StartClock = true;
            if (frame == 20) foreach (var e in house.Enemies) e.GetComponentInChildren<EnemyVoice>(includeInactive: true)?.EnemyLaughs();
            if (frame == 30) world.Audio.PlayClipAtPoint(SoundLibrary.Shared.DrawerOpen, clock + Vector3.UnitX, SoundKinds.Mechanism);
            if (frame == 40) world.Audio.PlayClipAtPoint(SoundLibrary.Shared.WoodThud, clock - Vector3.UnitX, SoundKinds.Impact);
            house.Input.SetKey(Engine.Input.Key.W, frame is > 5 and < 200);
            world.Step(HouseDriver.Frame);
            output.Render(block);
            foreach (var s in block) peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound keeps a silent render from passing; the upper one demands that no sample
        // reaches full scale.
        Assert.InRange(peak, 0.05f, 0.99999f);
    }

    /// <summary>
    /// The caller owns the returned driver and must dispose of it.
    /// </summary>
    private static HouseDriver QuietHouse()
    {
        var house = new HouseDriver(7);
        // Alone in the house: what is heard is the door, not her steps or her hands.
        foreach (var enemy in house.Enemies) enemy.GameObject.SetActive(false);
        return house;
    }

    private static VoiceSettings OpenAndHear(HouseDriver house, Door door, Vector3 spot, Vector3? facing = null)
    {
        var world = house.World;
        // A second call on the same door finds it open from the first, so it is shut and given its
        // full travel time before being opened again.
        if (door.IsOpen) { door.Close(); world.RunFor(door.Settings.Seconds + 0.3f, HouseDriver.Frame); }
        house.StandAt(spot, facing ?? door.Transform.Position);
        world.RunFor(0.3f, HouseDriver.Frame);
        // Chosen before Open is called, so the expected clip follows from the lock state the door
        // had until then.
        var clip = (door.IsLocked ? door.UnlockSound : door.OpenSound) ?? throw new InvalidOperationException($"{door.Name} is silent");
        door.Open();
        Assert.True(world.RunUntil(() => world.Audio.Voices.Any(v => v.Clip == clip), 2f, HouseDriver.Frame), $"{door.Name} opened silently");
        // The settings are read a little after the start, not at the first frame; the clip must
        // still be playing then, or First throws.
        world.RunFor(0.2f, HouseDriver.Frame);
        return world.Audio.Voices.First(v => v.Clip == clip).Settings;
    }

    /// <summary>A door of the house with a spot in earshot where it is in sight, and one where a wall stands between.</summary>
    private static (Door Door, Vector3 InSight, Vector3 BehindWall) DoorWithBothSides(HouseDriver house)
    {
        var walls = house.World.Audio.Occlusion!;
        // Sorting by name makes the choice of door independent of the order in which objects are
        // found.
        foreach (var door in house.World.Objects.FindObjectsOfType<Door>().OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            if (door.IsOpen || door.OpenSound == null) continue;
            var at = door.Transform.Position;
            var spots = StandingSpots(house, at, Earshot).ToList();
            // Only clear-cut spots count: exactly 0 is in sight, 0.6 or more is behind a wall, and
            // a value such as 0.3 goes into neither list.
            var clear = spots.Where(s => walls.Between(at, Ear(s)) == 0f).ToList();
            var blocked = spots.Where(s => walls.Between(at, Ear(s)) >= 0.6f).ToList();
            if (clear.Count > 0 && blocked.Count > 0) return (door, clear[0], blocked[0]);
        }
        throw new InvalidOperationException("no door has a wall beside it");
    }

    /// <summary>
    /// The point above the floor from which the occlusion between door and listener is asked.
    /// </summary>
    private static Vector3 Ear(Vector3 foot) => foot + new Vector3(0f, 2.4f, 0f);

    /// <summary>Floor spots at that distance round a point, on its floor, where the player's body fits.</summary>
    private static IEnumerable<Vector3> StandingSpots(HouseDriver house, Vector3 around, float distance)
    {
        var physics = house.World.Physics;
        var fits = new Collider[4];
        // Tries 48 directions, 7.5 degrees apart, and yields lazily: First stops at the first spot
        // that fits, and throws if none does.
        for (int i = 0; i < 48; i++)
        {
            float angle = i * MathF.Tau / 48f;
            var probe = around + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance + new Vector3(0f, 0.5f, 0f);
            // The ray starts half a unit above the given height and looks up to 12 down, so a
            // direction without floor in that range is skipped.
            if (!physics.Raycast(probe, -Vector3.UnitY, out var floor, 12f, ~PlayerLayer, QueryTriggers.Ignore)) continue;
            var foot = floor.Point;
            // The sphere covers heights from 1.05 to 1.75 above the floor, so lower furniture does
            // not rule a spot out.
            if (physics.OverlapSphere(foot + new Vector3(0f, 1.4f, 0f), 0.35f, fits, ~PlayerLayer, QueryTriggers.Ignore) > 0) continue;
            yield return foot;
        }
    }
}
