/*
 * Builds the small headless house that the enemy tests share and steps it in fixed frames. The
 * constructor lays the floor, bakes the walkable grid, then adds the player, the ring of patrol
 * points and the controller objects. AddEnemy builds an enemy's body and passes it, with links to
 * those objects, to EnemyWiring.Attach. Tests change the scene between calls to Frames, Seconds or
 * RunUntil, and Dispose ends the world.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Enemy;

/// <summary>A flat floor with a walkable grid, sixteen patrol points on a far ring, a player and a game
/// controller; enemies, markers and noise sources are added by the tests. One physics step per frame.</summary>
internal sealed class EnemyWorld : IDisposable
{
    public const float Frame = 0.02f;
    /// <summary>
    /// Half of the 2.76 body height is 1.38, so a body centred on this height just clears the
    /// floor.
    /// </summary>
    public const float PlayerHeight = 1.4f;
    public const float EyeHeight = 2.5f;

    public EnemyWorld(int difficulty = 0, Vector3? playerAt = null)
    {
        // The fixed seed makes random draws, such as the choice of patrol point, repeat from run
        // to run.
        World = new World(new WorldOptions { Seed = 7, Backend = new HeadlessBackend(1280, 720) });
        // Stored before an enemy exists, so code that reads the difficulty on start-up finds the
        // tested value.
        World.Preferences.SetInt(PrefKeys.ChosenDifficulty, difficulty);
        // The box is 1 thick and centred at -0.5, which puts the walking surface at height 0.
        Floor = World.CreateObject(ObjectNames.FloorCollider, new Vector3(0f, -0.5f, 0f));
        Floor.Tag = Tags.Floor;
        Floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        // Baked while the floor is the sole object, so stairs, walls or doors that a test adds
        // later are not part of this grid.
        World.Navigation.Bake(new NavBakeSettings());

        // The default place is outside the patrol ring of radius 25 but still on the floor, which
        // reaches 40 from the centre.
        Player = World.CreateObject(ObjectNames.Player, playerAt ?? new Vector3(0f, PlayerHeight, 30f));
        Player.Tag = Tags.Player;
        var body = Player.AddComponent<CharacterController>();
        body.Height = 2.76f;
        Caught = Player.AddComponent<PlayerCapture>();
        Camera = Player.CreateChild(ObjectNames.MainCamera, new Vector3(0f, 1f, 0f));
        // Numbering starts at 1, as the names do. With sixteen points, number 4 is a quarter turn
        // round at (0, 0, 25) and number 16 closes the circle at (25, 0, 0).
        for (int k = 1; k <= ObjectNames.PatrolPointCount; k++)
        {
            float angle = k * MathF.Tau / ObjectNames.PatrolPointCount;
            World.CreateObject(ObjectNames.PatrolPoint(k), new Vector3(25f * MathF.Cos(angle), 0f, 25f * MathF.Sin(angle)));
        }
        Crawl = World.CreateObject("playerHukaKnapp").AddComponent<CrouchController>();
        GameController = World.CreateObject(ObjectNames.GameController);
        GameController.AddComponent<FurnitureReset>();
        GameController.AddComponent<GameOverSequences>();
        GameController.AddComponent<BearTrapState>();
        MarkerTemplate = World.CreateObject(ObjectNames.NoiseMarkerTemplate);
        MarkerTemplate.SetActive(false);
    }

    public World World { get; }
    public GameObject Floor { get; }
    public GameObject Player { get; }
    public GameObject Camera { get; }
    public PlayerCapture Caught { get; }
    public CrouchController Crawl { get; }
    public GameObject GameController { get; }
    /// <summary>Inactive, so that only its copies are found by name.</summary>
    public GameObject MarkerTemplate { get; }

    /// <summary>An enemy root with its eye, reach trigger and (unless <paramref name="walks"/> is false) its agent.</summary>
    public EnemyBehaviour AddEnemy(Vector3 at, string name = ObjectNames.FirstEnemy, bool walks = true, float yaw = 0f)
    {
        var root = World.CreateObject(name, at);
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        root.Tag = "olvira";
        // A trigger reports who is within 2.5 units without blocking anyone.
        var reach = root.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 2.5f;
        var eye = root.CreateChild("OlviraEye", new Vector3(0f, EyeHeight, 0f));
        var ground = root.CreateChild("checkGround", new Vector3(0f, 0.5f, 0f));
        var rig = new EnemyRig { Root = root, Eye = eye, CheckGround = ground.Transform };
        var house = new EnemyHouseLinks
        {
            GameController = GameController,
            PlayerSightPoint = Player.Transform,
            PlayerCrawl = Crawl.GameObject,
        };
        var enemy = EnemyWiring.Attach(rig, house);
        // A switched-off agent keeps its place: the enemy stands where the test put it.
        if (!walks) enemy.NavComponent!.Enabled = false;
        // At 100 the speed can change by 2 units per second in each 0.02 s frame, so she gets up
        // to pace almost at once and timings hardly depend on the run-up.
        enemy.NavComponent!.Acceleration = 100f;
        return enemy;
    }

    public GameObject? CurrentMarker => World.Objects.Find(ObjectNames.NoiseMarker);
    public int MarkerCount => World.Objects.CountNamed(ObjectNames.NoiseMarker);
    public int OldMarkerCount => World.Objects.CountNamed(ObjectNames.OldNoiseMarker);

    /// <summary>
    /// 4410 samples at 44100 Hz give a tenth of a second of silence.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    /// <summary>
    /// Rounds to whole frames: 0.5 s gives 25. Cutting off instead could drop a frame when the
    /// float quotient falls just short.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public bool RunUntil(Func<bool> condition, float maxSeconds) => World.RunUntil(condition, maxSeconds, Frame);

    public void Dispose() => World.Dispose();
}
