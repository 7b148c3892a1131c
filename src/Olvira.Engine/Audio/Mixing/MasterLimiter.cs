namespace Olvira.Engine.Audio.Mixing;

/// <summary>
/// Keeps the master under full scale: a fast gain reduction towards <see cref="Ceiling"/> that lets go slowly,
/// then a soft knee that bends whatever still passes it below 1. However many voices add up, no sample
/// leaves the mix at or over full scale.
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>Level the gain reduction aims for (about -1 dBFS).</summary>
    public const float Ceiling = 0.89f;
    /// <summary>Above this the soft knee bends the wave; below it the limiter is transparent.</summary>
    private const float Knee = 0.9f;
    private const float AttackSeconds = 0.001f;
    private const float ReleaseSeconds = 0.2f;

    private readonly float attack;
    private readonly float release;
    private float gain = 1f;

    public MasterLimiter(int sampleRate)
    {
        attack = 1f - MathF.Exp(-1f / (AttackSeconds * sampleRate));
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Gain reduction in force now, 1 when the mix is quiet enough.</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float left = stereo[i], right = stereo[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            gain += (wanted - gain) * (wanted < gain ? attack : release);
            stereo[i] = SoftKnee(left * gain);
            stereo[i + 1] = SoftKnee(right * gain);
        }
    }

    /// <summary>Identity below the knee; above it approaches full scale without reaching it.</summary>
    internal static float SoftKnee(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return float.IsNaN(x) ? 0f : x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
        return MathF.CopySign(MathF.Min(bent, 0.99999f), x);
    }
}
