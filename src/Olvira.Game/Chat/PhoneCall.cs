using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Chat;

/// <summary>
/// Her calls: placing one rings for ten seconds, then she answers with one random voice clip after another over
/// the hiss of a bad line; a video call also shows her. Hanging up stops everything, a ringing call included,
/// and asks for an interstitial a moment later. The call screen's round buttons switch the sound, her video and
/// one's own camera picture; a grey button is off.
/// </summary>
public sealed class PhoneCall : Component, IUpdate
{
    public const float RingSeconds = 10f;
    public const float HangUpAdDelay = 0.3f;
    public const float ToggleDelay = 0.2f;
    public const string VolumeButton = "VolumeBtn";
    public const string VideoVolumeButton = "VideoVolumeBtn";
    public static readonly Color Off = Color.Gray;

    public AudioSource? audioSource;
    public AudioSource? audioSource1;
    public AudioClip? messengerRingtoneClip;
    public AudioClip? backGroundNoise;
    public AudioClip[] audioCallClip = Array.Empty<AudioClip>();
    /// <summary>Her video; shown on a video call once she answers.</summary>
    public RawImage? olviraVideo;
    public GameObject? callScreen;
    public TextLabel? callStatus;
    public GameObject? microphone;

    public bool isAudioCallFinished = true;
    public bool isAudioCalling;
    private bool soundPaused;
    private bool videoCall;
    private Routine? ringing;

    public bool IsRinging => ringing != null;

    /// <summary>The call screen's red button: ends the call of the kind that was placed.</summary>
    public void HangUp()
    {
        if (videoCall) EndVideoCall();
        else EndAudioCall();
    }

    public void StartAudioCall(bool isAudio)
    {
        if (ringing != null || isAudioCalling) return;
        videoCall = !isAudio;
        callScreen?.SetActive(true);
        if (callStatus != null) callStatus.Text = isAudio ? "Calling..." : "Video calling...";
        audioSource?.Stop();
        audioSource1?.Stop();
        if (audioSource != null && messengerRingtoneClip != null)
        {
            (audioSource.Clip, audioSource.Loop) = (messengerRingtoneClip, true);
            audioSource.Play();
        }
        ringing = StartCoroutine(Ring(isAudio));
    }

    private IEnumerator Ring(bool isAudio)
    {
        yield return new WaitForSeconds(RingSeconds);
        ringing = null;
        isAudioCalling = true;
        audioSource?.Stop();
        if (callStatus != null) callStatus.Text = "Olvira";
        PlayNextClip();
        if (audioSource1 != null && backGroundNoise != null)
        {
            audioSource1.Stop();
            (audioSource1.Clip, audioSource1.Loop) = (backGroundNoise, true);
            audioSource1.Play();
            if (soundPaused) audioSource1.Pause();
        }
        if (!isAudio && olviraVideo != null) olviraVideo.Enabled = true;
    }

    public void Update()
    {
        if (isAudioCallFinished && isAudioCalling) PlayNextClip();
    }

    // The same clip may come twice in a row. While the sound is switched off the next clip waits paused.
    private void PlayNextClip()
    {
        if (audioSource == null || audioCallClip.Length == 0) return;
        audioSource.Stop();
        isAudioCallFinished = false;
        var clip = audioCallClip[World.Random.Range(0, audioCallClip.Length)];
        (audioSource.Clip, audioSource.Loop) = (clip, false);
        audioSource.Play();
        if (soundPaused) audioSource.Pause();
        StartCoroutine(FinishAfter(clip.Length));
    }

    private IEnumerator FinishAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        isAudioCallFinished = true;
    }

    public void EndAudioCall()
    {
        isAudioCalling = false;
        audioSource?.Stop();
        audioSource1?.Stop();
        StopAllCoroutines();
        ringing = null;
        isAudioCallFinished = true;
        callScreen?.SetActive(false);
        StartCoroutine(InterstitialLater());
    }

    public void EndVideoCall()
    {
        EndAudioCall();
        if (olviraVideo != null) olviraVideo.Enabled = false;
        StartCoroutine(InterstitialLater());
    }

    private IEnumerator InterstitialLater()
    {
        yield return new WaitForSeconds(HangUpAdDelay);
        DURL.Instance(World)?.showInterstitial();
    }

    /// <summary>The sound switch ("VolumeBtn" pauses the call's sound, "VideoVolumeBtn" mutes it).</summary>
    public void Active(Image button) => StartCoroutine(Flip(button));

    /// <summary>Her video's switch: it shows or hides her at once, the button turns after a moment.</summary>
    public void ActiveOlviraCamera(Image button)
    {
        bool turningOn = button.Color == Off;
        if (olviraVideo != null) olviraVideo.Enabled = turningOn;
        StartCoroutine(Flip(button));
    }

    /// <summary>One's own camera picture (the picture on the button's parent), at once.</summary>
    public void DisableVideo(Image button)
    {
        bool turningOn = button.Color == Off;
        button.Color = turningOn ? Color.White : Off;
        if (button.Transform.Parent?.GameObject.GetComponent<RawImage>() is { } own) own.Enabled = turningOn;
    }

    private IEnumerator Flip(Image button)
    {
        bool wasOff = button.Color == Off;
        button.Color = Color.White;
        yield return new WaitForSeconds(ToggleDelay);
        button.Color = wasOff ? Color.White : Off;
        bool on = wasOff;
        if (button.GameObject.Name == VolumeButton)
        {
            soundPaused = !on;
            SetPaused(audioSource, !on);
            SetPaused(audioSource1, !on);
        }
        else if (button.GameObject.Name == VideoVolumeButton)
        {
            if (audioSource != null) audioSource.Mute = !on;
            if (audioSource1 != null) audioSource1.Mute = !on;
        }
    }

    private static void SetPaused(AudioSource? source, bool paused)
    {
        if (source == null) return;
        if (paused) source.Pause(); else source.UnPause();
    }
}
