using Olvira.Engine.Animation;

namespace Olvira.Game.Enemy;

// Poses play on both models: the clip animation of the animation holder and the character's animator.
public sealed partial class EnemyBehaviour
{
    private Animation? bodyAnimation;
    private Animator? modelAnimator;

    private void CachePoseTargets()
    {
        bodyAnimation = AnimationHolder?.GetComponent<Animation>();
        modelAnimator = PlayerModel?.GetComponent<Animator>();
    }

    private void WalkPose() => Pose(EnemyNames.WalkClip, EnemyNames.WalkState);
    private void IdlePose() => Pose(EnemyNames.IdleClip, EnemyNames.IdleState);
    private void LookPose() => Pose(EnemyNames.LookClip, EnemyNames.LookState);

    /// <summary>The idle clip alone; the animator keeps its state.</summary>
    private void IdleClip() => bodyAnimation?.CrossFade(EnemyNames.IdleClip);

    private void Pose(string clip, string state)
    {
        bodyAnimation?.CrossFade(clip);
        modelAnimator?.Play(state);
    }

    private void SetWalkClipSpeed(float value)
    {
        var walk = bodyAnimation?[EnemyNames.WalkClip];
        if (walk != null) walk.Speed = value;
    }
}
