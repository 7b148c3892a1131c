using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;

namespace Olvira.Game.Enemy;

/// <summary>What the enemy perceives: sight and hearing, which the eye, the close-range volume and the noise
/// sources write, and what it knows of the player (hidden, in a crawl hole or the cage, near, holding the
/// teddy), which the player's hiding, crawl spaces, the cage and the hand write. The teddy glow and the
/// player's distance are measured here.</summary>
public sealed class EnemyPerception : EnemyPart
{
    public static readonly Color TeddyEyeColor = new(0.612f, 0f, 0f, 1f);
    public static readonly Color NormalEyeColor = new(0.588f, 0.588f, 0.588f, 1f);
    public const float EyeAfterglowSeconds = 7f;
    /// <summary>How far her eye sees (squared metres) as each morning begins.</summary>
    public const float DaySeeRange = 200f;

    internal EnemyPerception(EnemyBehaviour enemy) : base(enemy) { }

    /// <summary>Set and cleared by the eye and the close-range volume; cleared by crawl spaces and window jumps.</summary>
    public bool SeesPlayer;
    /// <summary>Set by every noise source; the current noise marker is then the destination.</summary>
    public bool HeardNoise;
    /// <summary>The player is hidden from the enemy's reach (hiding places, crawl spaces, wardrobe, sauna, cage).</summary>
    public bool PlayerHiding;
    /// <summary>The place the player hides in, set by the hiding and cleared on leaving it or at the end of a day.</summary>
    public HidingPlace? OccupiedHidingPlace;
    /// <summary>The player is in a crawl hole; blocks capture and sight.</summary>
    public bool PlayerInHole;
    /// <summary>The player is locked in the cage.</summary>
    public bool PlayerInCage;
    /// <summary>The cage door is shut; the enemy counts as arrived wherever it stands.</summary>
    public bool CageDoorClosed;
    /// <summary>The player holds the teddy: the enemy follows as if it saw the player.</summary>
    public bool PlayerHasTeddy;
    /// <summary>The player is close (the reach volume); cleared once the player is more than 6 m away.</summary>
    public bool PlayerNear;
    /// <summary>The player is inside the reach volume right now.</summary>
    public bool PlayerInReach;
    /// <summary>From the player's camera to the enemy's eye, refreshed each step.</summary>
    public float PlayerDistance;
    /// <summary>The eyes still glow red after the teddy was put down; seconds glowed so far.</summary>
    public bool EyesGlowing;
    public float GlowTime;

    /// <summary>The player hides under a bed, in a coffin or in the car.</summary>
    public bool PlayerInHidingPlace => OccupiedHidingPlace != null;

    /// <summary>Nothing stands between her eye and the player: a wall or a shut door keeps him from her sight
    /// and her reach alike.</summary>
    public bool ClearLineToPlayer =>
        Enemy.EnemyEye?.GameObject.GetComponent<EnemyEye>() is { } eye && eye.Target != null && eye.ClearLineTo(eye.Target);

    /// <summary>What she saw, heard and felt of the player is gone.</summary>
    internal void Forget()
    {
        SeesPlayer = false;
        HeardNoise = false;
        PlayerNear = false;
        PlayerInReach = false;
    }

    /// <summary>The player is back in bed for a new morning: he hides nowhere and holds nothing.</summary>
    public void PlayerWokeInBed()
    {
        PlayerHiding = false;
        OccupiedHidingPlace = null;
        PlayerHasTeddy = false;
        PlayerInHole = false;
    }

    internal void TeddyGlow(float dt)
    {
        if (PlayerHasTeddy)
        {
            SetEyeColor(TeddyEyeColor);
            GlowTime = 0f;
            EyesGlowing = true;
            SetTeddyMusic(true);
        }
        else if (EyesGlowing)
        {
            GlowTime += dt;
            if (GlowTime <= EyeAfterglowSeconds) return;
            EyesGlowing = false;
            GlowTime = 0f;
            SetEyeColor(NormalEyeColor);
            SetTeddyMusic(false);
        }
    }

    internal void MeasurePlayer()
    {
        if (Enemy.PlayerPos != null && Enemy.EnemyEye != null)
            PlayerDistance = Vector3.Distance(Enemy.PlayerPos.Position, Enemy.EnemyEye.Position);
    }

    /// <summary>Her eyes take their own colour again, as each morning begins.</summary>
    internal void EyesBackToNormal() => SetEyeColor(NormalEyeColor);

    private void SetEyeColor(Color color)
    {
        var material = Enemy.EnemyEyeColor?.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = color;
    }

    private void SetTeddyMusic(bool on)
    {
        var music = Enemy.TeddyMusicHolder?.GetComponent<TeddyMusicBox>();
        if (music != null) music.StartFade = on;
    }
}
