using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The house's sound holders: the player's effects, the beds' capture sound, the teddy's music box, the
/// day-title sound, three ambience loops with the cross-fades at the window passage, the music, and the one-shot
/// objects that sound as they are switched on. Holders are found by name afterwards.</summary>
public static class HouseSounds
{
    public const string DayTitle = "dayTitleSound";
    /// <summary>Indoors: the loop each morning raises and each end of day silences.</summary>
    public const string HouseLoop = "BGsoundHouse";
    public const string NightLoop = "BGsoundNight";
    public const string ForestLoop = "BGsoundForest";
    public const string Music = "music";
    public const string OutOfBed = "kliverUrBedLjud";
    public const string Death = "endSound";
    public const string Chase = "chaseMusic";

    public static void Build(HouseContext c)
    {
        var sounds = SoundLibrary.Shared;
        PlayerEffects(c.Found.Get(ObjectNames.PlayerSounds), sounds);
        foreach (var bed in new[] { ObjectNames.Bed1, ObjectNames.Bed2, ObjectNames.Bed3 })
            c.Found.Get(bed).AddComponent<BedCaptureSound>().PCaught = sounds.BedCaught;
        var teddy = c.Found.Get(ObjectNames.TeddyMusic);
        Source(teddy, sounds.TeddyMusic, loop: true, playOnAwake: false).Volume = 0f;
        teddy.AddComponent<TeddyMusicBox>();

        var root = c.Kit.Group(null, "Sounds", Vector3.Zero).Transform;
        root.GameObject.AddComponent<AmbienceEvents>().Sounds = sounds.HouseEvents;
        root.GameObject.AddComponent<WallOcclusion>().IgnoredLayers = LayerMask.Of(Player.PlayerWiring.PlayerLayer);
        var title = Holder(c, root, DayTitle);
        Source(title, sounds.StartText, loop: false, playOnAwake: false);
        title.AddComponent<DayTitleSound>().StartText = sounds.StartText;

        var house = Loop(c, root, HouseLoop, sounds.HouseAmbience);
        var night = Loop(c, root, NightLoop, sounds.NightSound);
        var forest = Loop(c, root, ForestLoop, sounds.ForestSound);
        CrossFade(c, ObjectNames.WindowOutPoint, (house, night), (house, forest));
        CrossFade(c, ObjectNames.WindowInPoint, (night, house), (forest, house));

        // The menu's theme carries on, quieter, while the days last.
        var music = Holder(c, root, Music);
        Source(music, sounds.MenuMusic, loop: true, playOnAwake: true).Volume = 0.25f;
        music.SetActive(false);
        var chase = Source(Holder(c, root, Chase), sounds.HuntMusic, loop: true, playOnAwake: false);
        (chase.Volume, chase.IsMusic) = (0f, true);
        chase.GameObject.AddComponent<Enemy.ChaseMusic>().Source = chase;
        OneShot(c, root, OutOfBed, sounds.ClimbOutOfBedSound);
        OneShot(c, root, Death, sounds.EnemyScream);
    }

    /// <summary>Switched off; switching it on plays the clip once.</summary>
    public static GameObject OneShot(HouseContext c, Transform parent, string name, AudioClip clip)
    {
        var holder = Holder(c, parent, name);
        Source(holder, clip, loop: false, playOnAwake: true);
        holder.SetActive(false);
        return holder;
    }

    private static void PlayerEffects(GameObject holder, SoundLibrary s)
    {
        var e = holder.AddComponent<PlayerSoundEffects>();
        (e.PCaught, e.ExitDoorOpen, e.PlayerHit, e.Crouch, e.Stand, e.BedDown, e.BedUp, e.Mannequin) =
            (s.PCaught, s.ExitDoorOpen, s.PlayerHit, s.Crouch, s.Stand, s.BedDown, s.BedUp, s.Mannequin);
        (e.CrossbowShootClip, e.CrossbowLoadClip, e.InCoffin, e.OutCoffin, e.LandSound, e.LandBRSound, e.FallFloor) =
            (s.CrossbowShoot, s.CrossbowLoad, s.InCoffin, s.OutCoffin, s.LandSound, s.LandBRSound, s.FallFloor);
        (e.PlacePaintingPiece, e.GunShot, e.InCar, e.OutCar, e.ShotgunLoad, e.ShotgunEmpty, e.PickUpLoaded) =
            (s.PlacePaintingPiece, s.GunShot, s.InCar, s.OutCar, s.ShotgunLoad, s.ShotgunEmpty, s.PickUpLoaded);
    }

    /// <summary>An ambience loop that plays silently until a fade raises it; it also clicks the in-game buttons.</summary>
    private static GameObject Loop(HouseContext c, Transform parent, string name, AudioClip clip)
    {
        var holder = Holder(c, parent, name);
        Source(holder, clip, loop: true, playOnAwake: true).Volume = 0f;
        holder.AddComponent<AmbienceLoop>().ButtonSound = SoundLibrary.Shared.ButtonSound;
        return holder;
    }

    /// <summary>A volume where the window passage lands the player: in each pair the first loop goes silent and the
    /// second rises.</summary>
    private static void CrossFade(HouseContext c, string landing, params (GameObject Silenced, GameObject Raised)[] pairs)
    {
        var at = c.Found.Get(landing).Transform.Position + new Vector3(0f, 1.4f, 0f);
        var volume = c.Kit.Volume(c.Moving, landing + "Ambience", at, new Vector3(2f, 3f, 2f));
        foreach (var (silenced, raised) in pairs)
        {
            var fade = volume.AddComponent<AmbienceSwitchZone>();
            fade.Sound1 = silenced;
            fade.Sound2 = raised;
        }
    }

    private static GameObject Holder(HouseContext c, Transform parent, string name)
    {
        var holder = c.Kit.Group(parent, name, Vector3.Zero);
        c.Found.Add(holder);
        return holder;
    }

    private static AudioSource Source(GameObject holder, AudioClip clip, bool loop, bool playOnAwake)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        // The beds and the music carry the mood: a flood of knocks must not silence them.
        if (loop) source.Priority = VoicePriority.High;
        return source;
    }
}
