namespace Olvira.Engine.Navigation;

/// <summary>What a box of the baked geometry means to the walkable grid.</summary>
public enum NavBoxKind
{
    /// <summary>Solid, and its top face can be walked on (floors, stairs, ramps).</summary>
    Walkable,
    /// <summary>Solid only (walls, ceilings, furniture).</summary>
    Blocking,
}
