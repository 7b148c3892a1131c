namespace Olvira.Engine.Audio;

/// <summary>Audio sources, the listener and the device. Filled in by the audio layer.</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly World world;
    internal AudioSystem(World world, IAudioBackend backend) { this.world = world; Backend = backend; }
    public IAudioBackend Backend { get; }
    internal void Update(float dt) { }
    public void Dispose() => Backend.Dispose();
}
