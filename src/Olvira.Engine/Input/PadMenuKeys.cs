namespace Olvira.Engine.Input;

/// <summary>
/// The pad as the menus' keys, where a menu is in front: the D-pad and the left stick are the arrows (a step
/// when pushed, then steps again while held), A is Enter, B and Start are Esc. Each step is one frame down, so the
/// keyboard navigation sees it as a key press.
/// </summary>
internal sealed class PadMenuKeys
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.12f;
    private static readonly Key[] Arrows = { Key.Up, Key.Down, Key.Left, Key.Right };
    private readonly float[] held = new float[Arrows.Length];
    private readonly float[] nextStep = new float[Arrows.Length];

    /// <summary>Called once per frame with the pad read; sets the keys the pad presses this frame.</summary>
    public void Press(GamepadReader pad, float dt, bool[] keys)
    {
        var stick = pad.Left;
        float t = GamepadReader.PushThreshold;
        Step(0, pad.Get(GamepadButton.DPadUp) || stick.Y > t, dt, keys);
        Step(1, pad.Get(GamepadButton.DPadDown) || stick.Y < -t, dt, keys);
        Step(2, pad.Get(GamepadButton.DPadLeft) || stick.X < -t, dt, keys);
        Step(3, pad.Get(GamepadButton.DPadRight) || stick.X > t, dt, keys);
        if (pad.Get(GamepadButton.A)) keys[(int)Key.Enter] = true;
        if (pad.Get(GamepadButton.B) || pad.Get(GamepadButton.Start)) keys[(int)Key.Escape] = true;
    }

    /// <summary>Directions held now step only once let go and pushed again (a menu came up under a held stick).</summary>
    public void WaitForRelease() => Array.Fill(held, WaitingForRelease);

    private const float WaitingForRelease = -1f;

    private void Step(int i, bool pushed, float dt, bool[] keys)
    {
        if (!pushed) { held[i] = 0f; return; }
        if (held[i] == WaitingForRelease) return;
        bool step;
        if (held[i] == 0f) { step = true; nextStep[i] = RepeatDelay; }
        else if (held[i] >= nextStep[i]) { step = true; nextStep[i] += RepeatInterval; }
        else step = false;
        held[i] += MathF.Max(dt, 1e-4f);
        if (step) keys[(int)Arrows[i]] = true;
    }
}
