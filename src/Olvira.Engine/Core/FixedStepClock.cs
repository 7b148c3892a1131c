namespace Olvira.Engine;

/// <summary>Decides how many fixed steps a frame runs: a long frame is clamped to three steps' worth,
/// at most five run, the rest is dropped and counted.</summary>
public sealed class FixedStepClock
{
    public const int MaxStepsPerFrame = 5;
    public const int MaxAccumulatedSteps = 3;
    private double accumulator;

    public int StepsFor(float scaledDelta, float fixedDelta, out int dropped)
    {
        dropped = 0;
        if (fixedDelta <= 0f) return 0;
        double add = Math.Min(scaledDelta, fixedDelta * MaxAccumulatedSteps + 1e-6);
        if (scaledDelta > add) dropped = (int)((scaledDelta - add) / fixedDelta);
        accumulator += add;
        int steps = (int)Math.Floor(accumulator / fixedDelta + 1e-9);
        if (steps > MaxStepsPerFrame)
        {
            dropped += steps - MaxStepsPerFrame;
            steps = MaxStepsPerFrame;
        }
        accumulator -= steps * (double)fixedDelta;
        if (accumulator < 0) accumulator = 0;
        return steps;
    }
}
