namespace Olvira.Engine.Audio.Mixing;

/// <summary>
/// Keeps the master under full scale. The mix first loses <see cref="SoftwareMixer.Headroom"/>, so an ordinary busy moment
/// passes untouched; past <see cref="Ceiling"/> the gain comes down ahead of the peak (the signal runs a
/// millisecond late, so the gain has reached the peak's level when the peak arrives) and lets go slowly.
/// The wave is only turned down, never bent, so it stays under full scale between the samples too; a soft knee
/// catches whatever an instant still lets through.
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>Level the gain reduction holds the mix to (about -2 dBFS: broadband noise rebuilt between its
    /// samples rises up to a dB and a half over them).</summary>
    public const float Ceiling = 0.8f;
    private const float Knee = 0.95f;
    private const float LookaheadSeconds = 0.0015f;
    private const float ReleaseSeconds = 0.25f;

    private readonly float[] delay;
    private readonly int lookahead;
    private readonly float attack;
    private readonly float release;
    private int write;
    private float held;
    private int holdLeft;
    private float gain = 1f;

    public MasterLimiter(int sampleRate)
    {
        lookahead = Math.Max(1, (int)(LookaheadSeconds * sampleRate));
        delay = new float[lookahead * SoftwareMixer.Channels];
        // Down to within 2 % of the target inside the look-ahead.
        attack = 1f - MathF.Exp(-4f / lookahead);
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Gain reduction in force now, 1 when the mix is quiet enough.</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float left = stereo[i] * SoftwareMixer.Headroom, right = stereo[i + 1] * SoftwareMixer.Headroom;
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            // The loudest sample still in the delay line decides, until it has left it.
            if (peak >= held || holdLeft <= 0) { held = MathF.Max(peak, held * (holdLeft <= 0 ? 0f : 1f)); holdLeft = lookahead; }
            else holdLeft--;
            float wanted = held > Ceiling ? Ceiling / held : 1f;
            gain += (wanted - gain) * (wanted < gain ? attack : release);
            int slot = write * 2;
            float outLeft = delay[slot], outRight = delay[slot + 1];
            delay[slot] = left;
            delay[slot + 1] = right;
            write = (write + 1) % lookahead;
            stereo[i] = SoftKnee(outLeft * gain);
            stereo[i + 1] = SoftKnee(outRight * gain);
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
