using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's footsteps; the walk clip's events call <see cref="step"/>. The ground probe switches gravel.</summary>
public sealed class OlviraFootstep : Component
{
    public AudioClip[] footstepOlvira = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrusOlvira = Array.Empty<AudioClip>();
    /// <summary>The enemy walks on gravel.</summary>
    public bool walkGrus;

    public void step()
    {
        var clips = walkGrus ? footstepGrusOlvira : footstepOlvira;
        var source = GetComponent<AudioSource>();
        if (source == null || clips.Length == 0) return;
        source.PlayOneShot(clips[World.Random.Range(0, clips.Length)], 1f);
    }
}
