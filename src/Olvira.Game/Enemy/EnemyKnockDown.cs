using System.Collections;
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Putting the enemy out of action: a dart or a shot (set by the weapons) or the sauna's heat.
/// The limp body replaces the enemy and the message that it is gone shows; the enemies' restart clears it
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

    /// <summary>Back in action, as at the start of the house and after the enemies' restart.</summary>
    public void Revive() => HitByArrow = HitByGun = KilledBySauna = false;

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
        if (Enemy.GameController?.GetComponent<GameOverSequences>() is { Running: not GameOverScene.None }) return;
        if (body != null) Enemy.World.Instantiate(body, Enemy.Transform.Position, Enemy.Transform.Rotation);
        Enemy.EnemyDisappear?.SetActive(false);
        int difficulty = (int)GameSettings.Of(Enemy.World).Difficulty;
        var message = difficulty >= 0 && difficulty < Enemy.GoneMessages.Length ? Enemy.GoneMessages[difficulty] : null;
        message?.GetComponent<EnemyGoneMessage>()?.Show();
    }
}
