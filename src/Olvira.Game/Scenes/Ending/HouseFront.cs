using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.Ending;

/// <summary>The house as the escaped player sees it from the road: clapboard walls, a steep gable facing the
/// road, plastered, with its attic window, a chimney, dark windows in frames, the open front door over two steps.</summary>
public static class HouseFront
{
    public const float Width = 24f, Depth = 12f, WallHeight = 10f;
    /// <summary>Pitch of the gable, degrees.</summary>
    public const float Pitch = 30f;

    private const float Inset = 0.08f;

    public static float RidgeHeight => WallHeight + Width * 0.5f * MathF.Tan(Pitch * MathF.PI / 180f);

    /// <summary>Builds the house with its front wall's foot centred on <paramref name="frontFoot"/>.</summary>
    public static Transform Build(PrefabKit kit, Transform parent, Vector3 frontFoot)
    {
        var front = kit.Group(parent, "houseFront", frontFoot).Transform;
        kit.Box(front, "wall", new Vector3(0, WallHeight * 0.5f, Depth * 0.5f), new Vector3(Width, WallHeight, Depth), Surface.Siding);
        Gable(kit, front);
        kit.Box(front, "chimney", new Vector3(6.5f, RidgeHeight - 1f, Depth * 0.7f), new Vector3(1.4f, 6f, 1.4f), Surface.Stone, Solidity.Visual);
        kit.Box(front, "doorway", new Vector3(0, 1.7f + 0.4f, -0.02f), new Vector3(1.8f, 3.4f, 0.05f), kit.Look.Plain(new Color(0.02f, 0.015f, 0.01f)));
        kit.Box(front, "doorFrame", new Vector3(0, 3.9f + 0.4f, -0.06f), new Vector3(2.3f, 0.25f, 0.1f), Surface.DarkWood, Solidity.Visual);
        foreach (float side in new[] { -1f, 1f })
            kit.Box(front, "doorFrame", new Vector3(side * 1.05f, 2.1f, -0.06f), new Vector3(0.2f, 3.8f, 0.1f), Surface.DarkWood, Solidity.Visual);
        kit.Box(front, "step", new Vector3(0, 0.1f, -0.6f), new Vector3(3.2f, 0.2f, 1.2f), Surface.Stone, Solidity.Visual);
        kit.Box(front, "step", new Vector3(0, 0.3f, -0.3f), new Vector3(2.8f, 0.2f, 0.6f), Surface.Stone, Solidity.Visual);
        var glass = kit.Look.Plain(new Color(0.04f, 0.04f, 0.05f));
        foreach (var (x, y, size) in new[] { (-8f, 2.4f, 1.6f), (8f, 2.4f, 1.6f), (-8f, 7.4f, 1.6f), (0f, 7.4f, 1.6f), (8f, 7.4f, 1.6f), (0f, 12.6f, 1.2f) })
        {
            kit.Box(front, "window", new Vector3(x, y, -0.03f), new Vector3(size, size, 0.05f), glass);
            kit.Box(front, "sill", new Vector3(x, y - size * 0.5f - 0.05f, -0.1f), new Vector3(size + 0.3f, 0.12f, 0.2f), Surface.DarkWood, Solidity.Visual);
            kit.Box(front, "lintel", new Vector3(x, y + size * 0.5f + 0.05f, -0.06f), new Vector3(size + 0.2f, 0.1f, 0.1f), Surface.DarkWood, Solidity.Visual);
        }
        return front;
    }

    /// <summary>The triangle of wall under the roof and the two roof slopes over it. Each half of the triangle is
    /// a board whose top edge runs along its slope; the rest of the board sinks into the wall below.</summary>
    private static void Gable(PrefabKit kit, Transform front)
    {
        float pitch = Pitch * MathF.PI / 180f;
        float slope = Width * 0.5f / MathF.Cos(pitch);
        float fill = Width * 0.5f * MathF.Sin(pitch) + 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            // The slope of this side runs from its eave (x = side * Width / 2) up to the ridge (x = 0).
            var mid = new Vector3(side * Width * 0.25f, (WallHeight + RidgeHeight) * 0.5f, 0f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * pitch);
            var down = Vector3.Transform(-Vector3.UnitY, turn);
            // Set back a little, so below the wall's top the wall's own face hides it.
            kit.Box(front, "gable", mid + down * fill * 0.5f + new Vector3(0, 0, Depth * 0.5f + Inset), new Vector3(slope, fill, Depth - Inset), Surface.Plaster, Solidity.Visual, turn);
            kit.Box(front, "roof", mid - down * 0.2f + new Vector3(0, 0, Depth * 0.5f), new Vector3(slope + 1.2f, 0.4f, Depth + 1.2f), Surface.Roof, Solidity.Visual, turn);
        }
    }
}
