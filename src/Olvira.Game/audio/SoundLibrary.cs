/*
 * Holds the game's audio clips as public read-only fields, filled by field initialisers that call
 * the recipe classes. The initialisers run together during construction, so the first read of
 * Shared builds the whole set at once, and later reads only fetch finished clips. All finds the
 * clips by reflection over those same public fields, so the field list is the single register of
 * sounds. Clips with several variants are kept as arrays, which All flattens.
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
    /// Lazy runs the factory once, even when several threads ask at the same time. If a recipe
    /// throws during that run, the exception is kept and thrown again at each later read of Shared,
    /// so one broken recipe makes the whole shared library unavailable.
    /// </summary>
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(() => new SoundLibrary());

    /// <summary>The process's library, built on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    // The player's sound-effect player.
    public readonly AudioClip PCaught = VoiceRecipes.Caught("PCaught", 700);
    public readonly AudioClip exitDoorOpen = MechanismRecipes.ExitDoorOpen();
    public readonly AudioClip playerHit = ImpactRecipes.PlayerHit();
    /// <summary>
    /// The string handed to ToClip, or to a recipe that takes a name, repeats the field's name.
    /// Keep the two equal when renaming, so a clip can be traced back to its field.
    /// </summary>
    public readonly AudioClip hukaSig = SoundPieces.Rustle(0.4f, 1500f, 0.5f, 710).ToClip("hukaSig");
    public readonly AudioClip stand = SoundPieces.Rustle(0.45f, 1300f, 0.5f, 711).ToClip("stand");
    public readonly AudioClip bedNer = SoundPieces.Scrape(0.8f, 350f, 600f, 0.6f, 712).ToClip("bedNer");
    /// <summary>
    /// The same scrape as bedNer with 350 and 600 exchanged, so a change to one of the pair usually
    /// belongs in the other too.
    /// </summary>
    public readonly AudioClip bedUpp = SoundPieces.Scrape(0.8f, 600f, 350f, 0.6f, 713).ToClip("bedUpp");
    public readonly AudioClip manakin = VoiceRecipes.Manakin();
    public readonly AudioClip crossbowShoot = MechanismRecipes.CrossbowShoot();
    public readonly AudioClip crossbowLoad = MechanismRecipes.CrossbowLoad();
    public readonly AudioClip inCoffin = MechanismRecipes.CoffinLid("inCoffin", closing: true, 720);
    /// <summary>
    /// Shares its recipe with inCoffin; the closing flag selects the other movement of the lid.
    /// </summary>
    public readonly AudioClip OutCoffin = MechanismRecipes.CoffinLid("OutCoffin", closing: false, 725);
    public readonly AudioClip landSound = ImpactRecipes.Land("landSound", 1f, 730);
    public readonly AudioClip landBRSound = ImpactRecipes.Land("landBRSound", 0.8f, 735);
    public readonly AudioClip fallFloor = ImpactRecipes.FallFloor();
    public readonly AudioClip placeTavelbit = MechanismRecipes.PlaceTavelbit();
    public readonly AudioClip gunShot = MechanismRecipes.GunShot();
    public readonly AudioClip inCar = MechanismRecipes.CarDoor("inCar", 740);
    public readonly AudioClip outCar = MechanismRecipes.CarDoor("outCar", 745);
    public readonly AudioClip shotgunLoad = MechanismRecipes.ShotgunLoad();
    public readonly AudioClip shotgunEmpty = MechanismRecipes.ShotgunEmpty();
    public readonly AudioClip pickUpLoaded = MechanismRecipes.PickUpLoaded();

    // Clicks, the day title, the capture under a bed and the second creature.
    public readonly AudioClip knappLjud = FrontendSounds.Click;
    public readonly AudioClip startText = AmbienceRecipes.StartText();
    public readonly AudioClip bedCaught = VoiceRecipes.Caught("bedCaught", 750);
    public readonly AudioClip sword = VoiceRecipes.Sword();
    public readonly AudioClip pain = VoiceRecipes.Pain();
    public readonly AudioClip die = VoiceRecipes.Die();

    // Footsteps: the player's floors and gravel, the enemy's heavier tread, and the other floors.
    public readonly AudioClip[] footstepConcrete = FootstepRecipes.Wood("footstepConcrete");
    public readonly AudioClip[] footstepGrus = FootstepRecipes.Gravel("footstepGrus");
    /// <summary>
    /// The same recipe as footstepConcrete, at weight 1.5. Being readonly protects the field but
    /// not the array's elements: writing to an element would change the footsteps for everyone who
    /// uses the shared library.
    /// </summary>
    public readonly AudioClip[] footstepOlvira = FootstepRecipes.Wood("footstepOlvira", weight: 1.5f);
    public readonly AudioClip[] footstepGrusOlvira = FootstepRecipes.Gravel("footstepGrusOlvira", weight: 1.5f);
    public readonly AudioClip[] footstepCarpet = FootstepRecipes.Carpet("footstepCarpet");
    public readonly AudioClip[] footstepStone = FootstepRecipes.Stone("footstepStone");

    // The house.
    public readonly AudioClip PlayerLjud = MechanismRecipes.CreakingBoard();
    public readonly AudioClip klockljud = MechanismRecipes.ClockStrike();
    public readonly AudioClip doorOpen = MechanismRecipes.DoorOpen();
    public readonly AudioClip doorClose = MechanismRecipes.DoorClose();
    public readonly AudioClip doorLockedLjud = MechanismRecipes.DoorLocked();
    public readonly AudioClip doorUnLockedLjud = MechanismRecipes.DoorUnlocked();
    /// <summary>
    /// Made by the cupboard recipe, despite the general name; doorOpen and doorClose have recipes
    /// of their own.
    /// </summary>
    public readonly AudioClip doorLjud = MechanismRecipes.CupboardDoor();
    public readonly AudioClip drawerOpen = MechanismRecipes.DrawerOpen();
    public readonly AudioClip drawerClose = MechanismRecipes.DrawerClose();
    public readonly AudioClip vaseBreak = ImpactRecipes.Shatter("vaseBreak", 800);
    /// <summary>
    /// Differs from vaseBreak only in its name and last argument, so a change inside Shatter alters
    /// both.
    /// </summary>
    public readonly AudioClip glassBreak = ImpactRecipes.Shatter("glassBreak", 810);
    public readonly AudioClip objectThud = ImpactRecipes.Thud("objectThud", 90f, 820);
    public readonly AudioClip woodThud = ImpactRecipes.Thud("woodThud", 140f, 825);
    public readonly AudioClip beartrapSnap = ImpactRecipes.BeartrapSnap();
    public readonly AudioClip BeartrapOnFloor = ImpactRecipes.BeartrapOnFloor();
    public readonly AudioClip removeBeartrapSound = MechanismRecipes.TrapOpen();
    public readonly AudioClip pipljud = MechanismRecipes.Beep();
    public readonly AudioClip vevLjud = MechanismRecipes.Crank();
    public readonly AudioClip taBortPlanka = MechanismRecipes.PlankRemoved();
    public readonly AudioClip giljotinLjud = MechanismRecipes.Guillotine();
    public readonly AudioClip kliverUrBedLjud = AmbienceRecipes.OutOfBed();

    // The enemy's voice.
    public readonly AudioClip olviraScream = VoiceRecipes.Scream();
    public readonly AudioClip skratt = VoiceRecipes.Laugh("skratt", 260f, 900);
    /// <summary>
    /// Three laughs from the recipe that also makes skratt. The clip names count from 1 but the
    /// array from 0, so "Glaugh1" is at index 0.
    /// </summary>
    public readonly AudioClip[] Glaugh =
    {
        VoiceRecipes.Laugh("Glaugh1", 230f, 910),
        VoiceRecipes.Laugh("Glaugh2", 300f, 920),
        VoiceRecipes.Laugh("Glaugh3", 200f, 930),
    };

    // Loops.
    public readonly AudioClip houseAmbience = AmbienceRecipes.HouseDrone();
    public readonly AudioClip nightSound = AmbienceRecipes.Night();
    public readonly AudioClip forestSound = AmbienceRecipes.Forest();
    public readonly AudioClip generatorSound = AmbienceRecipes.Generator();
    public readonly AudioClip fallWindSound = AmbienceRecipes.FallWind();
    /// <summary>
    /// Taken from FrontendSounds instead of being made by a recipe here, as knappLjud is, so a
    /// change to either sound belongs in that class.
    /// </summary>
    public readonly AudioClip menuMusic = FrontendSounds.MenuMusic;
    public readonly AudioClip huntMusic = AmbienceRecipes.HuntMusic();
    public readonly AudioClip teddyMusic = AmbienceRecipes.TeddyMusicBox();

    /// <summary>Every clip, for checks and for uploading ahead of play.</summary>
    public IEnumerable<AudioClip> All()
    {
        // GetFields without flags returns public fields only, which leaves out the private
        // SharedLibrary; Shared is a property and is not seen either. A new public clip field is
        // therefore included with no change here, while one made private or turned into a property
        // drops out silently. Reflection promises no particular order, so callers must not rely on
        // one.
        foreach (var field in typeof(SoundLibrary).GetFields())
        {
            // Only single clips and clip arrays match. A null field or one of another type is
            // passed over without an error.
            switch (field.GetValue(this))
            {
                case AudioClip clip: yield return clip; break;
                // Arrays are handed out clip by clip, so Glaugh adds three results rather than
                // one.
                case AudioClip[] clips: foreach (var c in clips) yield return c; break;
            }
        }
    }
}
