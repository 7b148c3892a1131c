using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>On the sauna door's bar: a shot's blast knocks it off. It falls, the door is no longer barred for any
/// enemy (so it opens again for her and for the player), and the fallen bar is cleared away after a while.</summary>
public sealed class SaunaBarBreak : Component
{
    public const float ClearSeconds = 10f;

    public AudioClip? BreakSound;
    public GameObject? SaunaDoor;
    private bool broken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (broken || !other.CompareTag(Tags.BarDestroyer)) return;
        broken = true;
        GameObject.Tag = Tags.Untagged;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        foreach (var enemy in EnemyRoster.All(World)) enemy.Sauna.BarDown = false;
        // Without the bar the door is only shut, and nothing holds her in any longer.
        if (SaunaDoor != null && SaunaDoor.CompareTag(Tags.SaunaDoorLocked))
        {
            SaunaDoor.Tag = Tags.InnerDoorClosed;
            if (SaunaDoor.GetComponent<NavMeshObstacle>() is { } carving) carving.Carving = false;
        }
        if (BreakSound != null) GetComponent<AudioSource>()?.PlayOneShot(BreakSound);
        World.Destroy(GameObject, ClearSeconds);
    }
}
