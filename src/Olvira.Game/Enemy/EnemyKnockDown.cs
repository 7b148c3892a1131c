using System.Collections;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Putting the enemy out of action: a dart or a shot (set by the weapons) or the sauna's heat.
/// The limp body replaces the enemy and she raises <see cref="EnemyDown"/>; the enemies' restart clears it
/// again. The hit reaction runs here.</summary>
public sealed class EnemyKnockDown : EnemyPart
{
    public const float ArrowHitClipSpeed = 0.8f;
    public const float ArrowHitSeconds = 3f;

    internal EnemyKnockDown(EnemyBehaviour enemy) : base(enemy) { }

    public bool HitByArrow;
    public bool HitByGun;
    /// <summary>The sauna trap killed the enemy.</summary>
    public bool KilledBySauna;
    /// <summary>The hit reaction has been started.</summary>
    public bool Reacted;

    public bool OutOfAction => HitByArrow || HitByGun || KilledBySauna;

    // On the game-over set a hit leaves no body and the message that she is gone does not show.
    private bool onEndSet;

    internal void EnterEndScene() => onEndSet = true;

    /// <summary>Back in action, as at the start of the house and after the enemies' restart.</summary>
    public void Revive() => HitByArrow = HitByGun = KilledBySauna = Reacted = false;

    internal void React()
    {
        if (Reacted) return;
        if (HitByArrow)
        {
            Reacted = true;
            Enemy.SetAgentSpeed(0f);
            Enemy.Tag = Tags.Untagged;
            Enemy.Poses.ArrowHit(ArrowHitClipSpeed);
            Enemy.StartCoroutine(AfterArrow());
        }
        else if (HitByGun)
        {
            Reacted = true;
            Enemy.SetAgentSpeed(0f);
            AfterGun();
        }
    }

    /// <summary>After an arrow hit or the sauna's heat: the limp body replaces the enemy 3 s later.</summary>
    public IEnumerator AfterArrow()
    {
        yield return new WaitForSeconds(ArrowHitSeconds);
        LeaveBody(Enemy.EnemyRagdoll);
    }

    /// <summary>After a gun hit: the limp body replaces the enemy at once.</summary>
    public void AfterGun() => LeaveBody(Enemy.EnemyForceRagdoll);

    private void LeaveBody(GameObject? body)
    {
        if (onEndSet) return;
        if (body != null) Enemy.World.Instantiate(body, Enemy.Transform.Position, Enemy.Transform.Rotation);
        Enemy.EnemyDisappear?.SetActive(false);
        Enemy.World.Shared<EnemyDown>().Raise(Enemy.World, Enemy);
    }
}
