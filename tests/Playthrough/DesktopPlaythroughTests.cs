/*
 * Drives the headless house through simulated keys and touches and checks two things: whether the
 * look holds the mouse, and whether the touch controls or the key prompt are on the screen. The
 * first test is one continuous run, in which a step starts from the state the step before it left,
 * so its order matters. The second switches between keys and touch in one house, then overrides
 * both with a saved setting. It relies on Drawn, because a control can be active in the world and
 * still not be drawn.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Frontend;
using Olvira.Game.Player;

namespace Olvira.Playthrough;

/// <summary>The real house, headless, played as on a desktop with keys and the mouse, and then by touch: the mouse
/// goes back to the look at every hand-back without a click, and the touch controls give way to the prompt.</summary>
public class DesktopPlaythroughTests
{
    [Fact]
    public void After_the_pause_an_advert_a_hiding_place_a_capture_and_a_new_day_the_look_has_the_mouse_without_a_click()
    {
        using var house = new HouseDriver(seed: 11);
        var world = house.World;
        var input = world.Input;
        Assert.True(input.CursorCaptured, "day 1 handed over without the mouse");

        // The same key opens and closes the pause, so the second press has to bring back the state
        // from which the advert part starts.
        house.Hold(Key.Escape, 0.2f);
        Assert.False(input.CursorCaptured, "the pause kept the mouse");
        house.Hold(Key.Escape, 0.2f);
        Assert.True(input.CursorCaptured, "closing the pause");

        // Switched on as a fetched configuration would.
        var adverts = RemoteAdvertising.Create(world);
        adverts.Configuration.ActiveAds = RemoteConfiguration.Yes;
        world.Ads.Initialise([]);
        // Showing comes only after the advert reports itself ready, which is given up to 5 seconds
        // of game time.
        Assert.True(world.RunUntil(() => world.Ads.IsInterstitialReady, 5f, HouseDriver.Frame));
        adverts.ShowInterstitial();
        world.RunFor(0.2f, HouseDriver.Frame);
        Assert.True(world.Ads.IsShowing);
        Assert.False(input.CursorCaptured, "the advert's close button is out of the mouse's reach");
        // With an advert up, Escape has to close it and do no more: if the press also opened the
        // pause, the mouse would still be free and the second check below would fail.
        house.Hold(Key.Escape, 0.2f);
        Assert.False(world.Ads.IsShowing);
        Assert.True(input.CursorCaptured, "closing the advert");
        // Off again, so the next morning opens without one.
        adverts.Configuration.ActiveAds = "";

        // Hiding switches the whole player object off, yet the mouse must stay captured, unlike in
        // the pause and the advert. The second press of H undoes the first.
        house.Hold(Key.H, 0.2f);
        Assert.False(house.Player.ActiveSelf, "H did not hide the player");
        Assert.True(input.CursorCaptured, "hidden, the mouse turns the view out");
        house.Hold(Key.H, 0.2f);
        Assert.True(house.Player.ActiveSelf, "H did not bring the player out");
        Assert.True(input.CursorCaptured, "out of the hiding place");

        var days = world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
        var spot = world.Objects.Find(ObjectNames.PatrolPoint(1))!.Transform.Position;
        // The player's position is the middle of the body, so half the standing height is added to
        // put the feet on the patrol point.
        house.Player.Transform.Position = spot + new Vector3(0f, PlayerWiring.StandingHeight * 0.5f, 0f);
        Assert.True(world.RunUntil(() => !input.LookHasMouse, 120f, HouseDriver.Frame), "no enemy seized the player");
        // LookHasMouse is what the wait watches, while CursorCaptured is what gets checked; the
        // step between gives the cursor a frame to follow. The same pair comes again after the
        // capture.
        world.Step(HouseDriver.Frame);
        Assert.False(input.CursorCaptured, "seized, the mouse stayed with the look");
        Assert.True(world.RunUntil(() => input.LookHasMouse, 60f, HouseDriver.Frame), "the capture never gave the look back");
        world.Step(HouseDriver.Frame);
        Assert.True(input.CursorCaptured, "after the capture");
        // The day counter alone does not prove the hand-over, so the wait also asks for an active
        // player and for enabled enemies.
        Assert.True(world.RunUntil(() => days.DaysCounter == 2f && house.Player.ActiveSelf && house.Enemies.All(e => e.Enabled), 60f, HouseDriver.Frame),
            "day 2 never handed over");
        Assert.True(input.CursorCaptured, "the new day");
    }

    [Fact]
    public void Keys_hide_the_touch_controls_behind_a_prompt_and_a_touch_brings_them_back_at_once()
    {
        using var house = new HouseDriver(seed: 2);
        var world = house.World;
        var ui = world.Ui;
        var stick = world.Objects.Find("JoystickRing")!.GetComponent<ScreenGraphic>()!;
        var prompt = world.Objects.Find(PlayerControlsBuilder.PromptName)!.GetComponent<TextLabel>()!;
        var hide = world.Objects.Find(ObjectNames.Bed2)!.GetComponent<Olvira.Game.Enemy.HidingPlace>()!.Button!;
        // A short press of a walk key makes the keyboard the device last used, and that is what
        // swaps the controls for the prompt.
        house.Hold(Key.W, 0.05f);

        // The stick keeps its state; only its drawing goes, and the prompt names the bed's hide key instead.
        Assert.True(stick.IsActiveAndEnabled && hide.ActiveInHierarchy);
        Assert.False(Drawn(world, stick));
        Assert.Equal("H Hide", prompt.Text);
        Assert.True(world.Input.CursorCaptured);

        house.Input.Touch();
        // One frame is all the stick gets to come back, so a delayed return fails here.
        world.Step(HouseDriver.Frame);
        Assert.True(Drawn(world, stick), "a touch did not bring the stick back");
        Assert.Equal("", prompt.Text);
        Assert.False(world.Input.CursorCaptured, "the finger's pointer is held by the look");

        house.Hold(Key.W, 0.05f);
        Assert.False(Drawn(world, stick));
        Assert.Equal("H Hide", prompt.Text);
        Assert.True(world.Input.CursorCaptured);

        // A crossbow at his feet: the pick-up button offers it, and so does the prompt, beside the bed's key.
        var forward = house.View.Forward;
        // The view direction is flattened and normalised again, so the spot lies 1.3 ahead however
        // far he looks up or down: a forward of (0.6, -0.8, 0) becomes (1, 0, 0). It needs a view
        // that is not straight up or down, since that leaves no length to normalise.
        var ahead = house.Player.Transform.Position + Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * 1.3f - new Vector3(0f, 1.3f, 0f);
        house.LayDown("newarmborst", ahead);
        Assert.True(house.AimAt(() => ahead), "could not look at the crossbow");
        Assert.True(world.Objects.Find("PickUpButton") is { ActiveInHierarchy: true }, "the pick-up button does not offer the crossbow");
        Assert.Contains("E Take", prompt.Text);
        house.Hold(Key.E, 0.1f);
        Assert.DoesNotContain("E Take", prompt.Text);

        // The preference only stores the choice; Apply brings it to the running world, and a frame
        // passes before the drawing is checked. The keyboard was used last, so without the setting
        // the stick would stay hidden.
        world.Preferences.SetInt(PlayerSettings.TouchControlsKey, (int)TouchControlsVisibility.Always);
        PlayerSettings.Apply(world);
        world.Step(HouseDriver.Frame);
        Assert.True(Drawn(world, stick), "always shows them to a keyboard player too");
        Assert.Equal("", prompt.Text);
    }

    /// <summary>
    /// Has the interface fill a fresh draw list and looks in it for a texture command with the
    /// graphic's own texture. The match is by texture, not by object, and the graphic must be a
    /// ScreenPicture or the cast throws.
    /// </summary>
    private static bool Drawn(World world, ScreenGraphic graphic)
    {
        var list = new ScreenDrawList();
        world.Ui.Draw(list);
        var texture = ((ScreenPicture)graphic).Texture;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == ScreenCommandKind.Texture && list[i].Texture == texture) return true;
        return false;
    }
}
