using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The enemy's body from primitives: a figure of about 3.3 units, thin, long-limbed, in a dark dress,
/// pale face, long black hair, and eyes whose own material the game recolours.</summary>
public static class EnemyFigure
{
    public const float Height = 3.3f;

    /// <summary>The parts a builder keeps: the body group, the limb pivots the clips move, the eye mesh.</summary>
    public sealed record Parts(GameObject Body, GameObject Model, GameObject EyeMesh, GameObject Eye);

    public static Parts Build(PrefabKit kit, Transform parent, string bodyName, Color eyeColour)
    {
        var body = kit.Group(parent, bodyName, Vector3.Zero);
        var model = kit.Group(body.Transform, "model", Vector3.Zero);
        var t = model.Transform;
        var dress = kit.Look.Get(Surface.Dress);
        var skin = kit.Look.Get(Surface.Skin);
        var hair = kit.Look.Get(Surface.Hair);
        kit.Shape(t, "skirt", PrimitiveType.Cylinder, new Vector3(0, 0.85f, 0), new Vector3(0.9f, 1.7f, 0.7f), dress);
        kit.Shape(t, "hem", PrimitiveType.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(1.05f, 0.24f, 0.85f), dress);
        kit.Shape(t, "torso", PrimitiveType.Capsule, new Vector3(0, 2.2f, 0), new Vector3(0.55f, 1.1f, 0.35f), dress);
        kit.Shape(t, "neck", PrimitiveType.Cylinder, new Vector3(0, 2.78f, 0), new Vector3(0.12f, 0.2f, 0.12f), skin);
        var head = kit.Group(t, "head", new Vector3(0, 3.0f, 0));
        var h = head.Transform;
        kit.Shape(h, "face", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.34f, 0.44f, 0.34f), skin);
        kit.Shape(h, "hair", PrimitiveType.Sphere, new Vector3(0, 0.05f, -0.06f), new Vector3(0.4f, 0.48f, 0.38f), hair);
        kit.Box(h, "hairFall", new Vector3(0, -0.45f, -0.12f), new Vector3(0.42f, 0.9f, 0.12f), hair);
        foreach (float x in new[] { -0.19f, 0.19f }) kit.Box(h, "lock", new Vector3(x, -0.3f, 0.05f), new Vector3(0.06f, 0.7f, 0.1f), hair);
        kit.Box(h, "mouth", new Vector3(0, -0.12f, 0.165f), new Vector3(0.12f, 0.025f, 0.01f), kit.Look.Plain(new Color(0.15f, 0.02f, 0.02f)));
        var eyeMaterial = HouseLook.Own("eyes", eyeColour, emissive: true);
        var eyes = kit.Group(h, HouseNames.EnemyEyeColor, new Vector3(0, 0.04f, 0.16f));
        foreach (float x in new[] { -0.075f, 0.075f }) kit.Box(eyes.Transform, "eyeball", new Vector3(x, 0, 0), new Vector3(0.07f, 0.04f, 0.02f), eyeMaterial);
        var eye = kit.Group(h, HouseNames.EnemyEye, new Vector3(0, 0.04f, 0.2f));
        foreach (float side in new[] { -1f, 1f })
        {
            var arm = kit.Group(t, side < 0 ? "armL" : "armR", new Vector3(side * 0.33f, 2.65f, 0));
            kit.Shape(arm.Transform, "upper", PrimitiveType.Capsule, new Vector3(0, -0.45f, 0), new Vector3(0.11f, 0.9f, 0.11f), dress);
            kit.Shape(arm.Transform, "fore", PrimitiveType.Capsule, new Vector3(0, -1.2f, 0.05f), new Vector3(0.08f, 0.8f, 0.08f), skin);
            kit.Box(arm.Transform, "fingers", new Vector3(0, -1.7f, 0.06f), new Vector3(0.06f, 0.3f, 0.1f), skin);
            var leg = kit.Group(t, side < 0 ? "legL" : "legR", new Vector3(side * 0.15f, 1.1f, 0));
            kit.Shape(leg.Transform, "shin", PrimitiveType.Capsule, new Vector3(0, -0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f), skin);
            kit.Box(leg.Transform, "foot", new Vector3(0, -1.07f, 0.08f), new Vector3(0.1f, 0.05f, 0.25f), kit.Look.Plain(new Color(0.05f, 0.04f, 0.04f)));
        }
        return new Parts(body, model, eyes, eye);
    }

    /// <summary>The clips the enemy plays on its model: walking, standing, looking about, looking under a bed,
    /// being hit, seizing, and the ending's moves. Limbs are moved by path from the model.</summary>
    public static AnimationClip[] ClipSet(string modelPath)
    {
        string P(string part) => modelPath.Length == 0 ? part : modelPath + "/" + part;
        AnimationClip Loop(string name, float seconds, params (string Part, Vector3 A, Vector3 B)[] swings)
        {
            var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
            foreach (var (part, a, b) in swings)
                clip.SetCurve(P(part), ClipProperty.LocalEulerAngles, VectorCurve.Smooth((0f, a), (seconds * 0.5f, b), (seconds, a)));
            return clip;
        }
        AnimationClip Once(string name, float seconds, params (string Part, Vector3 A, Vector3 B)[] moves)
        {
            var clip = new AnimationClip(name);
            foreach (var (part, a, b) in moves)
                clip.SetCurve(P(part), ClipProperty.LocalEulerAngles, VectorCurve.Smooth((0f, a), (seconds, b)));
            return clip;
        }
        var swing = new Vector3(25, 0, 0);

        return new[]
        {
            Loop(HouseClips.EnemyWalk, 1.2f, ("armL", swing, -swing), ("armR", -swing, swing), ("legL", -swing, swing), ("legR", swing, -swing)),
            Loop(HouseClips.EnemyIdle, 3f, ("head", new Vector3(0, -8, 4), new Vector3(0, 8, -4)), ("armL", Vector3.Zero, new Vector3(4, 0, 0))),
            Loop(HouseClips.EnemyLook, 2.4f, ("head", new Vector3(0, -50, 0), new Vector3(0, 50, 0))),
            Once(HouseClips.EnemyLookBed, 1f, ("head", Vector3.Zero, new Vector3(60, 0, 0))),
            Once(HouseClips.EnemyArrowHit, 0.8f, ("head", Vector3.Zero, new Vector3(-30, 0, 20)), ("armL", Vector3.Zero, new Vector3(-60, 0, -40))),
            Once(HouseClips.EnemyHit, 0.4f, ("armR", Vector3.Zero, new Vector3(-120, 0, 0)), ("armL", Vector3.Zero, new Vector3(-110, 0, 0))),
            Once(HouseClips.EnemyOverPlayer, 1.2f, ("head", Vector3.Zero, new Vector3(70, 0, 0)), ("armR", Vector3.Zero, new Vector3(-80, 0, 0))),
            Once(HouseClips.EnemyLooking, 1.5f, ("head", new Vector3(0, -40, 0), new Vector3(0, 40, 0))),
            Once(HouseClips.EnemyPullGuillotine, 0.9f, ("armR", new Vector3(-150, 0, 0), new Vector3(-20, 0, 0))),
            Once(HouseClips.EnemyMoveCamera, 2f, ("head", Vector3.Zero, new Vector3(20, 30, 0)), ("armR", Vector3.Zero, new Vector3(-90, 0, 0))),
        };
    }

    /// <summary>A figure lying on its back, with no clips: what is left of the enemy after a hit.</summary>
    public static GameObject Limp(PrefabKit kit, Transform templates, string name)
    {
        var limp = kit.Group(templates, name, Vector3.Zero);
        var lying = kit.Group(limp.Transform, "lying", new Vector3(0, 0.3f, 0));
        lying.Transform.LocalEulerAngles = new Vector3(-88, 0, 0);
        Build(kit, lying.Transform, "limpBody", new Color(0.1f, 0.1f, 0.1f));
        limp.SetActive(false);
        return limp;
    }
}
