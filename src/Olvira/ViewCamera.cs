using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira;

/// <summary>The --view and --view-from options: a camera above every other, placed at a named object of the scene at
/// eye height and looking along that object's forward, or at a given point looking along +z (towards the backyard);
/// --look-at turns either towards a second object, so any room or side of the house can be photographed from the
/// command line. The screen overlays (the morning's black screen, titles, controls) are left out of the picture.</summary>
internal static class ViewCamera
{
    private const float EyeHeight = 1.6f;

    /// <summary>False when the scene has no object of either name.</summary>
    public static bool PlaceAt(World world, string objectName, string? lookAtName = null)
    {
        var target = FindAny(world, objectName);
        if (target == null) return false;
        var forward = target.Transform.Forward;
        forward.Y = 0;
        return Place(world, target.Transform.Position + new Vector3(0, EyeHeight, 0), forward, lookAtName);
    }

    /// <summary>The camera at exactly <paramref name="eye"/>; false when the scene has no object named <paramref name="lookAtName"/>.</summary>
    public static bool PlaceAt(World world, Vector3 eye, string? lookAtName = null) => Place(world, eye, Vector3.UnitZ, lookAtName);

    private static bool Place(World world, Vector3 eye, Vector3 forward, string? lookAtName)
    {
        var lookAt = lookAtName == null ? null : FindAny(world, lookAtName);
        if (lookAtName != null && lookAt == null) return false;
        world.Rendering.ScreenUiVisible = false;
        var main = world.Rendering.MainCamera;
        var view = world.CreateObject("ViewCamera", eye);
        if (lookAt != null) forward = lookAt.Transform.Position + new Vector3(0, EyeHeight, 0) - eye;
        view.Transform.Rotation = EulerMath.LookRotation(forward.LengthSquared() > 1e-6f ? forward : Vector3.UnitZ, Vector3.UnitY);
        var camera = view.AddComponent<Camera>();
        camera.Depth = (main?.Depth ?? 0) + 100;
        if (main != null)
        {
            camera.FieldOfView = main.FieldOfView;
            camera.FarClipPlane = main.FarClipPlane;
            camera.ClearColor = main.ClearColor;
        }
        return true;
    }

    private static GameObject? FindAny(World world, string name) => world.Objects.Find(name) ?? world.Objects.FindIncludingInactive(name);
}
