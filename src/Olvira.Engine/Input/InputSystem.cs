namespace Olvira.Engine.Input;

/// <summary>Touches made from the mouse, named axes and keys. Filled in by the input layer.</summary>
public sealed class InputSystem
{
    private readonly World world;

    internal InputSystem(World world, IInputBackend backend)
    {
        this.world = world;
        Backend = backend;
    }

    public IInputBackend Backend { get; }

    internal void BeginFrame() => Backend.Poll();
}
