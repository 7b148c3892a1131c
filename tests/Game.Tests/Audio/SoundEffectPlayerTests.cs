/*
 * Checks that the sound components of the player, a creature, the day title, the menu and the bed
 * start the expected clips, by counting voices in a World that the tests step by hand. Operations
 * pairs a call with the clip it should start, and its keys become the theory's cases. PlayerSounds
 * builds a component whose clips come from the same shared SoundLibrary, so the expected clip and
 * the played one match. Each test makes and disposes its own World, while the library is shared
 * and only read.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Audio;

namespace Olvira.Game.Tests.Audio;

public class SoundEffectPlayerTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Must stay above Operations: static initialisers run in textual order, and that table reads
    /// its clips through this field.
    /// </summary>
    private static readonly SoundLibrary Sounds = SoundLibrary.Shared;

    /// <summary>
    /// The theory receives only the key and looks the pair up here, so a new operation takes one
    /// row in this table plus the assignment of its clip in PlayerSounds.
    /// </summary>
    private static readonly Dictionary<string, (Action<PlayerSoundEffects> Call, AudioClip Clip)> Operations = new()
    {
        ["playerCaught"] = (e => e.PlayerCaught(), Sounds.PCaught),
        ["openExitDoor"] = (e => e.OpenExitDoor(), Sounds.ExitDoorOpen),
        ["playerGetHit"] = (e => e.PlayerGetHit(), Sounds.PlayerHit),
        ["hukarSig"] = (e => e.Crouching(), Sounds.Crouch),
        ["standUp"] = (e => e.StandUp(), Sounds.Stand),
        ["underBed"] = (e => e.UnderBed(), Sounds.BedDown),
        ["fromBed"] = (e => e.FromBed(), Sounds.BedUp),
        ["manakinLook"] = (e => e.MannequinLook(), Sounds.Mannequin),
        ["CrossbowShoot"] = (e => e.CrossbowShoot(), Sounds.CrossbowShoot),
        ["CrossbowLoad"] = (e => e.CrossbowLoad(), Sounds.CrossbowLoad),
        ["CoffinIn"] = (e => e.CoffinIn(), Sounds.InCoffin),
        ["CoffinUt"] = (e => e.CoffinOut(), Sounds.OutCoffin),
        ["playerLandSound"] = (e => e.PlayerLandSound(), Sounds.LandSound),
        ["playerLandBRSound"] = (e => e.PlayerLandBRSound(), Sounds.LandBRSound),
        ["playerFallFloor"] = (e => e.PlayerFallFloor(), Sounds.FallFloor),
        ["tavelbitPlace"] = (e => e.PaintingPiecePlace(), Sounds.PlacePaintingPiece),
        ["GunShoot"] = (e => e.GunShoot(), Sounds.GunShot),
        ["CarIn"] = (e => e.CarIn(), Sounds.InCar),
        ["CarOut"] = (e => e.CarOut(), Sounds.OutCar),
        ["loadShotgun"] = (e => e.LoadShotgun(), Sounds.ShotgunLoad),
        ["emptyShotgun"] = (e => e.EmptyShotgun(), Sounds.ShotgunEmpty),
        ["loadedPickup"] = (e => e.LoadedPickup(), Sounds.PickUpLoaded),
    };

    public static TheoryData<string> OperationNames => new(Operations.Keys);

    private static PlayerSoundEffects PlayerSounds(World world)
    {
        var effects = world.CreateObject("soundHolder", new Vector3(3, 1, 4)).AddComponent<PlayerSoundEffects>();
        effects.PCaught = Sounds.PCaught; effects.ExitDoorOpen = Sounds.ExitDoorOpen; effects.PlayerHit = Sounds.PlayerHit;
        effects.Crouch = Sounds.Crouch; effects.Stand = Sounds.Stand; effects.BedDown = Sounds.BedDown; effects.BedUp = Sounds.BedUp;
        effects.Mannequin = Sounds.Mannequin; effects.CrossbowShootClip = Sounds.CrossbowShoot; effects.CrossbowLoadClip = Sounds.CrossbowLoad;
        effects.InCoffin = Sounds.InCoffin; effects.OutCoffin = Sounds.OutCoffin; effects.LandSound = Sounds.LandSound;
        effects.LandBRSound = Sounds.LandBRSound; effects.FallFloor = Sounds.FallFloor; effects.PlacePaintingPiece = Sounds.PlacePaintingPiece;
        effects.GunShot = Sounds.GunShot; effects.InCar = Sounds.InCar; effects.OutCar = Sounds.OutCar;
        effects.ShotgunLoad = Sounds.ShotgunLoad; effects.ShotgunEmpty = Sounds.ShotgunEmpty; effects.PickUpLoaded = Sounds.PickUpLoaded;
        return effects;
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_plays_its_own_clip_once_and_to_its_end(string operation)
    {
        using var world = new World();
        var (call, clip) = Operations[operation];
        call(PlayerSounds(world));
        // One frame is about 0.017 s, shorter than the 0.03 s minimum that SoundLibraryTests
        // demands of a clip, so the voice must still be sounding when it is counted.
        world.Step(Frame);
        Assert.Equal(1, world.Audio.CountVoices(clip));
        // The total rules out a second, different clip started by the same call.
        Assert.Equal(1, world.Audio.VoiceCount);
        // Three frames of margin past the end; a looping voice would still be counted here.
        world.RunFor(clip.Length + 0.05f, Frame);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Two_hits_in_one_frame_are_two_overlapping_sounds()
    {
        using var world = new World();
        var effects = PlayerSounds(world);
        effects.PlayerGetHit();
        effects.PlayerGetHit();
        world.Step(Frame);
        Assert.Equal(2, world.Audio.CountVoices(Sounds.PlayerHit));
    }

    [Fact]
    public void Own_source_players_restart_their_one_sound_and_clicks_overlap()
    {
        using var world = new World();
        var holder = world.CreateObject("creature");
        var source = holder.AddComponent<AudioSource>();
        var voice = holder.AddComponent<CreatureVoice>();
        voice.Sword = Sounds.Sword; voice.Pain = Sounds.Pain; voice.Die = Sounds.Die;
        var title = holder.AddComponent<DayTitleSound>();
        title.StartText = Sounds.StartText;
        var menu = holder.AddComponent<MenuClickSound>();
        menu.ButtonSound = Sounds.ButtonSound;

        voice.SwordSwing();
        // No step lies between the two calls, so one voice holding Pain means that the second
        // sound replaced the first on the holder's source.
        voice.CreaturePain();
        Assert.Same(Sounds.Pain, source.Clip);
        Assert.Equal(1, world.Audio.VoiceCount);

        title.StartTextSound();
        world.RunFor(0.5f, Frame);
        title.StartTextSound();
        // Had the title sound played on, Time would be near 0.5 s; zero shows that the second call
        // started it again.
        Assert.Equal(0f, source.Time);

        menu.ButtonClick();
        menu.ButtonClick();
        world.Step(Frame);
        Assert.Equal(2, world.Audio.CountVoices(Sounds.ButtonSound));
        // The clicks must not cut off the title sound on the same holder either.
        Assert.Equal(1, world.Audio.CountVoices(Sounds.StartText));
    }

    [Fact]
    public void The_bed_capture_sound_plays_where_that_bed_is()
    {
        using var world = new World();
        var bed = world.CreateObject("soundHolder2").AddComponent<BedCaptureSound>();
        bed.PCaught = Sounds.BedCaught;
        bed.PlayerCaught();
        bed.PlayerCaught();
        // Counted without a step: both voices exist as soon as the calls return, and the second
        // does not replace the first.
        Assert.Equal(2, world.Audio.CountVoices(Sounds.BedCaught));
    }
}
