/*
 * Checks that a preference changed while a world is running reaches the camera's field of view and
 * the caption line. Each test builds its own World, writes preferences, runs a few frames and
 * reads the result back from the component, so the steps between a write and its assertion matter.
 * The tests share only the frame length.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class DesktopSettingsInHouseTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_field_of_view_follows_the_setting_at_once_but_leaves_a_sequence_zoom_alone()
    {
        using var world = new World();
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.GameObject.AddComponent<FieldOfViewSetting>();
        world.Preferences.SetInt(PlayerSettings.FieldOfViewKey, 85);
        world.RunFor(0.05f, Frame);
        Assert.Equal(85f, camera.FieldOfView);

        // 40 stands for a zoom set by other code, after the setting was applied as 85. Storing 90
        // must not overwrite it.
        camera.FieldOfView = 40f;
        world.Preferences.SetInt(PlayerSettings.FieldOfViewKey, 90);
        world.RunFor(0.05f, Frame);
        Assert.Equal(40f, camera.FieldOfView);
    }

    [Fact]
    public void With_captions_on_a_heard_noise_and_near_footsteps_show_for_a_few_seconds_and_far_ones_do_not()
    {
        using var world = new World();
        var line = SoundCaptionLine.Build(world);
        var ears = world.CreateObject("Ears");
        ears.AddComponent<AudioListener>();
        var source = world.CreateObject("Vase").Transform;

        NoiseEvent.Raise(source, null, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: true);
        world.Step(Frame);
        Assert.Equal("", line.Labels[0].Text);

        world.Preferences.SetInt(PlayerSettings.SoundCaptionsKey, 1);
        NoiseEvent.Raise(source, null, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: true);
        SoundCaptions.PostNear(world, SoundCaptions.StepsNearby, new System.Numerics.Vector3(0, 0, 30));
        SoundCaptions.PostNear(world, SoundCaptions.StepsNearby, new System.Numerics.Vector3(0, 0, 4));
        // The same noise again, last of all. It must neither add a third line nor move the noise
        // above the steps, so label 0 holds the steps from 4 units ahead and label 1 the noise.
        // The steps at 30 units leave no line.
        NoiseEvent.Raise(source, null, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: true);
        world.Step(Frame);
        Assert.Equal((SoundCaptions.Text(SoundCaptions.StepsNearby, SoundDirection.Ahead), SoundCaptions.Text(SoundCaptions.HeardNoise, null), ""),
            (line.Labels[0].Text, line.Labels[1].Text, line.Labels[2].Text));
        world.RunFor(SoundCaptions.ShownSeconds + 0.1f, Frame);
        Assert.All(line.Labels, l => Assert.Equal("", l.Text));
    }
}
