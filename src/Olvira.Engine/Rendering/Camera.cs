using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>A view into the world. Of the enabled cameras the one with the highest <see cref="Depth"/> draws
/// (<see cref="RenderSystem.MainCamera"/>). Viewport points run from (0, 0) bottom-left to (1, 1) top-right
/// with z the distance in front of the camera; screen points are the same in window pixels.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    private float nearClipPlane = 0.3f;

    /// <summary>The fixed near plane, or the one <see cref="NearPlaneReach"/> places when that is set.</summary>
    public float NearClipPlane
    {
        get => NearPlaneReach is float reach ? NearPlaneFor(reach, FieldOfView, Aspect) : nearClipPlane;
        set => nearClipPlane = value;
    }

    /// <summary>When set, the near plane moves with the field of view and the window's shape so that its corners
    /// stay this close to the eye: a camera inside a body at least this wide never sees through what the body
    /// touches.</summary>
    public float? NearPlaneReach { get; set; }
    public float FarClipPlane { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color ClearColor { get; set; } = new(0.02f, 0.02f, 0.03f);

    /// <summary>The distance of a near plane whose corners lie <paramref name="reach"/> from the eye.</summary>
    public static float NearPlaneFor(float reach, float fieldOfView, float aspect)
    {
        float tanY = MathF.Tan(fieldOfView * EulerMath.Deg2Rad * 0.5f);
        float tanX = tanY * aspect;
        return reach / MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
    }

    public int PixelWidth => Math.Max(1, World.Backend.Width);
    public int PixelHeight => Math.Max(1, World.Backend.Height);
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>From world space into the camera's own frame (+Z ahead, +X right, +Y up); scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(placement, out var inverse);
            return inverse;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Vector3.Transform(position - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanY = MathF.Tan(FieldOfView * EulerMath.Deg2Rad * 0.5f);
        // Behind the camera the projection mirrors, as in the familiar engines; z tells the caller.
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float x = local.X / (depth * tanY * Aspect);
        float y = local.Y / (depth * tanY);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanY = MathF.Tan(FieldOfView * EulerMath.Deg2Rad * 0.5f);
        var local = new Vector3((viewport.X * 2f - 1f) * tanY * Aspect, (viewport.Y * 2f - 1f) * tanY, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(local, rotation);
        return new Ray(Transform.Position + direction * NearClipPlane, direction);
    }

    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
