using BenchmarkDotNet.Running;
using Olvira.Bench;

// "views" runs the program at fixed views of the house; anything else picks benchmark classes, e.g. --filter *Physics*.
if (args.Length > 0 && args[0] == "views") return ViewBenchmarks.Run(args[1..]);
// "sounds" writes every clip and a few mixes to WAV files and measures them.
if (args.Length > 0 && args[0] == "sounds") return SoundReport.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
