using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>A weapon's shot, on the aim object that the hand shows while the weapon in hand is loaded. Its fire
/// button sets <see cref="Shooting"/>; the shot consumes it in its next update.</summary>
public abstract class WeaponShot : Component, IUpdate
{
    /// <summary>The fire button was pressed and the shot has not gone yet.</summary>
    public bool Shooting;

    /// <summary>Carries the hand with the loading state.</summary>
    public InteractionHand? Hand;
    public GameObject? FireButton;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder;

    protected readonly ShotRay Ray = new();

    public abstract void Update();

    protected Audio.PlayerSoundEffects? Sounds => SoundHolder?.GetComponent<Audio.PlayerSoundEffects>();
}
