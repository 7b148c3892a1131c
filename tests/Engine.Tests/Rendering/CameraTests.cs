/*
 * Checks how a camera maps world points to the viewport and back, and how the world picks its main
 * camera. Viewport coordinates run from (0, 0) at the bottom left to (1, 1) at the top right, with
 * the distance along the view direction as Z. Tests that depend on the aspect ratio fix the screen
 * size through a headless backend.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera CameraAt(World world, Vector3 position, float depth = 0f)
    {
        var camera = world.CreateObject("camera", position).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(3f, 0f, 10f, 1f, 0.5f)]    // right of centre is right on screen
    [InlineData(0f, 2f, 10f, 0.5f, 1f)]    // above is up
    [InlineData(-3f, -2f, 10f, 0f, 0f)]
    public void Projects_points_into_the_viewport_from_the_bottom_left(float x, float y, float z, float expectX, float expectY)
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(1200, 800) });
        var camera = CameraAt(world, Vector3.Zero);
        // Chosen so that (3, 2) at 10 units sits exactly on the edges: tan(fov/2) = 0.2, aspect 1.5.
        camera.FieldOfView = 2f * MathF.Atan(0.2f) * EulerMath.Rad2Deg;

        // For (3, 0, 10) the half width at that distance is 10 * 0.2 * 1.5 = 3, so the point sits
        // one half width right of centre: 0.5 + 0.5 = 1. Z comes back as 10, a distance in world
        // units and not a clip depth.
        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(expectX, viewport.X, 3);
        Assert.Equal(expectY, viewport.Y, 3);
        Assert.Equal(z, viewport.Z, 3);
    }

    [Theory]
    [InlineData(1280, 720, 60f)]
    [InlineData(2560, 1080, 100f)]
    [InlineData(800, 800, 50f)]
    public void A_near_plane_reach_keeps_the_corners_of_the_near_plane_that_close_to_the_eye(int width, int height, float fieldOfView)
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(width, height) });
        var camera = CameraAt(world, Vector3.Zero);
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.3f;
        // With a reach set, 0.3 is the distance from the eye to the near plane's corners, so the
        // plane itself has to lie closer than that.
        camera.NearPlaneReach = 0.3f;

        // The ray through a corner of the viewport starts on the near plane's corner.
        var corner = camera.ViewportPointToRay(new Vector2(1f, 1f)).Origin;

        // The camera is at the origin, so the length of the corner's position is its distance from
        // the eye.
        Assert.Equal(0.3f, corner.Length(), 4);
        // Clearing the reach must bring back the near distance set earlier, so the reach may not
        // overwrite it.
        camera.NearPlaneReach = null;
        Assert.Equal(0.3f, camera.NearClipPlane);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth_and_a_turned_camera_sees_along_its_forward()
    {
        using var world = new World();
        var camera = CameraAt(world, new Vector3(1, 2, 3));
        camera.Transform.EulerAngles = new Vector3(0, 90, 0); // now looking along +X

        Assert.True(camera.WorldToViewportPoint(new Vector3(1, 2, -5)).Z < 0f || camera.WorldToViewportPoint(new Vector3(-5, 2, 3)).Z < 0f);
        // From x = 1 to x = 11 is 10 units along the new forward direction, in the middle of the
        // view.
        var ahead = camera.WorldToViewportPoint(new Vector3(11, 2, 3));
        Assert.Equal(10f, ahead.Z, 3);
        Assert.Equal(0.5f, ahead.X, 3);
        Assert.True(camera.WorldToViewportPoint(new Vector3(-9, 2, 3)).Z < 0f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.8f, 0.25f)]
    public void A_viewport_ray_lands_back_on_the_same_viewport_point(float vx, float vy)
    {
        using var world = new World();
        var camera = CameraAt(world, new Vector3(2, 1.5f, -4));
        camera.Transform.EulerAngles = new Vector3(20, -35, 0);

        var ray = camera.ViewportPointToRay(new Vector2(vx, vy));
        // The 7 is arbitrary: points along one viewport ray share the same X and Y, and this one
        // lies beyond the near plane.
        var back = camera.WorldToViewportPoint(ray.GetPoint(7f));

        Assert.Equal(vx, back.X, 3);
        Assert.Equal(vy, back.Y, 3);
        Assert.True(back.Z > camera.NearClipPlane);
        var screen = camera.WorldToScreenPoint(ray.GetPoint(7f));
        Assert.Equal(vx * camera.PixelWidth, screen.X, 1);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_highest_depth()
    {
        using var world = new World();
        var low = CameraAt(world, Vector3.Zero, depth: -1);
        var high = CameraAt(world, Vector3.Zero, depth: 5);
        Assert.Same(high, world.Rendering.MainCamera);

        high.Enabled = false;
        Assert.Same(low, world.Rendering.MainCamera);

        high.Enabled = true;
        // The component is enabled again first, so the inactive object alone must rule the camera
        // out.
        high.GameObject.SetActive(false);
        Assert.Same(low, world.Rendering.MainCamera);

        world.Destroy(low.GameObject);
        world.Step(1f / 60f);
        // The other camera is still inactive, so no candidate is left. Preparing a frame must then
        // report false rather than throw.
        Assert.Null(world.Rendering.MainCamera);
        Assert.False(world.Rendering.Prepare());
    }
}
