using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's sight test, once per frame: a clear line to the player's sight point, within a
/// range set by the player's posture and the difficulty, inside the eye camera's view.</summary>
public sealed class EnemyEye : Component, IUpdate
{
    /// <summary>Layers the sight line can hit: layer 10 before start, every other layer after it.</summary>
    public int layerMask = 1024;
    public Transform? myTransform;
    /// <summary>The player's sight point.</summary>
    public Transform? target;
    /// <summary>The eye's own camera; only its view frustum is used.</summary>
    public Camera? cam;
    public GameObject? olvira;
    /// <summary>Square of the sight distance.</summary>
    public float seeRange;
    /// <summary>Carries the crawl controller with the crouch flag.</summary>
    public GameObject? playerCrouch;

    protected override void Start()
    {
        layerMask = ~layerMask;
        seeRange = World.Preferences.GetInt(PrefKeys.DiffData) == (int)Difficulty.Hard ? 250f : 200f;
        cam = GetComponent<Camera>();
    }

    public void Update()
    {
        var enemy = olvira?.GetComponent<EnemyAIOlvira>();
        if (enemy == null || myTransform == null || target == null || cam == null) return;
        var eye = myTransform.Position;
        var sightPoint = target.Position;
        var viewport = cam.WorldToViewportPoint(sightPoint);
        float squaredDistance = Vector3.DistanceSquared(eye, sightPoint);
        bool crouching = playerCrouch?.GetComponent<playerCrawl>() is { PlayerHukarSig: true };
        seeRange = SightRange(World.Preferences.GetInt(PrefKeys.DiffData), crouching, enemy.playerHiding, seeRange);

        if (!World.Physics.Linecast(eye, sightPoint, out var hit, layerMask)) return;
        if (hit.GameObject.Name != target.GameObject.Name)
        {
            enemy.seePlayer = false;
            return;
        }
        if (!(squaredDistance < seeRange)) return;
        bool inView = viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f && viewport.Z > 0f;
        if (!inView) enemy.seePlayer = false;
        else if (!enemy.playerInPrison && !enemy.playerInHole) enemy.seePlayer = true;
    }

    /// <summary>Square of the sight distance for a difficulty and posture; an unknown difficulty keeps <paramref name="current"/>.</summary>
    public static float SightRange(int difficulty, bool crouching, bool hidden, float current)
    {
        int posture = (crouching ? 1 : 0) + (hidden ? 1 : 0);
        return (Difficulty)difficulty switch
        {
            Difficulty.Hard or Difficulty.Extreme => posture switch { 2 => 400f, 1 => 600f, _ => 800f },
            Difficulty.Easy => posture switch { 2 => 100f, 1 => 150f, _ => 200f },
            Difficulty.Normal => posture switch { 2 => 300f, 1 => 500f, _ => 700f },
            _ => current,
        };
    }
}
