using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>The edge of a deadly drop: stepping in arms the fall timer of the body and switches the
/// ambience to the one of the drop (<see cref="Sound1"/> up, <see cref="Sound2"/> down).</summary>
public sealed class DeadlyDropEdge : Component
{
    /// <summary>The body with the movement controller.</summary>
    public GameObject? Player;
    public GameObject? Sound1;
    public GameObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (Player?.GetComponent<MovementController>() is { } body) body.FallTimerStarted = true;
        if (Sound1?.GetComponent<AmbienceLoop>() is { } rising) rising.FadeUp = true;
        if (Sound2?.GetComponent<AmbienceLoop>() is { } falling) falling.FadeDown = true;
    }
}
