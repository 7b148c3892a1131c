namespace Olvira.Game.Enemy;

/// <summary>How a noise source treats the markers already in the house.</summary>
public enum NoiseMarkerVariant
{
    /// <summary>Creaking floors and the clock: a noise that finds only the previous marker removes it
    /// and leaves none (nor any sound), so a second creak in a row is not heard.</summary>
    SkipAfterOld,
    /// <summary>Falling objects: every noise leaves a fresh marker; the previous one goes 0.5 s later.</summary>
    AlwaysNew,
}
