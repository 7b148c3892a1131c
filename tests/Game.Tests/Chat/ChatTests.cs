/*
 * Plays the fake chat and call scene in a headless world and checks what the user would see and
 * hear. Each test builds its own Screen, presses buttons by name, runs simulated time at 60 frames
 * a second and then reads bubbles, audio sources and pictures. Cameras have to be registered
 * before the scene is built, which is what the Screen's optional callback is for. Waits are chosen
 * to land just before or just after a known moment, so changing a delay in the chat or call means
 * changing them here too.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Platform;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Chat;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Chat;

public class ChatTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Owns the world and disposes it with the test. The chat and the call sit on the same
    /// controller object, and lookups go by object name, so renaming an object in the scene breaks
    /// these tests.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly World World = new(new WorldOptions { Backend = new HeadlessBackend(1280, 720), Seed = 7 });

        public Screen(Action<World>? beforeBuild = null)
        {
            // Runs before the scene is registered and loaded, so whatever it adds to the world is
            // there when the components start.
            beforeBuild?.Invoke(World);
            World.Scenes.Register(SceneNames.FakeCall, ChatBuilder.Build);
            World.Scenes.LoadSceneImmediately(SceneNames.FakeCall);
            World.Step(Frame);
        }

        public ChatConversation Chat => Get<ChatConversation>("ChatController");
        public PhoneCall Call => Get<PhoneCall>("ChatController");
        public AudioSource Voice => Get<AudioSource>("CallAudio");
        public AudioSource Line => Get<AudioSource>("Line");
        /// <summary>
        /// Inactive objects are included because parts of the call screen are hidden outside a
        /// call. A missing name or component ends in a null reference at the caller.
        /// </summary>
        public T Get<T>(string name) where T : class => World.Objects.FindIncludingInactive(name)!.GetComponent<T>()!;

        /// <summary>
        /// The children come in hierarchy order, so the list also shows the order in which bubbles
        /// were added.
        /// </summary>
        public List<string> Bubbles() => Chat.ChatContent!.Transform.Children.Select(c => c.GameObject.Name).ToList();

        /// <summary>
        /// Looks among active objects, so HangUpButton can be pressed only once a call has opened
        /// its screen. The click handler is invoked directly, without pointer or focus.
        /// </summary>
        public void Press(string name) => World.Objects.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();

        public void Run(float seconds) => World.RunFor(seconds, Frame);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Each_message_gets_her_typing_bubble_and_her_answer_one_point_six_seconds_after_it()
    {
        using var s = new Screen();
        // The messages go out at 0 and 0.8 seconds, so the answers are due at 1.6 and 2.4. The
        // checks fall at 0.8, 1.65 and 2.45: no answer, one answer, both.
        s.Chat.SendMessage(0);
        s.Run(0.8f);
        s.Chat.SendMessage(0);
        Assert.Equal(new[] { "UserBubble(Clone)", "Writing(Clone)", "UserBubble(Clone)", "Writing(Clone)" }, s.Bubbles());
        Assert.Equal("typing...", s.Get<TextLabel>("Status").Text);
        s.Run(0.85f);
        // The first typing bubble is gone and its answer is added at the end, after the typing
        // bubble that still waits for the second answer.
        Assert.Equal(new[] { "UserBubble(Clone)", "UserBubble(Clone)", "Writing(Clone)", "BotBubble(Clone)" }, s.Bubbles());
        Assert.Equal(1, s.World.Audio.CountVoices(FrontendSounds.IncomingMessage));
        s.Run(0.8f);
        Assert.Equal(2, s.Bubbles().Count(b => b == "BotBubble(Clone)"));
        Assert.Equal("online", s.Get<TextLabel>("Status").Text);

        // The conversation is as tall as its bubbles, stacked in order.
        var rects = s.Chat.ChatContent!.Transform.Children.Select(c => c.GameObject.GetComponent<ScreenRect>()!).ToList();
        Assert.Equal(rects.Sum(r => r.Size.Y), s.Chat.ChatContent.Size.Y, 2);
        // Pairs each bubble with the next: the bottom of one must be the top of the other, which
        // rules out both gaps and overlaps.
        Assert.All(rects.Zip(rects.Skip(1)), p => Assert.Equal(p.First.Offset.Y + p.First.Size.Y, p.Second.Offset.Y, 2));
    }

    [Fact]
    public void The_first_prepared_message_has_the_focus_so_enter_sends_it()
    {
        using var s = new Screen();
        Assert.Equal("BtnResponse1", s.World.Ui.Navigation.Focused?.GameObject.Name);
        var keys = ((HeadlessBackend)s.World.Backend).SimulatedInput;
        // The key is down for one frame and up for the next, so the test holds whether the button
        // reacts to the press or to the release.
        keys.SetKey(Olvira.Engine.Input.Key.Enter, true);
        s.World.Step(Frame);
        keys.SetKey(Olvira.Engine.Input.Key.Enter, false);
        s.World.Step(Frame);
        Assert.Equal("UserBubble(Clone)", s.Bubbles().FirstOrDefault());
    }

    /// <summary>
    /// The cases are a short text, one unbroken run of wide letters with no space to wrap at, and a
    /// long sentence with spaces.
    /// </summary>
    [Theory]
    [InlineData("Why me?")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("I am in the cellar, come down and see what I keep for you there, mmm?")]
    public void Every_line_of_a_bubble_stays_inside_it_and_the_bubble_inside_the_conversation(string text)
    {
        using var s = new Screen();
        var content = s.Chat.ChatContent!;
        var row = ChatBubbles.User(content, text);
        var bubble = row.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RectTransform.GetWindowRect();
        var lines = new List<TextLabel>();
        row.GetComponentsInChildren(lines);
        // Wrapping may drop the space at a line break, so spaces are removed from both sides; a
        // lost, doubled or reordered letter still shows.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => l.Text)).Replace(" ", ""));
        Assert.True(bubble.Width <= ChatBubbles.MaxWidth + 0.01f);
        foreach (var line in lines)
        {
            var box = line.RectTransform.GetWindowRect();
            // A label's box can lie inside the bubble while its text spills out of the box, so the
            // text's own width is measured as well.
            Assert.True(ChatBubbles.Width(s.World, line.Text) <= box.Width, $"'{line.Text}' is wider than its line");
            Assert.True(box.X >= bubble.X && box.XMax <= bubble.XMax && box.YMax <= bubble.YMax, $"'{line.Text}' runs out of its bubble");
        }
    }

    [Fact]
    public void A_call_rings_for_ten_seconds_then_her_voice_follows_clip_after_clip_over_the_line_noise()
    {
        using var s = new Screen();
        s.Press("VideoCallButton");
        Assert.True(s.World.Objects.Find(ChatBuilder.CallScreen)!.ActiveSelf);
        Assert.Equal(FrontendSounds.MessengerRingtone, s.Voice.Clip);
        // 9.9 seconds and then 0.2 more put the two checks on either side of the ten-second
        // answer.
        s.Run(9.9f);
        Assert.True(s.Call.IsRinging);
        Assert.False(s.Call.EnemyVideo!.Enabled);
        s.Run(0.2f);
        Assert.True(s.Call.InCall);
        Assert.Contains(s.Voice.Clip, FrontendSounds.CallVoice);
        Assert.True(s.Line.IsPlaying);
        Assert.True(s.Call.EnemyVideo!.Enabled);
        var first = s.Voice.Clip!;
        // Waiting the clip's full length and a little more passes its end, so a source still
        // playing must have moved on to another clip.
        s.Run(first.Length + 0.1f);
        Assert.True(s.Voice.IsPlaying, "the next clip did not follow");

        s.Press("HangUpButton");
        Assert.False(s.Voice.IsPlaying || s.Line.IsPlaying);
        Assert.False(s.Call.EnemyVideo!.Enabled);
        // The screen is switched off by now, so the lookup has to include inactive objects.
        Assert.False(s.World.Objects.FindIncludingInactive(ChatBuilder.CallScreen)!.ActiveSelf);
    }

    [Fact]
    public void Hanging_up_while_it_rings_stops_the_ringtone_and_she_never_answers()
    {
        using var s = new Screen();
        s.Press("AudioCallButton");
        s.Run(4f);
        s.Press("HangUpButton");
        Assert.False(s.Voice.IsPlaying);
        // With the 4 seconds before, this goes well past the ten-second mark, where a ring timer
        // left running would connect the call.
        s.Run(10f);
        Assert.False(s.Call.InCall);
        Assert.False(s.Voice.IsPlaying || s.Line.IsPlaying);
    }

    [Fact]
    public void The_sound_switch_pauses_her_and_the_line_and_a_clip_that_starts_meanwhile_waits_paused()
    {
        using var s = new Screen();
        s.Press("AudioCallButton");
        s.Run(10.1f);
        s.Press(PhoneCall.VolumeButton);
        // The switch acts only after ToggleDelay, so the test waits slightly longer before
        // looking.
        s.Run(PhoneCall.ToggleDelay + 0.05f);
        var face = s.World.Objects.Find(PhoneCall.VolumeButton)!.GetComponent<Image>()!;
        Assert.Equal(PhoneCall.Off, face.Color);
        Assert.False(s.Voice.IsPlaying || s.Line.IsPlaying);
        // Call time runs on while the sound is off, and a clip begun in this stretch must not be
        // heard.
        s.Run(4f);
        Assert.False(s.Voice.IsPlaying, "a new clip played while the sound was off");

        s.Press(PhoneCall.VolumeButton);
        s.Run(PhoneCall.ToggleDelay + 0.05f);
        Assert.Equal(Color.White, face.Color);
        Assert.True(s.Voice.IsPlaying && s.Line.IsPlaying);
    }

    [Fact]
    public void Without_a_camera_the_call_shows_the_no_camera_picture_and_a_camera_that_opens_replaces_it()
    {
        // The block disposes the world without a camera before the second one is built.
        using (var none = new Screen())
        {
            var own = none.Get<OwnCamera>("OwnPicture");
            Assert.False(own.CameraShown);
            Assert.Equal(OwnCamera.NoCameraText, own.Caption!.Text);
            // Switching with no camera to switch to must leave the placeholder where it is.
            own.SwitchCamera();
            Assert.Equal(Olvira.Game.Frontend.MenuArt.NoCamera, own.Background!.Texture);
        }

        var feed = new FakeCamera();
        using var s = new Screen(w => w.Shared<DeviceCameras>().Cameras.Add(feed));
        s.Press("AudioCallButton");
        s.Run(Frame);
        var camera = s.Get<OwnCamera>("OwnPicture");
        Assert.True(camera.CameraShown);
        Assert.Equal(feed.Texture, camera.Background!.Texture);
        Assert.Equal("", camera.Caption!.Text);
    }

    [Fact]
    public void A_webcam_that_cannot_be_opened_leaves_the_no_camera_picture()
    {
        var log = new Log { ConsoleEnabled = false };
        // The random folder name does not exist, so opening fails even on a machine that has a
        // webcam.
        var webcam = new LinuxWebcam(Path.Combine(Path.GetTempPath(), $"olvira-no-webcam-{Guid.NewGuid():N}", "video0"), log);
        using var s = new Screen(w => w.Shared<DeviceCameras>().Cameras.Add(webcam));
        s.Press("AudioCallButton");
        s.Run(0.5f);
        var camera = s.Get<OwnCamera>("OwnPicture");
        Assert.False(camera.CameraShown);
        Assert.Equal(Olvira.Game.Frontend.MenuArt.NoCamera, camera.Background!.Texture);
        Assert.Equal(OwnCamera.NoCameraText, camera.Caption!.Text);
        // Exactly one line may match: half a second is about 30 frames, and an attempt repeated in
        // each would log many.
        Assert.Single(log.Recent, line => line.Contains("cannot be opened"));
    }

    [Fact]
    public void A_camera_that_fails_mid_call_gives_way_to_the_no_camera_picture_and_is_closed_with_the_call()
    {
        var feed = new FakeCamera();
        using var s = new Screen(w => w.Shared<DeviceCameras>().Cameras.Add(feed));
        s.Press("AudioCallButton");
        s.Run(Frame);
        var camera = s.Get<OwnCamera>("OwnPicture");
        Assert.Equal(feed.Texture, camera.Background!.Texture);

        // Fail takes the texture away but leaves Playing true, so the call has to notice the
        // missing picture itself.
        feed.Fail();
        s.Run(Frame);
        Assert.False(camera.CameraShown);
        Assert.Equal(Olvira.Game.Frontend.MenuArt.NoCamera, camera.Background.Texture);
        Assert.Equal(OwnCamera.NoCameraText, camera.Caption!.Text);

        s.Press("HangUpButton");
        s.Run(Frame);
        // Playing was still true after the failure, so only a Stop from hanging up can have
        // cleared it.
        Assert.False(feed.Playing, "the camera stayed open after the call");
        s.Press("AudioCallButton");
        s.Run(Frame);
        Assert.True(feed.Playing && camera.CameraShown, "the camera did not open again with the next call");
    }

    /// <summary>
    /// A camera under the test's control. Play always succeeds and makes a new texture, so a failed
    /// feed works again on the next Play; Stop clears Playing but keeps the texture.
    /// </summary>
    private sealed class FakeCamera : ICameraFeed
    {
        public bool FrontFacing => true;
        public Texture? Texture { get; private set; }
        public bool VerticallyMirrored => true;
        public float RotationAngle => 0f;
        public bool Playing { get; private set; }
        public bool Play(int width, int height) { Texture = new Texture(4, 3, "webcam"); return Playing = true; }
        public void Refresh() { }
        public void Stop() => Playing = false;
        public void Fail() => Texture = null;
    }
}
