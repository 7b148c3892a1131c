using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Frontend;

/// <summary>On the player's camera: keeps its field of view at the player's setting, changed at once from the
/// options, except while a sequence (the capture's zoom) has turned it to a view of its own.</summary>
public sealed class FieldOfViewSetting : Component, IUpdate
{
    private Camera? camera;
    private float applied;

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        applied = camera?.FieldOfView ?? 0f;
    }

    public void Update()
    {
        if (camera == null || camera.FieldOfView != applied) return;
        float wanted = PlayerSettings.FieldOfView(World);
        if (wanted == applied) return;
        camera.FieldOfView = applied = wanted;
    }
}
