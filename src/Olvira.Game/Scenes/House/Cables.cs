using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The blue cables the pliers cut, each with the switched-off look of its cut ends.</summary>
public static class Cables
{
    public const float Thickness = 0.05f;

    /// <summary>A run of cable standing upright, <paramref name="length"/> long, and its two cut ends.</summary>
    public static GameObject Cable(HouseContext c, string tag, string cutName, Vector3 center, string room, float length = 1.2f)
    {
        var kit = c.Kit;
        var blue = kit.Look.Plain(new Color(0.1f, 0.2f, 0.6f));
        var cable = kit.Box(c.Moving, tag, center, new Vector3(Thickness, length, Thickness), blue, Solidity.Solid);
        c.Fixture(cable, tag, room);
        var cut = kit.Group(c.Moving, cutName, center);
        kit.Box(cut.Transform, "upper", new Vector3(0, length / 3f, 0), new Vector3(Thickness, length / 3f, Thickness), blue);
        kit.Box(cut.Transform, "lower", new Vector3(0, -length * 0.375f, 0.04f), new Vector3(Thickness, length * 0.25f, Thickness), blue);
        cut.SetActive(false);
        c.Found.Add(cut);
        return cable;
    }
}
