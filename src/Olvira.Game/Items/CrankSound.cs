using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Items;

/// <summary>The winch's creak: it starts from the beginning whenever the handle starts turning and stops the
/// moment it stops.</summary>
public sealed class CrankSound : Component, IUpdate
{
    /// <summary>Carries the winch.</summary>
    public GameObject? WinchHolder;
    public AudioClip? Clip;
    public bool SoundPlaying;

    private AudioSource? source;
    private Winch? winch;

    public void Update()
    {
        source ??= GetComponent<AudioSource>();
        winch ??= WinchHolder?.GetComponent<Winch>();
        if (source == null || winch == null) return;
        if (winch.Cranking && !SoundPlaying)
        {
            SoundPlaying = true;
            source.Clip = Clip;
            source.Play();
        }
        else if (!winch.Cranking && SoundPlaying)
        {
            source.Stop();
            SoundPlaying = false;
        }
    }
}
