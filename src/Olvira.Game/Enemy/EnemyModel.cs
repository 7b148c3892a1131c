using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Enemy;

/// <summary>Plays named states on the enemy model's animator. The last one to start is the world's instance.</summary>
public sealed class EnemyModel : Component
{
    public static EnemyModel? Instance(World world) => world.Shared<Holder>().Value;

    protected override void Start() => World.Shared<Holder>().Value = this;

    public void PlayAnimation(string animationName) => GetComponent<Animator>()?.Play(animationName);

    private sealed class Holder
    {
        public EnemyModel? Value;
    }
}
