/*
 * Turns a camera pose into six planes, then rejects a sphere that lies wholly behind one of them.
 * A sphere near a corner may pass though it is out of view, but one reaching into view is kept.
 */
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>The six inward-facing planes of a camera's view, tested against bounding spheres.</summary>
internal struct Frustum
{
    private Plane near, far, left, right, top, bottom;

    public static Frustum Of(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float nearClip, float farClip)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanY = MathF.Tan(fieldOfView * EulerMath.Deg2Rad * 0.5f);
        float tanX = tanY * aspect;
        // The side planes pass through the eye: at depth z, a point is inside the right one while
        // its sideways offset is at most z * tanX.
        return new Frustum
        {
            near = Through(forward, position + forward * nearClip),
            far = Through(-forward, position + forward * farClip),
            right = Through(forward * tanX - rightAxis, position),
            left = Through(forward * tanX + rightAxis, position),
            top = Through(forward * tanY - up, position),
            bottom = Through(forward * tanY + up, position),
        };
    }

    public readonly bool Intersects(in BoundingSphere sphere) =>
        Inside(near, sphere) && Inside(far, sphere) && Inside(left, sphere) &&
        Inside(right, sphere) && Inside(top, sphere) && Inside(bottom, sphere);

    private static bool Inside(in Plane plane, in BoundingSphere sphere) =>
        Vector3.Dot(plane.Normal, sphere.Center) + plane.D >= -sphere.Radius;

    private static Plane Through(Vector3 normal, Vector3 point)
    {
        // Unit length makes the plane test a true distance, comparable with the sphere's radius.
        normal = Vector3.Normalize(normal);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
