using System.Collections;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>The one fade every title, overlay and stick of the game goes through.</summary>
public static class ScreenFade
{
    /// <summary>
    /// Moves the alpha of <paramref name="picture"/> from <paramref name="startLevel"/> toward
    /// <paramref name="endLevel"/>, one write per frame, advancing by frame time × speed. It stops as soon as
    /// the progress reaches <paramref name="endProgress"/> without writing again, so the last alpha shown is
    /// that of the last progress below it. The speed is read every frame, so a change affects a running fade.
    /// </summary>
    public static IEnumerator Fade(ScreenGraphic picture, float startLevel, float endLevel, Func<float> speed, float endProgress = 1f)
    {
        var time = picture.World.Time;
        float progress = 0f;
        while (progress < endProgress)
        {
            picture.Color = picture.Color.WithAlpha(startLevel + (endLevel - startLevel) * progress);
            yield return null;
            progress += time.FrameDeltaTime * speed();
        }
    }

    /// <summary>Sets the alpha only, keeping red, green and blue.</summary>
    public static void SetAlpha(ScreenGraphic picture, float alpha) => picture.Color = picture.Color.WithAlpha(alpha);
}
