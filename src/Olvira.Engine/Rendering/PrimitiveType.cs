namespace Olvira.Engine.Rendering;

/// <summary>Unit shapes: a 1-unit cube, a 10 x 10 plane facing up, a cylinder 2 high and 1 wide, a sphere
/// 1 wide, a capsule 2 high and 1 wide; all centred on the origin.</summary>
public enum PrimitiveType { Cube, Plane, Quad, Cylinder, Sphere, Capsule }
