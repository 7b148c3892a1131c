/*
 * The trigger entry and the per-frame fade work together through FadeDown and TeddyTexture.
 * SendHome sets both for an enemy it can move, and Update then lowers the teddy's alpha until it
 * reaches zero. Only then does the creature appear and the settings record the teddy as laid in
 * the cradle.
 */
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The cradle: the teddy laid in it sends every enemy home, fades away, and the second creature appears.</summary>
public sealed class TeddyCradle : Component, IUpdate
{
    /// <summary>
    /// Alpha lost per second, so a fully opaque teddy takes about 3.3 seconds to vanish.
    /// </summary>
    public const float FadePerSecond = 0.3f;

    /// <summary>The second creature, switched on once the teddy has faded.</summary>
    public GameObject? Creature;
    /// <summary>The teddy being faded.</summary>
    public GameObject? TeddyTexture;
    public MeshRenderer? Renderer;
    public bool FadeDown;
    public Transform? EnemyStartPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Teddy)) return;
        var enemies = EnemyRoster.All(World);
        // The tag is tested once before this loop, so clearing it for the first enemy does not
        // stop the second being sent home.
        for (int i = 0; i < enemies.Count; i++) SendHome(enemies[i], other.GameObject);
    }

    public void Update()
    {
        // One capture under way pauses the fade for all; it resumes from the alpha already
        // reached.
        if (!FadeDown || AnyCapturing()) return;
        if (TeddyTexture == null || TeddyTexture.IsDestroyed) TeddyTexture = World.Objects.Find(ObjectNames.TeddyCopy);
        if (TeddyTexture == null) return;
        if (Renderer == null || Renderer.GameObject != TeddyTexture) Renderer = OwnFadingRenderer(TeddyTexture);
        if (Renderer?.Material is not { } material) return;
        float alpha = material.Color.A - FadePerSecond * World.Time.DeltaTime;
        material.Color = material.Color.WithAlpha(MathF.Max(alpha, 0f));
        // Tests the unclamped value: 0.02 less 0.03 gives -0.01, which is drawn as 0 and ends the
        // fade in the same frame.
        if (alpha > 0f) return;
        Creature?.SetActive(true);
        FadeDown = false;
        World.Destroy(TeddyTexture);
        GameSettings.Of(World).TeddyInCradle = true;
    }

    private void SendHome(EnemyBehaviour enemy, GameObject teddy)
    {
        // If every enemy is capturing, the teddy keeps its tag and no fade starts, so it must
        // enter again.
        if (enemy.Capture.UnderWay) return;
        var enemyObject = enemy.GameObject;
        teddy.Tag = Tags.Untagged;
        TeddyTexture = teddy;
        FadeDown = true;
        enemyObject.SetActive(false);
        if (EnemyStartPos != null)
        {
            enemyObject.Transform.SetPositionAndRotation(EnemyStartPos.Position, EnemyStartPos.Rotation);
            enemyObject.GetComponent<NavMeshAgent>()?.Warp(EnemyStartPos.Position);
        }
        enemyObject.SetActive(true);
        World.Shared<CreatureWoken>().Raise(World, this);
    }

    private bool AnyCapturing()
    {
        var enemies = EnemyRoster.All(World);
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Capture.UnderWay) return true;
        return false;
    }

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
