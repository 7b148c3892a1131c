using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Chat;

/// <summary>Her side of the video call, made from her portrait: the picture breathes and sways a little,
/// flickers like a bad signal, a bright band rolls down it, and now and then it breaks up for a moment.</summary>
public sealed class CharacterVideo : Component, IUpdate
{
    public RawImage? picture;
    /// <summary>The rolling band over the picture.</summary>
    public ScreenRect? band;
    /// <summary>A full-frame veil shown while the signal breaks up.</summary>
    public Image? breakUp;

    private Vector2 baseOffset;
    private Vector2 baseSize;
    private float clock;
    private float nextBreak = 3f;
    private float breakEnds;

    protected override void Start()
    {
        if (picture == null) return;
        baseOffset = picture.RectTransform.Offset;
        baseSize = picture.RectTransform.Size;
    }

    public void Update()
    {
        if (picture == null || !picture.IsActiveAndEnabled) return;
        float dt = World.Time.UnscaledDeltaTime;
        clock += dt;
        float breathe = 1f + 0.025f * MathF.Sin(clock * 1.3f);
        picture.RectTransform.Size = baseSize * breathe;
        picture.RectTransform.Offset = baseOffset + new Vector2(4f * MathF.Sin(clock * 0.7f), 3f * MathF.Sin(clock * 1.1f));
        float flicker = 0.82f + 0.18f * MathF.Abs(MathF.Sin(clock * 23f) * MathF.Sin(clock * 7f));
        picture.Color = new Color(flicker, flicker, flicker);
        if (band != null)
        {
            float travel = baseSize.Y + band.Size.Y;
            band.Offset = band.Offset with { Y = (clock * 90f) % travel - band.Size.Y };
        }
        if (breakUp == null) return;
        if (clock >= nextBreak)
        {
            breakEnds = clock + 0.15f;
            nextBreak = clock + 2.5f + World.Random.Range(0f, 4f);
        }
        bool broken = clock < breakEnds;
        if (breakUp.GameObject.ActiveSelf != broken) breakUp.GameObject.SetActive(broken);
    }
}
