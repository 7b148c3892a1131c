/*
 * Checks that no button stays pressed when widgets vanish in the middle of a press. Panel provides
 * four buttons, three of which also answer a key. One test plays a fixed case; the other lets
 * CsCheck make up steps and click effects, plays them on a new Panel and releases everything at
 * the end. A button's index links Keys, Buttons and the click positions, which lie 200 units
 * apart, so these have to change together.
 */
using System.Numerics;
using CsCheck;
using Olvira.Engine.Input;
using Olvira.Engine.Tests.Input;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.UI;

/// <summary>Presses, releases and widgets that go away while they are pressed, in any order.</summary>
public class PressOrderTests
{
    /// <summary>
    /// Keys[i] presses button i; the gear, at index 3, has no key.
    /// </summary>
    private static readonly Key[] Keys = [Key.V, Key.Escape, Key.E];

    /// <summary>Three key-bound buttons side by side and a gear over the last; each click can hide, show or
    /// destroy another, as a pause hides the house's buttons while one of their keys is held.</summary>
    private sealed class Panel : IDisposable
    {
        public readonly ScreenWorld Screen = new();
        public readonly List<Button> Buttons = new();

        public Panel()
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                var image = Screen.Widget<Image>($"button{i}", ScreenAnchor.TopLeft, new(i * 200, 0), new(180, 180));
                image.KeyBinding = Keys[i];
                Buttons.Add(image.GameObject.AddComponent<Button>());
            }
            // The gear has the same place as button 2 and is made later, so a click at (490, 90)
            // reaches the gear while it is shown.
            var gear = Screen.Widget<Image>("gear", ScreenAnchor.TopLeft, new(400, 0), new(180, 180));
            Buttons.Add(gear.GameObject.AddComponent<Button>());
        }

        public void Dispose() => Screen.Dispose();
    }

    [Fact]
    public void Clicking_the_gear_that_hides_a_button_whose_key_is_held_goes_on()
    {
        using var panel = new Panel();
        var s = panel.Screen;
        var held = panel.Buttons[0];
        int clicks = 0;
        held.OnClick.AddListener(() => clicks++);
        panel.Buttons[3].OnClick.AddListener(() => held.GameObject.SetActive(false));

        // V stays down while the mouse clicks the gear, so the button vanishes in mid-press and V
        // is let go while it is hidden.
        s.Key(Key.V, true);
        s.Down(490, 90);
        s.Up(490, 90);
        s.Key(Key.V, false);
        // Showing the button again must not bring back the old press or deliver its click.
        held.GameObject.SetActive(true);
        s.Frame();

        Assert.False(held.IsPressed);
        Assert.Equal(0, clicks);
        // A new press has to work as usual, which shows that the broken one left nothing behind.
        s.Key(Key.V, true);
        s.Key(Key.V, false);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Frame has no case in the switch below: such a step just lets a frame pass.
    /// </summary>
    private enum Act { KeyDown, KeyUp, MouseDown, MouseUp, Hide, Show, Frame }

    /// <summary>
    /// Which runs from 0 to 3, both included, as an index into the four buttons.
    /// </summary>
    private static readonly Gen<(Act Act, int Which)> Steps = Gen.Select(Gen.Enum<Act>(), Gen.Int[0, 3]);

    [Fact]
    public void Any_order_of_presses_releases_and_vanishing_widgets_leaves_nothing_pressed()
    {
        // Plays 1 to 40 steps; a click on button i applies effects[i] to button targets[i].
        Gen.Select(Steps.Array[1, 40], Gen.Int[0, 3].Array[4], Gen.Int[0, 3].Array[4]).Sample((steps, effects, targets) =>
        {
            using var panel = new Panel();
            var s = panel.Screen;
            // Taken before a click can destroy something, so an index keeps meaning the same
            // object.
            var objects = panel.Buttons.Select(b => b.GameObject).ToArray();
            // Each button's click hides, shows or destroys another one, or itself.
            for (int i = 0; i < panel.Buttons.Count; i++)
            {
                var target = objects[targets[i]];
                Action act = effects[i] switch
                {
                    0 => () => target.SetActive(false),
                    1 => () => target.SetActive(true),
                    2 => () => s.World.Destroy(target),
                    _ => () => { },
                };
                panel.Buttons[i].OnClick.AddListener(act);
            }
            foreach (var (act, which) in steps)
            {
                // Indices 0 to 2 give x 90, 290 and 490, each in the middle of a button; 3 gives
                // 690, past the last edge at 580, so the mouse is over none of them.
                var at = new Vector2(which * 200 + 90, 90);
                switch (act)
                {
                    // There are three keys for four indices, so 3 wraps round to V.
                    case Act.KeyDown: s.Sim.SetKey(Keys[which % Keys.Length], true); break;
                    case Act.KeyUp: s.Sim.SetKey(Keys[which % Keys.Length], false); break;
                    // Position and button are both set before the Frame below, so the press lands
                    // at the new spot.
                    case Act.MouseDown: s.MoveTo(at.X, at.Y); s.Sim.SetButton(MouseButton.Left, true); break;
                    case Act.MouseUp: s.MoveTo(at.X, at.Y); s.Sim.SetButton(MouseButton.Left, false); break;
                    // An earlier click may have destroyed the object; the step then just passes a
                    // frame.
                    case Act.Hide: if (!objects[which].IsDestroyed) objects[which].SetActive(false); break;
                    case Act.Show: if (!objects[which].IsDestroyed) objects[which].SetActive(true); break;
                }
                s.Frame();
            }
            // Lets go of whatever the steps left held, since a button that is still held may
            // rightly be pressed.
            foreach (var key in Keys) s.Sim.SetKey(key, false);
            s.Sim.SetButton(MouseButton.Left, false);
            s.Frame(2);
            // Hidden buttons are checked too; destroyed ones are left out.
            Assert.All(panel.Buttons.Where(b => !b.IsDestroyed), b => Assert.False(b.IsPressed));
        }, iter: 400);
    }
}
