using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Audio;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's voice: a random phrase after a search, a laugh when the player sits in the cage.</summary>
public sealed class EnemyVoice : Component
{
    public AudioClip[] Glaugh = Array.Empty<AudioClip>();
    public AudioClip? Laugh;

    /// <summary>Puts a random phrase on the own source and plays it; with no phrases it stays silent.</summary>
    public void StartEnemySound()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || Glaugh.Length == 0) return;
        source.Clip = Glaugh[World.Random.Range(0, Glaugh.Length)];
        source.Play();
        Frontend.SoundCaptions.PostFrom(World, Frontend.SoundCaptions.HerVoice, Transform.Position, SoundKinds.EnemyVoice);
    }

    /// <summary>The laugh, as a free positional sound where the voice is.</summary>
    public void EnemyLaughs()
    {
        if (Laugh == null) return;
        World.Audio.PlayClipAtPoint(Laugh, Transform.Position, SoundKinds.EnemyVoice);
        Frontend.SoundCaptions.PostFrom(World, Frontend.SoundCaptions.HerLaugh, Transform.Position, SoundKinds.EnemyVoice);
    }
}
