using Olvira.Game.Foundation;
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A hinge pin of the cage door. Knocked (its clip plays), it tells the door, drops a second later and
/// is gone five seconds after that.</summary>
public sealed class HingePin : Component, IUpdate
{

    public bool Gone;
    public GameObject? Sparkle;
    public CageDoor? Door;
    /// <summary>Which of the door's two pins this is.</summary>
    public int Index;

    private Engine.Animation.Animation? clips;

    public void Update()
    {
        clips ??= GetComponent<Engine.Animation.Animation>();
        if (Gone || clips?.IsPlaying(ClipNames.CagePin) != true) return;
        Gone = true;
        Door?.PinKnockedOut(Index);
        StartCoroutine(Drop());
    }

    private IEnumerator Drop()
    {
        yield return new WaitForSeconds(1f);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        Sparkle?.SetActive(false);
        yield return new WaitForSeconds(5f);
        World.Destroy(GameObject);
    }
}
