using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>The edge of a deadly drop: stepping in arms the fall timer of the body and switches the
/// ambience to the one of the drop (<see cref="Sound1"/> up, <see cref="Sound2"/> down).</summary>
public sealed class stratFallTimer : Component
{
    /// <summary>The body with the movement controller.</summary>
    public GameObject? player;
    public GameObject? Sound1;
    public GameObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (player?.GetComponent<FPSControllerNEW>() is { } body) body.fallTimerStarted = true;
        if (Sound1?.GetComponent<backgroundSound>() is { } rising) rising.fadeUp = true;
        if (Sound2?.GetComponent<backgroundSound>() is { } falling) falling.fadeDown = true;
    }
}
