using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// Screen pictures and widgets over the 3D view. Each frame, after input is polled: key-bound pictures add
/// their touches, immediate-mode callbacks run, presses reach buttons and drop-downs, and a click on the bare
/// view captures the mouse for look when the game allows it. The topmost graphic is the last one drawn.
/// </summary>
public sealed class ScreenUi
{
    private const int MaxPresses = 16;

    private readonly World world;
    private readonly List<ScreenGraphic> graphics = new();
    private readonly List<Component> guiComponents = new();
    private readonly DrawOrder order = new();
    private readonly Press[] presses = new Press[MaxPresses];
    private readonly ScriptFaults faults;
    private int pressCount;
    private Button? hovered;
    private Dropdown? openDropdown;

    internal ScreenUi(World world)
    {
        this.world = world;
        faults = world.Faults;
        Gui = new ImmediateGui(world);
        Navigation = new KeyboardNavigation(world);
    }

    public ImmediateGui Gui { get; }

    public KeyboardNavigation Navigation { get; }

    /// <summary>The drop-down whose list is open; at most one at a time.</summary>
    public Dropdown? OpenDropdown
    {
        get => openDropdown;
        internal set
        {
            if (openDropdown == value) return;
            // The field changes before the old list is hidden, because Hide clears this property
            // when it still names that drop-down. In the other order, opening a second list would
            // pass through null, and Hide and this setter would call each other again.
            var previous = openDropdown;
            openDropdown = value;
            previous?.Hide();
        }
    }

    /// <summary>The game's choice of when the touch controls are drawn.</summary>
    public TouchControlsVisibility TouchControls { get; set; }

    /// <summary>Every <see cref="TouchControl"/> is left undrawn now and lets the mouse through, working by its
    /// keys only: by the choice, or in the automatic choice while the player plays with keys and mouse.</summary>
    public bool TouchControlsConcealed =>
        TouchControls == TouchControlsVisibility.Never || (TouchControls == TouchControlsVisibility.Auto && !world.Input.PlaysByTouch);

    /// <summary>True when the graphic belongs to a touch control that is concealed now.</summary>
    public bool IsConcealed(ScreenGraphic graphic) => TouchControlsConcealed && IsTouchControl(graphic);

    /// <summary>Graphics currently shown, in draw order (as of the last input pass).</summary>
    public IReadOnlyList<ScreenGraphic> Graphics => graphics;

    /// <summary>True when a press-taking graphic or an immediate control lies under the touch position.</summary>
    public bool IsPointerOverControl(Vector2 touchPosition)
    {
        var p = world.Input.TouchToWindow(touchPosition);
        return TopmostAt(p, byMouse: true) != null || Gui.ControlAt(p) || openDropdown != null;
    }

    internal void Register(ScreenGraphic graphic)
    {
        // The graphic is appended unsorted and finds its place at the next ProcessInput.
        if (graphics.Contains(graphic)) return;
        order.Note(graphic);
        graphics.Add(graphic);
    }

    internal void Unregister(ScreenGraphic graphic)
    {
        graphics.Remove(graphic);
        graphic.KeyFinger = -1;
        while (TakePress(-1, graphic, out var press)) Cancel(press);
        if (hovered != null && hovered.GameObject == graphic.GameObject) { hovered.IsHovered = false; hovered = null; }
        if (openDropdown == graphic) OpenDropdown = null;
        if (Navigation.Focused == graphic) Navigation.Focus(null);
    }

    /// <summary>Called by the lifecycle when a component with <see cref="IOnGui"/> is enabled.</summary>
    internal void TrackGui(Component component)
    {
        if (!guiComponents.Contains(component)) guiComponents.Add(component);
    }

    /// <summary>Called once per frame after input is polled, before the fixed steps: touches reach widgets.</summary>
    internal void ProcessInput()
    {
        // The steps depend on this order. Sorting comes first because focus and hit tests read the
        // list order; key touches are added before the callbacks and routing so that both see
        // them; the tints come after routing and hover so that they show this frame's state.
        order.Sort(graphics);
        Navigation.Update(graphics);
        AddKeyTouches();
        RunGuiCallbacks();
        var input = world.Input;
        for (int i = 0; i < input.TouchCount; i++) Route(input.GetTouch(i));
        UpdateHover();
        UpdateTints();
        CaptureOnBareClick();
    }

    /// <summary>Called by the render system each drawn frame: appends every visible widget, back to front.</summary>
    public void Draw(ScreenDrawList list)
    {
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.IsActiveAndEnabled && !IsConcealed(g)) g.Draw(list, g.RectTransform.GetWindowRect());
        }
        Navigation.Draw(list);
        openDropdown?.DrawList(list);
        var gui = Gui.Commands;
        for (int i = 0; i < gui.Count; i++) Append(list, gui[i]);
    }

    private void AddKeyTouches()
    {
        var input = world.Input;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.IsBound) continue;
            bool down = ((g.KeyBinding != Key.None && input.GetKey(g.KeyBinding)) || (g.Action != null && input.IsDown(g.Action)))
                && Navigation.KeysReach(g);
            if (!down && g.KeyFinger < 0) continue;
            var centre = input.WindowToTouch(g.RectTransform.GetWindowRect().Center);
            TouchPhase phase;
            if (g.KeyFinger < 0) { g.KeyFinger = FreeKeyFinger(); phase = TouchPhase.Began; }
            else phase = down ? TouchPhase.Stationary : TouchPhase.Ended;
            input.AddTouch(new Touch(g.KeyFinger, centre, Vector2.Zero, world.Time.UnscaledDeltaTime, 1, phase, g));
            if (!down) g.KeyFinger = -1;
        }
    }

    // Finger 0 is the mouse; key presses take the lowest id no other key holds.
    private int FreeKeyFinger()
    {
        // With ids 1 and 3 held, the result is 2. The search ends because the list holds finitely
        // many graphics.
        for (int id = 1; ; id++)
        {
            bool taken = false;
            for (int i = 0; i < graphics.Count && !taken; i++) taken = graphics[i].KeyFinger == id;
            if (!taken) return id;
        }
    }

    private void RunGuiCallbacks()
    {
        Gui.BeginFrame();
        guiComponents.RemoveAll(static c => c.IsDestroyed);
        for (int i = 0; i < guiComponents.Count; i++)
            if (guiComponents[i].IsActiveAndEnabled) faults.Run(guiComponents[i], "OnGui", (IOnGui)guiComponents[i], Gui, static (c, gui) => c.OnGui(gui));
        Gui.EndFrame();
    }

    private void Route(in Touch touch)
    {
        var p = world.Input.TouchToWindow(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (openDropdown != null) { faults.Run(openDropdown, "ChooseAt", openDropdown, p, static (d, at) => d.ChooseAt(at)); return; }
                bool byMouse = touch.FingerId == MouseFinger.FingerId;
                // A key presses its own widget, never one that merely shares its spot.
                var top = touch.KeyPicture ?? TopmostAt(p, byMouse);
                // The mouse pressing a shown touch control plays as a finger does.
                if (byMouse && top != null && IsTouchControl(top)) world.Input.NoteTouchPlay();
                if (top?.GetComponent<IPointerTarget>() is { AcceptsPointer: true } target && pressCount < MaxPresses)
                {
                    // Noted before the widget hears of it, so that a widget hidden by its own press is let go.
                    var press = new Press(touch.FingerId, top, target);
                    presses[pressCount++] = press;
                    faults.Run((Component)target, "PointerDown", target, static t => t.PointerDown());
                    if (!IsPressed(press)) return;
                    if (target is IDragTarget dragged) Drag(dragged, p);
                    if (target is IKeyboardTarget { AcceptsFocus: true } && touch.FingerId == 0 && IsPressed(press)) Navigation.Focus(top);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A drag may hide widgets and so shorten the list; the bound is read again each time.
                for (int i = 0; i < pressCount; i++)
                    if (presses[i].Finger == touch.FingerId && presses[i].Target is IDragTarget drag) Drag(drag, p);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                // One at a time, searched afresh: what a release does (a pause, a panel closing) may let go of others.
                while (TakePress(touch.FingerId, null, out var released))
                {
                    if (touch.Phase == TouchPhase.Ended)
                        faults.Run((Component)released.Target, "PointerUp", released.Target, released.Graphic.ContainsWindowPoint(p), static (t, inside) => t.PointerUp(inside));
                    else Cancel(released);
                }
                break;
        }
    }

    private void Drag(IDragTarget target, Vector2 windowPoint) =>
        faults.Run((Component)target, "Drag", target, windowPoint, static (t, at) => t.Drag(at));

    private void Cancel(Press press) => faults.Run((Component)press.Target, "PointerCancel", press.Target, static t => t.PointerCancel());

    private bool IsPressed(Press press)
    {
        for (int i = 0; i < pressCount; i++)
            if (ReferenceEquals(presses[i], press)) return true;
        return false;
    }

    /// <summary>Removes the first press of the finger (none when negative) or on the graphic, before anything hears of its end.</summary>
    private bool TakePress(int finger, ScreenGraphic? graphic, out Press press)
    {
        for (int i = 0; i < pressCount; i++)
        {
            if ((finger < 0 || presses[i].Finger != finger) && presses[i].Graphic != graphic) continue;
            press = presses[i];
            presses[i] = presses[--pressCount];
            presses[pressCount] = null!;
            return true;
        }
        press = null!;
        return false;
    }

    /// <summary>The press-taking graphic on top at the point; the mouse passes through concealed touch controls,
    /// a key's own press does not.</summary>
    private ScreenGraphic? TopmostAt(Vector2 windowPoint, bool byMouse)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (g.RaycastTarget && g.ContainsWindowPoint(windowPoint) && !(byMouse && IsConcealed(g))) return g;
        }
        return null;
    }

    private static bool IsTouchControl(ScreenGraphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<TouchControl>() != null) return true;
        return false;
    }

    private void UpdateHover()
    {
        var input = world.Input;
        Button? now = input.CursorCaptured ? null : TopmostAt(input.TouchToWindow(input.MousePosition), byMouse: true)?.GetComponent<Button>();
        if (now == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = now;
        if (now != null) now.IsHovered = true;
    }

    private void UpdateTints()
    {
        // Graphics without a Button go back to white, which also clears the tint of a removed one.
        for (int i = 0; i < graphics.Count; i++)
            graphics[i].StateTint = graphics[i].GetComponent<Button>()?.CurrentTint ?? Color.White;
    }

    private void CaptureOnBareClick()
    {
        var input = world.Input;
        // While the mouse serves as a finger a click on the view is a touch, not a request for the look.
        if (!input.MouseLookAllowed || input.PlaysByTouch || input.CursorCaptured || !input.GetMouseButtonDown(MouseButton.Left)) return;
        if (!IsPointerOverControl(input.MousePosition)) input.CaptureCursor();
    }

    private static void Append(ScreenDrawList list, in ScreenCommand c)
    {
        // The kind decides which fields are set, so the texture and text are read only in their
        // own cases.
        switch (c.Kind)
        {
            case ScreenCommandKind.Rect: list.FillRect(c.Rect, c.Color); break;
            case ScreenCommandKind.Texture: list.DrawTexture(c.Texture!, c.Rect, c.Color, c.Source); break;
            case ScreenCommandKind.Text: list.DrawText(c.Text!, c.Rect, c.FontSize, c.Color, c.Align); break;
        }
    }

    /// <summary>A touch holding a widget down; a class, so a press can be told apart from a later one of the same finger.</summary>
    private sealed class Press(int finger, ScreenGraphic graphic, IPointerTarget target)
    {
        public int Finger { get; } = finger;
        public ScreenGraphic Graphic { get; } = graphic;
        public IPointerTarget Target { get; } = target;
    }
}
