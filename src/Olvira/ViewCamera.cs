using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira;

/// <summary>The --view option: a camera above every other, placed at a named object of the scene at eye
/// height and looking along that object's forward (or at a second object, --look-at), so any room can be photographed from the command line. The screen
/// overlays (the morning's black screen, titles, controls) are left out of the picture.</summary>
internal static class ViewCamera
{
    private const float EyeHeight = 1.6f;

    /// <summary>False when the scene has no object of either name.</summary>
    public static bool PlaceAt(World world, string objectName, string? lookAtName = null)
    {
        var target = FindAny(world, objectName);
        var lookAt = lookAtName == null ? null : FindAny(world, lookAtName);
        if (target == null || (lookAtName != null && lookAt == null)) return false;
        world.Rendering.ScreenUiVisible = false;
        var main = world.Rendering.MainCamera;
        var view = world.CreateObject("ViewCamera", target.Transform.Position + new Vector3(0, EyeHeight, 0));
        var forward = target.Transform.Forward;
        forward.Y = 0;
        if (lookAt != null) forward = lookAt.Transform.Position + new Vector3(0, EyeHeight, 0) - view.Transform.Position;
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
