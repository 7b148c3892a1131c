using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Tests.Scenes;

/// <summary>Each screw plate guards what lies behind it (cable 1, the safe key): while it is on, no eye of a
/// player standing or crouching anywhere within reach sees any part of it; once it is off, it is in view.</summary>
public class ScrewPlateCoverTests
{
    private static readonly float[] EyeHeights = { 2.37f, 1.4f };

    [Theory]
    [InlineData(ObjectNames.InsideScrewPlate, Tags.Cable1)]
    [InlineData(ObjectNames.OutsideScrewPlate, Tags.SafeKey)]
    public void What_a_plate_guards_is_out_of_sight_behind_it_and_in_sight_once_it_is_gone(string plateName, string guardedTag)
    {
        using var house = new HouseFixture();
        var world = house.World;
        var guarded = world.Objects.FindWithTag(guardedTag)!;
        var plate = world.Objects.Find(plateName)!;
        var seen = SpotsSeeing(world, guarded);
        Assert.True(seen.Count == 0, $"the {guardedTag} shows round its plate from " + string.Join(", ", seen.Take(5)));

        plate.SetActive(false);
        Assert.NotEmpty(SpotsSeeing(world, guarded));
    }

    /// <summary>Eyes over the floor round the thing, where a body fits, from which the hand's ray first meets it.</summary>
    private static List<Vector3> SpotsSeeing(World world, GameObject guarded)
    {
        int mask = ~(1 << PlayerWiring.PlayerLayer);
        var bounds = guarded.GetComponent<Collider>()!.Bounds;
        var targets = new List<Vector3>();
        for (int i = 0; i <= 6; i++)
            foreach (float dx in new[] { -0.9f, 0f, 0.9f })
                foreach (float dz in new[] { -0.9f, 0.9f })
                    targets.Add(bounds.Center + new Vector3(dx * bounds.Extents.X, -bounds.Extents.Y + bounds.Size.Y * i / 6f, dz * bounds.Extents.Z));
        var seeing = new List<Vector3>();
        float reach = InteractionHand.RayLength;
        for (float x = bounds.Center.X - reach; x <= bounds.Center.X + reach; x += 0.25f)
            for (float z = bounds.Center.Z - reach; z <= bounds.Center.Z + reach; z += 0.25f)
                foreach (float height in EyeHeights)
                {
                    var eye = new Vector3(x, HousePlan.Ground + height, z);
                    if (world.Physics.CheckSphere(eye, PlayerWiring.BodyRadius, mask, QueryTriggers.Ignore)
                        || world.Physics.CheckSphere(eye with { Y = HousePlan.Ground + 0.6f }, PlayerWiring.BodyRadius, mask, QueryTriggers.Ignore)) continue;
                    foreach (var target in targets)
                    {
                        var to = target - eye;
                        if (to.Length() > reach) continue;
                        if (world.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, reach, mask) && hit.GameObject == guarded)
                        {
                            seeing.Add(eye);
                            break;
                        }
                    }
                }
        return seeing;
    }
}
