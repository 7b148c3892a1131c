/*
 * Shows the captions that other code posts to the world's shared SoundCaptions. Build makes a
 * canvas with one label per caption slot, and Update polls those slots every frame, so expired
 * captions blank themselves without any notification.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The house's caption lines above the controls, newest at the bottom.</summary>
public sealed class SoundCaptionLine : Component, IUpdate
{
    public TextLabel[] Labels = Array.Empty<TextLabel>();

    public void Update()
    {
        var captions = World.Shared<SoundCaptions>();
        // Unscaled, because Post sets each expiry on the same clock; a changed time scale
        // therefore doesn't stretch a caption.
        double now = World.Time.UnscaledTime;
        for (int i = 0; i < Labels.Length; i++)
        {
            string text = captions.Line(i, now);
            // Comparing references is enough to skip needless writes: an equal but distinct string
            // only costs one extra assignment.
            if (!ReferenceEquals(Labels[i].Text, text)) Labels[i].Text = text;
        }
    }

    /// <summary>Builds the lines at the bottom middle of the house's screen.</summary>
    public static SoundCaptionLine Build(World world)
    {
        var root = world.CreateObject("SoundCaptions");
        root.AddComponent<ScreenCanvas>().SortOrder = 30;
        var line = root.AddComponent<SoundCaptionLine>();
        line.Labels = Enumerable.Range(0, SoundCaptions.Lines).Select(i =>
        {
            var label = MenuKit.Label(root.Transform, $"Caption {i + 1}", "", ScreenAnchor.Bottom, new Vector2(0, -150 - i * 34), new Vector2(900, 34), 26f, MenuKit.Ink);
            (label.Style, label.EffectColor) = (TextStyle.Outline, new Color(0, 0, 0, 1));
            return label;
        }).ToArray();
        return line;
    }
}
