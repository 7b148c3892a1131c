namespace Olvira.Engine.Navigation;

/// <summary>Marks an object (and its children) whose colliders the walkable grid ignores, such as a door
/// that agents walk through.</summary>
public sealed class NavMeshExclude : Component
{
}
