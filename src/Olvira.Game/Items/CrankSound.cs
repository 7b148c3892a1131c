using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Items;

/// <summary>The winch's creak: it starts from the beginning whenever the handle starts turning and stops the
/// moment it stops.</summary>
public sealed class CrankSound : Component, IUpdate
{
    /// <summary>Carries the winch.</summary>
    public GameObject? winchHolder;
    public AudioClip? vevLjud;
    public bool soundPlaying;

    private AudioSource? source;
    private Winch? winch;

    public void Update()
    {
        source ??= GetComponent<AudioSource>();
        winch ??= winchHolder?.GetComponent<Winch>();
        if (source == null || winch == null) return;
        if (winch.PlayerVevar && !soundPlaying)
        {
            soundPlaying = true;
            source.Clip = vevLjud;
            source.Play();
        }
        else if (!winch.PlayerVevar && soundPlaying)
        {
            source.Stop();
            soundPlaying = false;
        }
    }
}
