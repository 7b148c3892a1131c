/*
 * Checks the two offers of the RewardManager: a hint picture for a rewarded video, and a timed
 * view through the enemy's eyes after an interstitial. The nested Rewards fixture builds the
 * manager and its scene objects in an AdvertisingWorld and waits for the adverts to load. A test
 * then calls the manager as a button would, runs game time and closes the advert through
 * Game.Screen, because the outcome is decided at closing. Results are read from the panels, the
 * counter label, the preferences and the time scale.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Tests.Monetisation;

public class RewardTests
{
    /// <summary>The house's reward manager with three hint pictures, the two panels, the enemy's camera and
    /// view, an enemy and a player 10 units apart; the world stands in the house scene.</summary>
    private sealed class Rewards : IDisposable
    {
        public Rewards(bool network = true)
        {
            Game = new AdvertisingWorld(network: network);
            // The house is loaded first, so that the objects created below belong to it and are
            // not lost in the change of scene.
            Game.Load("Scene");
            var world = Game.World;
            using (world.Building())
            {
                Manager = world.CreateObject("rewardManager").AddComponent<RewardManager>();
                Manager.VideoButton = Shown(world, "VideoButton", active: false);
                Manager.CameraButton = Shown(world, "OlviraCamButton", active: false);
                Manager.TipsPanel = Shown(world, "PanelTips", active: false);
                Manager.FailedPanel = Shown(world, "PanelFailed", active: false);
                Manager.EnemyView = Shown(world, "olviraCam", active: false);
                Manager.CounterText = world.CreateObject("textCounter").AddComponent<TextLabel>();
                for (int i = 0; i < 3; i++) Manager.HintPictures.Add(Shown(world, "Hint" + i, active: false));
                Manager.Enemy = world.CreateObject("Enemy", new Vector3(10f, 0f, 0f)).Transform;
                Manager.Player = world.CreateObject("Player").Transform;
                // The camera is a child of the enemy, so it follows when a test moves her.
                Manager.EnemyEyes = Manager.Enemy.GameObject.CreateChild("Eyes").AddComponent<Camera>();
            }
            Game.UntilLoaded();
        }

        public AdvertisingWorld Game { get; }
        public RewardManager Manager { get; }
        public World World => Game.World;
        /// <summary>
        /// Gives the index of the first active hint picture, or -1 when none is shown.
        /// </summary>
        public int Shown() => Manager.HintPictures.FindIndex(p => p.ActiveSelf);

        /// <summary>Presses the hint button and closes the video after the given seconds.</summary>
        public void WatchFor(float seconds)
        {
            Manager.ShowRewardAds();
            Game.Run(seconds);
            Game.Screen!.Close();
        }

        /// <summary>
        /// Each object gets a picture component because one test disables the button's picture
        /// while leaving its object alone.
        /// </summary>
        private static GameObject Shown(World world, string name, bool active)
        {
            var obj = world.CreateObject(name);
            obj.AddComponent<ScreenPicture>();
            obj.SetActive(active);
            return obj;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// With three pictures, 0 to 2 are valid. The stored number is raised without wrapping and
    /// checked only on reading: 2 shows picture 2 and stores 3, then 3 is out of range, shows
    /// picture 0 and stores 1. Numbers far outside, such as 7 or -1, start over the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 0, 1)]
    [InlineData(7, 0, 1)]
    [InlineData(-1, 0, 1)]
    public void A_video_watched_to_the_end_shows_the_next_hint_picture_and_pauses_the_house(int stored, int picture, int next)
    {
        using var rewards = new Rewards();
        rewards.World.Preferences.SetInt(PrefKeys.NextHint, stored);

        rewards.WatchFor(Olvira.Engine.Ads.AdScreen.VideoSeconds + 0.2f);

        Assert.Equal(picture, rewards.Shown());
        Assert.Equal(next, rewards.World.Preferences.GetInt(PrefKeys.NextHint));
        Assert.True(rewards.Manager.TipsPanel!.ActiveSelf);
        // Closing the video does not restart the house while the tips are open; CloseTips does
        // that.
        Assert.Equal(0f, rewards.World.Time.TimeScale);
        rewards.Manager.CloseTips();
        Assert.Equal(1f, rewards.World.Time.TimeScale);
    }

    [Fact]
    public void A_video_closed_early_gives_no_hint_says_so_and_lets_the_game_run_again()
    {
        using var rewards = new Rewards();
        rewards.World.Preferences.SetInt(PrefKeys.NextHint, 1);
        // Pausing first makes the final check meaningful: the failed video must set time running
        // at 1, not return to the pause it started from.
        rewards.Manager.PauseGame();

        rewards.WatchFor(2f);

        Assert.Equal(-1, rewards.Shown());
        // The hint was not given, so its number must not be used up.
        Assert.Equal(1, rewards.World.Preferences.GetInt(PrefKeys.NextHint));
        Assert.True(rewards.Manager.FailedPanel!.ActiveSelf);
        Assert.False(rewards.Manager.TipsPanel!.ActiveSelf);
        Assert.Equal(1f, rewards.World.Time.TimeScale);
    }

    [Fact]
    public void Without_a_network_the_hint_button_shows_the_failure_and_plays_nothing()
    {
        using var rewards = new Rewards(network: false);

        rewards.Manager.ShowRewardAds();

        Assert.True(rewards.Manager.FailedPanel!.ActiveSelf);
        Assert.False(rewards.Game.Ads.IsShowing);
    }

    [Fact]
    public void The_hint_button_comes_back_the_frame_after_something_hides_it_while_a_video_is_ready()
    {
        using var rewards = new Rewards();
        var button = rewards.Manager.VideoButton!;
        // The fixture creates the button inactive, so the manager itself has to bring it up once a
        // video is ready.
        rewards.Game.Run(0.2f);
        Assert.True(button.ActiveSelf);

        button.SetActive(false);
        rewards.World.Step(AdvertisingWorld.FrameTime);
        Assert.True(button.ActiveSelf);

        // The day titles switch its picture off: then it stays away, key letter and all.
        button.GetComponent<ScreenPicture>()!.Enabled = false;
        rewards.Game.Run(0.3f);
        Assert.False(button.ActiveSelf);
        Assert.False(rewards.Manager.CameraButton!.ActiveSelf);
    }

    [Fact]
    public void Her_view_counts_ten_seconds_down_and_closes_when_she_comes_within_four_units_while_the_count_runs_on()
    {
        using var rewards = new Rewards();
        var manager = rewards.Manager;
        manager.TrackEnemy();
        // The view opens when the interstitial closes, and the count starts there, so the label
        // reads 10 before any time has passed.
        rewards.Game.Screen!.Close();
        Assert.True(manager.ViewOpen);
        Assert.True(manager.EnemyView!.ActiveSelf);
        Assert.Equal("10", manager.CounterText!.Text);

        // The label shows ten less the whole seconds gone. The extra 0.05 carries the clock safely
        // past the third second: 10 - 3 = 7.
        rewards.Game.Run(3.05f);
        Assert.Equal("7", manager.CounterText.Text);
        // The player stands at the origin, so 3.9 is just inside the limit of four units.
        manager.Enemy!.Position = new Vector3(3.9f, 0f, 0f);
        rewards.World.Step(AdvertisingWorld.FrameTime);
        Assert.False(manager.ViewOpen);
        Assert.False(manager.EnemyView.ActiveSelf);

        // About 5.1 seconds have now passed, giving 5; closing the view did not stop the count.
        // Six more make about 11.1, beyond the eleventh second at which the label clears.
        rewards.Game.Run(2f);
        Assert.Equal("5", manager.CounterText.Text);
        rewards.Game.Run(6f);
        Assert.Equal("", manager.CounterText.Text);
    }

    [Fact]
    public void Her_view_closes_by_itself_after_ten_seconds_and_the_label_clears_a_second_later()
    {
        using var rewards = new Rewards();
        var manager = rewards.Manager;
        manager.TrackEnemy();
        rewards.Game.Screen!.Close();

        // At 9.5 seconds nine whole ones are gone, leaving 1. At 10.1 the view is closed and the
        // label reads 0, and at 11.1 it is empty.
        rewards.Game.Run(9.5f);
        Assert.True(manager.ViewOpen);
        Assert.Equal("1", manager.CounterText!.Text);
        rewards.Game.Run(0.6f);
        Assert.False(manager.ViewOpen);
        Assert.Equal("0", manager.CounterText.Text);
        rewards.Game.Run(1f);
        Assert.Equal("", manager.CounterText.Text);
    }

    [Fact]
    public void The_eyes_offer_does_nothing_while_no_interstitial_is_loaded()
    {
        using var rewards = new Rewards();
        // Showing an interstitial uses up the loaded one, and the next takes time to load, so
        // TrackEnemy directly afterwards finds none.
        rewards.Game.Front.ShowInterstitial();
        rewards.Game.Screen!.Close();

        rewards.Manager.TrackEnemy();
        rewards.Game.Run(0.5f);

        Assert.False(rewards.Game.Ads.IsShowing);
        Assert.False(rewards.Manager.ViewOpen);
    }
}
