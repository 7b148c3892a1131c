using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Player;

/// <summary>Footstep sounds and the head bob, on the camera. The head-bob clips call <see cref="Step"/>
/// at each footfall; the movement controller keeps <see cref="IsWalking"/> and <see cref="WalkGravel"/> up to date.</summary>
public sealed class Footsteps : Component
{
    public AudioClip[] FootstepConcrete = Array.Empty<AudioClip>();
    public AudioClip[] FootstepGravel = Array.Empty<AudioClip>();
    public bool IsWalking;
    /// <summary>The ground under the player is gravel.</summary>
    public bool WalkGravel;
    /// <summary>Carries the head-bob clips.</summary>
    public GameObject? HeadBobRig;
    public DayWalk DayWalk;

    private AudioSource? source;
    private Engine.Animation.Animation? bob;

    private AudioSource? Source => source ??= GetComponent<AudioSource>();
    private Engine.Animation.Animation? Bob => bob ??= HeadBobRig?.GetComponent<Engine.Animation.Animation>();

    public void Walk()
    {
        if (Bob is not { } clips || clips.IsPlaying(HeadBob.Hurt)) return;
        string current = HeadBob.WalkFor(DayWalk);
        if (!IsWalking) { clips.Stop(current); return; }
        clips.Play(current);
        // Without head bob the walk still runs, for the steps its events call, but moves nothing.
        if (!Frontend.PlayerSettings.HeadBob(World) && clips[current] is { } walk) walk.Weight = 0f;
    }

    public void StopWalking()
    {
        Source?.Stop();
        Bob?.Stop(HeadBob.WalkFor(DayWalk));
    }

    /// <summary>Called by the events of the head-bob clips.</summary>
    public void Step()
    {
        if (!IsWalking || Source is not { } audio) return;
        var clips = WalkGravel ? FootstepGravel : FootstepConcrete;
        if (clips.Length == 0) return;
        Audio.StepVariation.Play(audio, clips[World.Random.Range(0, clips.Length)]);
    }
}
