/*
 * Looks up the cage room's objects by name, adds their behaviours and points those behaviours at
 * one another. The lamp is made first because the door, the camera and the door watch take a
 * reference to it, and the door comes before the pins and the camera for the same reason. The
 * objects have to be registered in c.Found, and the player's body and hand have to exist, before
 * Attach runs.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The cage room's behaviours: the camera's sight volume, the alarm lamp, the cage door and its pins,
/// the volume at the door, the hiding zone inside and the four noise objects.</summary>
public static class WireCage
{
    public const string CameraView = ObjectNames.CageCameraTrigger;
    public const string DoorVolume = "prisonDoorTrigger";
    public const string InsideVolume = "closePrisonDoorSimple";
    public const string NoiseGroup = "noiceObjects";

    public static void Attach(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var sounds = SoundLibrary.Shared;
        var lamp = found.Get(ObjectNames.AlarmLamp).AddComponent<AlarmLamp>();
        lamp.Beep = sounds.BeepSound;
        PlacedSound.AddTo(lamp.GameObject, SoundKinds.Alarm);

        var doorVolume = found.Get(DoorVolume);
        // The volume starts switched off. The door and the camera both receive it, and
        // CageDoorWatch is added to it while it is still off.
        doorVolume.SetActive(false);
        var cameraView = found.Get(CameraView);
        var door = found.Get(ObjectNames.CageDoor).AddComponent<CageDoor>();
        PlacedSound.AddTo(door.GameObject, SoundKinds.Mechanism);
        (door.OpenSound, door.CloseSound) = (sounds.DoorOpen, sounds.DoorClose);
        door.Bars = found.Get(ObjectNames.CageBars).GetComponent<Collider>();
        door.BarColliders = found.Get(ObjectNames.CageBarsColliders);
        (door.DoorTrigger, door.CameraView, door.Lamp) = (doorVolume, cameraView, lamp);
        door.PlayerBody = player.Body.GetComponent<CharacterController>();
        string[] pins = { ObjectNames.CagePin1, ObjectNames.CagePin2 };
        string[] sparkles = { ObjectNames.CageSparkle1, ObjectNames.CageSparkle2 };
        // Pins, Sparkles and HingePin.Index share one numbering: index 1 is CagePin2 with
        // CageSparkle2.
        for (int i = 0; i < 2; i++)
        {
            door.Pins[i] = found.Get(pins[i]);
            door.Sparkles[i] = found.Get(sparkles[i]);
            var pin = door.Pins[i].AddComponent<HingePin>();
            (pin.Door, pin.Index, pin.Sparkle) = (door, i, door.Sparkles[i]);
        }

        var camera = cameraView.AddComponent<SecurityCamera>();
        var noises = found.Get(NoiseGroup).Transform;
        // SecurityCamera's array length decides how many children are wired, so the group needs at
        // least that many.
        for (int i = 0; i < camera.NoiseObjects.Length; i++) camera.NoiseObjects[i] = Noise(found, noises.GetChild(i).GameObject, i);
        (camera.Hand, camera.DoorTrigger, camera.Lamp, camera.Door) = (player.Hand, doorVolume, lamp, door);

        var watch = doorVolume.AddComponent<CageDoorWatch>();
        (watch.NoiseObjects, watch.Lamp) = (noises.GameObject, lamp);
        found.Get(InsideVolume).AddComponent<HidingZone>();
    }

    /// <summary>A noise object: it falls as it comes alive and both enemies hear it land.</summary>
    private static GameObject Noise(HouseObjects found, GameObject holder, int index)
    {
        // The child's place in the group picks its sound: 0 and 2 break like glass, 1 and 3 thud.
        var clip = index % 2 == 0 ? SoundLibrary.Shared.GlassBreak : SoundLibrary.Shared.ObjectThud;
        EnemyWiring.Falling(holder, found.Get(ObjectNames.NoiseMarkerTemplate), FallingNoiseSettings.CageRoomObject, clip);
        return holder;
    }
}
