/*
 * Checks the pause of the house: opening and closing it, the focus it gives, the loss of the
 * window focus and the way back to the menu. The nested House builds a small scene with the
 * controls, a counting routine and the real pause screen, and registers a menu scene that only
 * counts its builds. Tests press keys or change the simulated window, step the world and read the
 * pause, the time scale and the controls. The routine's count shows whether game time moved.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class PauseTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Counts the seconds of a routine's waits, as the day's sequences wait.</summary>
    private sealed class Sequence : Component
    {
        public int Ticks;
        protected override void Start() => StartCoroutine(Tick());
        private IEnumerator Tick()
        {
            // The wait runs on game time, so at a time scale of 0 it does not end and Ticks stands
            // still.
            while (true) { yield return new WaitForSeconds(1f); Ticks++; }
        }
    }

    private sealed class House : IDisposable
    {
        public readonly HeadlessBackend Backend = new(1280, 720);
        public readonly World World;
        public PauseMenu Pause = null!;
        public GameObject Gear = null!, Stick = null!, Crouch = null!, Beds = null!;
        public Sequence Sequence = null!;
        public int MenuBuilds;

        public House()
        {
            World = new World(new WorldOptions { Backend = Backend });
            // Both scenes are registered before the load. Loading the house runs Build, which
            // fills the fields above, so they are set by the time the constructor returns.
            World.Scenes.Register(SceneNames.House, Build);
            World.Scenes.Register(SceneNames.Menu, _ => MenuBuilds++);
            World.Scenes.LoadSceneImmediately(SceneNames.House);
            World.Step(Frame);
        }

        private void Build(World w)
        {
            var controls = w.CreateObject("Controls");
            controls.AddComponent<ScreenCanvas>();
            Gear = Picture(controls, ObjectNames.OptionButton, ScreenAnchor.TopRight);
            Gear.GetComponent<ScreenPicture>()!.KeyBinding = Key.Escape;
            (Stick, Crouch, Beds) = (Picture(controls, "Joystick", ScreenAnchor.BottomLeft), Picture(controls, "Crouch", ScreenAnchor.BottomRight), Picture(controls, "Beds", ScreenAnchor.Right));
            // Hidden from the start, so that a test can tell whether closing the pause brings back
            // only the controls that were up.
            Beds.SetActive(false);
            var controller = w.CreateObject(ObjectNames.GameController);
            controller.AddComponent<ReturnToMenu>();
            Sequence = controller.AddComponent<Sequence>();
            var sound = w.CreateObject("HouseLoop");
            sound.AddComponent<AudioSource>();
            // Comes last because the pause screen is handed the controller, the four controls and
            // the ambience, which must exist by then.
            Pause = PauseScreen.Build(w, controller, Gear, Stick, Crouch, Beds, sound.AddComponent<AmbienceLoop>());
        }

        private static GameObject Picture(GameObject parent, string name, ScreenAnchor corner)
        {
            var picture = parent.CreateChild(name).AddComponent<ScreenPicture>();
            picture.RectTransform.Place(corner, new(0, 0), new(70, 70));
            return picture.GameObject;
        }

        public void Press(Key key)
        {
            Backend.SimulatedInput.SetKey(key, true);
            World.Step(Frame);
            Backend.SimulatedInput.SetKey(key, false);
            World.Step(Frame);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Esc_freezes_game_time_and_hides_the_controls_until_esc_again_brings_back_those_that_were_up()
    {
        using var h = new House();
        // The waits end at about 1 and 2 seconds; the extra 0.05 keeps the check clear of the
        // second one's edge.
        h.World.RunFor(2.05f, Frame);
        Assert.Equal(2, h.Sequence.Ticks);
        // Captured as during play, so that the pause has something to release.
        h.Backend.SimulatedInput.CursorCaptured = true;

        h.Press(Key.Escape);
        Assert.True(h.Pause.IsOpen);
        Assert.Equal(0f, h.World.Time.TimeScale);
        Assert.False(h.World.Input.CursorCaptured);
        Assert.False(h.Gear.ActiveSelf || h.Stick.ActiveSelf || h.Crouch.ActiveSelf);
        h.World.RunFor(5f, Frame);
        // Five more seconds of frames add no tick. After the pause closes, one further second
        // brings the count to 3, so the wait goes on from where it stopped.
        Assert.Equal(2, h.Sequence.Ticks);

        h.Press(Key.Escape);
        Assert.False(h.Pause.IsOpen);
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.True(h.Gear.ActiveSelf && h.Stick.ActiveSelf && h.Crouch.ActiveSelf);
        Assert.False(h.Beds.ActiveSelf);
        h.World.RunFor(1f, Frame);
        Assert.Equal(3, h.Sequence.Ticks);
    }

    [Fact]
    public void The_pause_gives_resume_the_focus_so_enter_resumes_at_once()
    {
        using var h = new House();
        h.Press(Key.Escape);
        h.World.Step(Frame);
        Assert.Equal("ResumeButton", h.World.Ui.Navigation.Focused?.GameObject.Name);
        h.Press(Key.Enter);
        Assert.False(h.Pause.IsOpen);
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    [Fact]
    public void Losing_the_window_focus_opens_the_options_only_while_the_player_has_control()
    {
        using var h = new House();
        // A hidden gear means that the player has no control, as during a sequence.
        h.Gear.SetActive(false);
        h.Backend.SimulatedInput.WindowFocused = false;
        h.World.Step(Frame);
        Assert.False(h.Pause.IsOpen);
        // The window gets its focus back, so that the second half starts with a fresh loss.
        h.Backend.SimulatedInput.WindowFocused = true;
        h.World.Step(Frame);

        h.Gear.SetActive(true);
        h.Backend.SimulatedInput.WindowFocused = false;
        h.World.Step(Frame);
        h.Backend.SimulatedInput.WindowFocused = true;
        h.World.Step(Frame);
        // Checked after the focus has returned: the pause must not close by itself.
        Assert.True(h.Pause.IsOpen);
        Assert.Equal(0f, h.World.Time.TimeScale);
    }

    [Fact]
    public void Leaving_a_paused_house_twice_in_a_row_goes_to_the_menu_once_at_full_speed()
    {
        using var h = new House();
        // Starts from a stored 0, so the 240 at the end can only be the slider's value.
        h.World.Preferences.SetInt(PrefKeys.LookSensitivity, 0);
        SensitivityStore.SetSliderValue(h.World, 240f);
        h.Press(Key.Escape);
        var leave = h.World.Objects.Find("BackToMenuButton")!.GetComponent<Button>()!;
        leave.OnClick.Invoke();
        // Again before any frame has run, like two clicks in one frame. The menu must still be
        // built once, and the time scale must be back at 1, or the menu would stand frozen.
        leave.OnClick.Invoke();
        h.World.Step(Frame);
        Assert.Equal(1, h.MenuBuilds);
        Assert.Equal(SceneNames.Menu, h.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.Equal(240, h.World.Preferences.GetInt(PrefKeys.LookSensitivity));
    }
}
