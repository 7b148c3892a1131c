/*
 * Measures the time and allocations of one world step while 16 or 64 looping sources play. Setup
 * builds the world and starts the loops; each Frame call then moves one source, starts two short
 * clips and steps that same world, so the state one call leaves is where the next begins.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Bench;

/// <summary>One frame of a busy house: looping sources that move, one-shots and free sounds coming and going.</summary>
[MemoryDiagnoser]
public class AudioVoiceBenchmarks
{
    private World world = null!;
    private AudioSource[] sources = null!;
    private AudioClip blip = null!;
    private int frame;

    [Params(16, 64)]
    public int Sources;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.CreateObject("camera").AddComponent<AudioListener>();
        var loop = new Signal(2f).Tone(Waveform.Saw, 60f, 60f).ToClip("loop");
        blip = new Signal(0.1f).Noise(NoiseColor.White, 0.5f, 1).ToClip("blip");
        sources = new AudioSource[Sources];
        for (int i = 0; i < Sources; i++)
        {
            var source = world.CreateObject($"speaker{i}", new Vector3(i, 0, 3)).AddComponent<AudioSource>();
            source.Clip = loop;
            source.Loop = true;
            source.SpatialBlend = 1f;
            source.Play();
            sources[i] = source;
        }
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        // Takes the sources in turn: with 16 of them, frame 17 picks index 1, so a given source
        // moves once in 16 calls.
        var moving = sources[frame % sources.Length];
        moving.Transform.Position = new Vector3(frame % 20, 0, 3);
        moving.PlayOneShot(blip);
        world.Audio.PlayClipAtPoint(blip, new Vector3(0, 0, frame % 10), new SoundProfile(1f, 40f));
        world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();
}
