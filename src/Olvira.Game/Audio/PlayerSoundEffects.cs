using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The player's sound-effect player: each operation plays its clip once where the holder
/// stands, as a free positional sound, so calls in the same frame overlap.</summary>
public sealed class soundEffects : Component
{
    public AudioClip? PCaught;
    public AudioClip? exitDoorOpen;
    public AudioClip? playerHit;
    public AudioClip? hukaSig;
    public AudioClip? stand;
    public AudioClip? bedNer;
    public AudioClip? bedUpp;
    public AudioClip? manakin;
    public AudioClip? crossbowShoot;
    public AudioClip? crossbowLoad;
    public AudioClip? inCoffin;
    public AudioClip? OutCoffin;
    public AudioClip? landSound;
    public AudioClip? landBRSound;
    public AudioClip? fallFloor;
    public AudioClip? placeTavelbit;
    public AudioClip? gunShot;
    public AudioClip? inCar;
    public AudioClip? outCar;
    public AudioClip? shotgunLoad;
    public AudioClip? shotgunEmpty;
    public AudioClip? pickUpLoaded;

    public void playerCaught() => PlayHere(PCaught);
    public void openExitDoor() => PlayHere(exitDoorOpen);
    public void playerGetHit() => PlayHere(playerHit);
    public void hukarSig() => PlayHere(hukaSig);
    public void standUp() => PlayHere(stand);
    public void underBed() => PlayHere(bedNer);
    public void fromBed() => PlayHere(bedUpp);
    public void manakinLook() => PlayHere(manakin);
    public void CrossbowShoot() => PlayHere(crossbowShoot);
    public void CrossbowLoad() => PlayHere(crossbowLoad);
    public void CoffinIn() => PlayHere(inCoffin);
    public void CoffinUt() => PlayHere(OutCoffin);
    public void playerLandSound() => PlayHere(landSound);
    public void playerLandBRSound() => PlayHere(landBRSound);
    public void playerFallFloor() => PlayHere(fallFloor);
    public void tavelbitPlace() => PlayHere(placeTavelbit);
    public void GunShoot() => PlayHere(gunShot);
    public void CarIn() => PlayHere(inCar);
    public void CarOut() => PlayHere(outCar);
    public void loadShotgun() => PlayHere(shotgunLoad);
    public void emptyShotgun() => PlayHere(shotgunEmpty);
    public void loadedPickup() => PlayHere(pickUpLoaded);

    private void PlayHere(AudioClip? clip) => SoundPlayback.AtPoint(this, clip);
}
