using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>Slides a repeating picture sideways through its frame (fog over the menu), in real time.</summary>
public sealed class DriftingPicture : Component, IUpdate
{
    /// <summary>Picture widths per second.</summary>
    public float speed = 0.01f;
    public RawImage? picture;

    public void Update()
    {
        if (picture == null) return;
        var uv = picture.UvRect;
        picture.UvRect = uv with { X = (uv.X + speed * World.Time.UnscaledDeltaTime) % 1f };
    }
}
