using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Items;

/// <summary>On the player's camera: the hand models show only while this camera is the one that draws. Seen from
/// any other view (her eyes, a hiding place, the bed) they would hang in the air where the player stands.</summary>
public sealed class HandVisibility : Component, ILateUpdate
{
    public GameObject? Hands;
    public GameObject? HandsRight;
    private Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void OnDisable() => Set(false);

    /// <summary>After every update, so a view that took over in this frame already draws without them.</summary>
    public void LateUpdate() => Set(view != null && World.Rendering.MainCamera == view);

    private void Set(bool shown)
    {
        Hands?.SetActive(shown);
        HandsRight?.SetActive(shown);
    }
}
