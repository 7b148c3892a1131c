using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Player;

/// <summary>A floor, the wired player rig standing on it looking along +Z, an enemy that only holds flags,
/// and item templates for a few tags. One physics step per frame.</summary>
internal sealed class PlayerWorld : IDisposable
{
    public const float Frame = 0.02f;
    public static readonly string[] TemplateTags = { "hammer", "avbitare", "plankawalk", "armborst", "teddy" };

    private readonly HeadlessBackend backend = new(1280, 720);

    public PlayerWorld()
    {
        World = new World(new WorldOptions { Seed = 3, Backend = backend });
        var floor = World.CreateObject("Golv", new Vector3(0f, -0.5f, 0f));
        floor.Tag = "golv";
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        World.CreateObject(ObjectNames.PlayerSpawn, new Vector3(0f, PlayerWiring.StandingHeight * 0.5f + 0.05f, 0f));

        Enemy = World.CreateObject(ObjectNames.FirstEnemy);
        Enemy.SetActive(false);
        EnemyAI = Enemy.AddComponent<EnemyBehaviour>();

        var templates = new Dictionary<string, GameObject>();
        foreach (var tag in TemplateTags) templates[tag] = Item(tag, Vector3.Zero, "new" + tag, active: false);
        Dart = Item("arrow", Vector3.Zero, "newArrow", active: false);
        Rig = PlayerWiring.Attach(World, new PlayerHouseLinks { Enemy = Enemy, ItemTemplates = templates, DartTemplate = Dart });
        Frames(5);
    }

    public World World { get; }
    public SimulatedInput Input => backend.SimulatedInput;
    public PlayerRig Rig { get; }
    public InteractionHand Hand => Rig.Hand;
    public GameObject Enemy { get; }
    public EnemyBehaviour EnemyAI { get; }
    public GameObject Dart { get; }

    /// <summary>The height of the camera, where the interaction ray runs.</summary>
    public float EyeHeight => Rig.Camera.Transform.Position.Y;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    public void Seconds(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>A tagged box the ray can hit.</summary>
    public GameObject Item(string tag, Vector3 at, string? name = null, bool active = true)
    {
        var item = World.CreateObject(name ?? tag, at);
        item.Tag = tag;
        item.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        item.SetActive(active);
        return item;
    }

    /// <summary>An item straight ahead of the camera.</summary>
    public GameObject ItemAhead(string tag, float distance = 2f) => Item(tag, new Vector3(0f, EyeHeight, distance));

    /// <summary>A key pressed and let go, then one more frame for the hand to act.</summary>
    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames(2);
    }

    public int CopiesOf(string templateName) => World.Objects.CountNamed(templateName + "(Clone)");

    public void Dispose() => World.Dispose();
}
