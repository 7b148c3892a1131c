using BenchmarkDotNet.Attributes;
using Olvira.Game.Audio;

namespace Olvira.Bench;

/// <summary>Making every clip of the game, as the first scene load does.</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmarks
{
    [Benchmark]
    public SoundLibrary Build() => new();
}
