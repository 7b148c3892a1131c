using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's footsteps; the walk clip's events call <see cref="Step"/>. The ground probe switches gravel.</summary>
public sealed class EnemyFootsteps : Component
{
    public AudioClip[] EnemyFootstep = Array.Empty<AudioClip>();
    public AudioClip[] EnemyFootstepGravel = Array.Empty<AudioClip>();
    /// <summary>The enemy walks on gravel.</summary>
    public bool WalkGravel;

    public void Step()
    {
        var clips = WalkGravel ? EnemyFootstepGravel : EnemyFootstep;
        var source = GetComponent<AudioSource>();
        if (source == null || clips.Length == 0) return;
        Audio.StepVariation.Play(source, clips[World.Random.Range(0, clips.Length)]);
        Frontend.SoundCaptions.PostNear(World, Frontend.SoundCaptions.StepsNearby, Transform.Position);
    }
}
