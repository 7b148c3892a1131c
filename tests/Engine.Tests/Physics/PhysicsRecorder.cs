/*
 * Keeps callbacks in arrival order, so a test can add it to an object, run the world and compare
 * the whole sequence in Calls; nothing here empties the list between steps.
 */
using Olvira.Engine.Physics;

namespace Olvira.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision callback it hears, as "Enter:Other".</summary>
internal sealed class PhysicsRecorder : Component
{
    public readonly List<string> Calls = new();
    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("Enter:" + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Calls.Add("Stay:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Calls.Add("Exit:" + other.Name);
    protected internal override void OnCollisionEnter(Collision collision) => Calls.Add("Collision:" + collision.GameObject.Name);
}
