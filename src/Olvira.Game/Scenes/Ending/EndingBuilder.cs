using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Ending;

/// <summary>Builds "EndScene": the front of the house at dawn seen from the road, two cameras, the enemy in the
/// doorway and the second creature before the house, for the two escape endings.</summary>
public static class EndingBuilder
{
    /// <summary>The sky and the fog are one colour, so no line shows where the fogged ground meets the sky.</summary>
    public static readonly Color DawnFog = new(0.55f, 0.45f, 0.48f);
    private static readonly Vector3 CreatureAt = new(7f, 0f, -2f);

    public static void Build(World world)
    {
        var kit = new PrefabKit(world);
        var s = kit.StaticRoot;
        // Ground and fog reach far past the fog's end, so the horizon melts into the dawn sky evenly all round.
        kit.Box(s, "ground", new Vector3(0, -0.3f, 10f), new Vector3(400f, 0.6f, 400f), Surface.Grass, Solidity.Floor);
        kit.Box(s, "path", new Vector3(0, 0.01f, -11f), new Vector3(2.5f, 0.02f, 26f), Surface.Gravel, Solidity.Visual);
        HouseFront.Build(kit, s, new Vector3(0, 0, 4f));
        for (int i = 0; i < 18; i++)
        {
            float x = -30f + i * 3.6f;
            kit.Box(s, "trunk", new Vector3(x, 4f, 22f + (i % 3) * 3f), new Vector3(0.5f, 8f, 0.5f), Surface.Bark);
            kit.Shape(s, "crown", PrimitiveType.Sphere, new Vector3(x, 9f, 22f + (i % 3) * 3f), new Vector3(4f, 4f, 4f), kit.Look.Get(Surface.Leaves));
        }
        kit.Lamp(s, new Vector3(-10f, 30f, -20f), 1.2f, 120f, new Color(0.95f, 0.7f, 0.6f));

        var enemy = kit.Group(null, "olvira1", new Vector3(0, 0, 3.6f), 180f);
        var holder = kit.Group(enemy.Transform, ObjectNames.AnimationHolder, Vector3.Zero);
        EnemyFigure.Build(kit, holder.Transform, ObjectNames.EnemyBody, new Color(0.612f, 0f, 0f));
        Clips.Attach(holder, EnemyFigure.ClipSet(ObjectNames.EnemyBody + "/model"));
        // In front of the house's dark boards, in the second camera's sight, so she is seen as she fades.
        var creature = kit.Group(null, "olvira2", CreatureAt, 200f);
        var ghost = new Material(ObjectNames.Creature, new Color(0.85f, 0.88f, 0.95f, 0.8f)) { Transparent = true };
        var ghostBody = kit.Box(creature.Transform, ObjectNames.CreatureTexture, new Vector3(0, 1.3f, 0), new Vector3(0.6f, 2.6f, 0.4f), ghost);
        kit.Shape(ghostBody.Transform, "head", PrimitiveType.Sphere, new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.3f, 0.6f), ghost);
        creature.SetActive(false);
        GameObject Cam(string name, Vector3 at, Vector3 lookAt, bool on)
        {
            var cam = kit.Group(null, name, at).AddComponent<Camera>();
            cam.Transform.LookAt(lookAt);
            cam.FarClipPlane = 200f;
            cam.ClearColor = DawnFog;
            cam.GameObject.SetActive(on);
            return cam.GameObject;
        }
        var cam1 = Cam("cam1", new Vector3(1.5f, 1.7f, -18f), new Vector3(0, 5.5f, 4f), true);
        var cam2 = Cam("cam2", new Vector3(-3f, 1.6f, -10f), CreatureAt + new Vector3(0, 1.5f, 0), false);
        var settings = world.Rendering.Settings;
        settings.AmbientLight = new Color(0.35f, 0.3f, 0.32f);
        settings.FogEnabled = true;
        settings.FogColor = DawnFog;
        // Fog from the camera out: as its end closes in, the ground fades into it with no rim where it stops.
        settings.FogStartDistance = 0f;
        settings.FogEndDistance = 65f;
        WireEnding.Attach(world, enemy, creature, cam1, cam2);
    }
}
