namespace Olvira.Engine.Audio.Synthesis;

/// <summary>White is flat (hiss, crackle); pink falls 3 dB per octave (wind, rain); brown falls 6 dB
/// per octave (rumble, breath).</summary>
public enum NoiseColor { White, Pink, Brown }
