using System.Numerics;

namespace Olvira.Engine.UI;

/// <summary>A widget that follows the pressing touch (a slider's thumb).</summary>
internal interface IDragTarget
{
    /// <summary>Called when the press begins and every frame it is held, with the touch in window pixels.</summary>
    void Drag(Vector2 windowPoint);
}
