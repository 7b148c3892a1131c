/*
 * Drives whole scenes by pressing widgets by name and stepping the world until a scene, object or
 * state appears. Press waits for its widget, submits it and runs one frame, so presses can follow
 * one another without waits between them. Both tests build a world with the offline device and
 * skip when the house has no day cycle. NoAdvert sits inside the wait conditions, so an advert
 * fails the test during the wait and not after it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Platform;
using Olvira.Engine.UI;
using Olvira.Game.Chat;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real scenes headless, the way a player goes through them: start-up, menu, house, a lost game,
/// the chat and a call, and quitting. There is no network, so no advert may show at any point.</summary>
public class FrontEndFlowPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [SkippableFact]
    public void Start_up_menu_house_a_lost_game_back_to_the_menu_the_chat_and_a_call_then_quit_with_no_advert_offline()
    {
        using var world = new World(new WorldOptions { Seed = 5, Device = Offline });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.First);
        Press(world, "AcceptButton");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 60f, Frame), "the start-up screen never opened the menu");

        Press(world, "PlayButton");
        Press(world, "NoThanksButton");
        Press(world, "ContinueButton");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.House, 5f, Frame), "continue never loaded the house");
        var days = world.Objects.Find(ObjectNames.GameController)?.GetComponent<DayCycle>();
        // The skip comes before days is first dereferenced, so a house without a day cycle ends
        // the test here and not with a null reference.
        Skip.If(days == null, "The house has no day cycle yet.");
        var player = world.Objects.FindIncludingInactive("Player")!;
        // The player is inactive until the day hands over, hence the lookup that includes inactive
        // objects. A missing enemy or component makes the pattern false, so the wait goes on
        // instead of throwing.
        bool up = world.RunUntil(() => NoAdvert(world) && player.ActiveSelf && world.Objects.Find(ObjectNames.FirstEnemy)?.GetComponent<EnemyBehaviour>() is { Enabled: true }, 60f, Frame);
        Assert.True(up, $"day 1 never handed over: scene {world.Scenes.ActiveSceneName}, time {world.Time.Time}, scale {world.Time.TimeScale}, player {player.ActiveSelf}");
        // Jumping to the last day spares playing through the days before it: losing this one day
        // has to lead to the menu.
        days!.DaysCounter = DayTable.LastDay;
        // Half the standing height is added because the patrol point's position alone would put
        // the player's own position that much too low.
        player.Transform.Position = world.Objects.Find(ObjectNames.PatrolPoint(1))!.Transform.Position + new Vector3(0f, PlayerWiring.StandingHeight * 0.5f, 0f);
        Assert.True(world.RunUntil(() => NoAdvert(world) && world.Scenes.ActiveSceneName == SceneNames.Menu, 240f, Frame), "the lost game never returned to the menu");
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.False(world.Ads.IsInitialised, "advertising started without a fetched configuration");

        Press(world, "ChatButton");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.FakeCall, 2f, Frame));
        Press(world, "BtnResponse1");
        // The extra 0.1 s is about six frames, so the answer is looked for after its delay has run
        // out, not on the boundary.
        world.RunFor(ChatConversation.AnswerDelay + 0.1f, Frame);
        Assert.NotNull(world.Objects.Find("BotBubble(Clone)"));
        Press(world, "VideoCallButton");
        world.RunFor(PhoneCall.RingSeconds + 0.5f, Frame);
        var call = world.Objects.Find("ChatController")!.GetComponent<PhoneCall>()!;
        Assert.True(call.InCall && call.EnemyVideo!.Enabled);
        Press(world, "HangUpButton");
        Press(world, "BackButton");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 2f, Frame), "the chat never went back to the menu");

        Press(world, "QuitButton");
        Press(world, "NoThanksButton");
        Assert.True(world.QuitRequested);
    }

    [SkippableFact]
    public void The_in_game_options_hold_both_enemies_and_the_day_still_until_they_close()
    {
        using var world = new World(new WorldOptions { Seed = 7, Device = Offline });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var days = world.Objects.Find(ObjectNames.GameController)?.GetComponent<DayCycle>();
        Skip.If(days == null, "The house has no day cycle yet.");
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => NoAdvert(world) && player.ActiveSelf && world.Objects.Find(ObjectNames.FirstEnemy)?.GetComponent<EnemyBehaviour>() is { Enabled: true }, 60f, Frame));
        world.RunFor(3f, Frame);
        var enemies = new[] { world.Objects.Find(ObjectNames.FirstEnemy)!.Transform, world.Objects.Find(ObjectNames.SecondEnemy)!.Transform };
        Press(world, ObjectNames.OptionButton);
        // ToArray fixes the positions now. A lazy Select would read the live transforms again
        // during the comparison, and the enemies would match themselves even if they had moved.
        var held = enemies.Select(e => e.Position).ToArray();
        double clock = world.Time.Time;
        world.RunFor(5f, Frame);
        // Exact equality is intended: five seconds of frames are run, about 300, and the game
        // clock may not advance by even one.
        Assert.Equal(clock, world.Time.Time);
        Assert.All(enemies.Zip(held), p => Assert.Equal(p.Second, p.First.Position));

        Press(world, "ResumeButton");
        world.RunFor(5f, Frame);
        // The 0.1 s of slack absorbs rounding from summing frames of a sixtieth, so five seconds
        // run need only show as more than 4.9.
        Assert.True(world.Time.Time > clock + 4.9);
        // One enemy moving over half a unit is enough, since the other may be standing still at
        // that moment.
        Assert.Contains(enemies.Zip(held), p => Vector3.Distance(p.First.Position, p.Second) > 0.5f);
    }

    /// <summary>Waits for the widget to show, then presses it as Enter does.</summary>
    private static void Press(World world, string name)
    {
        Assert.True(world.RunUntil(() => NoAdvert(world) && world.Objects.Find(name)?.GetComponent<ScreenGraphic>() is { IsActiveAndEnabled: true }, 30f, Frame), name + " never showed");
        // Submitting goes through the interface's navigation and not a pointer position, so a
        // widget that refuses it fails here by name.
        Assert.True(world.Ui.Navigation.Submit(world.Objects.Find(name)!.GetComponent<ScreenGraphic>()!), name + " could not be pressed");
        // The press gets one frame to act before the caller reads anything; the options test takes
        // its held positions and clock after this frame.
        world.Step(Frame);
    }

    private static DeviceServices Offline => new(() => false);

    /// <summary>Fails at once when a banner or a full-screen advert is up; otherwise true, to sit in a wait's condition.</summary>
    private static bool NoAdvert(World world)
    {
        // The assertion throws from within the wait's condition, so the message names the scene
        // and time at which the advert was found. Unscaled time is reported because the game clock
        // stands still while the options are open.
        Assert.False(world.Ads.IsShowing || world.Ads.IsBannerShowing, $"an advert is up in {world.Scenes.ActiveSceneName} after {world.Time.UnscaledTime:0.0} s");
        return true;
    }
}
