namespace Olvira.Engine;

/// <summary>The world's clock. The host advances it; nothing reads the wall clock.</summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;
    internal bool InFixedStep;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Scaled seconds since the world started (at the start of the frame or fixed step).</summary>
    public double Time { get; private set; }
    public float TimeF => (float)Time;
    public double FixedTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Fixed steps dropped because a frame was too long.</summary>
    public long DroppedFixedSteps { get; internal set; }

    /// <summary>0 pauses scaled time and the fixed step.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>True while the window is in the background: scaled time stands still without touching
    /// <see cref="TimeScale"/>, which belongs to the game.</summary>
    public bool Suspended { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = Suspended ? 0f : unscaledDelta * timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
