using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>The rotten boards of the upper corridor: the first time the player steps on them they fall and
/// leave a hole, which a plank can then bridge.</summary>
public sealed class WeakFloor : Component
{
    public GameObject?[] Boards = Array.Empty<GameObject?>();
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder;
    /// <summary>Carries the plank bridge.</summary>
    public GameObject? PlacePlankTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        foreach (var board in Boards)
            if (board?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (PlacePlankTrigger?.GetComponent<PlankBridge>() is { } bridge) bridge.HoleOpen = true;
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.PlayerFallFloor();
        World.Destroy(GameObject);
    }
}
