using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's sight test, once per frame: a clear line to the player's sight point, within a
/// range set by the player's posture and the difficulty, within the bearings the eye camera spans.</summary>
public sealed class EnemyEye : Component, IUpdate
{
    /// <summary>Layers the sight line can hit: layer 10 before start, every other layer after it.</summary>
    public int LayerMask = 1024;
    public Transform? MyTransform;
    /// <summary>The player's sight point.</summary>
    public Transform? Target;
    /// <summary>The eye's own camera; only its view frustum is used.</summary>
    public Camera? Cam;
    public GameObject? Enemy;
    /// <summary>Square of the sight distance.</summary>
    public float SeeRange;
    /// <summary>Carries the crawl controller with the crouch flag.</summary>
    public GameObject? PlayerCrouch;

    protected override void Start()
    {
        LayerMask = ~LayerMask;
        SeeRange = GameSettings.Of(World).Difficulty == Difficulty.Hard ? 250f : 200f;
        Cam = GetComponent<Camera>();
    }

    public void Update()
    {
        var enemy = Enemy?.GetComponent<EnemyBehaviour>();
        if (enemy == null || MyTransform == null || Target == null || Cam == null) return;
        var eye = MyTransform.Position;
        var sightPoint = Target.Position;
        var viewport = Cam.WorldToViewportPoint(sightPoint);
        float squaredDistance = Vector3.DistanceSquared(eye, sightPoint);
        bool crouching = PlayerCrouch?.GetComponent<CrouchController>() is { PlayerCrouching: true };
        SeeRange = SightRange(GameSettings.Of(World).Difficulty, crouching, enemy.Perception.PlayerHiding, SeeRange);

        if (!World.Physics.Linecast(eye, sightPoint, out var hit, LayerMask)) return;
        if (!Hits(hit, Target))
        {
            enemy.Perception.SeesPlayer = false;
            return;
        }
        if (!(squaredDistance < SeeRange)) return;
        // Her view is the wedge of bearings the eye camera spans: how far up or down the player is does not
        // hide him, or a player close in front, below the camera's lower edge, would go unseen.
        bool inView = viewport.X > 0f && viewport.X < 1f && viewport.Z > 0f;
        if (!inView) enemy.Perception.SeesPlayer = false;
        else if (!enemy.Perception.PlayerInCage && !enemy.Perception.PlayerInHole) enemy.Perception.SeesPlayer = true;
    }

    /// <summary>Whether the first thing on the line from the eye to <paramref name="target"/> is the target
    /// itself: a wall or a shut door between them hides him.</summary>
    public bool ClearLineTo(Transform target) =>
        MyTransform != null && World.Physics.Linecast(MyTransform.Position, target.Position, out var hit, LayerMask) && Hits(hit, target);

    private static bool Hits(in Engine.Physics.RaycastHit hit, Transform target) => hit.GameObject.Name == target.GameObject.Name;

    /// <summary>Square of the sight distance for a difficulty and posture; an unknown difficulty keeps <paramref name="current"/>.</summary>
    public static float SightRange(Difficulty difficulty, bool crouching, bool hidden, float current)
    {
        int posture = (crouching ? 1 : 0) + (hidden ? 1 : 0);
        return difficulty switch
        {
            Difficulty.Hard or Difficulty.Extreme => posture switch { 2 => 400f, 1 => 600f, _ => 800f },
            Difficulty.Easy => posture switch { 2 => 100f, 1 => 150f, _ => 200f },
            Difficulty.Normal => posture switch { 2 => 300f, 1 => 500f, _ => 700f },
            _ => current,
        };
    }
}
