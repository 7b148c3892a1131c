/*
 * Builds the clips of the house's contraptions in code. A recipe starts a fresh Signal of fixed
 * length, mixes in pieces from SoundPieces at offsets in seconds, and ends in ToClip with a clip
 * name and a loudness class. Where a recipe has reverb, it follows the mixing so that it covers
 * the layers together. The recipes share no state, so they can be called in any order, and
 * SoundLibrary keeps the clips they return. When changing a length or an offset, check that the
 * last piece still ends inside the Signal.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>Doors, drawers, locks, the clock and the other contraptions of the house.</summary>
internal static class MechanismRecipes
{
    /// <summary>
    /// The latch clicks at 0 and the creak runs from 0.08 to 1.18 s, which leaves 0.22 s of the 1.4
    /// s for the reverb to fade. A creak's seed sets more than its noise: 201 gives a tremolo rate
    /// of 28 + 201 % 11 = 31, so a new seed changes the character too.
    /// </summary>
    public static AudioClip DoorOpen() =>
        new Signal(1.4f).Mix(Click(2200f, 0.6f, 200)).Mix(Creak(1.1f, 110f, 78f, 0.8f, 201), 0.08f)
            .Reverb(0.45f, 0.5f, 0.2f).ToClip("doorOpen", ClipLoudness.Mechanism);

    /// <summary>
    /// The thump at 0.22 s lands just before the 0.25 s creak ends, and the latch click follows at
    /// 0.24 s, so swing, impact and latch run into each other. The thump is over at 0.57 s and the
    /// rest is reverb.
    /// </summary>
    public static AudioClip DoorClose() =>
        new Signal(0.9f).Mix(Creak(0.25f, 95f, 120f, 0.3f, 210)).Mix(Thump(85f, 0.35f, 1f, 211), 0.22f)
            .Mix(Click(2600f, 0.7f, 212), 0.24f).Reverb(0.45f, 0.5f, 0.25f).ToClip("doorClose", ClipLoudness.Mechanism);

    /// <summary>A handle tried against a locked door: the latch rattling in its plate.</summary>
    public static AudioClip DoorLocked()
    {
        // The last clack starts at 0.5 s and lasts 0.12 s, so the dry rattle ends at 0.62 s,
        // within the 0.7 s.
        var rattle = new Signal(0.7f);
        // Start times in seconds, unevenly spaced: four quick strikes, a pause of 0.15 s, then
        // three more. Even steps would sound mechanical.
        float[] at = { 0f, 0.07f, 0.13f, 0.21f, 0.36f, 0.43f, 0.5f };
        // Pitch cycles through 1500, 1800 and 2100 Hz while strength alternates between 0.6 and
        // 0.9, so a pairing returns only after six strikes. For i = 4 that gives 1800 Hz at 0.6.
        // Mix changes rattle itself, which is why its return value can be dropped here.
        for (int i = 0; i < at.Length; i++) rattle.Mix(Clack(1500f + i % 3 * 300f, 0.6f + i % 2 * 0.3f, 220 + i), at[i]);
        // With no offset the thump falls together with the first clack, giving the door's weight
        // under the start of the rattle.
        return rattle.Mix(Thump(130f, 0.1f, 0.4f, 230)).Reverb(0.3f, 0.5f, 0.15f).ToClip("doorLockedLjud", ClipLoudness.Mechanism);
    }

    /// <summary>
    /// The second, lower clack starts at 0.12 s, just as the first one's 0.12 s run out, so they
    /// are heard as two steps of one lock. The creak waits until 0.3 s and ends at 1.4 s of 1.5.
    /// </summary>
    public static AudioClip DoorUnlocked() =>
        new Signal(1.5f).Mix(Clack(1700f, 0.8f, 240)).Mix(Clack(1200f, 0.7f, 241), 0.12f)
            .Mix(Creak(1.1f, 115f, 80f, 0.7f, 242), 0.3f).Reverb(0.45f, 0.5f, 0.2f).ToClip("doorUnLockedLjud", ClipLoudness.Mechanism);

    /// <summary>
    /// Three clacks 0.25 s apart come before the door moves. The creak runs from 0.8 to 3.0 s, and
    /// the thump at 2.5 s sounds under its last half second and ends at 3.1 s, just inside the 3.2
    /// s.
    /// </summary>
    public static AudioClip ExitDoorOpen() =>
        new Signal(3.2f).Mix(Clack(1300f, 0.9f, 250)).Mix(Clack(900f, 0.9f, 251), 0.25f).Mix(Clack(1600f, 0.8f, 252), 0.5f)
            .Mix(Creak(2.2f, 70f, 48f, 1f, 253), 0.8f).Mix(Thump(50f, 0.6f, 0.7f, 254), 2.5f)
            .Reverb(0.8f, 0.4f, 0.35f).ToClip("exitDoorOpen", ClipLoudness.Mechanism);

    /// <summary>A cupboard or cabinet door.</summary>
    public static AudioClip CupboardDoor() =>
        new Signal(0.6f).Mix(Creak(0.35f, 170f, 140f, 0.5f, 260)).Mix(Knock(650f, 0.12f, 0.8f, 261), 0.36f)
            .ToClip("doorLjud", ClipLoudness.Mechanism);

    /// <summary>
    /// The closing knock sits at 0.53 s because the scrape starts at 0.03 s and lasts 0.5 s. Change
    /// the scrape's length and this offset must move with it.
    /// </summary>
    public static AudioClip DrawerOpen() =>
        new Signal(0.7f).Mix(Knock(900f, 0.05f, 0.5f, 270)).Mix(Scrape(0.5f, 500f, 900f, 0.8f, 271), 0.03f)
            .Mix(Knock(500f, 0.08f, 0.6f, 272), 0.53f).ToClip("drawerOpen", ClipLoudness.Mechanism);

    /// <summary>
    /// The reverse of DrawerOpen: the scrape falls from 900 to 500 Hz instead of rising. Thump and
    /// knock share the offset 0.35 s, where the scrape ends, so they are heard as one impact.
    /// </summary>
    public static AudioClip DrawerClose() =>
        new Signal(0.6f).Mix(Scrape(0.35f, 900f, 500f, 0.7f, 280)).Mix(Thump(120f, 0.2f, 0.9f, 281), 0.35f)
            .Mix(Knock(700f, 0.08f, 0.6f, 282), 0.35f).ToClip("drawerClose", ClipLoudness.Mechanism);

    /// <summary>A coffin lid grinding shut over the player, or open again.</summary>
    public static AudioClip CoffinLid(string name, bool closing, int seed) =>
        new Signal(1.3f).Mix(Scrape(0.8f, closing ? 400f : 700f, closing ? 700f : 400f, 0.8f, seed))
            .Mix(Thump(70f, 0.4f, closing ? 1f : 0.5f, seed + 1), closing ? 0.8f : 0f)
            .Mix(Rustle(0.4f, 1400f, 0.3f, seed + 2), 0.1f).Reverb(0.2f, 0.6f, 0.3f).ToClip(name, ClipLoudness.Mechanism);

    /// <summary>A car door: the handle, the heavy swing and the metal clunk.</summary>
    public static AudioClip CarDoor(string name, int seed) =>
        new Signal(1.2f).Mix(Click(1800f, 0.5f, seed)).Mix(Rustle(0.4f, 1000f, 0.3f, seed + 1), 0.1f)
            .Mix(Thump(75f, 0.35f, 1f, seed + 2), 0.55f).Mix(Clack(900f, 0.7f, seed + 3), 0.55f)
            .Mix(new Signal(0.4f).Tone(Waveform.Sine, 320f, 310f, 0.3f).Decay(0.35f), 0.56f)
            .Reverb(0.3f, 0.6f, 0.15f).ToClip(name, ClipLoudness.Mechanism);

    /// <summary>The clock's strike: a bell with a hammer tap, ringing in the hall.</summary>
    public static AudioClip ClockStrike()
    {
        // The third stroke rings out in full: 2.2 s in, a 2.5 s bell and the hall after it.
        var strike = new Signal(5.8f);
        // Strokes start at 0, 1.1 and 2.2 s, and a 2.5 s bell outlasts the gap, so the third
        // begins while the first still rings. The bells are identical, and only the hammer taps
        // differ, through seeds 300 to 302.
        for (int i = 0; i < 3; i++)
            strike.Mix(Bell(330f, 2.5f, 0.8f), i * 1.1f).Mix(Click(3000f, 0.3f, 300 + i), i * 1.1f);
        return strike.Reverb(0.9f, 0.3f, 0.35f).ToClip("klockljud", ClipLoudness.Cue);
    }

    /// <summary>A loose floorboard under the player's weight.</summary>
    public static AudioClip CreakingBoard() =>
        new Signal(1.1f).Mix(Creak(0.9f, 140f, 95f, 1f, 310)).Mix(Knock(300f, 0.1f, 0.3f, 311), 0.05f)
            .Reverb(0.4f, 0.5f, 0.2f).ToClip("PlayerLjud", ClipLoudness.Creak);

    /// <summary>
    /// The string's two tones fall together, 200 to 150 and 400 to 300 Hz, and so stay an octave
    /// apart. The noise sweeping down from 4000 to 700 Hz is mixed in at half gain to keep it
    /// behind the string.
    /// </summary>
    public static AudioClip CrossbowShoot() =>
        new Signal(0.9f).Mix(Clack(2000f, 0.7f, 320))
            .Mix(new Signal(0.6f).Tone(Waveform.Triangle, 200f, 150f, 1f).Tone(Waveform.Sine, 400f, 300f, 0.4f).Decay(0.5f), 0.005f)
            .Mix(new Signal(0.3f).Noise(NoiseColor.White, 1f, 321).FilterSweep(FilterKind.BandPass, 4000f, 700f, 1.2f).Adsr(0.01f, 0.05f, 0.6f, 0.2f), 0.01f, 0.5f)
            .ToClip("crossbowShoot", ClipLoudness.Impact);

    public static AudioClip CrossbowLoad()
    {
        // The creak rises from 200 to 260 Hz as the bow is drawn tighter, and is over at 0.7 s.
        var load = new Signal(1.1f).Mix(Creak(0.7f, 200f, 260f, 0.4f, 330));
        // Five clicks from 0.1 to 0.62 s, each 150 Hz lower than the last, from 2400 down to 1800
        // Hz, against the rising creak.
        for (int i = 0; i < 5; i++) load.Mix(Click(2400f - i * 150f, 0.6f, 331 + i), 0.1f + i * 0.13f);
        // The lock falls at 0.85 s, after creak and clicks have ended, so it stands alone as the
        // end of loading.
        return load.Mix(Clack(1500f, 1f, 340), 0.85f).ToClip("crossbowLoad", ClipLoudness.Mechanism);
    }

    /// <summary>The shotgun: a distorted crack, a low boom and the room answering.</summary>
    public static AudioClip GunShot() =>
        new Signal(3f).Mix(new Signal(0.25f).Noise(NoiseColor.White, 1f, 350).Decay(0.2f, 0.0005f).Distort(4f))
            .Mix(new Signal(0.8f).Tone(Waveform.Sine, 110f, 38f, 1f).Noise(NoiseColor.Brown, 0.8f, 351).Decay(0.7f, 0.001f).Distort(2.5f))
            .Reverb(0.85f, 0.45f, 0.35f).Filter(FilterKind.LowPass, 7000f).ToClip("gunShot", ClipLoudness.Shot);

    /// <summary>
    /// After the first clack come two strokes of the action: a scrape rising from 0.35 to 0.5 s
    /// with a clack at its end, then one falling from 0.62 to 0.74 s with a clack at 0.75 s.
    /// </summary>
    public static AudioClip ShotgunLoad() =>
        new Signal(1f).Mix(Clack(1800f, 0.6f, 360)).Mix(Scrape(0.15f, 1200f, 2000f, 0.5f, 361), 0.35f)
            .Mix(Clack(1100f, 1f, 362), 0.5f).Mix(Scrape(0.12f, 2000f, 1200f, 0.5f, 363), 0.62f)
            .Mix(Clack(1300f, 1f, 364), 0.75f).ToClip("shotgunLoad", ClipLoudness.Mechanism);

    /// <summary>
    /// The quiet clack trails the full click by only 0.02 s, so the two are heard as a single dry
    /// snap.
    /// </summary>
    public static AudioClip ShotgunEmpty() =>
        new Signal(0.3f).Mix(Click(3200f, 1f, 370)).Mix(Clack(1600f, 0.4f, 371), 0.02f).ToClip("shotgunEmpty", ClipLoudness.Mechanism);

    public static AudioClip PickUpLoaded() =>
        new Signal(0.5f).Mix(Rustle(0.25f, 1500f, 0.5f, 380)).Mix(Clack(1400f, 0.8f, 381), 0.12f)
            .Mix(Click(2500f, 0.5f, 382), 0.3f).ToClip("pickUpLoaded", ClipLoudness.Mechanism);

    /// <summary>A painting piece pressed into its frame.</summary>
    public static AudioClip PlacePaintingPiece() =>
        new Signal(0.4f).Mix(Knock(800f, 0.1f, 0.9f, 390)).Mix(Click(2000f, 0.5f, 391), 0.08f)
            .Reverb(0.3f, 0.5f, 0.15f).ToClip("placeTavelbit", ClipLoudness.Mechanism);

    /// <summary>
    /// Decay comes after the tone has been added so that it fades click and tone alike. The seed is
    /// fixed, so clips made under different names sound the same.
    /// </summary>
    public static AudioClip ButtonClick(string name) =>
        new Signal(0.06f).Mix(Click(2400f, 1f, 400)).Tone(Waveform.Sine, 1200f, 900f, 0.15f).Decay(0.05f, 0.0005f)
            .ToClip(name, ClipLoudness.Mechanism);

    /// <summary>A bear trap's jaws prised open against the spring.</summary>
    public static AudioClip TrapOpen() =>
        new Signal(1.2f).Mix(Creak(0.8f, 300f, 420f, 0.7f, 450)).Mix(Clack(1700f, 0.9f, 451), 0.85f)
            .Mix(Thump(120f, 0.2f, 0.5f, 452), 0.9f).ToClip("removeBeartrapSound", ClipLoudness.Mechanism);

    /// <summary>The alarm lamp's beep.</summary>
    public static AudioClip Beep() =>
        new Signal(0.25f).Tone(Waveform.Square, 1760f, 1760f, 0.5f).Filter(FilterKind.LowPass, 5000f)
            .Adsr(0.005f, 0.02f, 0.8f, 0.03f).ToClip("pipljud", ClipLoudness.Alarm);

    /// <summary>The well winch turning (loops while cranked).</summary>
    public static AudioClip Crank()
    {
        // Eight clicks 0.15 s apart fill exactly 1.2 s, so the gap from the last click at 1.05 s
        // to the end equals the others. Change count, spacing and length together.
        var crank = new Signal(1.2f);
        // Clicks alternate between 1300 and 1700 Hz. The count is even, so the loop ends on the
        // high one and starts again on the low one.
        for (int i = 0; i < 8; i++) crank.Mix(Click(1300f + i % 2 * 400f, 0.5f, 410 + i), i * 0.15f);
        // The creak spans the whole signal at a steady 90 Hz, so its pitch does not jump where the
        // loop restarts. LoopSeamless comes after the last Mix so that it treats every layer.
        return crank.Mix(Creak(1.2f, 90f, 90f, 0.5f, 420)).LoopSeamless(0.05f).ToClip("vevLjud", ClipLoudness.Mechanism);
    }

    /// <summary>A nailed plank wrenched loose.</summary>
    public static AudioClip PlankRemoved() =>
        new Signal(1f).Mix(Creak(0.5f, 220f, 300f, 0.8f, 430)).Mix(Knock(1100f, 0.08f, 1f, 431), 0.45f)
            .Mix(Thump(100f, 0.3f, 0.8f, 432), 0.6f).ToClip("taBortPlanka", ClipLoudness.Mechanism);

    /// <summary>The guillotine blade dropping.</summary>
    public static AudioClip Guillotine() =>
        new Signal(1.3f).Mix(Clack(1500f, 0.8f, 440))
            .Mix(new Signal(0.35f).Noise(NoiseColor.White, 1f, 441).FilterSweep(FilterKind.BandPass, 800f, 3500f, 1.5f).Adsr(0.05f, 0.1f, 0.8f, 0.1f), 0.05f, 0.6f)
            .Mix(Thump(80f, 0.4f, 1f, 442), 0.4f).Mix(Clack(900f, 0.9f, 443), 0.4f)
            .Reverb(0.5f, 0.4f, 0.25f).ToClip("giljotinLjud", ClipLoudness.Mechanism);
}
