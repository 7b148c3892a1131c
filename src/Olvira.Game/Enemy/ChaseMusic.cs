using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Enemy;

/// <summary>The chase music: it swells while either enemy is following the player and dies away slowly once
/// none is, so the player knows he has been seen, and later that he has got away.</summary>
public sealed class ChaseMusic : Component, IUpdate
{
    private const float FullVolume = 0.5f;
    private const float RiseSeconds = 1.5f;
    private const float FallSeconds = 5f;

    /// <summary>Plays the hunt loop; starts silent.</summary>
    public AudioSource? Source;

    public void Update()
    {
        if (Source == null) return;
        bool chased = false;
        foreach (var enemy in EnemyRoster.All(World))
            chased |= enemy.Enabled && !enemy.Disabled && enemy.Pursuit.IsFollowing;
        float step = FullVolume * World.Time.DeltaTime / (chased ? RiseSeconds : -FallSeconds);
        Source.Volume = Math.Clamp(Source.Volume + step, 0f, FullVolume);
        if (Source.Volume > 0f && !Source.IsPlaying) Source.Play();
        else if (Source.Volume <= 0f && Source.IsPlaying) Source.Stop();
    }
}
