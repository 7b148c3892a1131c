/*
 * Fans one physics event out to the components of a target object. Both entry points have Collect
 * fill the shared receivers list, then run each callback through the world's fault handler, naming
 * the callback for it. Because that list is shared, one delivery must finish before the next
 * starts.
 */
namespace Olvira.Engine.Physics;

/// <summary>Delivers trigger and collision callbacks to every live component of an active object (enabled or
/// not), the way the lifecycle delivers its own: a script error stops the frame in tests and is logged in the game.</summary>
internal sealed class PhysicsCallbacks
{
    private readonly World world;
    private readonly List<Component> receivers = new();

    public PhysicsCallbacks(World world) => this.world = world;

    public void Trigger(GameObject target, Collider other, TriggerPhase phase)
    {
        if (!Collect(target)) return;
        for (int i = 0; i < receivers.Count; i++)
        {
            var component = receivers[i];
            // An earlier receiver's callback may have destroyed this one after the list was
            // filled.
            if (component.IsDestroyed) continue;
            // The static lambda captures nothing; collider and phase travel as a tuple, avoiding a
            // closure per call.
            world.Faults.Run(component, phase switch { TriggerPhase.Enter => "OnTriggerEnter", TriggerPhase.Stay => "OnTriggerStay", _ => "OnTriggerExit" },
                component, (other, phase), static (c, hit) => Trigger(c, hit.other, hit.phase));
        }
        // Drops the references so the list does not keep components alive between events.
        receivers.Clear();
    }

    public void CollisionEnter(GameObject target, Collision collision)
    {
        if (!Collect(target)) return;
        for (int i = 0; i < receivers.Count; i++)
        {
            var component = receivers[i];
            if (component.IsDestroyed) continue;
            world.Faults.Run(component, "OnCollisionEnter", component, collision, static (c, hit) => c.OnCollisionEnter(hit));
        }
        receivers.Clear();
    }

    private static void Trigger(Component component, Collider other, TriggerPhase phase)
    {
        switch (phase)
        {
            case TriggerPhase.Enter: component.OnTriggerEnter(other); break;
            case TriggerPhase.Stay: component.OnTriggerStay(other); break;
            default: component.OnTriggerExit(other); break;
        }
    }

    private bool Collect(GameObject target)
    {
        receivers.Clear();
        // Checked once per event: deactivating the target midway does not stop the remaining
        // receivers.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        // Copies the components, so callbacks can add or remove some without disturbing the
        // caller's loop.
        receivers.AddRange(target.Components);
        return true;
    }
}
