/*
 * Picks which numerator coefficients BiquadFilter.Configure computes.
 */
namespace Olvira.Engine.Audio.Synthesis;

/// <summary>
/// A kind without a case in Configure throws.
/// </summary>
public enum FilterKind { LowPass, HighPass, BandPass }
