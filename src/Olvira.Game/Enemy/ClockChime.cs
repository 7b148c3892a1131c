/*
 * Polls a flag that ClockPassTrigger raises and answers it with sound, caption and animation in
 * one Update.
 */
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The clock itself: strikes once in the frame after its trigger asks.</summary>
public sealed class ClockChime : Component, IUpdate
{
    public bool StartClock;
    public AudioClip? ClockSound;

    public void Update()
    {
        if (!StartClock) return;
        // Lowered so the clock strikes once per request; several requests before one Update merge
        // into one strike.
        StartClock = false;
        // With no sound set, the caption and animation still run.
        if (ClockSound != null) GetComponent<AudioSource>()?.PlayOneShot(ClockSound);
        Frontend.SoundCaptions.PostFrom(World, Frontend.SoundCaptions.ClockStrikes, Transform.Position, Audio.SoundKinds.Clock);
        GetComponent<Animation>()?.Play(ClipNames.Clock);
    }
}
