/*
 * Describes each icon as a signed distance built from segments, circles and boxes, which
 * ControlTextures turns into ink. Shapes combine by arithmetic: Min joins them, Max keeps their
 * overlap or cuts one out, and Abs minus a half-width leaves only an outline. Results must stay in
 * texture units, because the caller scales them to pixels for its one-pixel soft edge.
 */
using System.Numerics;

namespace Olvira.Game.Player;

/// <summary>Distance fields of the button icons, in a unit square centred on 0 (+Y up); negative inside.</summary>
internal static class IconShapes
{
    /// <summary>
    /// Half the thickness of a line: 0.055 draws a stroke 0.11 wide, about 14 pixels of 128.
    /// </summary>
    private const float Stroke = 0.055f;

    /// <summary>
    /// An icon without a case gets 1, which is outside everywhere, so its button shows a disc with
    /// no picture. The eye is the overlap of two circles of radius 0.42 set 0.25 above and below
    /// the centre, which leaves a lens 0.17 high on each side of the middle.
    /// </summary>
    public static float Distance(ControlIcon icon, Vector2 p) => icon switch
    {
        ControlIcon.PickUp => Min(Arrow(p, up: true), Segment(p, new(-0.28f, -0.3f), new(0.28f, -0.3f))),
        ControlIcon.Drop => Min(Arrow(p, up: false), Segment(p, new(-0.28f, -0.3f), new(0.28f, -0.3f))),
        ControlIcon.Place => Min(Box(p, new(0f, -0.05f), new(0.34f, 0.07f)),
            Min(Segment(p, new(-0.2f, 0.28f), new(-0.2f, 0.12f)), Segment(p, new(0.2f, 0.28f), new(0.2f, 0.12f)))),
        ControlIcon.Crouch => Min(Chevron(p, 0.16f, down: true), Chevron(p, -0.08f, down: true)),
        ControlIcon.Stand => Min(Chevron(p, 0.08f, down: false), Chevron(p, -0.16f, down: false)),
        ControlIcon.Options => Gear(p),
        ControlIcon.Open => Min(Outline(p, new(0f, 0f), new(0.2f, 0.32f)), Circle(p, new(0.1f, 0f), 0.04f)),
        ControlIcon.Hide => Min(Ring(p, new(0f, -0.02f), 0.24f, upperHalf: false), Lashes(p)),
        ControlIcon.Fire => Min(MathF.Abs(Circle(p, Vector2.Zero, 0.22f)) - Stroke * 0.5f, Cross(p)),
        ControlIcon.Hint => Min(MathF.Abs(Circle(p, new(0f, 0.1f), 0.2f)) - Stroke * 0.7f,
            Min(Segment(p, new(-0.09f, -0.2f), new(0.09f, -0.2f)), Segment(p, new(-0.06f, -0.3f), new(0.06f, -0.3f)))),
        ControlIcon.EnemyEyes => Min(MathF.Abs(MathF.Max(Circle(p, new(0f, -0.25f), 0.42f), Circle(p, new(0f, 0.25f), 0.42f))) - Stroke * 0.6f,
            Circle(p, Vector2.Zero, 0.08f)),
        _ => 1f,
    };

    private static float Min(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Clamping t to the ends gives the line round caps. The two ends must differ, or the division
    /// is by zero.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float width = Stroke)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width;
    }

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    private static float Box(Vector2 p, Vector2 c, Vector2 half)
    {
        // Outside, the positive parts of d give the distance to the nearest edge or corner;
        // inside, both are negative and the larger one is the depth to the nearest edge.
        var d = Vector2.Abs(p - c) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    private static float Outline(Vector2 p, Vector2 c, Vector2 half) => MathF.Abs(Box(p, c, half)) - Stroke * 0.7f;

    private static float Arrow(Vector2 p, bool up)
    {
        float s = up ? 1f : -1f;
        // Both directions span -0.14 to 0.34, so the arrow stays clear of the bar that PickUp and
        // Drop draw at -0.3.
        var tip = new Vector2(0f, s > 0 ? 0.34f : -0.14f);
        var tail = new Vector2(0f, s > 0 ? -0.14f : 0.34f);
        float head = Min(Segment(p, tip, tip + new Vector2(-0.17f, -0.17f * s)), Segment(p, tip, tip + new Vector2(0.17f, -0.17f * s)));
        return Min(head, Segment(p, tip, tail));
    }

    private static float Chevron(Vector2 p, float y, bool down)
    {
        // The arms end on the opposite side of y from the tip: y = 0.16 pointing down puts the tip
        // at 0.06 and the ends at 0.26.
        float s = down ? -1f : 1f;
        var tip = new Vector2(0f, y + 0.1f * s);
        return Min(Segment(p, tip, new Vector2(-0.24f, y - 0.1f * s)), Segment(p, tip, new Vector2(0.24f, y - 0.1f * s)));
    }

    private static float Gear(Vector2 p)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        // Eight teeth, one centred on angle 0 where the cosine is 1; at 22.5 degrees it is -1 and
        // the radius drops to 0.25. The negated circle below cuts the hole.
        float teeth = MathF.Cos(angle * 8f) > 0.35f ? 0.32f : 0.25f;
        float body = Vector2.Distance(p, Vector2.Zero) - teeth;
        return MathF.Max(body, -Circle(p, Vector2.Zero, 0.1f));
    }

    private static float Ring(Vector2 p, Vector2 c, float r, bool upperHalf)
    {
        float d = MathF.Abs(Circle(p, c, r)) - Stroke * 0.7f;
        bool wrongHalf = upperHalf ? p.Y < c.Y : p.Y > c.Y;
        // Beyond the cut the height above or below c.Y is positive, so Max pushes the unwanted
        // half outside while the kept half is untouched.
        return wrongHalf ? MathF.Max(d, MathF.Abs(p.Y - c.Y)) : d;
    }

    private static float Lashes(Vector2 p)
    {
        // The middle lash starts at -0.26, the lowest point of the lid that Hide draws (-0.02 -
        // 0.24).
        float d = Segment(p, new(0f, -0.26f), new(0f, -0.36f), Stroke * 0.7f);
        d = Min(d, Segment(p, new(-0.15f, -0.2f), new(-0.22f, -0.3f), Stroke * 0.7f));
        return Min(d, Segment(p, new(0.15f, -0.2f), new(0.22f, -0.3f), Stroke * 0.7f));
    }

    private static float Cross(Vector2 p)
    {
        // The four ticks run from 0.12 to 0.36, crossing the sight's circle at 0.22 and leaving
        // the centre open.
        float d = Segment(p, new(0f, 0.12f), new(0f, 0.36f), Stroke * 0.6f);
        d = Min(d, Segment(p, new(0f, -0.12f), new(0f, -0.36f), Stroke * 0.6f));
        d = Min(d, Segment(p, new(0.12f, 0f), new(0.36f, 0f), Stroke * 0.6f));
        return Min(d, Segment(p, new(-0.12f, 0f), new(-0.36f, 0f), Stroke * 0.6f));
    }
}
