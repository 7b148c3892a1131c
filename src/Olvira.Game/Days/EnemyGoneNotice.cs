using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>On the game controller: as an enemy is knocked down, the message that she is gone shows, the one
/// for the difficulty played, which says how long she stays away.</summary>
public sealed class EnemyGoneNotice : Component
{
    /// <summary>One per difficulty (0 to 3).</summary>
    public EnemyGoneMessage?[] Messages = new EnemyGoneMessage?[4];

    protected override void Start() => World.Shared<EnemyDown>().Listen(this, _ => Show());

    private void Show()
    {
        int difficulty = (int)GameSettings.Of(World).Difficulty;
        if (difficulty >= 0 && difficulty < Messages.Length) Messages[difficulty]?.Show();
    }
}
