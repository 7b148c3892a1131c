/*
 * Lays out the panel once, hidden, and leaves its behaviour to a BindingsList on the same panel.
 * Build makes two cells per action, one for the key slot and one for the pad slot, and adds them
 * to that list. A pressed cell calls Ask on the list, which then waits for input, stores the
 * binding and rewrites the captions in its Update. OpenButton only shows the root that Build
 * returned, and the back button only hides it, so the same objects serve every opening.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Player;

namespace Olvira.Game.Frontend;

/// <summary>The controls panel, opened from the options over them: every action with its key or mouse button and
/// its pad button, each pressed to bind anew; the pad's look beside them, a reset, and a line that says what
/// happened. Keys, the mouse and the pad all move over it.</summary>
public static class ControlsScreen
{
    public const string PanelName = "ControlsMenu";
    public const string ResetName = "ResetControlsButton";
    /// <summary>
    /// With ListTop.X at 40, the key column starts at 40 + 220 = 260 and the pad column at 260 +
    /// 170 + 10 = 440, ending at 610. The right-hand column starts at 620, so widening any of these
    /// means moving that too.
    /// </summary>
    private const float RowHeight = 36f, LabelWidth = 220f, CellWidth = 170f, CellGap = 10f;
    private static readonly Vector2 ListTop = new(40, 100);

    /// <summary>Builds the panel, hidden, on a canvas at <paramref name="layer"/> (in front of the options).</summary>
    public static GameObject Build(World world, int layer, Action click)
    {
        var root = MenuKit.Canvas(world, PanelName, layer);
        MenuKit.Dim(root.Transform);
        var panel = OptionsBuilder.Panel(root.Transform, "Controls").Transform;
        var list = panel.GameObject.AddComponent<BindingsList>();

        float deskX = ListTop.X + LabelWidth, padX = deskX + CellWidth + CellGap;
        Heading(panel, "Action", ListTop, LabelWidth);
        Heading(panel, "Keys, mouse", new Vector2(deskX, ListTop.Y), CellWidth);
        Heading(panel, "Pad", new Vector2(padX, ListTop.Y), CellWidth);
        var row = ListTop + new Vector2(0, 44);
        // The result is dropped: the call is made for its effect, ahead of the loop that reads the
        // actions.
        ControlActions.Of(world);
        foreach (var action in world.Input.Bindings.Actions)
        {
            MenuKit.Label(panel, action.Title, action.Title, ScreenAnchor.TopLeft, row, new Vector2(LabelWidth, RowHeight), 22f, MenuKit.Ink, TextAlign.Left);
            list.Cells.Add(Cell(panel, list, action, padSlot: false, new Vector2(deskX, row.Y)));
            list.Cells.Add(Cell(panel, list, action, padSlot: true, new Vector2(padX, row.Y)));
            // Y grows downwards here: rows start at 100 + 44 = 144, so the third action stands at
            // 144 + 2 * 36 = 216.
            row.Y += RowHeight;
        }

        var right = new Vector2(620, 100);
        OptionsBuilder.Heading(panel, "Pad look", right);
        OptionsBuilder.NumberRow(panel, "Stick look (%)", right + new Vector2(0, 44), PlayerSettings.PadLookSensitivityKey,
            PlayerSettings.DefaultPadLookSensitivity, PlayerSettings.MinPadLookSensitivity, PlayerSettings.MaxPadLookSensitivity, 10);
        OptionsBuilder.SwitchRow(panel, "Invert stick look", right + new Vector2(0, 80), PlayerSettings.InvertPadLookKey, 0);
        MenuKit.Paragraph(panel, "Pad note", new[] { "The left stick walks, the right one looks.", "In menus the D-pad or the stick moves, A presses, B goes back." },
            right + new Vector2(0, 122), 520f, 18f, MenuKit.DimInk);
        MenuKit.Button(panel, ResetName, "Reset to defaults", ScreenAnchor.TopLeft, right + new Vector2(0, 190), new Vector2(300, 48),
            () => { click(); list.ResetToDefaults(); }, 24f);
        // Set after the cells exist, which is fine because the list skips its messages while
        // Status is null.
        list.Status = MenuKit.Label(panel, "Status", "Press a control to bind it anew.", ScreenAnchor.TopLeft, right + new Vector2(0, 250),
            new Vector2(520, 90), 22f, MenuKit.Ink, TextAlign.Left);
        MenuKit.Label(panel, "Stored", "Bindings are kept with the other settings.", ScreenAnchor.TopLeft, right + new Vector2(0, 350),
            new Vector2(520, 28), 18f, MenuKit.DimInk, TextAlign.Left);

        var back = MenuKit.Button(panel, "BackButton", "Back  (Esc)", ScreenAnchor.BottomRight, new Vector2(-40, -24), new Vector2(260, 52),
            () => { click(); root.SetActive(false); });
        back.GetComponent<Image>()!.KeyBinding = Key.Escape;
        root.SetActive(false);
        return root;
    }

    /// <summary>The button that opens the panel, for the options.</summary>
    public static Button OpenButton(Transform panel, GameObject controls, Vector2 at, Vector2 size, Action click) =>
        MenuKit.Button(panel, "ControlsButton", "Controls", ScreenAnchor.TopLeft, at, size, () => { click(); controls.SetActive(true); }, 24f);

    private static void Heading(Transform panel, string text, Vector2 at, float width) =>
        MenuKit.Label(panel, text, text.ToUpperInvariant(), ScreenAnchor.TopLeft, at, new Vector2(width, 40), 22f, MenuKit.Blood, TextAlign.Left);

    /// <summary>
    /// The button's handler needs the cell and the cell needs the button, so the lambda captures
    /// the variable and reads it only when pressed, by which time it is assigned.
    /// </summary>
    private static BindingCell Cell(Transform panel, BindingsList list, InputAction action, bool padSlot, Vector2 at)
    {
        BindingCell? cell = null;
        // The caption starts empty; the list's first Update fills it, since its shown version
        // starts at -1. The button is 36 - 4 = 32 high and set 2 down, leaving a gap of 4 between
        // rows.
        var button = MenuKit.Button(panel, $"{action.Id} {(padSlot ? "pad" : "key")}", "", ScreenAnchor.TopLeft, at + new Vector2(0, 2),
            new Vector2(CellWidth, RowHeight - 4), () => list.Ask(cell!), 22f);
        cell = new BindingCell(action, padSlot, button, MenuKit.Caption(button));
        return cell;
    }
}
