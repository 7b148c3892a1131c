/*
 * Listens to the world's audio from construction on and adds an entry for each voice started, so
 * earlier sounds are missing. The list grows until a caller clears it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Playthrough;

/// <summary>Every sound the world starts: which clip, where, and at what time of the day.</summary>
internal sealed class SoundLog
{
    public readonly record struct Heard(string Clip, Vector3 At, float Time);

    private readonly World world;
    public readonly List<Heard> Sounds = new();

    public SoundLog(World world)
    {
        this.world = world;
        world.Audio.VoiceStarted += (clip, at) => Sounds.Add(new Heard(clip.Name, at, world.Time.TimeF));
    }

    /// <summary>
    /// Evaluated lazily: finish enumerating before Sounds is cleared or added to.
    /// </summary>
    public IEnumerable<Heard> Named(string prefix) => Sounds.Where(s => s.Clip.StartsWith(prefix, StringComparison.Ordinal));

    public bool Any(string prefix, Vector3 near, float within) => Named(prefix).Any(s => Vector3.Distance(s.At, near) < within);
}
