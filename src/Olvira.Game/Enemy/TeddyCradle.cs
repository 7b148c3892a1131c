using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The cradle: the teddy laid in it sends both enemies home, fades away, and the second creature appears.</summary>
public sealed class teddyInVagga : Component, IUpdate
{
    public const float FadePerSecond = 0.3f;

    /// <summary>The second creature, switched on once the teddy has faded.</summary>
    public GameObject? tamsiel;
    /// <summary>The teddy being faded.</summary>
    public GameObject? teddyTexture;
    public MeshRenderer? rend;
    /// <summary>Carries the day cycle.</summary>
    public GameObject? gameController;
    public GameObject? olvira;
    public GameObject? olvira1;
    public bool fadeDown;
    public Transform? OlviraStartPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(EnemyNames.TeddyTag)) return;
        SendHome(olvira, other.GameObject);
        SendHome(olvira1, other.GameObject);
    }

    public void Update()
    {
        if (!fadeDown || Caught(olvira) || Caught(olvira1)) return;
        if (teddyTexture == null || teddyTexture.IsDestroyed) teddyTexture = World.Objects.Find(ObjectNames.TeddyCopy);
        if (teddyTexture == null) return;
        if (rend == null || rend.GameObject != teddyTexture) rend = OwnFadingRenderer(teddyTexture);
        if (rend?.Material is not { } material) return;
        float alpha = material.Color.A - FadePerSecond * World.Time.DeltaTime;
        material.Color = material.Color.WithAlpha(MathF.Max(alpha, 0f));
        if (alpha > 0f) return;
        tamsiel?.SetActive(true);
        fadeDown = false;
        World.Destroy(teddyTexture);
        World.Preferences.SetInt(PrefKeys.TeddyInPlace, 1);
    }

    private void SendHome(GameObject? enemyObject, GameObject teddy)
    {
        var enemy = enemyObject?.GetComponent<EnemyAIOlvira>();
        if (enemy == null || enemy.playerGetCaught) return;
        teddy.Tag = Tags.Untagged;
        teddyTexture = teddy;
        fadeDown = true;
        enemyObject!.SetActive(false);
        if (OlviraStartPos != null)
        {
            enemyObject.Transform.SetPositionAndRotation(OlviraStartPos.Position, OlviraStartPos.Rotation);
            enemyObject.GetComponent<NavMeshAgent>()?.Warp(OlviraStartPos.Position);
        }
        enemyObject.SetActive(true);
        var day = gameController?.GetComponent<startADay>();
        if (day != null) day.tamsielAppeard = true;
    }

    private static bool Caught(GameObject? enemyObject) =>
        enemyObject?.GetComponent<EnemyAIOlvira>() is { playerGetCaught: true };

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
