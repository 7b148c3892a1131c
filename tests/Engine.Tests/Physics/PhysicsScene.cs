using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Tests.Physics;

/// <summary>Small builders for physics test worlds.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(World world, string name, Vector3 center, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = world.CreateObject(name, center);
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(World world, float size = 40f) =>
        Box(world, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A controller standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Controller(World world, Vector3 feet, float stepOffset = 0.4f)
    {
        var obj = world.CreateObject("Player", feet);
        var controller = obj.AddComponent<CharacterController>();
        controller.Height = 2f;
        controller.Radius = 0.5f;
        controller.Center = new Vector3(0f, 1f, 0f);
        controller.StepOffset = stepOffset;
        return controller;
    }

    /// <summary>Walks the controller with gravity, as a player script does, for <paramref name="seconds"/>.</summary>
    public static void Walk(World world, CharacterController controller, Vector3 velocity, float seconds, float dt = 1f / 60f)
    {
        for (float t = 0f; t < seconds; t += dt)
            controller.Move((velocity + new Vector3(0f, -5f, 0f)) * dt);
    }
}
