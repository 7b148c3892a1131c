/*
 * Decides whether a light's SpotCosine comes from its cone or is -1.
 */
namespace Olvira.Engine.Rendering;

public enum LightType { Point, Spot }
