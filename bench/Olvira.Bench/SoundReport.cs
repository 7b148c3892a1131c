/*
 * Writes the game's clips and three scripted mixes as WAV files and prints a table of their
 * measurements. Run handles the clips one by one, then walks the sequence from Mixes and hands
 * each script to Render, which plays it in a fresh world whose sound goes to an offline output.
 * The samples that come back are encoded and measured. Scripts compare the frame number with fixed
 * values, so they rely on Render calling them once per frame, in order.
 */
using System.Globalization;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Analysis;
using Olvira.Engine.Audio.Mixing;
using Olvira.Game.Audio;

namespace Olvira.Bench;

/// <summary>
/// "sounds [FOLDER]": writes every clip of the game and a few scripted mixes as WAV files into FOLDER
/// (default sound-report) and prints what each measures: peak, true peak, loudness, DC, the level of its
/// last 10 ms and, for loops, the jump at the seam; for the mixes their peak.
/// </summary>
internal static class SoundReport
{
    public static int Run(string[] args)
    {
        // An existing folder is reused, and files of the same name in it are overwritten.
        var folder = Directory.CreateDirectory(args.Length > 0 ? args[0] : "sound-report").FullName;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var library = new SoundLibrary();
        // The name becomes the file name, so a second clip with the same name is dropped in favour
        // of the first, the library's before the front end's. ToList runs the query here, which
        // keeps its cost inside the time printed next.
        var clips = library.All().Concat(FrontendSounds.All()).DistinctBy(c => c.Name).ToList();
        Console.WriteLine($"{clips.Count} clips made in {watch.Elapsed.TotalSeconds:0.00} s");
        Console.WriteLine($"{"clip",-24} {"rate",6} {"s",6} {"peak",7} {"true",7} {"loud",7} {"DC",7} {"DC-",6} {"tail",7} {"seam",7}");
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WaveFile.Encode(clip));
            var r = ClipMeasure.Measure(clip);
            string seam = clip.Seamless ? F(r.Seam) : "";
            Console.WriteLine($"{clip.Name,-24} {clip.SampleRate,6} {clip.Length,6:0.00} {F(r.Peak)} {F(r.TruePeak)} {F(r.Loudness)} {F(r.Dc)} {r.DcBelowLevel,6:0.0} {F(r.Tail)} {seam}");
        }
        Console.WriteLine();
        foreach (var (name, seconds, script) in Mixes(library))
        {
            var mix = Render(seconds, script);
            // The rate and channel count are written out here and must match what Render's output
            // produces, or the file plays at the wrong speed.
            File.WriteAllBytes(Path.Combine(folder, $"mix-{name}.wav"), WaveFile.Encode(new AudioClip(name, mix, 48000, 2)));
            Console.WriteLine($"mix {name,-20} peak {F(ClipMeasure.Measure(mix, 48000, 2).Peak)} dBFS, true peak {F(ClipMeasure.TruePeak(mix, 2))} dBTP");
        }
        Console.WriteLine($"\nWAV files in {folder}");
        return 0;
    }

    /// <summary>
    /// Pads to the seven characters of the header's columns, with a point as decimal sign whatever
    /// the machine's culture.
    /// </summary>
    private static string F(float db) => db.ToString("0.0", CultureInfo.InvariantCulture).PadLeft(7);

    /// <summary>Moments of the house played through the engine's own mix: each script runs once per frame
    /// with the frame's number.</summary>
    private static IEnumerable<(string Name, float Seconds, Action<World, int> Script)> Mixes(SoundLibrary s)
    {
        yield return ("busy-hall", 6f, (world, frame) =>
        {
            // Both of her walking, the clock, a creak, a drawer, her laugh and the player's own steps.
            if (frame % 30 == 0) Play(world, s.EnemyFootstep[frame / 30 % 4], new Vector3(3f, 0f, 2f), SoundKinds.EnemySteps);
            // Fires at frames 5, 39, 73 and so on; 39 / 34 is 1, so the second step takes clip 1,
            // and the index wraps after four. The period of 34 against 30 above lets the two
            // walkers drift in and out of step.
            if (frame % 34 == 5) Play(world, s.EnemyFootstep[frame / 34 % 4], new Vector3(-6f, 0f, 5f), SoundKinds.EnemySteps);
            if (frame % 24 == 0) world.Audio.PlayClipAtPoint(s.FootstepConcrete[frame / 24 % 4], Vector3.Zero, SoundKinds.PlayerOwn);
            if (frame == 20) Play(world, s.ClockSound, new Vector3(1.5f, 1f, 0f), SoundKinds.Clock);
            if (frame == 50) Play(world, s.PlayerSound, new Vector3(0f, 0f, 1f), SoundKinds.Creak);
            if (frame == 80) Play(world, s.DrawerOpen, new Vector3(2f, 0.5f, -1f), SoundKinds.Mechanism);
            if (frame == 110) Play(world, s.Laugh, new Vector3(3f, 1.6f, 2f), SoundKinds.EnemyVoice);
        });
        yield return ("capture", 5f, (world, frame) =>
        {
            if (frame == 0) Play(world, s.EnemyScream, new Vector3(0.5f, 1.6f, 0.5f), SoundKinds.EnemyVoice);
            if (frame == 10) Play(world, s.PCaught, Vector3.Zero, SoundKinds.Capture);
            if (frame == 12) Play(world, s.PlayerHit, Vector3.Zero, SoundKinds.Capture);
            if (frame == 30) Play(world, s.GunShot, Vector3.Zero, SoundKinds.PlayerOwn);
            if (frame == 40) Play(world, s.BearTrapSnap, new Vector3(1f, 0f, 0f), SoundKinds.Trap);
        });
        yield return ("flood", 2f, (world, frame) =>
        {
            if (frame != 0) return;
            // All 300 start in the same frame, spread over x from -3 to 3 and z from 0 to 4.
            for (int i = 0; i < 300; i++) Play(world, i % 2 == 0 ? s.VaseBreak : s.WoodThud, new Vector3(i % 7 - 3, 0f, i % 5), SoundKinds.Impact);
        });
    }

    private static void Play(World world, AudioClip clip, Vector3 at, SoundProfile kind) => world.Audio.PlayClipAtPoint(clip, at, kind);

    private static float[] Render(float seconds, Action<World, int> script)
    {
        var output = new OfflineAudioOutput();
        using var world = new World(new WorldOptions { AudioBackend = new MixingAudioBackend(output) });
        world.CreateObject("ears").AddComponent<AudioListener>();
        // At 48000 Hz and two channels a frame is 800 x 2 = 1600 floats, and 6 seconds make 360
        // frames. The division is whole, so a rate that 60 does not divide would lose a fraction
        // of a sample per frame.
        int perFrame = output.SampleRate / 60 * SoftwareMixer.Channels, frames = (int)(seconds * 60);
        var mix = new float[frames * perFrame];
        for (int frame = 0; frame < frames; frame++)
        {
            script(world, frame);
            world.Step(1f / 60f);
            // Rendered after the script and the step, so each slice follows that frame's changes;
            // the slices lie end to end and fill the buffer exactly.
            output.Render(mix.AsSpan(frame * perFrame, perFrame));
        }
        return mix;
    }
}
