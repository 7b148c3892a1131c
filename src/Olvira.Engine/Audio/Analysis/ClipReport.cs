namespace Olvira.Engine.Audio.Analysis;

/// <summary>What a clip measures, in dB: <see cref="Peak"/> and <see cref="TruePeak"/> (between samples, 4x
/// oversampled) against full scale, <see cref="Loudness"/> the RMS of its sounding part (50 ms windows above
/// -60 dBFS, no frequency weighting), <see cref="Dc"/> its mean, <see cref="Tail"/> the peak of its last 10 ms
/// and <see cref="Seam"/> the jump from its last sample to its first (what a loop clicks with).</summary>
public readonly record struct ClipReport(float Peak, float TruePeak, float Loudness, float Dc, float Tail, float Seam)
{
    /// <summary>How far the DC lies below the level.</summary>
    public float DcBelowLevel => Loudness - Dc;
}
