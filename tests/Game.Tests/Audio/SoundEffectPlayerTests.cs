using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Audio;

namespace Olvira.Game.Tests.Audio;

public class SoundEffectPlayerTests
{
    private const float Frame = 1f / 60f;
    private static readonly SoundLibrary Sounds = SoundLibrary.Shared;

    private static readonly Dictionary<string, (Action<soundEffects> Call, AudioClip Clip)> Operations = new()
    {
        ["playerCaught"] = (e => e.playerCaught(), Sounds.PCaught),
        ["openExitDoor"] = (e => e.openExitDoor(), Sounds.exitDoorOpen),
        ["playerGetHit"] = (e => e.playerGetHit(), Sounds.playerHit),
        ["hukarSig"] = (e => e.hukarSig(), Sounds.hukaSig),
        ["standUp"] = (e => e.standUp(), Sounds.stand),
        ["underBed"] = (e => e.underBed(), Sounds.bedNer),
        ["fromBed"] = (e => e.fromBed(), Sounds.bedUpp),
        ["manakinLook"] = (e => e.manakinLook(), Sounds.manakin),
        ["CrossbowShoot"] = (e => e.CrossbowShoot(), Sounds.crossbowShoot),
        ["CrossbowLoad"] = (e => e.CrossbowLoad(), Sounds.crossbowLoad),
        ["CoffinIn"] = (e => e.CoffinIn(), Sounds.inCoffin),
        ["CoffinUt"] = (e => e.CoffinUt(), Sounds.OutCoffin),
        ["playerLandSound"] = (e => e.playerLandSound(), Sounds.landSound),
        ["playerLandBRSound"] = (e => e.playerLandBRSound(), Sounds.landBRSound),
        ["playerFallFloor"] = (e => e.playerFallFloor(), Sounds.fallFloor),
        ["tavelbitPlace"] = (e => e.tavelbitPlace(), Sounds.placeTavelbit),
        ["GunShoot"] = (e => e.GunShoot(), Sounds.gunShot),
        ["CarIn"] = (e => e.CarIn(), Sounds.inCar),
        ["CarOut"] = (e => e.CarOut(), Sounds.outCar),
        ["loadShotgun"] = (e => e.loadShotgun(), Sounds.shotgunLoad),
        ["emptyShotgun"] = (e => e.emptyShotgun(), Sounds.shotgunEmpty),
        ["loadedPickup"] = (e => e.loadedPickup(), Sounds.pickUpLoaded),
    };

    public static TheoryData<string> OperationNames => new(Operations.Keys);

    private static soundEffects PlayerSounds(World world)
    {
        var effects = world.CreateObject("soundHolder", new Vector3(3, 1, 4)).AddComponent<soundEffects>();
        effects.PCaught = Sounds.PCaught; effects.exitDoorOpen = Sounds.exitDoorOpen; effects.playerHit = Sounds.playerHit;
        effects.hukaSig = Sounds.hukaSig; effects.stand = Sounds.stand; effects.bedNer = Sounds.bedNer; effects.bedUpp = Sounds.bedUpp;
        effects.manakin = Sounds.manakin; effects.crossbowShoot = Sounds.crossbowShoot; effects.crossbowLoad = Sounds.crossbowLoad;
        effects.inCoffin = Sounds.inCoffin; effects.OutCoffin = Sounds.OutCoffin; effects.landSound = Sounds.landSound;
        effects.landBRSound = Sounds.landBRSound; effects.fallFloor = Sounds.fallFloor; effects.placeTavelbit = Sounds.placeTavelbit;
        effects.gunShot = Sounds.gunShot; effects.inCar = Sounds.inCar; effects.outCar = Sounds.outCar;
        effects.shotgunLoad = Sounds.shotgunLoad; effects.shotgunEmpty = Sounds.shotgunEmpty; effects.pickUpLoaded = Sounds.pickUpLoaded;
        return effects;
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_plays_its_own_clip_once_and_to_its_end(string operation)
    {
        using var world = new World();
        var (call, clip) = Operations[operation];
        call(PlayerSounds(world));
        world.Step(Frame);
        Assert.Equal(1, world.Audio.CountVoices(clip));
        Assert.Equal(1, world.Audio.VoiceCount);
        world.RunFor(clip.Length + 0.05f, Frame);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Two_hits_in_one_frame_are_two_overlapping_sounds()
    {
        using var world = new World();
        var effects = PlayerSounds(world);
        effects.playerGetHit();
        effects.playerGetHit();
        world.Step(Frame);
        Assert.Equal(2, world.Audio.CountVoices(Sounds.playerHit));
    }

    [Fact]
    public void Own_source_players_restart_their_one_sound_and_clicks_overlap()
    {
        using var world = new World();
        var holder = world.CreateObject("creature");
        var source = holder.AddComponent<AudioSource>();
        var voice = holder.AddComponent<soundEffects2>();
        voice.sword = Sounds.sword; voice.pain = Sounds.pain; voice.die = Sounds.die;
        var title = holder.AddComponent<SoundEffectsPlayerInBed>();
        title.startText = Sounds.startText;
        var menu = holder.AddComponent<soundEffectsMenu>();
        menu.knappLjud = Sounds.knappLjud;

        voice.swordSwing();
        voice.tamsielPain();
        Assert.Same(Sounds.pain, source.Clip);
        Assert.Equal(1, world.Audio.VoiceCount);

        title.startTextSound();
        world.RunFor(0.5f, Frame);
        title.startTextSound();
        Assert.Equal(0f, source.Time);

        menu.buttonClick();
        menu.buttonClick();
        world.Step(Frame);
        Assert.Equal(2, world.Audio.CountVoices(Sounds.knappLjud));
        Assert.Equal(1, world.Audio.CountVoices(Sounds.startText));
    }

    [Fact]
    public void The_bed_capture_sound_plays_where_that_bed_is()
    {
        using var world = new World();
        var bed = world.CreateObject("soundHolder2").AddComponent<soundEffectsBeds>();
        bed.PCaught = Sounds.bedCaught;
        bed.playerCaught();
        bed.playerCaught();
        Assert.Equal(2, world.Audio.CountVoices(Sounds.bedCaught));
    }
}
