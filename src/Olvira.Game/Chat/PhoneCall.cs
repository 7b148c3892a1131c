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

    public AudioSource? VoiceSource;
    public AudioSource? NoiseSource;
    public AudioClip? RingtoneClip;
    public AudioClip? BackgroundNoise;
    public AudioClip[] VoiceClips = Array.Empty<AudioClip>();
    /// <summary>Her video; shown on a video call once she answers.</summary>
    public RawImage? EnemyVideo;
    public GameObject? CallScreen;
    public TextLabel? CallStatus;

    public bool ClipFinished = true;
    public bool InCall;
    private bool soundPaused;
    private bool videoCall;
    private float callSeconds;
    private int shownSecond = -1;
    private Routine? ringing;

    public bool IsRinging => ringing != null;

    /// <summary>The call screen's red button: ends the call of the kind that was placed.</summary>
    public void HangUp()
    {
        if (videoCall) EndVideoCall();
        else EndAudioCall();
    }

    public void PlaceCall(bool isAudio)
    {
        if (ringing != null || InCall) return;
        videoCall = !isAudio;
        RemoteAdvertising.Instance(World)?.ShowBanner(onTop: false);
        CallScreen?.SetActive(true);
        if (CallStatus != null) CallStatus.Text = isAudio ? "Calling..." : "Video calling...";
        VoiceSource?.Stop();
        NoiseSource?.Stop();
        if (VoiceSource != null && RingtoneClip != null)
        {
            (VoiceSource.Clip, VoiceSource.Loop) = (RingtoneClip, true);
            VoiceSource.Play();
        }
        ringing = StartCoroutine(Ring(isAudio));
    }

    private IEnumerator Ring(bool isAudio)
    {
        yield return new WaitForSeconds(RingSeconds);
        ringing = null;
        InCall = true;
        VoiceSource?.Stop();
        (callSeconds, shownSecond) = (0f, -1);
        PlayNextClip();
        if (NoiseSource != null && BackgroundNoise != null)
        {
            NoiseSource.Stop();
            (NoiseSource.Clip, NoiseSource.Loop) = (BackgroundNoise, true);
            NoiseSource.Play();
            if (soundPaused) NoiseSource.Pause();
        }
        if (!isAudio && EnemyVideo != null) EnemyVideo.Enabled = true;
    }

    public void Update()
    {
        if (IsRinging) Frontend.SoundCaptions.Post(World, Frontend.SoundCaptions.PhoneRings);
        if (!InCall) return;
        if (!soundPaused) Frontend.SoundCaptions.Post(World, Frontend.SoundCaptions.CallVoice);
        if (ClipFinished) PlayNextClip();
        callSeconds += World.Time.UnscaledDeltaTime;
        int whole = (int)callSeconds;
        if (whole == shownSecond || CallStatus == null) return;
        shownSecond = whole;
        CallStatus.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }

    // The same clip may come twice in a row. While the sound is switched off the next clip waits paused.
    private void PlayNextClip()
    {
        if (VoiceSource == null || VoiceClips.Length == 0) return;
        VoiceSource.Stop();
        ClipFinished = false;
        var clip = VoiceClips[World.Random.Range(0, VoiceClips.Length)];
        (VoiceSource.Clip, VoiceSource.Loop) = (clip, false);
        VoiceSource.Play();
        if (soundPaused) VoiceSource.Pause();
        StartCoroutine(FinishAfter(clip.Length));
    }

    private IEnumerator FinishAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ClipFinished = true;
    }

    public void EndAudioCall()
    {
        InCall = false;
        VoiceSource?.Stop();
        NoiseSource?.Stop();
        StopAllCoroutines();
        ringing = null;
        ClipFinished = true;
        CallScreen?.SetActive(false);
        StartCoroutine(InterstitialLater());
    }

    public void EndVideoCall()
    {
        EndAudioCall();
        if (EnemyVideo != null) EnemyVideo.Enabled = false;
        StartCoroutine(InterstitialLater());
    }

    private IEnumerator InterstitialLater()
    {
        yield return new WaitForSeconds(HangUpAdDelay);
        // Straight to the ad networks, without the menu's every-other-time rule.
        if (RemoteAdvertising.Instance(World) is { AdvertisingAllowed: true } ads) World.Ads.ShowInterstitial(ads.Flavour);
    }

    /// <summary>The sound switch ("VolumeBtn" pauses the call's sound, "VideoVolumeBtn" mutes it).</summary>
    public void ToggleSound(Image button) => StartCoroutine(Flip(button));

    /// <summary>Her video's switch: it shows or hides her at once, the button turns after a moment.</summary>
    public void ToggleEnemyVideo(Image button)
    {
        bool turningOn = button.Color == Off;
        if (EnemyVideo != null) EnemyVideo.Enabled = turningOn;
        StartCoroutine(Flip(button));
    }

    /// <summary>One's own camera picture (the picture on the button's parent), at once.</summary>
    public void ToggleOwnPicture(Image button)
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
            SetPaused(VoiceSource, !on);
            SetPaused(NoiseSource, !on);
        }
        else if (button.GameObject.Name == VideoVolumeButton)
        {
            if (VoiceSource != null) VoiceSource.Mute = !on;
            if (NoiseSource != null) NoiseSource.Mute = !on;
        }
    }

    private static void SetPaused(AudioSource? source, bool paused)
    {
        if (source == null) return;
        if (paused) source.Pause(); else source.UnPause();
    }
}
