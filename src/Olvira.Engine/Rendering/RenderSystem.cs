using System.Diagnostics;
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Collects the main camera, the visible renderers, the nearest lights, the scene look and the
/// screen UI into a <see cref="RenderFrame"/> for the backend, once per drawn frame.</summary>
public sealed class RenderSystem
{
    /// <summary>Lights that reach the shader of moving things in one frame; the nearest to the camera win.</summary>
    public const int MaxLights = 8;
    /// <summary>Moving lights (the player's own) that light the baked static geometry live, nearest first.</summary>
    public const int MaxDynamicLights = 4;
    /// <summary>The least radius on screen, as a share of half the screen's height, of a moving thing that is drawn:
    /// about 3 pixels in a window 720 high.</summary>
    public const float SmallestOnScreen = 0.008f;

    private readonly World world;
    private readonly RenderFrame frame = new();
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<StaticBatch> batches = new();
    private readonly float[] lightDistances = new float[MaxLights];
    private readonly float[] dynamicLightDistances = new float[MaxDynamicLights];
    private readonly StaticLighting staticLighting;
    internal RestingBatching Resting { get; } = new();
    private bool staticSourcesChanged;

    internal RenderSystem(World world)
    {
        this.world = world;
        staticLighting = new StaticLighting(world.Log);
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public RenderFrame Frame => frame;
    public RenderSettings Settings { get; } = new();
    /// <summary>The scene's rooms and openings; frames draw only the rooms seen through them.</summary>
    public CellVisibility Visibility { get; } = new();
    /// <summary>Where the light baked for a scene is kept for the next run (see <see cref="StaticLightBaker"/>);
    /// null, the default, bakes each run.</summary>
    public string? BakedLightFolder { get => staticLighting.CacheFolder; set => staticLighting.CacheFolder = value; }

    /// <summary>Bakes the static lamps into the static batches now rather than at the first frame drawn, and
    /// finishes a bake running in the background.</summary>
    public void BakeStaticLight() => staticLighting.Update(lights, batches, renderers, wait: true);

    /// <summary>Shown renderers, static ones included.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public int StaticBatchCount => batches.Count;

    /// <summary>The enabled camera with the highest depth (the first of equals), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
                if (best == null || camera.Depth > best.Depth) best = camera;
            return best;
        }
    }

    /// <summary>Fills <see cref="Frame"/> from the scene; the window calls it each frame through drawing, tests and
    /// benchmarks call it directly. Returns false when no camera is enabled.</summary>
    public bool Prepare()
    {
        frame.ClearItems();
        var camera = MainCamera;
        frame.HasCamera = camera != null;
        CopySettings();
        if (camera == null) return false;

        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        frame.View = camera.WorldToCameraMatrix;
        frame.CameraPosition = position;
        frame.FieldOfView = camera.FieldOfView;
        frame.NearClip = camera.NearClipPlane;
        frame.FarClip = camera.FarClipPlane;
        frame.Aspect = camera.Aspect;
        frame.ClearColor = camera.ClearColor;
        var frustum = Frustum.Of(position, rotation, camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane);

        if (staticSourcesChanged)
        {
            staticSourcesChanged = false;
            foreach (var batch in batches) batch.Refresh();
        }
        staticLighting.Update(lights, batches, renderers);
        // A moving thing whose bounds would cover less than this on screen is not drawn at all (a door knob across the yard).
        float smallest = SmallestOnScreen * MathF.Tan(camera.FieldOfView * EulerMath.Deg2Rad * 0.5f), smallestSquared = smallest * smallest;
        ulong seen = Visibility.Visible(position, frame.View, camera.FieldOfView, camera.Aspect, camera.NearClipPlane);
        foreach (var batch in batches)
        {
            var bounds = batch.Mesh.Bounds;
            if ((batch.Cells & seen) == 0 || batch.Mesh.Indices.IsEmpty || !frustum.Intersects(bounds) || !Visibility.InSight(batch.Mesh.Box, batch.Cells)) continue;
            frame.AddItem(new DrawItem { Mesh = batch.Mesh, Material = batch.Material, World = Matrix4x4.Identity,
                DistanceSquared = Vector3.DistanceSquared(position, bounds.Center) });
        }
        Resting.Update(renderers, Visibility);
        for (int i = 0; i < Resting.Shown.Count; i++)
        {
            var batch = Resting.Shown[i];
            var bounds = batch.Mesh.Bounds;
            if ((batch.Cells & seen) == 0 || !frustum.Intersects(bounds) || !Visibility.InSight(batch.Mesh.Box, batch.Cells)) continue;
            frame.AddItem(new DrawItem { Mesh = batch.Mesh, Material = batch.Material, World = Matrix4x4.Identity,
                DistanceSquared = Vector3.DistanceSquared(position, bounds.Center) });
        }
        foreach (var renderer in renderers)
        {
            if (renderer.Batched || renderer.Mesh == null || renderer.Resting is { Merged: true }) continue;
            ref readonly var placement = ref renderer.WorldMatrix(out var bounds);
            if (!frustum.Intersects(bounds) || !Visibility.InSight(renderer.CellsShownIn(Visibility, out var box) is var cells ? box : default, cells)) continue;
            float distance = Vector3.DistanceSquared(position, bounds.Center);
            if (bounds.Radius * bounds.Radius < distance * smallestSquared) continue;
            var materials = renderer.Materials;
            int parts = Math.Min(renderer.Mesh.SubMeshCount, materials.Length);
            for (int i = 0; i < parts; i++)
                frame.AddItem(new DrawItem { Mesh = renderer.Mesh, SubMesh = i, Material = materials[i], World = placement, DistanceSquared = distance });
        }
        frame.SortItems();

        foreach (var light in lights)
        {
            var at = light.Transform.Position;
            if (!frustum.Intersects(new BoundingSphere(at, light.Range))) continue;
            var data = light.Data;
            float distance = Vector3.DistanceSquared(position, at);
            frame.OfferLight(data, distance, lightDistances);
            if (!light.Static) frame.OfferDynamicLight(data, distance, dynamicLightDistances);
        }
        return true;
    }

    /// <summary>Off for a bare photograph of the 3D view (no overlays, titles or controls).</summary>
    public bool ScreenUiVisible { get; set; } = true;

    /// <summary>Seconds the last drawn frame took, from gathering the scene to the picture shown; 0 headless.</summary>
    public double LastDrawSeconds { get; private set; }

    internal void Draw()
    {
        if (world.Backend.IsHeadless) return;
        long start = Stopwatch.GetTimestamp();
        Prepare();
        frame.Screen.Clear();
        if (ScreenUiVisible) world.Ui.Draw(frame.Screen);
        world.Backend.Render(frame);
        LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    internal void Add(Camera camera) { if (!cameras.Contains(camera)) cameras.Add(camera); }
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(Light light) { if (!lights.Contains(light)) lights.Add(light); }
    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>Swaps the last renderer into the hole, so removal stays cheap with thousands shown.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        int index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }

    internal void AddBatch(StaticBatch batch) => batches.Add(batch);
    internal void StaticSourcesChanged() => staticSourcesChanged = true;

    private void OnSceneLoaded(string scene)
    {
        batches.RemoveAll(b => b.AllSourcesDestroyed);
        staticLighting.Reset();
        StaticBatching.Combine(world);
        Visibility.FindBlockers(renderers);
    }

    private void CopySettings()
    {
        frame.AmbientLight = Settings.AmbientLight;
        frame.FogEnabled = Settings.FogEnabled;
        frame.FogColor = Settings.FogColor;
        frame.FogStart = Settings.FogStartDistance;
        frame.FogEnd = Settings.FogEndDistance;
    }
}
