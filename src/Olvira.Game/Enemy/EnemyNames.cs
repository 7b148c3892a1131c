namespace Olvira.Game.Enemy;

/// <summary>Names and tags that only the enemy's components and their scene agree on.</summary>
public static class EnemyNames
{
    /// <summary>The walking player, found by name at start.</summary>
    public const string PlayerObject = "Player";
    public const string StairCollider = "StairColliderC";
    public const string FloorCollider = "Golv";
    public const string FloorTag = "golv";
    public const string GravelTag = "grus";
    public const string ResetFloorTag = "resetfloor";
    public const string TeddyTag = "teddy";
    public const string ObjectResetPoint = "ObjectResetPoint";
    /// <summary>The template of the noise marker; its copies are the markers.</summary>
    public const string NoiseMarkerTemplate = "TempNavObjects";

    public const string WalkClip = "Walk";
    public const string IdleClip = "idle";
    public const string LookClip = "Look";
    public const string ArrowHitClip = "arrowHit";
    public const string HitClip = "Hit";
    public const string WalkState = "Walk";
    public const string IdleState = "HumanoidIdle";
    public const string LookState = "Look";
    public const string HitState = "Hit";
    public const string ClockClip = "Klocka";
}
