using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Player;

/// <summary>Footstep sounds and the head bob, on the camera. The head-bob clips call <see cref="step"/>
/// at each footfall; the movement controller keeps <see cref="isWalking"/> and <see cref="walkGrus"/> up to date.</summary>
public sealed class Footsteps : Component
{
    public AudioClip[] footstepConcrete = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrus = Array.Empty<AudioClip>();
    public bool isWalking;
    /// <summary>The ground under the player is gravel.</summary>
    public bool walkGrus;
    /// <summary>Carries the head-bob clips.</summary>
    public GameObject? headBob;
    public bool day2;
    public bool day3;

    private AudioSource? source;
    private Engine.Animation.Animation? bob;

    private AudioSource? Source => source ??= GetComponent<AudioSource>();
    private Engine.Animation.Animation? Bob => bob ??= headBob?.GetComponent<Engine.Animation.Animation>();

    public void walk()
    {
        if (Bob is not { } clips || clips.IsPlaying(HeadBob.Hurt)) return;
        string current = HeadBob.WalkFor(day2, day3);
        if (isWalking) clips.Play(current);
        else clips.Stop(current);
    }

    public void stopwalk()
    {
        Source?.Stop();
        Bob?.Stop(HeadBob.WalkFor(day2, day3));
    }

    /// <summary>Called by the events of the head-bob clips.</summary>
    public void step()
    {
        if (!isWalking || Source is not { } audio) return;
        var clips = walkGrus ? footstepGrus : footstepConcrete;
        if (clips.Length == 0) return;
        audio.PlayOneShot(clips[World.Random.Range(0, clips.Length)], 1f);
    }
}
