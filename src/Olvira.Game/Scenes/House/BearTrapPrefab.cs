using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>A bear trap: two jaws on a plate, a trigger volume, a body that lets a dropped trap fall, and the
/// clip "Beartrap" that snaps the jaws shut.</summary>
public static class BearTrapPrefab
{
    public static GameObject Build(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var trap = kit.Group(parent, name, foot);
        trap.Tag = Tags.BearTrap;
        var t = trap.Transform;
        var iron = kit.Look.Plain(new(0.2f, 0.18f, 0.16f));
        kit.Box(t, "plate", new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.5f), iron);
        var jawA = kit.Group(t, "jawA", new Vector3(0, 0.04f, -0.25f));
        var jawB = kit.Group(t, "jawB", new Vector3(0, 0.04f, 0.25f));
        kit.Box(jawA.Transform, "teeth", new Vector3(0, 0.02f, -0.1f), new Vector3(0.6f, 0.04f, 0.2f), iron);
        kit.Box(jawB.Transform, "teeth", new Vector3(0, 0.02f, 0.1f), new Vector3(0.6f, 0.04f, 0.2f), iron);
        var snap = new Olvira.Engine.Animation.AnimationClip(ClipNames.BearTrap)
            .SetCurve("jawA", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles, Olvira.Engine.Animation.VectorCurve.Linear((0f, Vector3.Zero), (0.12f, new Vector3(-80, 0, 0))))
            .SetCurve("jawB", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles, Olvira.Engine.Animation.VectorCurve.Linear((0f, Vector3.Zero), (0.12f, new Vector3(80, 0, 0))));
        Clips.Attach(trap, snap);
        // The plate it lies on; the release ray finds the trap by it.
        var plate = trap.AddComponent<BoxCollider>();
        plate.Size = new Vector3(0.5f, 0.05f, 0.5f);
        plate.Center = new Vector3(0, 0.025f, 0);
        var volume = trap.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.7f, 0.4f, 0.7f);
        volume.Center = new Vector3(0, 0.2f, 0);
        trap.AddComponent<Rigidbody>().IsKinematic = true;
        return trap;
    }
}
