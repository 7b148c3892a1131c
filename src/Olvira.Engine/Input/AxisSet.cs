namespace Olvira.Engine.Input;

/// <summary>The four named axes: keys ramp toward their target, mouse look is set per frame, and an
/// on-screen stick and the pad's sticks add their own values on top.</summary>
internal sealed class AxisSet
{
    private const int Count = 4;
    private readonly float[] ramped = new float[Count];
    private readonly float[] raw = new float[Count];
    private readonly float[] virtualValues = new float[Count];
    private readonly float[] padValues = new float[Count];

    /// <summary>Units per second the key-driven axes move toward their target.</summary>
    public float RampPerSecond { get; set; } = 6f;

    public static int IndexOf(string name) => name switch
    {
        InputAxis.Horizontal => 0,
        InputAxis.Vertical => 1,
        InputAxis.MouseX => 2,
        InputAxis.MouseY => 3,
        _ => throw new ArgumentException($"Unknown input axis '{name}'.", nameof(name)),
    };

    /// <summary>Called once per frame with the key targets (-1, 0 or 1) and the look values.</summary>
    public void Update(float horizontalKeys, float verticalKeys, float mouseX, float mouseY, float unscaledDelta)
    {
        Ramp(0, horizontalKeys, unscaledDelta);
        Ramp(1, verticalKeys, unscaledDelta);
        raw[2] = ramped[2] = mouseX;
        raw[3] = ramped[3] = mouseY;
    }

    public float Get(string name)
    {
        int i = IndexOf(name);
        return Combine(ramped[i], virtualValues[i] + padValues[i], i);
    }

    public float GetRaw(string name)
    {
        int i = IndexOf(name);
        return Combine(raw[i], virtualValues[i] + padValues[i], i);
    }

    public void SetVirtual(string name, float value) => virtualValues[IndexOf(name)] = value;

    /// <summary>Called once per frame with the pad's walk stick and its look rates.</summary>
    public void SetGamepad(System.Numerics.Vector2 walk, System.Numerics.Vector2 look) =>
        (padValues[0], padValues[1], padValues[2], padValues[3]) = (walk.X, walk.Y, look.X, look.Y);

    public void ResetKeys()
    {
        for (int i = 0; i < 2; i++) ramped[i] = raw[i] = 0f;
    }

    // Look axes are deltas, not positions, so only the stick axes are held to -1..1.
    private static float Combine(float own, float added, int index) =>
        index < 2 ? Math.Clamp(own + added, -1f, 1f) : own + added;

    private void Ramp(int i, float target, float dt)
    {
        raw[i] = target;
        float current = ramped[i];
        // Reversing direction starts from zero, so a strafe never drifts the wrong way first.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current)) current = 0f;
        float step = RampPerSecond * dt;
        ramped[i] = current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
    }
}
