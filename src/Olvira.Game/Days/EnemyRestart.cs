using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Navigation;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>
/// On the game controller: brings both enemies back a while after one was knocked down (at once on hard and
/// extreme), or at once when the player dies by falling meanwhile, at a random pair of restart points, never
/// one beside the player or in his sight.
/// </summary>
public sealed class EnemyRestart : Component, IUpdate
{
    /// <summary>The restart points: in the cellar, in the attic, in the yard and on the ground floor.</summary>
    public const int RestartPointCount = 4;

    /// <summary>Where each enemy comes back, by the drawn pair: never both on one floor, and each pair also
    /// the other way round, so that neither enemy always comes back to the same place.</summary>
    private static readonly (int First, int Second)[] RestartPairs = { (0, 3), (1, 2), (2, 1), (3, 0) };

    public GameObject? FirstEnemy, SecondEnemy;
    /// <summary>The first enemy's body, switched on again with her.</summary>
    public GameObject? EnemyBody;
    /// <summary>Index 0 is the first restart point.</summary>
    public Transform?[] RestartPoints = new Transform?[RestartPointCount];
    /// <summary>Seconds left until the restart.</summary>
    public float TimerCount = 30f;
    /// <summary>Set by the limp body a knocked-down enemy leaves; the countdown runs while it is set.</summary>
    public bool StartTimer;
    /// <summary>The drawn pair of restart points, 1 to 4; 0 before the first restart.</summary>
    public int DrawnPair { get; private set; }
    /// <summary>Set when the player dies by falling while an enemy lies knocked down.</summary>
    public bool PlayerFallDead;
    /// <summary>The player: a pair of restart points with him close by or in sight of either is passed over.</summary>
    public Transform? Player;

    /// <summary>Closer than this to the player a restart point is not used.</summary>
    public const float PlayerClearance = 10f;
    /// <summary>Her eye above the point she stands on, for the line to the player.</summary>
    public const float EyeHeight = 3f;

    /// <summary>Seconds an enemy stays down on a difficulty; null keeps the scene's value.</summary>
    public static float? DelayFor(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Normal => 30f,
        Difficulty.Easy => 90f,
        Difficulty.Hard or Difficulty.Extreme => 0f,
        _ => null,
    };

    protected override void Start()
    {
        ResetTimer();
        World.Shared<EnemyDown>().Listen(this, _ => StartTimer = true);
    }

    public void Update()
    {
        if (!StartTimer) return;
        TimerCount -= World.Time.DeltaTime;
        if (TimerCount >= 0f && !PlayerFallDead) return;
        StartTimer = false;
        FirstEnemy?.SetActive(false);
        SecondEnemy?.SetActive(false);
        DrawnPair = World.Random.Range(1, RestartPairs.Length + 1);
        var (first, second) = FairPair(DrawnPair);
        if (first != null) EnemyPlacement.MoveTo(FirstEnemy, first.Position);
        if (second != null) EnemyPlacement.MoveTo(SecondEnemy, second.Position);
        FirstEnemy?.SetActive(true);
        EnemyBody?.SetActive(true);
        SecondEnemy?.SetActive(true);
        PlayerFallDead = false;
        ResetTimer();
        // Back from the restart points, they start afresh: what they knew of the player before is gone.
        FirstEnemy?.GetComponent<EnemyBehaviour>()?.Forget();
        SecondEnemy?.GetComponent<EnemyBehaviour>()?.Forget();
        NoArrow();
    }

    /// <summary>The drawn pair of points, or the next one in the table when the drawn one would bring her
    /// back beside the player or in his sight; the drawn one when every pair would.</summary>
    private (Transform? First, Transform? Second) FairPair(int drawn)
    {
        for (int k = 0; k < RestartPairs.Length; k++)
        {
            var pair = Pair((drawn - 1 + k) % RestartPairs.Length + 1);
            if (Fair(pair.First) && Fair(pair.Second)) return pair;
        }
        return Pair(drawn);
    }

    private (Transform? First, Transform? Second) Pair(int number)
    {
        var (first, second) = RestartPairs[number - 1];
        return (RestartPoints[first], RestartPoints[second]);
    }

    private bool Fair(Transform? point)
    {
        if (point == null || Player == null) return true;
        var eye = point.Position + new Vector3(0f, EyeHeight, 0f);
        if (Vector3.Distance(point.Position, Player.Position) < PlayerClearance) return false;
        return !(World.Physics.Linecast(eye, Player.Position, out var hit) && hit.GameObject == Player.GameObject);
    }

    /// <summary>Clears the enemies' knock-down state; an enemy drawn by the teddy keeps its chase speed.</summary>
    public void NoArrow()
    {
        Revive(FirstEnemy);
        Revive(SecondEnemy);
    }

    private void ResetTimer()
    {
        if (DelayFor(GameSettings.Of(World).Difficulty) is { } delay) TimerCount = delay;
    }

    private static void Revive(GameObject? enemy)
    {
        var ai = enemy?.GetComponent<EnemyBehaviour>();
        if (ai == null) return;
        ai.Revive();
        if (!ai.Perception.PlayerHasTeddy) return;
        var agent = enemy!.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = ai.Pursuit.ChaseSpeed;
        var walk = ai.AnimationHolder?.GetComponent<Animation>()?.State(ClipNames.EnemyWalk);
        if (walk != null) walk.Speed = ai.Pursuit.ChaseClipSpeed;
    }
}
