using System.Numerics;
using Olvira.Game.Player;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.House;

/// <summary>A crawl space through a wall along x: a low roof on one side of the wall and the volume that hides the
/// player in it. The volume stops a body's width inside the roof's ends, so only a body under the roof touches
/// it: a player standing at either mouth, under no roof, is not in the crawl space.</summary>
internal static class CrawlTunnel
{
    public const float RoofLength = 1.4f;
    public const float RoofWidth = 1.5f;
    private const float VolumeWidth = 1.2f;

    /// <param name="middle">The middle of the roof's foot print, on the floor.</param>
    public static void Build(HouseContext c, string roofName, string volumeName, Vector3 middle, Surface roof)
    {
        var kit = c.Kit;
        kit.Box(kit.StaticRoot, roofName, middle + new Vector3(0, HousePlan.CrawlHeight + 0.1f, 0), new Vector3(RoofLength, 0.2f, RoofWidth), roof);
        float underRoof = RoofLength - 2f * PlayerWiring.BodyRadius;
        c.Found.Add(kit.Volume(kit.StaticRoot, volumeName, middle + new Vector3(0, 1f, 0), new Vector3(underRoof, 2f, VolumeWidth)));
    }
}
