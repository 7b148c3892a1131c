/*
 * Turns the player's actions into sounds. A scene fills the clip fields, other code calls the
 * method for what happened, and that method hands its field to PlayHere, which passes it to
 * SoundPlayback with the player's own sound kind. The calls keep no state, so they need no order.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The player's sound-effect player: each operation plays its clip once where the holder
/// stands, as a free positional sound, so calls in the same frame overlap.</summary>
public sealed class PlayerSoundEffects : Component
{
    /// <summary>
    /// A field may stay null: its method then does nothing, because AtPoint checks the clip.
    /// </summary>
    public AudioClip? PCaught;
    public AudioClip? ExitDoorOpen;
    public AudioClip? PlayerHit;
    public AudioClip? Crouch;
    public AudioClip? Stand;
    public AudioClip? BedDown;
    public AudioClip? BedUp;
    public AudioClip? Mannequin;
    /// <summary>
    /// Called Clip because a C# class cannot have a field and a method both named CrossbowShoot.
    /// </summary>
    public AudioClip? CrossbowShootClip;
    public AudioClip? CrossbowLoadClip;
    public AudioClip? InCoffin;
    public AudioClip? OutCoffin;
    public AudioClip? LandSound;
    public AudioClip? LandBRSound;
    public AudioClip? FallFloor;
    public AudioClip? PlacePaintingPiece;
    public AudioClip? GunShot;
    public AudioClip? InCar;
    public AudioClip? OutCar;
    public AudioClip? ShotgunLoad;
    public AudioClip? ShotgunEmpty;
    public AudioClip? PickUpLoaded;

    public void PlayerCaught() => PlayHere(PCaught);
    public void OpenExitDoor() => PlayHere(ExitDoorOpen);
    public void PlayerGetHit() => PlayHere(PlayerHit);
    public void Crouching() => PlayHere(Crouch);
    public void StandUp() => PlayHere(Stand);
    public void UnderBed() => PlayHere(BedDown);
    public void FromBed() => PlayHere(BedUp);
    public void MannequinLook() => PlayHere(Mannequin);
    public void CrossbowShoot() => PlayHere(CrossbowShootClip);
    public void CrossbowLoad() => PlayHere(CrossbowLoadClip);
    public void CoffinIn() => PlayHere(InCoffin);
    public void CoffinOut() => PlayHere(OutCoffin);
    public void PlayerLandSound() => PlayHere(LandSound);
    public void PlayerLandBRSound() => PlayHere(LandBRSound);
    public void PlayerFallFloor() => PlayHere(FallFloor);
    public void PaintingPiecePlace() => PlayHere(PlacePaintingPiece);
    public void GunShoot() => PlayHere(GunShot);
    public void CarIn() => PlayHere(InCar);
    public void CarOut() => PlayHere(OutCar);
    public void LoadShotgun() => PlayHere(ShotgunLoad);
    public void EmptyShotgun() => PlayHere(ShotgunEmpty);
    public void LoadedPickup() => PlayHere(PickUpLoaded);

    /// <summary>
    /// The one route to playback, so range and priority are changed for all these sounds in
    /// SoundKinds.PlayerOwn. The position is read at the moment of the call.
    /// </summary>
    private void PlayHere(AudioClip? clip) => SoundPlayback.AtPoint(this, clip, SoundKinds.PlayerOwn);
}
