namespace Olvira.Game.Foundation;

/// <summary>Tags compared by components of different subsystems.</summary>
public static class Tags
{
    /// <summary>The player's body; every trigger volume compares the entering object with it.</summary>
    public const string Player = "Player";
    /// <summary>Objects the enemy clears away when it picks a new patrol point.</summary>
    public const string NoiseObject = "noiseobject";
    /// <summary>The camera of the enemy's view used by day-start sequences.</summary>
    public const string EnemyCamera = "lviraCamera";
    /// <summary>Set on a used object so that a use does not repeat.</summary>
    public const string Untagged = Olvira.Engine.GameObject.Untagged;
}
