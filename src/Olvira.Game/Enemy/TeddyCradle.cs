using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The cradle: the teddy laid in it sends both enemies home, fades away, and the second creature appears.</summary>
public sealed class TeddyCradle : Component, IUpdate
{
    public const float FadePerSecond = 0.3f;

    /// <summary>The second creature, switched on once the teddy has faded.</summary>
    public GameObject? Creature;
    /// <summary>The teddy being faded.</summary>
    public GameObject? TeddyTexture;
    public MeshRenderer? Renderer;
    /// <summary>Carries the day cycle.</summary>
    public GameObject? GameController;
    public GameObject? Enemy;
    public GameObject? Enemy1;
    public bool FadeDown;
    public Transform? EnemyStartPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Teddy)) return;
        SendHome(Enemy, other.GameObject);
        SendHome(Enemy1, other.GameObject);
    }

    public void Update()
    {
        if (!FadeDown || Caught(Enemy) || Caught(Enemy1)) return;
        if (TeddyTexture == null || TeddyTexture.IsDestroyed) TeddyTexture = World.Objects.Find(ObjectNames.TeddyCopy);
        if (TeddyTexture == null) return;
        if (Renderer == null || Renderer.GameObject != TeddyTexture) Renderer = OwnFadingRenderer(TeddyTexture);
        if (Renderer?.Material is not { } material) return;
        float alpha = material.Color.A - FadePerSecond * World.Time.DeltaTime;
        material.Color = material.Color.WithAlpha(MathF.Max(alpha, 0f));
        if (alpha > 0f) return;
        Creature?.SetActive(true);
        FadeDown = false;
        World.Destroy(TeddyTexture);
        World.Preferences.SetInt(PrefKeys.TeddyInPlace, 1);
    }

    private void SendHome(GameObject? enemyObject, GameObject teddy)
    {
        var enemy = enemyObject?.GetComponent<EnemyBehaviour>();
        if (enemy == null || enemy.PlayerGetCaught) return;
        teddy.Tag = Tags.Untagged;
        TeddyTexture = teddy;
        FadeDown = true;
        enemyObject!.SetActive(false);
        if (EnemyStartPos != null)
        {
            enemyObject.Transform.SetPositionAndRotation(EnemyStartPos.Position, EnemyStartPos.Rotation);
            enemyObject.GetComponent<NavMeshAgent>()?.Warp(EnemyStartPos.Position);
        }
        enemyObject.SetActive(true);
        var day = GameController?.GetComponent<DayCycle>();
        if (day != null) day.CreatureAppeared = true;
    }

    private static bool Caught(GameObject? enemyObject) =>
        enemyObject?.GetComponent<EnemyBehaviour>() is { PlayerGetCaught: true };

    // The teddy gets a transparent material of its own, so the template and other copies keep theirs.
    private static MeshRenderer? OwnFadingRenderer(GameObject teddy)
    {
        var renderer = teddy.GetComponentInChildren<MeshRenderer>();
        if (renderer?.Material == null) return renderer;
        var own = renderer.Material.Copy();
        own.Transparent = true;
        renderer.Material = own;
        return renderer;
    }
}
