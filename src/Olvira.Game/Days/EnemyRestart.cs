using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Navigation;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>
/// On the game controller: brings both enemies back a while after one was knocked down (at once on hard and
/// extreme), or at once when the player dies by falling meanwhile, at a random pair of restart points.
/// </summary>
public sealed class olviraToRestart : Component, IUpdate
{
    public const float BastuTimer = 15f;
    public const float BastuDoorTimer = 20f;
    public const string WalkClip = "Walk";

    public GameObject? Olvira, Olvira1, OlviraBody;
    public Transform? OlviraStartPos1, OlviraStartPos2, OlviraStartPos3, OlviraStartPos4;
    /// <summary>Seconds left until the restart.</summary>
    public float timerCount = 30f;
    /// <summary>Set by the limp body a knocked-down enemy leaves; the countdown runs while it is set.</summary>
    public bool startTimer;
    /// <summary>The drawn pair of restart points, 1 to 4.</summary>
    public float RandomNR;
    /// <summary>Set when the player dies by falling while an enemy lies knocked down.</summary>
    public bool playerFallDead;

    /// <summary>Seconds an enemy stays down on a difficulty; null keeps the scene's value.</summary>
    public static float? DelayFor(int difficulty) => (Difficulty)difficulty switch
    {
        Difficulty.Normal => 30f,
        Difficulty.Easy => 90f,
        Difficulty.Hard or Difficulty.Extreme => 0f,
        _ => null,
    };

    protected override void Start() => ResetTimer();

    public void Update()
    {
        if (!startTimer) return;
        timerCount -= World.Time.DeltaTime;
        if (timerCount >= 0f && !playerFallDead) return;
        startTimer = false;
        Olvira?.SetActive(false);
        Olvira1?.SetActive(false);
        RandomNR = World.Random.Range(1, 5);
        var (first, second) = RandomNR switch
        {
            1f => (OlviraStartPos1, OlviraStartPos4),
            2f => (OlviraStartPos2, OlviraStartPos3),
            3f => (OlviraStartPos3, OlviraStartPos2),
            _ => (OlviraStartPos4, OlviraStartPos1),
        };
        if (first != null) EnemyPlacement.MoveTo(Olvira, first.Position);
        if (second != null) EnemyPlacement.MoveTo(Olvira1, second.Position);
        Olvira?.SetActive(true);
        OlviraBody?.SetActive(true);
        Olvira1?.SetActive(true);
        playerFallDead = false;
        ResetTimer();
        noArrow();
    }

    /// <summary>Clears the enemies' knock-down state; an enemy drawn by the teddy keeps its chase speed.</summary>
    public void noArrow()
    {
        Revive(Olvira);
        Revive(Olvira1);
    }

    private void ResetTimer()
    {
        if (DelayFor(World.Preferences.GetInt(PrefKeys.DiffData)) is { } delay) timerCount = delay;
    }

    private static void Revive(GameObject? enemy)
    {
        var ai = enemy?.GetComponent<EnemyAIOlvira>();
        if (ai == null) return;
        ai.hitByArrow = ai.hitByGun = ai.bastuKilled = ai.ragdollSpawn = ai.olviraInBastu = false;
        ai.bastuTimer = BastuTimer;
        ai.bastuDoorTimer = BastuDoorTimer;
        ai.bastuTimeOff = false;
        if (!ai.playerHaveTeddy) return;
        var agent = enemy!.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = ai.olvirasVarSpeed;
        var walk = ai.animationHolder?.GetComponent<Animation>()?.State(WalkClip);
        if (walk != null) walk.Speed = ai.olvirasAnimSpeed;
    }
}
