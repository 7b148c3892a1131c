namespace Olvira.Engine.Rendering;

/// <summary>What one drawn frame cost the backend: draw calls and triangles sent, and the seconds spent finishing
/// the picture and showing it (on a software renderer most of the drawing happens there).</summary>
public readonly record struct RenderCost(int DrawCalls, int Triangles, double SwapSeconds);
