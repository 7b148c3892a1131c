using Olvira.Engine.Animation;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Poses play on both models: the clip animation of the animation holder and the character's animator.</summary>
internal sealed class EnemyPoses
{
    private readonly EnemyBehaviour enemy;
    private Animation? bodyAnimation;
    private Animator? modelAnimator;

    public EnemyPoses(EnemyBehaviour enemy) => this.enemy = enemy;

    public void Cache()
    {
        bodyAnimation = enemy.AnimationHolder?.GetComponent<Animation>();
        modelAnimator = enemy.PlayerModel?.GetComponent<Animator>();
    }

    public void Walk() => Pose(ClipNames.EnemyWalk, ClipNames.EnemyStateWalk);
    public void Idle() => Pose(ClipNames.EnemyIdle, ClipNames.EnemyStateIdle);
    public void Look() => Pose(ClipNames.EnemyLook, ClipNames.EnemyStateLook);

    /// <summary>The idle clip alone; the animator keeps its state.</summary>
    public void IdleClip() => bodyAnimation?.CrossFade(ClipNames.EnemyIdle);

    public void ArrowHit(float speed)
    {
        var arrowHit = bodyAnimation?[ClipNames.EnemyArrowHit];
        if (arrowHit != null) arrowHit.Speed = speed;
        bodyAnimation?.CrossFade(ClipNames.EnemyArrowHit);
    }

    /// <summary>The strike of a capture. The capturing enemy's own model strikes; the shared instance only
    /// stands in when it has none.</summary>
    public void Hit()
    {
        bodyAnimation?.CrossFade(ClipNames.EnemyHit);
        var model = enemy.PlayerModel?.GetComponent<EnemyModel>() ?? EnemyModel.Instance(enemy.World);
        model?.PlayAnimation(ClipNames.EnemyStateHit);
    }

    public void SetWalkClipSpeed(float value)
    {
        var walk = bodyAnimation?[ClipNames.EnemyWalk];
        if (walk != null) walk.Speed = value;
    }

    private void Pose(string clip, string state)
    {
        bodyAnimation?.CrossFade(clip);
        modelAnimator?.Play(state);
    }
}
