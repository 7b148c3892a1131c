using BenchmarkDotNet.Attributes;
using Olvira.Engine.Platform;

namespace Olvira.Bench;

/// <summary>One webcam picture turned from YUYV into RGBA, as the capture thread does for every picture.</summary>
[MemoryDiagnoser]
public class WebcamPictureBenchmarks
{
    private byte[] yuyv = null!;
    private byte[] rgba = null!;

    [Params(640, 1280)]
    public int Width;

    private int Height => Width * 9 / 16;

    [GlobalSetup]
    public void Setup()
    {
        yuyv = new byte[Width * Height * 2];
        new Random(3).NextBytes(yuyv);
        rgba = new byte[Width * Height * 4];
    }

    [Benchmark]
    public void Convert() => YuyvPicture.ToRgba(yuyv, Width, Height, Width * 2, rgba);
}
