using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A volume that makes the apparition vanish at once as the player walks into it; it acts once.</summary>
public sealed class ApparitionDismissal : Component
{
    public GameObject? Apparition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Apparition?.SetActive(false);
        World.Destroy(GameObject);
    }
}
