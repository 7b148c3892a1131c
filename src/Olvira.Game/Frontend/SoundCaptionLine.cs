using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The caption lines above the controls, newest at the bottom, at the size the options set and, unless
/// switched off, on a dark band as wide as the caption.</summary>
public sealed class SoundCaptionLine : Component, IUpdate
{
    public const float Bottom = -150f, BandPadding = 14f;
    private static readonly Color BandColor = new(0f, 0f, 0f, 0.7f);

    public TextLabel[] Labels = Array.Empty<TextLabel>();
    /// <summary>The band behind each label.</summary>
    public Image[] Bands = Array.Empty<Image>();
    /// <summary>Where the lines stand: the middle of the bottom in the house, beside the phone in the chat.</summary>
    public ScreenAnchor Anchor = ScreenAnchor.Bottom;
    public float X;
    public float Width = 1200f;

    private int size;
    private bool banded;

    public void Update()
    {
        var captions = World.Shared<SoundCaptions>();
        double now = World.Time.UnscaledTime;
        int wanted = PlayerSettings.CaptionSize(World);
        bool band = PlayerSettings.CaptionBackground(World);
        bool restyled = wanted != size || band != banded;
        (size, banded) = (wanted, band);
        for (int i = 0; i < Labels.Length; i++)
        {
            string text = captions.Line(i, now);
            if (ReferenceEquals(Labels[i].Text, text) && !restyled) continue;
            Labels[i].Text = text;
            Lay(i, text);
        }
    }

    /// <summary>Only when a line's caption or the style changes: the row's height follows the size, the band the text.</summary>
    private void Lay(int line, string text)
    {
        float rowHeight = size * 1.3f, y = Bottom - line * (rowHeight + 4f);
        var label = Labels[line];
        label.FontSize = size;
        label.RectTransform.Place(Anchor, new Vector2(X, y), new Vector2(Width, rowHeight));
        if (line >= Bands.Length) return;
        var bandImage = Bands[line];
        bool shown = banded && text.Length > 0;
        bandImage.GameObject.SetActive(shown);
        if (shown)
            bandImage.RectTransform.Place(Anchor, new Vector2(X, y), new Vector2(World.Backend.MeasureText(text, size).X + 2f * BandPadding, rowHeight));
    }

    /// <summary>Builds the lines at the bottom middle of the screen.</summary>
    public static SoundCaptionLine Build(World world)
    {
        var root = world.CreateObject("SoundCaptions");
        root.AddComponent<ScreenCanvas>().SortOrder = 30;
        var line = root.AddComponent<SoundCaptionLine>();
        line.Bands = Enumerable.Range(0, SoundCaptions.Lines).Select(i =>
        {
            var band = MenuKit.Panel(root.Transform, $"Caption band {i + 1}", ScreenAnchor.Bottom, Vector2.Zero, Vector2.Zero, BandColor);
            band.RaycastTarget = false;
            band.GameObject.SetActive(false);
            return band;
        }).ToArray();
        line.Labels = Enumerable.Range(0, SoundCaptions.Lines).Select(i =>
        {
            var label = MenuKit.Label(root.Transform, $"Caption {i + 1}", "", ScreenAnchor.Bottom, Vector2.Zero, Vector2.Zero, PlayerSettings.DefaultCaptionSize, MenuKit.Ink);
            (label.Style, label.EffectColor) = (TextStyle.Outline, new Color(0, 0, 0, 1));
            return label;
        }).ToArray();
        return line;
    }
}
