using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>What one frame draws, rebuilt each frame into reused storage by <see cref="RenderSystem.Prepare"/>:
/// the camera, the visible items (opaque front to back, transparent back to front), the nearest lights, the
/// scene look and the screen drawing list on top.</summary>
public sealed class RenderFrame
{
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private readonly LightData[] lights = new LightData[RenderSystem.MaxLights];
    private readonly LightData[] dynamicLights = new LightData[RenderSystem.MaxDynamicLights];

    public ScreenDrawList Screen { get; } = new();

    /// <summary>False when no camera is enabled: the backend clears to black and draws only the screen list.</summary>
    public bool HasCamera { get; internal set; }
    /// <summary>From world space into the camera's frame (+Z ahead, left-handed).</summary>
    public Matrix4x4 View { get; internal set; }
    public Vector3 CameraPosition { get; internal set; }
    public float FieldOfView { get; internal set; }
    public float NearClip { get; internal set; }
    public float FarClip { get; internal set; }
    public float Aspect { get; internal set; }
    public Color ClearColor { get; internal set; }

    public Color AmbientLight { get; internal set; }
    public bool FogEnabled { get; internal set; }
    public Color FogColor { get; internal set; }
    public float FogStart { get; internal set; }
    public float FogEnd { get; internal set; }

    public int OpaqueCount { get; private set; }
    public int TransparentCount { get; private set; }
    public int LightCount { get; private set; }
    public int DynamicLightCount { get; private set; }
    public ReadOnlySpan<DrawItem> Opaque => opaque.AsSpan(0, OpaqueCount);
    public ReadOnlySpan<DrawItem> Transparent => transparent.AsSpan(0, TransparentCount);
    /// <summary>The nearest lights of every kind: moving things are lit by these, per pixel.</summary>
    public ReadOnlySpan<LightData> Lights => lights.AsSpan(0, LightCount);
    /// <summary>The nearest lights that are not static: baked geometry adds these to its baked light.</summary>
    public ReadOnlySpan<LightData> DynamicLights => dynamicLights.AsSpan(0, DynamicLightCount);

    internal void ClearItems()
    {
        Array.Clear(opaque, 0, OpaqueCount);
        Array.Clear(transparent, 0, TransparentCount);
        OpaqueCount = TransparentCount = LightCount = DynamicLightCount = 0;
    }

    internal void AddItem(in DrawItem item)
    {
        if (item.Material.Transparent) Append(ref transparent, TransparentCount++, item);
        else Append(ref opaque, OpaqueCount++, item);
    }

    internal void SortItems()
    {
        // Span sorting with cached delegates: the array overloads wrap the comparer anew on every call.
        opaque.AsSpan(0, OpaqueCount).Sort(FrontToBack);
        transparent.AsSpan(0, TransparentCount).Sort(BackToFront);
    }

    /// <summary>Keeps the <see cref="RenderSystem.MaxLights"/> nearest lights, nearest first.</summary>
    internal void OfferLight(in LightData light, float distanceSquared, Span<float> distances)
    {
        int count = LightCount;
        KeepNearest(lights, ref count, light, distanceSquared, distances);
        LightCount = count;
    }

    /// <summary>Keeps the <see cref="RenderSystem.MaxDynamicLights"/> nearest lights that are not static.</summary>
    internal void OfferDynamicLight(in LightData light, float distanceSquared, Span<float> distances)
    {
        int count = DynamicLightCount;
        KeepNearest(dynamicLights, ref count, light, distanceSquared, distances);
        DynamicLightCount = count;
    }

    private static void KeepNearest(LightData[] lights, ref int count, in LightData light, float distanceSquared, Span<float> distances)
    {
        int slot = count;
        if (slot == lights.Length)
        {
            if (distanceSquared >= distances[slot - 1]) return;
            slot--;
        }
        else count++;
        while (slot > 0 && distances[slot - 1] > distanceSquared)
        {
            lights[slot] = lights[slot - 1];
            distances[slot] = distances[slot - 1];
            slot--;
        }
        lights[slot] = light;
        distances[slot] = distanceSquared;
    }

    private static void Append(ref DrawItem[] items, int index, in DrawItem item)
    {
        if (index == items.Length) Array.Resize(ref items, items.Length * 2);
        items[index] = item;
    }

    private static readonly Comparison<DrawItem> FrontToBack = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    private static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}
