using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>Switches its message off once it has been on screen for <see cref="Seconds"/>, each time it is
/// shown, so no message stays over the view for the rest of the game.</summary>
public sealed class MessageTimeout : Component, IUpdate
{
    public const float DefaultSeconds = 4f;

    public float Seconds = DefaultSeconds;
    /// <summary>The message's own text; time counts only while it shows.</summary>
    public ScreenGraphic? Text;
    private float shown;

    protected override void OnEnable() => shown = 0f;

    public void Update()
    {
        if (Text == null || !Text.Enabled)
        {
            shown = 0f;
            return;
        }
        shown += World.Time.DeltaTime;
        if (shown >= Seconds) GameObject.SetActive(false);
    }
}
