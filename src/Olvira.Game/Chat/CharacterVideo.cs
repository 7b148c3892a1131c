using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Chat;

/// <summary>Her side of the video call, made from her portrait: the picture breathes and sways a little,
/// flickers like a bad signal, a bright band rolls down it, and now and then it breaks up for a moment.</summary>
public sealed class CharacterVideo : Component, IUpdate
{
    public RawImage? Picture;
    /// <summary>The rolling band over the picture.</summary>
    public ScreenRect? Band;
    /// <summary>A full-frame veil shown while the signal breaks up.</summary>
    public Image? BreakUp;

    private Vector2 baseOffset;
    private Vector2 baseSize;
    private float clock;
    private float nextBreak = 3f;
    private float breakEnds;

    protected override void Start()
    {
        if (Picture == null) return;
        baseOffset = Picture.RectTransform.Offset;
        baseSize = Picture.RectTransform.Size;
    }

    public void Update()
    {
        if (Picture == null || !Picture.IsActiveAndEnabled) return;
        float dt = World.Time.UnscaledDeltaTime;
        clock += dt;
        float breathe = 1f + 0.025f * MathF.Sin(clock * 1.3f);
        Picture.RectTransform.Size = baseSize * breathe;
        Picture.RectTransform.Offset = baseOffset + new Vector2(4f * MathF.Sin(clock * 0.7f), 3f * MathF.Sin(clock * 1.1f));
        float flicker = 0.82f + 0.18f * MathF.Abs(MathF.Sin(clock * 23f) * MathF.Sin(clock * 7f));
        Picture.Color = new Color(flicker, flicker, flicker);
        if (Band != null)
        {
            float travel = baseSize.Y + Band.Size.Y;
            Band.Offset = Band.Offset with { Y = (clock * 90f) % travel - Band.Size.Y };
        }
        if (BreakUp == null) return;
        if (clock >= nextBreak)
        {
            breakEnds = clock + 0.15f;
            nextBreak = clock + 2.5f + World.Random.Range(0f, 4f);
        }
        bool broken = clock < breakEnds;
        if (BreakUp.GameObject.ActiveSelf != broken) BreakUp.GameObject.SetActive(broken);
    }
}
