using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;
using Olvira.Game.Audio;

namespace Olvira.Game.Items;

/// <summary>The hand's pick-up clips, made once: a soft grab, a jingle of keys, the crossbow's wood and
/// string, the teddy's plush with a little music-box note.</summary>
public sealed class PickUpSounds
{
    private static readonly Lazy<PickUpSounds> SharedSounds = new(() => new PickUpSounds());

    public static PickUpSounds Shared => SharedSounds.Value;

    public AudioClip PickUpObject { get; } = SoundPieces.Rustle(0.25f, 1800f, 0.5f, 1101)
        .Mix(SoundPieces.Knock(420f, 0.12f, 0.35f, 1102), 0.03f).ToClip("plockaUppObject");

    public AudioClip PickUpKey { get; } = new Signal(0.35f)
        .Mix(SoundPieces.Click(3400f, 0.6f, 1111)).Mix(SoundPieces.Click(4100f, 0.5f, 1112), 0.07f)
        .Mix(SoundPieces.Bell(2600f, 0.25f, 0.2f), 0.02f).Mix(SoundPieces.Click(3800f, 0.4f, 1113), 0.15f)
        .Normalize(0.6f).ToClip("plockaUppNyckel");

    public AudioClip PickUpCrossbow { get; } = SoundPieces.Knock(260f, 0.2f, 0.6f, 1121)
        .Mix(new Signal(0.3f).Tone(Waveform.Triangle, 180f, 170f, 0.3f).Decay(0.28f), 0.04f).ToClip("plockaUppCrossbow");

    public AudioClip PickUpTeddy { get; } = SoundPieces.Rustle(0.35f, 900f, 0.45f, 1131)
        .Mix(SoundPieces.Bell(1320f, 0.6f, 0.15f), 0.1f).ToClip("pickUpTeddy");
}
