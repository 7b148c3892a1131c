namespace Olvira.Engine.Animation;

/// <summary>Playback of one clip on one object: time, speed, weight and whether it plays.</summary>
public sealed class AnimationState
{
    private const int MaxPassesPerStep = 64;
    private float time;
    private bool fresh;
    internal float TargetWeight;
    internal float FadeRate;
    internal bool FinishPending;
    internal int[]? ChannelOfBinding;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public WrapMode WrapMode { get; set; }
    public float Length => Clip.Length;
    /// <summary>Negative plays backwards; a stopped state started at a negative speed starts from its end.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>True while it plays (also while fading out).</summary>
    public bool Enabled { get; set; }
    public float Weight { get; set; }

    /// <summary>Seconds into the clip; grows past the length for looping clips. Setting it jumps without firing events.</summary>
    public float Time
    {
        get => time;
        set { time = value; fresh = true; }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>The time at which the curves are sampled, after wrapping.</summary>
    internal float SampleTime
    {
        get
        {
            float length = Length;
            if (length <= 0f) return 0f;
            switch (WrapMode)
            {
                case WrapMode.Loop:
                    float t = time % length;
                    return t < 0f ? t + length : t;
                case WrapMode.PingPong:
                    float cycle = time % (2f * length);
                    if (cycle < 0f) cycle += 2f * length;
                    return cycle <= length ? cycle : 2f * length - cycle;
                default:
                    return Math.Clamp(time, 0f, length);
            }
        }
    }

    internal void Start()
    {
        Enabled = true;
        FinishPending = false;
        Time = Speed < 0f ? Length : 0f;
    }

    internal void Halt()
    {
        Enabled = false;
        FinishPending = false;
        Weight = 0f;
        TargetWeight = 0f;
        FadeRate = 0f;
        time = 0f;
    }

    /// <summary>Called once per frame while it plays: fades, moves time and fires the events it passes.</summary>
    internal void Advance(float dt, GameObject owner)
    {
        if (FadeRate > 0f)
        {
            Weight = EulerMath.MoveTowards(Weight, TargetWeight, FadeRate * dt);
            if (Weight == TargetWeight)
            {
                FadeRate = 0f;
                if (TargetWeight <= 0f) { Halt(); return; }
            }
        }
        float delta = dt * Speed;
        float from = time;
        float to = time + delta;
        float length = Length;
        bool bounded = WrapMode is WrapMode.Once or WrapMode.ClampForever || length <= 0f;
        if (bounded) to = Math.Clamp(to, 0f, length);
        bool inclusive = fresh;
        fresh = false;
        time = to;
        if (Clip.Events.Count > 0 && (to != from || inclusive)) FireEvents(from, to, inclusive, bounded, length, owner);
        if (WrapMode == WrapMode.Once && (length <= 0f || (delta > 0f && to >= length) || (delta < 0f && to <= 0f)))
            FinishPending = true;
    }

    private void FireEvents(float from, float to, bool inclusive, bool bounded, float length, GameObject owner)
    {
        var events = Clip.Events;
        bool forward = to >= from;
        int firstPass = bounded ? 0 : (int)MathF.Floor(MathF.Min(from, to) / length);
        int lastPass = bounded ? 0 : (int)MathF.Floor(MathF.Max(from, to) / length);
        if (lastPass - firstPass >= MaxPassesPerStep)
        {
            if (forward) firstPass = lastPass - MaxPassesPerStep + 1; else lastPass = firstPass + MaxPassesPerStep - 1;
        }
        for (int step = 0; step <= lastPass - firstPass; step++)
        {
            int pass = forward ? firstPass + step : lastPass - step;
            bool mirrored = WrapMode == WrapMode.PingPong && (pass & 1) == 1;
            for (int k = 0; k < events.Count; k++)
            {
                // Within a pass, forward playback meets events in ascending order, backward or mirrored in descending.
                int index = forward != mirrored ? k : events.Count - 1 - k;
                float local = events[index].Time;
                float raw = pass * length + (mirrored ? length - local : local);
                bool hit = forward
                    ? (raw > from || (inclusive && raw == from)) && raw <= to
                    : (raw < from || (inclusive && raw == from)) && raw >= to;
                if (hit) events[index].Handler(owner);
            }
        }
    }
}
