using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The enemy's body: a stooping woman of about 3.3 units, narrow-shouldered and long-armed, in a dark dress
/// that flares to a torn hem, with a gaunt pale face, long black hair, and eyes whose own material the game
/// recolours. The trunk, head and each limb are one mesh apiece, so the whole figure is a handful of draws.</summary>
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
        // The neck is a shade darker than the face, as if the head shadowed it.
        kit.Part(t, "trunk", Vector3.Zero, FigureBody.Mesh, dress, kit.Look.Plain(new Color(0.42f, 0.43f, 0.42f)), hair);
        var head = kit.Group(t, "head", FigureBody.HeadPivot);
        var h = head.Transform;
        kit.Part(h, "face", Vector3.Zero, FigureHead.Mesh, kit.Look.Get(Surface.Face), kit.Look.Plain(new Color(0.09f, 0.02f, 0.03f)), hair);
        // The day and the teddy recolour the material of this object's own renderer, so both eyes are drawn by it.
        var eyes = kit.Part(h, ObjectNames.EnemyEyeColor, FigureHead.EyesCentre, FigureHead.Eyes, HouseLook.Own("eyes", eyeColour, emissive: true));
        var eye = kit.Group(h, ObjectNames.EnemyEye, FigureHead.EyesCentre + new Vector3(0, 0, 0.03f));
        foreach (float side in new[] { -1f, 1f })
        {
            var arm = kit.Group(t, side < 0 ? "armL" : "armR", FigureBody.Shoulder(side));
            kit.Part(arm.Transform, "arm", Vector3.Zero, FigureLimbs.ArmMesh(side), dress, skin);
            var leg = kit.Group(t, side < 0 ? "legL" : "legR", FigureBody.Hip(side));
            kit.Part(leg.Transform, "leg", Vector3.Zero, FigureLimbs.LegMesh, dress, skin);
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
            Loop(ClipNames.EnemyWalk, 1.2f, ("armL", swing, -swing), ("armR", -swing, swing), ("legL", -swing, swing), ("legR", swing, -swing)),
            Loop(ClipNames.EnemyIdle, 3f, ("head", new Vector3(0, -8, 4), new Vector3(0, 8, -4)), ("armL", Vector3.Zero, new Vector3(4, 0, 0))),
            Loop(ClipNames.EnemyLook, 2.4f, ("head", new Vector3(0, -50, 0), new Vector3(0, 50, 0))),
            Once(ClipNames.EnemyLookBed, 1f, ("head", Vector3.Zero, new Vector3(60, 0, 0))),
            Once(ClipNames.EnemyArrowHit, 0.8f, ("head", Vector3.Zero, new Vector3(-30, 0, 20)), ("armL", Vector3.Zero, new Vector3(-60, 0, -40))),
            Once(ClipNames.EnemyHit, 0.4f, ("armR", Vector3.Zero, new Vector3(-120, 0, 0)), ("armL", Vector3.Zero, new Vector3(-110, 0, 0))),
            Once(ClipNames.EnemyOverPlayer, 1.2f, ("head", Vector3.Zero, new Vector3(70, 0, 0)), ("armR", Vector3.Zero, new Vector3(-80, 0, 0))),
            Once(ClipNames.EnemyLooking, 1.5f, ("head", new Vector3(0, -40, 0), new Vector3(0, 40, 0))),
            Once(ClipNames.EnemyPullGuillotine, 0.9f, ("armR", new Vector3(-150, 0, 0), new Vector3(-20, 0, 0))),
            Once(ClipNames.EnemyMoveCamera, 2f, ("head", Vector3.Zero, new Vector3(20, 30, 0)), ("armR", Vector3.Zero, new Vector3(-90, 0, 0))),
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
