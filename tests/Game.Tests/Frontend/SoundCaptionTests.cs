/*
 * Checks the captions that stand in for sounds: the direction they name, how far they reach, how
 * they look and what they say during a phone call. The direction test asks SoundCaptions directly;
 * the others switch captions on in the preferences, cause a sound or post a caption, step the
 * world and read the labels and bands of a SoundCaptionLine. That step is needed because the line
 * is read only after a frame has run. Two tests build the line themselves, and the call test finds
 * the one that comes with the chat scene.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Chat;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class SoundCaptionTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Ears at the origin, turned to face +x: their right is -z.</summary>
    [Theory]
    [InlineData(6f, 0f, 0f, SoundDirection.Ahead)]
    [InlineData(-6f, 0.5f, 1f, SoundDirection.Behind)]
    [InlineData(1f, 0f, 5f, SoundDirection.Left)]
    [InlineData(2f, -1f, -5f, SoundDirection.Right)]
    [InlineData(2f, 4.5f, 1f, SoundDirection.Above)]
    [InlineData(0f, -4.5f, -2f, SoundDirection.Below)]
    // Far off on the same floor, a storey's height is no longer "above".
    [InlineData(20f, 3f, 0f, SoundDirection.Ahead)]
    public void A_caption_says_where_the_sound_is_as_the_listener_faces(float x, float y, float z, SoundDirection expected)
    {
        using var world = new World();
        var ears = world.CreateObject("Ears").Transform;
        // A quarter turn about y takes the resting forward, +z, to +x. The point (1, 0, 5) is then
        // 1 ahead and 5 to the left, so Left. At (2, 4.5, 1) the height of 4.5 outweighs a level
        // distance of about 2.2, so Above.
        ears.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.Equal(expected, SoundCaptions.DirectionOf(ears, new Vector3(x, y, z)));
    }

    [Fact]
    public void Her_voice_is_captioned_with_its_side_within_earshot_and_not_beyond_it()
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(1280, 720) });
        world.Preferences.SetInt(PlayerSettings.SoundCaptionsKey, 1);
        var line = SoundCaptionLine.Build(world);
        world.CreateObject("Ears").AddComponent<AudioListener>();
        // These ears are not turned and face +z, so 8 units along -x against 1 ahead is to the
        // left.
        var her = world.CreateObject("Her", new Vector3(-8f, 0f, 1f));
        her.AddComponent<AudioSource>();
        var voice = her.AddComponent<EnemyVoice>();
        // A hundred samples last about 2 ms, less than one frame, so the caption has to outlive
        // the sound it stands for.
        voice.Glaugh = new[] { new AudioClip("phrase", new float[100], 44100) };

        voice.StartEnemySound();
        world.Step(Frame);
        Assert.Equal("[her voice, left]", line.Labels[0].Text);

        // The first caption must be gone before she speaks from 60 units away; otherwise the empty
        // line below would prove nothing.
        world.RunFor(SoundCaptions.ShownSeconds + 0.1f, Frame);
        her.Transform.Position = new Vector3(0f, 0f, -60f);
        voice.StartEnemySound();
        world.Step(Frame);
        Assert.Equal("", line.Labels[0].Text);
    }

    [Fact]
    public void The_caption_size_and_band_follow_the_options_at_once()
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(1280, 720) });
        world.Preferences.SetInt(PlayerSettings.SoundCaptionsKey, 1);
        var line = SoundCaptionLine.Build(world);
        SoundCaptions.Post(world, SoundCaptions.PhoneRings);
        world.Step(Frame);
        var band = line.Bands[0];
        Assert.True(band.GameObject.ActiveSelf, "no band behind a caption by default");
        Assert.Equal(PlayerSettings.DefaultCaptionSize, line.Labels[0].FontSize);
        // Kept for comparison: the band is fitted to its text, so it must be over half as wide
        // again at the largest size.
        float width = band.RectTransform.GetWindowRect().Width;
        Assert.InRange(width, 100f, 600f);
        Assert.False(line.Bands[1].GameObject.ActiveSelf, "a band behind an empty line");

        world.Preferences.SetInt(PlayerSettings.CaptionSizeKey, PlayerSettings.MaxCaptionSize);
        world.Step(Frame);
        Assert.Equal(PlayerSettings.MaxCaptionSize, line.Labels[0].FontSize);
        Assert.True(band.RectTransform.GetWindowRect().Width > width * 1.5f, "the band did not grow with the text");

        world.Preferences.SetInt(PlayerSettings.CaptionBackgroundKey, 0);
        world.Step(Frame);
        Assert.False(band.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_call_is_captioned_while_it_rings_and_while_she_speaks()
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(1280, 720), Seed = 7 });
        world.Preferences.SetInt(PlayerSettings.SoundCaptionsKey, 1);
        world.Scenes.Register(SceneNames.FakeCall, ChatBuilder.Build);
        world.Scenes.LoadSceneImmediately(SceneNames.FakeCall);
        world.Step(Frame);
        var line = world.Objects.Find("SoundCaptions")!.GetComponent<SoundCaptionLine>()!;
        var call = world.Objects.Find("ChatController")!.GetComponent<PhoneCall>()!;

        call.PlaceCall(isAudio: true);
        // One second before the ringing ends. The 2 seconds further down then lead to one second
        // past it, when she is speaking.
        world.RunFor(PhoneCall.RingSeconds - 1f, Frame);
        Assert.Equal("[the phone rings]", line.Labels[0].Text);
        world.RunFor(2f, Frame);
        Assert.Equal("[her voice on the line]", line.Labels[0].Text);
        // Beside the phone, not over it.
        var phone = world.Objects.Find(ChatBuilder.Phone)!.GetComponent<Image>()!.RectTransform.GetWindowRect();
        Assert.True(line.Labels[0].RectTransform.GetWindowRect().X >= phone.X + phone.Width, "the caption covers the phone");
    }
}
