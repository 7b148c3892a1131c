using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Olvira.Engine.Audio.Mixing;
using Raylib_cs;

namespace Olvira;

/// <summary>
/// The sound device through raylib: one stereo float stream whose thread asks the engine's mixer for each
/// block, so the mix keeps playing through a long frame. When the device does not open (no sound card, a
/// headless machine), <see cref="IsOpen"/> is false and the engine logs that sound is off.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int Rate = 48000;
    /// <summary>Frames the device asks for at a time: about 21 ms, short enough to follow the game, long
    /// enough for a busy machine.</summary>
    private const int BlockFrames = 1024;

    // raylib's callback carries no user data, and the process has one device.
    private static SoftwareMixer? mixer;

    private AudioStream stream;
    private bool disposed;

    public RaylibAudioOutput()
    {
        Raylib.InitAudioDevice();
        IsOpen = Raylib.IsAudioDeviceReady();
    }

    public bool IsOpen { get; }
    public int SampleRate => Rate;

    public void Start(SoftwareMixer source)
    {
        mixer = source;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(Rate, 32, SoftwareMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, (int)frames * SoftwareMixer.Channels);
        if (mixer is { } source) source.Render(block);
        else block.Clear();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsOpen) return;
        if (mixer != null)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            mixer = null;
        }
        Raylib.CloseAudioDevice();
    }
}
