using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Audio;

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

    public static void Build(HouseContext c)
    {
        var sounds = SoundLibrary.Shared;
        PlayerEffects(c.Found.Get(HouseNames.PlayerSounds), sounds);
        foreach (var bed in new[] { "bed1", "bed2", "bed3" })
            c.Found.Get(bed).AddComponent<soundEffectsBeds>().PCaught = sounds.bedCaught;
        var teddy = c.Found.Get(HouseNames.TeddyMusic);
        Source(teddy, sounds.teddyMusic, loop: true, playOnAwake: false).Volume = 0f;
        teddy.AddComponent<fadeUpDownTeddyMusic>();

        var root = c.Kit.Group(null, "Sounds", Vector3.Zero).Transform;
        var title = Holder(c, root, DayTitle);
        Source(title, sounds.startText, loop: false, playOnAwake: false);
        title.AddComponent<SoundEffectsPlayerInBed>().startText = sounds.startText;

        var house = Loop(c, root, HouseLoop, sounds.houseAmbience);
        var night = Loop(c, root, NightLoop, sounds.nightSound);
        var forest = Loop(c, root, ForestLoop, sounds.forestSound);
        CrossFade(c, HouseNames.WindowOutPoint, (house, night), (house, forest));
        CrossFade(c, HouseNames.WindowInPoint, (night, house), (forest, house));

        // The menu's theme carries on, quieter, while the days last.
        var music = Holder(c, root, Music);
        Source(music, sounds.menuMusic, loop: true, playOnAwake: true).Volume = 0.25f;
        music.SetActive(false);
        OneShot(c, root, OutOfBed, sounds.kliverUrBedLjud);
        OneShot(c, root, Death, sounds.olviraScream);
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
        var e = holder.AddComponent<soundEffects>();
        (e.PCaught, e.exitDoorOpen, e.playerHit, e.hukaSig, e.stand, e.bedNer, e.bedUpp, e.manakin) =
            (s.PCaught, s.exitDoorOpen, s.playerHit, s.hukaSig, s.stand, s.bedNer, s.bedUpp, s.manakin);
        (e.crossbowShoot, e.crossbowLoad, e.inCoffin, e.OutCoffin, e.landSound, e.landBRSound, e.fallFloor) =
            (s.crossbowShoot, s.crossbowLoad, s.inCoffin, s.OutCoffin, s.landSound, s.landBRSound, s.fallFloor);
        (e.placeTavelbit, e.gunShot, e.inCar, e.outCar, e.shotgunLoad, e.shotgunEmpty, e.pickUpLoaded) =
            (s.placeTavelbit, s.gunShot, s.inCar, s.outCar, s.shotgunLoad, s.shotgunEmpty, s.pickUpLoaded);
    }

    /// <summary>An ambience loop that plays silently until a fade raises it; it also clicks the in-game buttons.</summary>
    private static GameObject Loop(HouseContext c, Transform parent, string name, AudioClip clip)
    {
        var holder = Holder(c, parent, name);
        Source(holder, clip, loop: true, playOnAwake: true).Volume = 0f;
        holder.AddComponent<backgroundSound>().knappLjud = SoundLibrary.Shared.knappLjud;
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
            var fade = volume.AddComponent<fadeBGsounds>();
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
        return source;
    }
}
