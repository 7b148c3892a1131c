using System.Numerics;

namespace Olvira;

/// <summary>What the 3D view's shader does to its picture last: the player's brightness, the film grain and the
/// darkened edges (both 0 when switched off), over a view of <see cref="Size"/> pixels, the grain moved by <see cref="Seed"/>.</summary>
internal readonly record struct PictureFinish(float Brightness, float Grain, float Vignette, Vector2 Size, float Seed)
{
    /// <summary>Faint: it shows in the dark and the flat walls, never over what matters.</summary>
    public const float FilmGrain = 0.07f;
    public const float EdgeDarkening = 0.35f;
}
