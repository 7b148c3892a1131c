using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Enemy;

/// <summary>The cage's alarm lamp: half a second grey, half a second red with a beep, over and over, until it is
/// told to fall silent; then it stays grey.</summary>
public sealed class AlarmLamp : Component, IUpdate
{
    public const float PhaseSeconds = 0.5f;

    /// <summary>Starts a blink cycle; each cycle sets it again for the next.</summary>
    public bool StartBlink;
    /// <summary>Silences the lamp for good.</summary>
    public bool SoundOff;
    public Color Red = new(1f, 0.08f, 0.05f);
    public Color Grey = new(0.4f, 0.4f, 0.4f);
    public AudioClip? Beep;

    public void Update()
    {
        if (!StartBlink) return;
        StartBlink = false;
        StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        bool silenced = SoundOff;
        Show(Grey);
        if (silenced) yield break;
        yield return new WaitForSeconds(PhaseSeconds);
        Show(Red);
        if (!SoundOff && Beep != null) GetComponent<AudioSource>()?.PlayOneShot(Beep);
        yield return new WaitForSeconds(PhaseSeconds);
        StartBlink = true;
    }

    private void Show(Color colour)
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = colour;
    }
}
