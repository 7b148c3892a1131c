using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using static Olvira.Game.Audio.SoundPieces;

namespace Olvira.Game.Audio;

/// <summary>The menu's and the chat's sounds, made on first use apart from the house's library, so that the
/// menu comes up without waiting for the house's sounds.</summary>
public static class FrontendSounds
{
    private static readonly Lazy<AudioClip> click = new(() => MechanismRecipes.ButtonClick("knappLjud"));
    private static readonly Lazy<AudioClip> trapSnap = new(ImpactRecipes.BeartrapSnap);
    private static readonly Lazy<AudioClip> menuMusic = new(AmbienceRecipes.MenuMusic);
    private static readonly Lazy<AudioClip> ringtone = new(Ringtone);
    private static readonly Lazy<AudioClip> incoming = new(MessageChime);
    private static readonly Lazy<AudioClip> noise = new(LineNoise);
    private static readonly Lazy<AudioClip[]> voice = new(() => new[]
    {
        Whisper("callVoice1", 180f, 1.9f, 950),
        Whisper("callVoice2", 150f, 2.4f, 960),
        VoiceRecipes.Laugh("callVoice3", 240f, 970),
        Whisper("callVoice4", 210f, 1.6f, 980),
    });

    /// <summary>A button click.</summary>
    public static AudioClip Click => click.Value;
    public static AudioClip MenuMusic => menuMusic.Value;
    /// <summary>The menu's bear trap snapping shut.</summary>
    public static AudioClip TrapSnap => trapSnap.Value;
    /// <summary>A phone ringing: a warbling double tone, then silence; loops.</summary>
    public static AudioClip MessengerRingtone => ringtone.Value;
    /// <summary>The soft two-note sound of an arriving answer.</summary>
    public static AudioClip IncomingMessage => incoming.Value;
    /// <summary>The hiss and hum of a bad line, under her voice; loops.</summary>
    public static AudioClip BackgroundNoise => noise.Value;
    /// <summary>Her voice on the call: whispers and a laugh.</summary>
    public static IReadOnlyList<AudioClip> CallVoice => voice.Value;

    /// <summary>Every clip of the menu and the chat, for checks.</summary>
    public static IEnumerable<AudioClip> All() =>
        new[] { Click, MenuMusic, TrapSnap, MessengerRingtone, IncomingMessage, BackgroundNoise }.Concat(CallVoice);

    private static AudioClip Ringtone()
    {
        var ring = new Signal(3f);
        for (int i = 0; i < 2; i++)
            ring.Mix(new Signal(0.4f).Tone(Waveform.Sine, 880f, 880f, 0.5f).Tone(Waveform.Sine, 1320f, 1320f, 0.35f)
                .Tremolo(20f, 0.8f).Adsr(0.01f, 0.05f, 0.9f, 0.05f), i * 0.6f);
        return ring.ToClip("messengerRingtone", ClipLoudness.Cue);
    }

    private static AudioClip MessageChime() =>
        new Signal(0.5f).Mix(Bell(1320f, 0.3f, 0.6f)).Mix(Bell(1760f, 0.3f, 0.6f), 0.12f).ToClip("incomingMsgAudio", ClipLoudness.Interface);

    private static AudioClip LineNoise() =>
        new Signal(4f + 0.3f).Noise(NoiseColor.White, 0.4f, 990).Filter(FilterKind.BandPass, 2400f, 0.6f)
            .Tone(Waveform.Sine, 50f, 50f, 0.15f).Tremolo(0.4f, 0.3f).LoopSeamless(0.3f).ToClip("backGroundNoise", ClipLoudness.Bed);

    /// <summary>A breathy voice that rises and sinks, dragged out like a word she will not finish.</summary>
    private static AudioClip Whisper(string name, float hz, float seconds, int seed)
    {
        var breath = new Signal(seconds).Noise(NoiseColor.Pink, 1f, seed).Filter(FilterKind.BandPass, 1800f, 1.2f)
            .Tremolo(3.5f, 0.6f).Adsr(0.2f, 0.3f, 0.7f, seconds * 0.4f);
        var throat = Voice(seconds * 0.8f, hz, hz * 0.7f, 700f, 1500f, seed + 1).Adsr(0.1f, 0.2f, 0.5f, 0.4f);
        return breath.Mix(throat, seconds * 0.1f, 0.35f).Reverb(0.8f, 0.5f, 0.35f).ToClip(name, ClipLoudness.Voice);
    }
}
