/*
 * Selects which ray and nearest-point routine ShapeQueries runs for a shape.
 */
namespace Olvira.Engine.Physics;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
