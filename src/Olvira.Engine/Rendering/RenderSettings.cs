namespace Olvira.Engine.Rendering;

/// <summary>Scene-wide look: ambient light and linear fog. It outlives scene loads, so scene registration
/// calls <see cref="Reset"/> before each builder sets what its scene needs.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; }
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; }
    /// <summary>Fog starts at this distance from the camera and is complete at <see cref="FogEndDistance"/>.</summary>
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; }

    public RenderSettings() => Reset();

    public void Reset()
    {
        AmbientLight = new Color(0.2f, 0.2f, 0.2f);
        FogEnabled = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogStartDistance = 0f;
        FogEndDistance = 300f;
    }
}
