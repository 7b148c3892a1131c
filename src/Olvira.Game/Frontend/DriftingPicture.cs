using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>Slides a repeating picture sideways through its frame (fog over the menu), in real time.</summary>
public sealed class DriftingPicture : Component, IUpdate
{
    /// <summary>Picture widths per second.</summary>
    public float Speed = 0.01f;
    public RawImage? Picture;

    public void Update()
    {
        if (Picture == null) return;
        var uv = Picture.UvRect;
        Picture.UvRect = uv with { X = (uv.X + Speed * World.Time.UnscaledDeltaTime) % 1f };
    }
}
