using Olvira.Engine.Animation;
using Olvira.Game.Foundation;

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

    private void WalkPose() => Pose(ClipNames.EnemyWalk, ClipNames.EnemyStateWalk);
    private void IdlePose() => Pose(ClipNames.EnemyIdle, ClipNames.EnemyStateIdle);
    private void LookPose() => Pose(ClipNames.EnemyLook, ClipNames.EnemyStateLook);

    /// <summary>The idle clip alone; the animator keeps its state.</summary>
    private void IdleClip() => bodyAnimation?.CrossFade(ClipNames.EnemyIdle);

    private void Pose(string clip, string state)
    {
        bodyAnimation?.CrossFade(clip);
        modelAnimator?.Play(state);
    }

    private void SetWalkClipSpeed(float value)
    {
        var walk = bodyAnimation?[ClipNames.EnemyWalk];
        if (walk != null) walk.Speed = value;
    }
}
