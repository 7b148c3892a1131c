/*
 * Builds a whole cable and, at the same centre, an inactive pair of stubs. The caller gets only
 * the whole one; the stubs are recorded in the context under cutName.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The blue cables the pliers cut, each with the switched-off look of its cut ends.</summary>
public static class Cables
{
    public static GameObject Cable(HouseContext c, string tag, string cutName, Vector3 center, string room)
    {
        var kit = c.Kit;
        var blue = kit.Look.Plain(new Color(0.1f, 0.2f, 0.6f));
        var cable = kit.Box(c.Moving, tag, center, new Vector3(0.05f, 1.2f, 0.05f), blue, Solidity.Solid);
        c.Fixture(cable, tag, room);
        var cut = kit.Group(c.Moving, cutName, center);
        // The stubs keep the whole cable's ends at 0.6 and -0.6 and leave a gap from -0.3 to 0.2.
        kit.Box(cut.Transform, "upper", new Vector3(0, 0.4f, 0), new Vector3(0.05f, 0.4f, 0.05f), blue);
        kit.Box(cut.Transform, "lower", new Vector3(0, -0.45f, 0.04f), new Vector3(0.05f, 0.3f, 0.05f), blue);
        cut.SetActive(false);
        c.Found.Add(cut);
        return cable;
    }
}
