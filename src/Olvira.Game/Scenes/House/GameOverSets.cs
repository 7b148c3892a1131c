using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The two small sets the lost game ends on, far out in the dark where no walk in the house can see
/// them: a bedroom where the enemies stand and one bends over the bed, and the guillotine with the enemy at
/// its lever. Their cameras outrank every camera of the house while they are on. Found by name afterwards.</summary>
public static class GameOverSets
{
    public const string Cam1 = "endCam1";
    public const string Cam2 = "endCam2";
    public const string EndPosition = "OlviraEndPos";
    public const string OverPlayer = "olviraOverPlayer";
    public const string OverPlayerAnim = "olviraOverPlayerAnim";
    public const string GuillotineSet = "endScene2";
    public const string GuillotineAnim = "giljoAnimHolder";
    public const string GuillotineSound = "giljoSoundHolder";
    public const string GuillotineEnemyAnim = "olviraAnimHolder";
    private const float CameraDepth = 5f;
    private const string Body = "endBody";

    private static readonly Vector3 BedroomAt = new(-160f, -30f, -160f);
    private static readonly Vector3 GuillotineAt = new(-200f, -30f, -160f);

    public static void Build(HouseContext c)
    {
        Bedroom(c);
        Guillotine(c);
    }

    private static void Bedroom(HouseContext c)
    {
        var kit = c.Kit;
        var set = Root(c, "endScene1", BedroomAt);
        var t = set.Transform;
        Room(kit, t);
        kit.Box(t, "bed", new Vector3(0, 0.55f, 2.5f), new Vector3(1.6f, 0.5f, 2.3f), Surface.DarkWood, Solidity.Visual);
        kit.Box(t, "sheet", new Vector3(0, 0.85f, 2.5f), new Vector3(1.5f, 0.12f, 2.2f), Surface.Linen, Solidity.Visual);
        kit.Box(t, "stain", new Vector3(0, 0.92f, 2.0f), new Vector3(0.9f, 0.02f, 0.8f), kit.Look.Plain(new Color(0.3f, 0.02f, 0.02f)));
        // Both enemies are put here, at the foot of the bed, facing the door the first camera looks in from.
        c.Found.Add(kit.Point(t, EndPosition, new Vector3(0.6f, 0, 0.2f), 180f));
        EndCamera(c, t, Cam1, new Vector3(0.5f, 2.4f, -3.2f), new Vector3(0.4f, 2f, 1.2f));
        // From the pillow, up at where her face comes down over the bed.
        EndCamera(c, t, Cam2, new Vector3(0, 1.1f, 3.4f), new Vector3(0.75f, 2.7f, 3f));
        var over = kit.Group(t, OverPlayer, new Vector3(0.9f, 0, 3f), -90f);
        Figure(c, over.Transform, OverPlayerAnim);
        over.SetActive(false);
        c.Found.Add(over);
    }

    private static void Guillotine(HouseContext c)
    {
        var kit = c.Kit;
        var set = Root(c, GuillotineSet, GuillotineAt);
        var t = set.Transform;
        Room(kit, t);
        var g = kit.Group(t, GuillotineAnim, new Vector3(0, 0, 2.5f));
        foreach (float x in new[] { -0.6f, 0.6f }) kit.Box(g.Transform, "post", new Vector3(x, 1.7f, 0), new Vector3(0.15f, 3.4f, 0.15f), Surface.DarkWood, Solidity.Visual);
        kit.Box(g.Transform, "beam", new Vector3(0, 3.45f, 0), new Vector3(1.5f, 0.15f, 0.2f), Surface.DarkWood, Solidity.Visual);
        kit.Box(g.Transform, "block", new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 0.7f), Surface.DarkWood, Solidity.Visual);
        var blade = kit.Group(g.Transform, "blade", new Vector3(0, 2.9f, 0));
        kit.Box(blade.Transform, "steel", Vector3.Zero, new Vector3(1.05f, 0.5f, 0.04f), kit.Look.Plain(new Color(0.55f, 0.56f, 0.58f)));
        // Once down it stays down: the game is over.
        Clips.Attach(g, Clips.Slide(ClipNames.GuillotineDrop, new Vector3(0, 2.9f, 0), new Vector3(0, 1.15f, 0), 0.25f, "blade"));
        c.Found.Add(g);
        HouseSounds.OneShot(c, t, GuillotineSound, SoundLibrary.Shared.GuillotineSound).Transform.LocalPosition = g.Transform.LocalPosition;
        var enemy = kit.Group(t, "guillotineEnemy", new Vector3(1.6f, 0, 1.6f), -120f);
        Figure(c, enemy.Transform, GuillotineEnemyAnim);
        // The view of the one on the block: half way between the enemy's face at the lever and the blade above,
        // so both are in sight when it falls.
        var cam = kit.Group(t, "endScene2Cam", new Vector3(0, 1.0f, 1.6f)).AddComponent<Camera>();
        var eye = cam.Transform.Position;
        var toFace = Vector3.Normalize(enemy.Transform.Position + new Vector3(0, 2.6f, 0) - eye);
        var toBlade = Vector3.Normalize(blade.Transform.Position - eye);
        cam.Transform.LookAt(eye + toFace + toBlade);
        (cam.Depth, cam.FarClipPlane, cam.FieldOfView) = (CameraDepth, 30f, 70f);
        set.SetActive(false);
    }

    private static GameObject Root(HouseContext c, string name, Vector3 at)
    {
        var set = c.Kit.Group(null, name, at);
        set.AddComponent<NavMeshExclude>();
        c.Found.Add(set);
        return set;
    }

    /// <summary>Floor, ceiling, three walls and a lamp: a corner of a room, enough for the cameras, lit enough
    /// to make out through the blood on the view.</summary>
    private static void Room(PrefabKit kit, Transform t)
    {
        kit.Box(t, "floor", new Vector3(0, -0.05f, 1f), new Vector3(7f, 0.1f, 8f), Surface.FloorPlanks, Solidity.Visual);
        kit.Box(t, "ceiling", new Vector3(0, 4.55f, 1f), new Vector3(7f, 0.1f, 8f), Surface.Plaster, Solidity.Visual);
        kit.Box(t, "back", new Vector3(0, 2.25f, 5f), new Vector3(7f, 4.5f, 0.12f), Surface.Wallpaper, Solidity.Visual);
        foreach (float x in new[] { -3.5f, 3.5f })
            kit.Box(t, "side", new Vector3(x, 2.25f, 1f), new Vector3(0.12f, 4.5f, 8f), Surface.Wallpaper, Solidity.Visual);
        kit.Lamp(t, new Vector3(0, 3.8f, 1.5f), 1.1f, 9f);
    }

    /// <summary>The enemy's figure with its clips on a holder of the given name.</summary>
    private static void Figure(HouseContext c, Transform parent, string holderName)
    {
        var holder = c.Kit.Group(parent, holderName, Vector3.Zero);
        EnemyFigure.Build(c.Kit, holder.Transform, Body, new Color(0.612f, 0f, 0f));
        Clips.Attach(holder, EnemyFigure.ClipSet(Body + "/model"));
        c.Found.Add(holder);
    }

    private static void EndCamera(HouseContext c, Transform parent, string name, Vector3 at, Vector3 lookAt)
    {
        var cam = c.Kit.Group(parent, name, at).AddComponent<Camera>();
        cam.Transform.LookAt(parent.TransformPoint(lookAt));
        (cam.Depth, cam.FarClipPlane) = (CameraDepth, 30f);
        cam.GameObject.SetActive(false);
        c.Found.Add(cam.GameObject);
    }
}
