/*
 * Holds the game's finished clips, one field for each sound or set of variants. The field
 * initialisers call the recipe classes, or shape a piece from SoundPieces directly, so
 * constructing the object builds the whole collection at once. Callers reach it through Shared,
 * whose first use pays that cost and whose later uses return the same object. All walks the public
 * fields by reflection, so a new public clip field joins it without further work.
 */
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// Every sound the game plays, made in code when first asked for. Fields carry the names of the clip
/// fields they fill, so a scene builder writes <c>effects.playerHit = sounds.playerHit</c>. Clips are
/// immutable, so one library serves every world of the process.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// Lazy runs the constructor at the first read of Value, not when the class is loaded. In this
    /// form it lets one thread build while others wait, so two threads asking at once get the same
    /// library. If a recipe throws, the exception is kept and thrown again at each later read.
    /// </summary>
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(() => new SoundLibrary());

    /// <summary>The process's library, built on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    // The player's sound-effect player.
    public readonly AudioClip PCaught = VoiceRecipes.Caught("PCaught", 700);
    public readonly AudioClip ExitDoorOpen = MechanismRecipes.ExitDoorOpen();
    public readonly AudioClip PlayerHit = ImpactRecipes.PlayerHit();
    /// <summary>
    /// Crouching and standing are the same rustle with small differences: standing is 0.05 s longer
    /// and 200 Hz lower.
    /// </summary>
    public readonly AudioClip Crouch = SoundPieces.Rustle(0.4f, 1500f, 0.5f, 710).ToClip("hukaSig", ClipLoudness.Movement);
    public readonly AudioClip Stand = SoundPieces.Rustle(0.45f, 1300f, 0.5f, 711).ToClip("stand", ClipLoudness.Movement);
    /// <summary>
    /// Sliding under the bed sweeps up from 350 to 600 Hz, and BedUp sweeps back down over the same
    /// range, so the two are heard as opposite movements.
    /// </summary>
    public readonly AudioClip BedDown = SoundPieces.Scrape(0.8f, 350f, 600f, 0.6f, 712).ToClip("bedNer", ClipLoudness.Movement);
    public readonly AudioClip BedUp = SoundPieces.Scrape(0.8f, 600f, 350f, 0.6f, 713).ToClip("bedUpp", ClipLoudness.Movement);
    public readonly AudioClip Mannequin = VoiceRecipes.Mannequin();
    public readonly AudioClip CrossbowShoot = MechanismRecipes.CrossbowShoot();
    public readonly AudioClip CrossbowLoad = MechanismRecipes.CrossbowLoad();
    /// <summary>
    /// Closing puts the full thump at 0.8 s, when the scrape has ended. The recipe uses seeds 720
    /// to 722, so the next lid can start at 725.
    /// </summary>
    public readonly AudioClip InCoffin = MechanismRecipes.CoffinLid("inCoffin", closing: true, 720);
    /// <summary>
    /// Opening reverses the scrape, 700 down to 400 Hz, and puts a thump of half strength at the
    /// very start, as the lid comes loose.
    /// </summary>
    public readonly AudioClip OutCoffin = MechanismRecipes.CoffinLid("OutCoffin", closing: false, 725);
    public readonly AudioClip LandSound = ImpactRecipes.Land("landSound", 1f, 730);
    public readonly AudioClip LandBRSound = ImpactRecipes.Land("landBRSound", 0.8f, 735);
    public readonly AudioClip FallFloor = ImpactRecipes.FallFloor();
    public readonly AudioClip PlacePaintingPiece = MechanismRecipes.PlacePaintingPiece();
    public readonly AudioClip GunShot = MechanismRecipes.GunShot();
    /// <summary>
    /// CarDoor uses five seeds, 740 to 744, since its clack takes one more for the knock inside it.
    /// OutCar therefore starts at 745 and differs from this clip only in its name and noise.
    /// </summary>
    public readonly AudioClip InCar = MechanismRecipes.CarDoor("inCar", 740);
    public readonly AudioClip OutCar = MechanismRecipes.CarDoor("outCar", 745);
    public readonly AudioClip ShotgunLoad = MechanismRecipes.ShotgunLoad();
    public readonly AudioClip ShotgunEmpty = MechanismRecipes.ShotgunEmpty();
    public readonly AudioClip PickUpLoaded = MechanismRecipes.PickUpLoaded();

    // Clicks, the day title, the capture under a bed and the second creature.
    public readonly AudioClip ButtonSound = FrontendSounds.Click;
    public readonly AudioClip StartText = AmbienceRecipes.StartText();
    public readonly AudioClip BedCaught = VoiceRecipes.Caught("bedCaught", 750);
    public readonly AudioClip Sword = VoiceRecipes.Sword();
    public readonly AudioClip Pain = VoiceRecipes.Pain();
    public readonly AudioClip Die = VoiceRecipes.Die();

    // Footsteps: the player's floors and gravel, the enemy's heavier tread, and the other floors.
    public readonly AudioClip[] FootstepConcrete = FootstepRecipes.Wood("footstepConcrete");
    /// <summary>
    /// The footstep fields hold arrays of clips. The readonly keyword fixes which array a field
    /// holds, not its elements, and the library is shared, so callers must not write to them.
    /// </summary>
    public readonly AudioClip[] FootstepGravel = FootstepRecipes.Gravel("footstepGrus");
    public readonly AudioClip[] EnemyFootstep = FootstepRecipes.HeavyWood("footstepOlvira");
    public readonly AudioClip[] EnemyFootstepGravel = FootstepRecipes.HeavyGravel("footstepGrusOlvira");
    public readonly AudioClip[] FootstepCarpet = FootstepRecipes.Carpet("footstepCarpet");
    public readonly AudioClip[] FootstepStone = FootstepRecipes.Stone("footstepStone");

    // The house.
    public readonly AudioClip PlayerSound = MechanismRecipes.CreakingBoard();
    /// <summary>
    /// One clip with all three strokes, so playing it once is a full strike.
    /// </summary>
    public readonly AudioClip ClockSound = MechanismRecipes.ClockStrike();
    public readonly AudioClip DoorOpen = MechanismRecipes.DoorOpen();
    public readonly AudioClip DoorClose = MechanismRecipes.DoorClose();
    public readonly AudioClip DoorLockedSound = MechanismRecipes.DoorLocked();
    public readonly AudioClip DoorUnLockedSound = MechanismRecipes.DoorUnlocked();
    /// <summary>
    /// The cupboard door, not a room door: those are DoorOpen and DoorClose.
    /// </summary>
    public readonly AudioClip DoorSound = MechanismRecipes.CupboardDoor();
    public readonly AudioClip DrawerOpen = MechanismRecipes.DrawerOpen();
    public readonly AudioClip DrawerClose = MechanismRecipes.DrawerClose();
    /// <summary>
    /// Vase and glass share one recipe and differ only in name and seed.
    /// </summary>
    public readonly AudioClip VaseBreak = ImpactRecipes.Shatter("vaseBreak", 800);
    public readonly AudioClip GlassBreak = ImpactRecipes.Shatter("glassBreak", 810);
    public readonly AudioClip ObjectThud = ImpactRecipes.Thud("objectThud", 90f, 820);
    public readonly AudioClip WoodThud = ImpactRecipes.Thud("woodThud", 140f, 825);
    public readonly AudioClip PaperRustle = ImpactRecipes.PaperRustle();
    public readonly AudioClip SoftThump = ImpactRecipes.SoftThump();
    public readonly AudioClip DartClatter = ImpactRecipes.DartClatter();
    /// <summary>
    /// Built here from the shared scrape, like the bed sounds, but shorter and lower: 0.35 s,
    /// rising from 180 to 260 Hz.
    /// </summary>
    public readonly AudioClip FurnitureScrape = SoundPieces.Scrape(0.35f, 180f, 260f, 0.7f, 828).ToClip("furnitureScrape", ClipLoudness.Movement);
    public readonly AudioClip BearTrapSnap = ImpactRecipes.BeartrapSnap();
    public readonly AudioClip BeartrapOnFloor = ImpactRecipes.BeartrapOnFloor();
    public readonly AudioClip RemoveBeartrapSound = MechanismRecipes.TrapOpen();
    public readonly AudioClip BeepSound = MechanismRecipes.Beep();
    /// <summary>
    /// Already treated for looping by its recipe, so a source can repeat it for as long as the
    /// winch turns.
    /// </summary>
    public readonly AudioClip CrankSound = MechanismRecipes.Crank();
    public readonly AudioClip RemovePlank = MechanismRecipes.PlankRemoved();
    public readonly AudioClip GuillotineSound = MechanismRecipes.Guillotine();
    public readonly AudioClip ClimbOutOfBedSound = AmbienceRecipes.OutOfBed();

    // Fixtures the player works with an item or the open button.
    public readonly AudioClip CutCable = FixtureRecipes.Snip();
    public readonly AudioClip SafeDoorOpen = FixtureRecipes.HeavyHatch("safeDoorOpen", 1110);
    public readonly AudioClip WeaponCabinetOpen = FixtureRecipes.HeavyHatch("vapenDoorOpen", 1115);
    public readonly AudioClip HitCamera = FixtureRecipes.Smash();
    /// <summary>
    /// Battery, crank and melon share the Seat recipe and are told apart by its number, 600, 420
    /// and 160, besides name and seed.
    /// </summary>
    public readonly AudioClip PlaceBattery = FixtureRecipes.Seat("placeBattery", 600f, 1160);
    public readonly AudioClip PlaceWellCrank = FixtureRecipes.Seat("placebrunnsvev", 420f, 1165);
    public readonly AudioClip PlaceMelon = FixtureRecipes.Seat("placeMelon", 160f, 1170);
    public readonly AudioClip PullLever = FixtureRecipes.Lever();
    public readonly AudioClip MicrowaveDoor = FixtureRecipes.MicrowaveDoor();
    public readonly AudioClip GarageDoor = FixtureRecipes.GarageDoor();

    // The enemy's voice.
    public readonly AudioClip EnemyScream = VoiceRecipes.Scream();
    public readonly AudioClip Laugh = VoiceRecipes.Laugh("skratt", 260f, 900);
    /// <summary>
    /// Three variants of the laugh, with 230, 300 and 200 where Laugh has 260, and seeds spaced ten
    /// apart.
    /// </summary>
    public readonly AudioClip[] Glaugh =
    {
        VoiceRecipes.Laugh("Glaugh1", 230f, 910),
        VoiceRecipes.Laugh("Glaugh2", 300f, 920),
        VoiceRecipes.Laugh("Glaugh3", 200f, 930),
    };

    // Loops.
    public readonly AudioClip HouseAmbience = AmbienceRecipes.HouseDrone();
    public readonly AudioClip NightSound = AmbienceRecipes.Night();
    public readonly AudioClip ForestSound = AmbienceRecipes.Forest();
    public readonly AudioClip GeneratorSound = AmbienceRecipes.Generator();
    public readonly AudioClip FallWindSound = AmbienceRecipes.FallWind();
    public readonly AudioClip MenuMusic = FrontendSounds.MenuMusic;
    public readonly AudioClip HuntMusic = AmbienceRecipes.HuntMusic();
    public readonly AudioClip TeddyMusic = AmbienceRecipes.TeddyMusicBox();
    /// <summary>What the house does on its own now and then, somewhere near the player.</summary>
    public readonly AudioClip[] HouseEvents =
    {
        AmbienceRecipes.Settling("houseSettling1", 1200), AmbienceRecipes.Settling("houseSettling2", 1210),
        AmbienceRecipes.DistantKnocks("distantKnocks1", 3, 1220), AmbienceRecipes.DistantKnocks("distantKnocks2", 2, 1230),
        AmbienceRecipes.WindGust("windGust1", 1240), AmbienceRecipes.WindGust("windGust2", 1250),
    };

    /// <summary>Every clip, for checks and for uploading ahead of play.</summary>
    public IEnumerable<AudioClip> All()
    {
        // GetFields without flags returns public fields only, so the private SharedLibrary is left
        // out, and so is Shared, being a property. Reflection promises no order, so don't rely on
        // one. The body runs as the caller enumerates, and again for each new enumeration.
        foreach (var field in typeof(SoundLibrary).GetFields())
        {
            // The choice goes by the value's runtime type: a field holding null or anything other
            // than a clip or clip array matches no case and yields nothing.
            switch (field.GetValue(this))
            {
                case AudioClip clip: yield return clip; break;
                // Arrays are flattened, so the caller sees single clips: Glaugh gives three and
                // HouseEvents six.
                case AudioClip[] clips: foreach (var c in clips) yield return c; break;
            }
        }
    }
}
