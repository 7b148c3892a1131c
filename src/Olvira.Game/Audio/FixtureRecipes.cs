using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>The fixtures the player works: cut cables, locks and hatches, seated parts, the garage door.</summary>
internal static class FixtureRecipes
{
    /// <summary>Pliers through a cable, or a shackle springing open.</summary>
    public static AudioClip Snip() =>
        new Signal(0.5f).Mix(Clack(2400f, 0.9f, 1100)).Mix(Click(3400f, 0.6f, 1101), 0.02f)
            .Mix(Knock(700f, 0.06f, 0.4f, 1102), 0.12f).ToClip("klippKabel", ClipLoudness.Mechanism);

    /// <summary>A heavy small door swinging on stiff hinges (the safe, the weapon cabinet).</summary>
    public static AudioClip HeavyHatch(string name, int seed) =>
        new Signal(1.2f).Mix(Clack(1100f, 0.8f, seed)).Mix(Creak(0.9f, 180f, 120f, 0.7f, seed + 1), 0.15f)
            .Reverb(0.3f, 0.5f, 0.15f).ToClip(name, ClipLoudness.Mechanism);

    /// <summary>Something seated in its holder: a battery, a handle, a cogwheel, a melon.</summary>
    public static AudioClip Seat(string name, float hz, int seed) =>
        new Signal(0.5f).Mix(Knock(hz, 0.1f, 0.9f, seed)).Mix(Clack(hz * 2.2f, 0.5f, seed + 1), 0.08f).ToClip(name, ClipLoudness.Mechanism);

    /// <summary>Plastic and glass giving under the hammer.</summary>
    public static AudioClip Smash() =>
        new Signal(0.8f).Mix(Thump(140f, 0.2f, 1f, 1120)).Mix(Clack(1800f, 0.9f, 1121), 0.01f)
            .Mix(new Signal(0.5f).Noise(NoiseColor.White, 0.6f, 1122).Filter(FilterKind.HighPass, 2500f).Adsr(0.005f, 0.1f, 0.3f, 0.3f), 0.03f)
            .ToClip("hitCam", ClipLoudness.Mechanism);

    /// <summary>A stiff lever thrown over.</summary>
    public static AudioClip Lever() =>
        new Signal(0.9f).Mix(Scrape(0.4f, 300f, 700f, 0.6f, 1130)).Mix(Clack(900f, 1f, 1131), 0.4f)
            .Mix(Thump(90f, 0.25f, 0.7f, 1132), 0.42f).Reverb(0.3f, 0.5f, 0.15f).ToClip("drarIspak", ClipLoudness.Mechanism);

    /// <summary>The microwave's door popping open with a fizz of sparks.</summary>
    public static AudioClip MicrowaveDoor() =>
        new Signal(1f).Mix(Click(2000f, 0.7f, 1140))
            .Mix(new Signal(0.7f).Noise(NoiseColor.White, 0.5f, 1141).FilterSweep(FilterKind.BandPass, 3000f, 6000f, 2f).Adsr(0.01f, 0.1f, 0.5f, 0.3f), 0.1f)
            .ToClip("microDoor", ClipLoudness.Mechanism);

    /// <summary>The garage door rolling up.</summary>
    public static AudioClip GarageDoor() =>
        new Signal(3.6f).Mix(Clack(900f, 0.8f, 1150)).Mix(Scrape(2.3f, 120f, 200f, 0.8f, 1151), 0.1f)
            .Mix(Thump(60f, 0.4f, 0.8f, 1152), 2.4f).Reverb(0.6f, 0.5f, 0.3f).ToClip("garagePortSound", ClipLoudness.Mechanism);
}
