/*
 * Pins down the exact frame behaviour of ScreenFade.Fade, which changes only a picture's alpha
 * from one value to another. A small Runner component steps the fade as a coroutine and records
 * the alpha after every write, so the tests can count writes as well as read the last value. The
 * world runs at 1/8 s per frame, which lets the expected alphas be compared without tolerance.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Days;

namespace Olvira.Game.Tests.Days;

public class ScreenFadeTests
{
    private sealed class Runner : Component
    {
        public readonly List<float> Alphas = new();
        public float Speed = 1f;
        public bool Done;

        public IEnumerator Run(ScreenGraphic picture, float from, float to, float endProgress)
        {
            // Speed goes in as a function, so the fade can see a change made while it runs.
            var fade = ScreenFade.Fade(picture, from, to, () => Speed, endProgress);
            // Each MoveNext that returns true stands for one write. Done is set only once the fade
            // itself has ended.
            while (fade.MoveNext())
            {
                Alphas.Add(picture.Color.A);
                yield return fade.Current;
            }
            Done = true;
        }
    }

    // A frame of 1/8 s keeps every progress value exact.
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 8, 0.875f)]
    [InlineData(1f, 0f, 1f, 1f, 8, 0.125f)]
    [InlineData(0f, 1f, 1f, 0.5f, 4, 0.375f)]
    [InlineData(0.5f, 0f, 2f, 1f, 4, 0.125f)]
    public void The_fade_writes_once_per_frame_and_stops_before_writing_the_end(float from, float to, float speed,
        float endProgress, int writes, float lastAlpha)
    {
        using var s = new MessageWorld(0.125f);
        var picture = s.Picture("blackScreen", default, new(10, 10));
        // The alpha of 0.9 must be replaced by the first write, while the three colours must come
        // through unchanged.
        picture.Color = new Color(0.2f, 0.3f, 0.4f, 0.9f);
        var runner = s.World.CreateObject("fader").AddComponent<Runner>();
        runner.Speed = speed;
        runner.StartCoroutine(runner.Run(picture, from, to, endProgress));
        // More frames than the longest row needs. In the last row progress goes 0, 0.25, 0.5,
        // 0.75, giving four writes and a last alpha of 0.5 * 0.25 = 0.125.
        s.Frame(12);
        Assert.True(runner.Done);
        Assert.Equal(writes, runner.Alphas.Count);
        Assert.Equal(from, runner.Alphas[0]);
        Assert.Equal(lastAlpha, picture.Color.A);
        Assert.Equal((0.2f, 0.3f, 0.4f), (picture.Color.R, picture.Color.G, picture.Color.B));
    }

    [Fact]
    public void A_speed_change_during_the_fade_takes_effect_at_once_and_a_paused_game_holds_it()
    {
        using var s = new MessageWorld(0.125f);
        var picture = s.Picture("day1", default, new(10, 10));
        var runner = s.World.CreateObject("fader").AddComponent<Runner>();
        runner.StartCoroutine(runner.Run(picture, 0f, 1f, 1f));
        // The first write, at progress 0, happens as the coroutine starts, so two frames reach
        // 0.25.
        s.Frame(2);
        Assert.Equal(0.25f, picture.Color.A);

        s.World.Time.TimeScale = 0f;
        s.Frame(5);
        Assert.Equal(0.25f, picture.Color.A);

        s.World.Time.TimeScale = 1f;
        runner.Speed = 3f;
        s.Frame();
        // 0.25 + 3 * 0.125 = 0.625. The next step would reach 1, so the fade ends there without
        // writing.
        Assert.Equal(0.625f, picture.Color.A);
        s.Frame();
        Assert.True(runner.Done);
        Assert.Equal(0.625f, picture.Color.A);
    }
}
