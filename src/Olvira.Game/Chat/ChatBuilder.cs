/*
 * Builds the whole screen in one pass: audio sources and controller components first, then the
 * widgets, because buttons are bound to controller methods as they are made. What the controllers
 * drive travels the other way, into their fields: the bubble area and status label go to
 * ChatConversation, the call screen, its status line and her video to PhoneCall. The builder keeps
 * no state of its own; after Build, clicks run straight into ChatConversation, PhoneCall and
 * OwnCamera. Creation order matters among siblings, since the header has to cover bubbles made in
 * the view before it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Frontend;

namespace Olvira.Game.Chat;

/// <summary>
/// Builds the chat and call screen "FakeCall": a phone held upright in the middle of the window, her
/// conversation in it with the prepared messages below, and the call screen that covers the phone during a call.
/// </summary>
public static class ChatBuilder
{
    public const string Phone = "Phone";
    public const string CallScreen = "CallScreen";
    public static readonly Vector2 PhoneSize = new(405, 720);
    /// <summary>
    /// The tray's height fits four message buttons: they start at 10 and step by 46, so the fourth
    /// ends at 10 + 3 * 46 + 40 = 188 of 196.
    /// </summary>
    private const float HeaderHeight = 72f, TrayHeight = 196f;
    /// <summary>Width of the frame every screen lays out in.</summary>
    private const float MenuLayoutWidth = 1280f;
    private static readonly Vector2 CallButton = new(80, 64);

    public static void Build(World world)
    {
        var sounds = MenuKit.ClickSound(world);
        var audio = world.CreateObject("CallAudio");
        // One source carries the ringtone, her voice clips and the chat's chime; the line noise
        // has its own, so it can loop underneath while voice clips change.
        var voice = audio.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        var noise = audio.CreateChild("Line").AddComponent<AudioSource>();
        (noise.PlayOnAwake, noise.Volume) = (false, 0.6f);

        var controller = world.CreateObject("ChatController");
        controller.AddComponent<SceneStartReset>();
        var call = controller.AddComponent<PhoneCall>();
        (call.VoiceSource, call.NoiseSource, call.RingtoneClip, call.BackgroundNoise, call.VoiceClips) =
            (voice, noise, FrontendSounds.MessengerRingtone, FrontendSounds.BackgroundNoise, FrontendSounds.CallVoice.ToArray());
        // The message lists must be filled before Tray runs, which makes its buttons by counting
        // UserMessages.
        var chat = controller.AddComponent<ChatConversation>();
        (chat.UserMessages, chat.BotMessages, chat.VoiceSource, chat.IncomingMessageClip) =
            (ChatLines.UserMessages.ToList(), ChatLines.BotMessages.ToList(), voice, FrontendSounds.IncomingMessage);
        var screen = controller.AddComponent<ChatScreen>();
        (screen.Call, screen.Sounds) = (call, sounds);

        var root = MenuKit.Canvas(world, "ChatCanvas", 0);
        var backdrop = root.CreateChild("Backdrop").AddComponent<RawImage>();
        (backdrop.Texture, backdrop.Color, backdrop.RaycastTarget) = (MenuArt.House, new Color(0.3f, 0.25f, 0.25f), false);
        var fitter = backdrop.GameObject.AddComponent<AspectRatioFitter>();
        (fitter.Mode, fitter.AspectRatio) = (AspectMode.EnvelopeParent, 16f / 9f);
        var phone = MenuKit.Panel(root.Transform, Phone, ScreenAnchor.Center, Vector2.Zero, PhoneSize, new Color(0.06f, 0.055f, 0.06f)).Transform;

        // What the header and tray leave of the phone: 720 - 72 - 196 = 452 units high.
        var view = MenuKit.Group(phone, "ChatView", ScreenAnchor.Top, new Vector2(0, HeaderHeight), new Vector2(PhoneSize.X, PhoneSize.Y - HeaderHeight - TrayHeight));
        // Starts with no height and is anchored at the bottom; ChatConversation.LayOut sets the
        // height to the sum of the bubbles, so the conversation grows upwards and the newest stays
        // in view.
        var content = MenuKit.Group(view.Transform, "ChatContent", ScreenAnchor.Bottom, Vector2.Zero, new Vector2(PhoneSize.X, 0));
        // Until this is set, SendMessage returns without doing anything.
        chat.ChatContent = content.GetComponent<ScreenRect>();
        // The prepared messages come first, so the first of them has the keyboard's focus.
        Tray(phone, chat);
        chat.Status = Header(world, phone, screen, call, sounds);
        call.CallScreen = CallOverlay(world, call);
        // Beside the phone, clear of its buttons.
        var captions = Frontend.SoundCaptionLine.Build(world);
        // The free strip on one side of the phone: (1280 - 405) / 2 = 437.5. The captions are
        // centred in the right one, at 202.5 + 218.75 = 421.25 from the middle, and 10 units short
        // of it at either end.
        float side = (MenuLayoutWidth - PhoneSize.X) / 2f;
        (captions.X, captions.Width) = ((PhoneSize.X + side) / 2f, side - 20f);
    }

    /// <summary>Her name and picture, the back button and the two call buttons; drawn over bubbles that scroll up.</summary>
    private static TextLabel Header(World world, Transform phone, ChatScreen screen, PhoneCall call, MenuClickSound sounds)
    {
        var header = MenuKit.Panel(phone, "Header", ScreenAnchor.Top, Vector2.Zero, new Vector2(PhoneSize.X, HeaderHeight), new Color(0.13f, 0.04f, 0.04f)).Transform;
        var back = MenuKit.Button(header, "BackButton", "<", ScreenAnchor.Left, new Vector2(8, 0), new Vector2(44, 52), screen.BackToMainMenu, 30f);
        back.GetComponent<Image>()!.KeyBinding = Key.Escape;
        var face = header.GameObject.CreateChild("Avatar").AddComponent<RawImage>();
        (face.Texture, face.RaycastTarget) = (MenuArt.Face, false);
        face.RectTransform.Place(ScreenAnchor.Left, new Vector2(60, 0), new Vector2(48, 52));
        MenuKit.Label(header, "Name", "Olvira", ScreenAnchor.TopLeft, new Vector2(118, 8), new Vector2(150, 32), 26f, MenuKit.Ink, TextAlign.Left);
        // Returned to Build for ChatConversation, which switches the text between this one and
        // "typing...".
        var status = MenuKit.Label(header, "Status", ChatScreen.Online, ScreenAnchor.TopLeft, new Vector2(118, 40), new Vector2(150, 24), 18f, MenuKit.DimInk, TextAlign.Left);
        // The argument of PlaceCall is isAudio: true here, false for the video button. A press
        // while a call rings or runs still clicks, but PlaceCall ignores it.
        MenuKit.Button(header, "AudioCallButton", "Call", ScreenAnchor.Right, new Vector2(-86, 0), new Vector2(66, 44), () => { sounds.ButtonClick(); call.PlaceCall(true); }, 20f);
        MenuKit.Button(header, "VideoCallButton", "Video", ScreenAnchor.Right, new Vector2(-10, 0), new Vector2(70, 44), () => { sounds.ButtonClick(); call.PlaceCall(false); }, 20f);
        return status;
    }

    /// <summary>The prepared messages, one button each, under the conversation.</summary>
    private static void Tray(Transform phone, ChatConversation chat)
    {
        var tray = MenuKit.Panel(phone, "Tray", ScreenAnchor.Bottom, Vector2.Zero, new Vector2(PhoneSize.X, TrayHeight), new Color(0.1f, 0.09f, 0.1f)).Transform;
        for (int i = 0; i < chat.UserMessages.Count; i++)
        {
            // A copy for each button: the lambda would otherwise share the loop's variable, and
            // after the loop each button would send index Count, which SendMessage rejects.
            int index = i;
            MenuKit.Button(tray, "BtnResponse" + (i + 1), chat.UserMessages[i], ScreenAnchor.Top, new Vector2(0, 10 + i * 46), new Vector2(PhoneSize.X - 24, 40),
                () => chat.SendMessage(index), 20f);
        }
    }

    /// <summary>The call screen: her video (hidden until a video call is answered), her name and the call's state,
    /// one's own picture in the corner, and the sound, video, camera and hang-up buttons.</summary>
    private static GameObject CallOverlay(World world, PhoneCall call)
    {
        // Sorted at 20 against the chat canvas's 0, which puts the call above the phone.
        var root = MenuKit.Canvas(world, CallScreen, 20);
        var frame = MenuKit.Panel(root.Transform, "CallFrame", ScreenAnchor.Center, Vector2.Zero, PhoneSize, new Color(0.02f, 0.02f, 0.025f)).Transform;
        var video = frame.GameObject.CreateChild("OlviraVideo").AddComponent<RawImage>();
        (video.Texture, video.RaycastTarget) = (MenuArt.Face, false);
        video.RectTransform.Place(ScreenAnchor.Top, new Vector2(0, 40), new Vector2(380, 494));
        // Only the picture component is switched off, not its object; PhoneCall enables it when a
        // video call is answered, and CharacterVideo does nothing until then.
        video.Enabled = false;
        // CharacterVideo moves the band from 40 above the picture to its lower edge, a travel of
        // 494 + 40 = 534 units, then starts over.
        var band = MenuKit.Panel(video.Transform, "Band", ScreenAnchor.Top, Vector2.Zero, new Vector2(380, 40), new Color(1f, 1f, 1f, 0.06f));
        band.RaycastTarget = false;
        var breakUp = MenuKit.Panel(video.Transform, "BreakUp", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.5f, 0.5f, 0.55f, 0.5f));
        breakUp.RaycastTarget = false;
        // CharacterVideo turns the veil on for 0.15 seconds at a time.
        breakUp.GameObject.SetActive(false);
        var signal = video.GameObject.AddComponent<CharacterVideo>();
        (signal.Picture, signal.Band, signal.BreakUp) = (video, band.RectTransform, breakUp);
        call.EnemyVideo = video;

        MenuKit.Label(frame, "CallName", "Olvira", ScreenAnchor.Top, new Vector2(0, 14), new Vector2(380, 40), 32f, MenuKit.Ink).Style = TextStyle.Outline;
        // Empty until PhoneCall writes "Calling..." or "Video calling...", and the running time
        // once she answers.
        call.CallStatus = MenuKit.Label(frame, "CallStatus", "", ScreenAnchor.Top, new Vector2(0, 52), new Vector2(380, 30), 22f, MenuKit.DimInk);

        var own = frame.GameObject.CreateChild("OwnPicture").AddComponent<RawImage>();
        (own.Texture, own.RaycastTarget) = (MenuArt.NoCamera, false);
        own.RectTransform.Place(ScreenAnchor.BottomRight, new Vector2(-12, -120), new Vector2(120, 90));
        var camera = own.GameObject.AddComponent<OwnCamera>();
        // OwnCamera remembers this image's texture as its fallback the first time it looks for a
        // camera, so the "no camera" picture has to be in place by then.
        camera.Background = own;
        // The height stays 90 and the width follows the ratio: 120 at 4:3, then whatever the open
        // camera's picture has.
        camera.Fit = own.GameObject.AddComponent<AspectRatioFitter>();
        (camera.Fit.Mode, camera.Fit.AspectRatio) = (AspectMode.HeightControlsWidth, 4f / 3f);
        camera.Caption = MenuKit.Label(own.Transform, "Caption", OwnCamera.NoCameraText, ScreenAnchor.Bottom, new Vector2(0, 22), new Vector2(120, 22), 16f, MenuKit.Ink);
        // Must be a direct child of the picture, because ToggleOwnPicture looks for the RawImage
        // on the button's parent.
        RoundButton(own.Transform, "OwnVideoBtn", "Cam", ScreenAnchor.TopLeft, new Vector2(-70, 0), new Vector2(60, 36), call.ToggleOwnPicture);

        var row = MenuKit.Group(frame, "CallButtons", ScreenAnchor.Bottom, new Vector2(0, -24), new Vector2(380, 70));
        // The object's name chooses the behaviour: PhoneCall.Flip pauses the sources for this
        // name, so renaming the button would leave it changing colour only.
        RoundButton(row.Transform, PhoneCall.VolumeButton, "Sound", ScreenAnchor.Center, new Vector2(-140, 0), CallButton, call.ToggleSound);
        RoundButton(row.Transform, "OlviraVideoBtn", "Her", ScreenAnchor.Center, new Vector2(-47, 0), CallButton, call.ToggleEnemyVideo);
        // Ignores the button's image and so stays white: it steps to another camera and has no off
        // state.
        RoundButton(row.Transform, "SwitchCamBtn", "Flip", ScreenAnchor.Center, new Vector2(47, 0), CallButton, _ => camera.SwitchCamera());
        // Made without RoundButton, as it is no switch and keeps its red; HangUp itself picks the
        // ending for an audio or a video call.
        var hangUp = MenuKit.Button(row.Transform, "HangUpButton", "End", ScreenAnchor.Center, new Vector2(140, 0), new Vector2(80, 64), call.HangUp, 22f);
        var red = hangUp.GetComponent<Image>()!;
        red.Color = new Color(0.75f, 0.08f, 0.06f);
        red.KeyBinding = Key.Escape;
        // Hidden only once fully wired; PlaceCall shows it and ending the call hides it again.
        root.SetActive(false);
        return root;
    }

    /// <summary>A switch of the call: white is on, grey off; the operation gets the button's own picture.</summary>
    private static void RoundButton(Transform row, string name, string caption, ScreenAnchor anchor, Vector2 offset, Vector2 size, Action<Image> onClick)
    {
        // The lambda needs the image before the button exists, so it captures this variable, which
        // is filled below, before a click can read it.
        Image? face = null;
        var button = MenuKit.Button(row, name, caption, anchor, offset, size, () => onClick(face!), 20f);
        face = button.GetComponent<Image>()!;
        // The colour is the switch's state, not just its look: PhoneCall compares it with its grey
        // Off, so a new button counts as on.
        face.Color = Color.White;
        MenuKit.Caption(button).Color = new Color(0.08f, 0.05f, 0.05f);
        MenuKit.Caption(button).Style = TextStyle.Plain;
    }
}
