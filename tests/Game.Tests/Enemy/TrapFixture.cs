using Olvira.Game.Foundation;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;

namespace Olvira.Game.Tests.Enemy;

/// <summary>A bear trap as the house builds one: the plate it lies on, its volume and a body that stays put.</summary>
internal static class TrapFixture
{
    public static BearTrap Create(World world, Vector3 at, GameObject marker, TrapRelease? release = null)
    {
        var trap = world.CreateObject("BearTrap", at);
        trap.Tag = Tags.BearTrap;
        var plate = trap.AddComponent<BoxCollider>();
        (plate.Size, plate.Center) = (new Vector3(0.5f, 0.05f, 0.5f), new Vector3(0f, 0.025f, 0f));
        var volume = trap.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size, volume.Center) = (true, new Vector3(0.7f, 0.4f, 0.7f), new Vector3(0f, 0.2f, 0f));
        trap.AddComponent<Rigidbody>().IsKinematic = true;
        var component = trap.AddComponent<BearTrap>();
        (component.MarkerTemplate, component.Release) = (marker, release);
        return component;
    }
}
