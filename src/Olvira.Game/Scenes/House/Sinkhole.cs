using System.Numerics;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The one drop in the grounds deep enough to kill: the ground behind the outhouse has given way
/// into an old shaft. Just below its rim a volume arms the deadly fall; at the bottom one thuds the landing.</summary>
public static class Sinkhole
{
    public const float Depth = 12f;
    /// <summary>Below the rim, so standing at the edge arms nothing: only a body already falling enters.</summary>
    public const float ArmedBelowRim = 1f;
    public static readonly Area Mouth = new(-4.6f, 36.2f, -2.2f, 38.6f);
    private const float Wall = 0.3f;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        var centre = new Vector3(Mouth.Center.X, 0f, Mouth.Center.Y);
        float mid = -Depth * 0.5f;
        kit.Box(s, "sinkholeWall", centre + new Vector3(0, mid, -Mouth.Depth * 0.5f - Wall * 0.5f), new Vector3(Mouth.Width + 2 * Wall, Depth, Wall), Surface.Stone);
        kit.Box(s, "sinkholeWall", centre + new Vector3(0, mid, Mouth.Depth * 0.5f + Wall * 0.5f), new Vector3(Mouth.Width + 2 * Wall, Depth, Wall), Surface.Stone);
        kit.Box(s, "sinkholeWall", centre + new Vector3(-Mouth.Width * 0.5f - Wall * 0.5f, mid, 0), new Vector3(Wall, Depth, Mouth.Depth), Surface.Stone);
        kit.Box(s, "sinkholeWall", centre + new Vector3(Mouth.Width * 0.5f + Wall * 0.5f, mid, 0), new Vector3(Wall, Depth, Mouth.Depth), Surface.Stone);
        kit.Box(s, "sinkholeBottom", centre + new Vector3(0, -Depth - 0.2f, 0), new Vector3(Mouth.Width, 0.4f, Mouth.Depth), Surface.Stone, Solidity.Gravel);
        // Broken boards of the old cover lean at the rim, so the hole reads as one in the dark.
        kit.Box(s, "sinkholeBoard", centre + new Vector3(-0.6f, 0.15f, Mouth.Depth * 0.5f + 0.25f), new Vector3(0.3f, 0.06f, 1.4f), Surface.DarkWood, Solidity.Visual,
            Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f));
        kit.Box(s, "sinkholeBoard", centre + new Vector3(Mouth.Width * 0.5f + 0.3f, 0.1f, 0.3f), new Vector3(1.3f, 0.06f, 0.3f), Surface.DarkWood, Solidity.Visual,
            Quaternion.CreateFromYawPitchRoll(-0.3f, 0f, 0.15f));
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.DeadlyDropEdge, centre + new Vector3(0, -ArmedBelowRim - 1f, 0), new Vector3(Mouth.Width, 2f, Mouth.Depth)));
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.SinkholeBottom, centre + new Vector3(0, -Depth + 0.5f, 0), new Vector3(Mouth.Width, 1f, Mouth.Depth)));
    }
}
