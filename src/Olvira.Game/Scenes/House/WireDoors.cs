/*
 * Gives the house's animated doors, drawers and hatches their Door behaviour, then builds the open
 * button and wires the DoorOpener it belongs to. Attach first sorts the world's objects by the
 * clips they carry, so clips, names and tags have to be in place before it is called. It then
 * fills the opener from c.Found, the player rig and the shared sounds, and ends with the window
 * passage, the crawl spaces and the sliding gate. The first enemy has to be wired earlier, since
 * the duct reads its eye.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The door family and the open button: a door behaviour on every door, drawer and hatch by the clips it
/// carries, the door-use ray on the camera, the open button beside the pick-up button, and the window passage.</summary>
internal static class WireDoors
{
    public const string OpenButtonName = "openDoorButton";
    /// <summary>
    /// Offset from the right screen anchor; the negative X moves the button inwards from that edge.
    /// </summary>
    private static readonly Vector2 OpenButtonSpot = new(-380f, 40f);

    public static void Attach(HouseContext c, PlayerRig player)
    {
        var world = c.Kit.World;
        // ToArray takes a snapshot, so what AddDoor adds to the world cannot disturb the
        // enumeration. Objects for which SettingsFor returns null are passed over.
        foreach (var obj in world.Objects.All.ToArray())
            if (SettingsFor(obj) is { } settings) AddDoor(obj, settings);

        var found = c.Found;
        var sounds = SoundLibrary.Shared;
        var openerObject = found.Get(ObjectNames.DoorOpener);
        openerObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var opener = openerObject.AddComponent<DoorOpener>();
        var button = ControlButtons.Round(world, player.Controls.Canvas.Transform, OpenButtonName, ControlIcon.Open, ControlActions.Of(world).Open,
            Engine.UI.ScreenAnchor.Right, OpenButtonSpot, 110f).GameObject;
        button.AddComponent<OpenButton>().DoorScriptHolder = openerObject;
        // The button starts hidden but is registered in Found, so it can still be fetched by name.
        // It and the opener hold each other's objects.
        button.SetActive(false);
        found.Add(button);
        // The probe is reached as a child of the opener object, so it has to stay parented there;
        // the winch in WireFixtures takes the same probe.
        opener.DoorRay = openerObject.Transform.Find(ObjectNames.DoorProbe);
        opener.OpenDoorButton = button;
        opener.ObjectsHolder = player.Hand.GameObject;
        opener.NeedCarKeyText = player.Hand.Texts[HintNames.NeedCarKey];
        opener.HeadBobHolder = player.HeadBob;
        opener.BloodScreenHolder = found.Get(ObjectNames.GameController);
        opener.MicrowaveSparks = found.Get(ObjectNames.MicrowaveSparks);
        opener.GarageDoorAnimHolder = found.Get(ObjectNames.GarageDoor);
        // Only the frame object is stored here. WindowPassage adds WindowClimb to that same object
        // further down, so both places have to keep using one name.
        opener.WindowController = found.Get(ObjectNames.PassageWindowFrame);
        opener.CrouchButtonObject = player.Controls.CrouchButton.GameObject;
        opener.Guillotine = found.Get(ObjectNames.Guillotine);
        opener.SecretDoor = found.Get(ObjectNames.SecretDoor);
        opener.SecretDoorTrigger = found.Get(ObjectNames.SecretDoorTrigger);
        (opener.MicrowaveDoor, opener.FanHurtSound, opener.GuillotineSound, opener.DoorLockedSound) = (sounds.MicrowaveDoor, sounds.Pain, sounds.GuillotineSound, sounds.DoorLockedSound);
        (opener.SecretDoorButtonSound, opener.GarageDoor, opener.BootLockedSound, opener.BrokenCarDoorSound) = (sounds.ButtonSound, sounds.GarageDoor, sounds.DoorLockedSound, sounds.WoodThud);
        opener.SaunaLever = found.Get("bastuSpak");
        opener.SaunaSteam = found.Get(ObjectNames.SaunaSteam);
        opener.SaunaBar = found.Get(ObjectNames.SaunaBar);
        opener.SaunaDoor = found.Get(ObjectNames.SaunaDoor);
        // Read through opener.SaunaDoor, so this has to stay below the line that sets it.
        opener.SaunaDoorCarving = opener.SaunaDoor.GetComponent<Engine.Navigation.NavMeshObstacle>();
        opener.SaunaNoise = found.Get("noiceObjectBastu");
        (opener.SwitchSound, opener.BarDownSound) = (sounds.PullLever, sounds.WoodThud);
        WindowPassage(c, player, openerObject);
        CrawlSpaces(c, player);
        SlidingGate(c);
    }

    /// <summary>The backyard gate slides open while its plate is pressed, heard from where it is.</summary>
    private static void SlidingGate(HouseContext c)
    {
        var gateObject = c.Found.Get(ObjectNames.SlidingDoor);
        // The sound loops because the slide lasts as long as the plate is pressed, not for the
        // length of a clip.
        PlacedSound.AddTo(gateObject, SoundKinds.Mechanism).Loop = true;
        var gate = gateObject.AddComponent<SlidingGate>();
        gate.Plate = c.Found.Get(ObjectNames.PressurePlateVolume).AddComponent<PressurePlate>();
        gate.SlideSound = SoundLibrary.Shared.SlidingGate;
    }

    /// <summary>The crawl hole under the stairs hides the player from every enemy; the duct only from the first.</summary>
    private static void CrawlSpaces(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        // The hole leaves FirstEnemyOnly and the enemy references at their defaults; the duct
        // below sets them.
        var hole = found.Get(ObjectNames.CrawlHoleTrigger).AddComponent<CrawlSpace>();
        hole.CrouchButton = player.Controls.CrouchButtonParent;
        var duct = found.Get(ObjectNames.CrawlDuct).AddComponent<CrawlSpace>();
        duct.FirstEnemyOnly = true;
        duct.Enemy = found.Get(ObjectNames.FirstEnemy);
        // EnemyBehaviour has to be on the first enemy with its EnemyEye already set, otherwise
        // this line throws while the house is being wired.
        duct.EnemyEye = found.Get(ObjectNames.FirstEnemy).GetComponent<Enemy.EnemyBehaviour>()!.EnemyEye!.GameObject;
        duct.CrouchButton = player.Controls.CrouchButtonParent;
    }

    /// <summary>The kind of a door by the clip it opens with; the front door is the exit's, not the family's.</summary>
    private static DoorSettings? SettingsFor(GameObject obj)
    {
        // Objects without an Animation component are not doors here, which is why the clips have
        // to be attached before Attach runs.
        if (obj.GetComponent<Engine.Animation.Animation>() is not { } clips || obj.Tag == Tags.ExitDoor) return null;
        // The attic door is settled by its name before its clips are looked at, so renaming that
        // object would send it through the clip tests instead.
        if (obj.Name == "atticDoor") return DoorSettings.Attic;
        if (clips.GetClip(ClipNames.BackDoorOpen) != null) return DoorSettings.Back;
        // The first kind in Family whose open clip is present wins. A door that also carries
        // BackDoorOpen never gets this far, and one with no matching clip ends as null and gets no
        // Door.
        foreach (var kind in DoorSettings.Family)
            if (clips.GetClip(kind.OpenClip) != null) return kind;
        return null;
    }

    /// <summary>
    /// Adds the placed sound and the Door, then picks the sound pair from the settings: drawers
    /// first, then cupboards, and the ordinary door sounds for the rest.
    /// </summary>
    private static void AddDoor(GameObject obj, DoorSettings settings)
    {
        var sounds = SoundLibrary.Shared;
        PlacedSound.AddTo(obj, SoundKinds.Mechanism);
        var door = obj.AddComponent<Door>();
        door.Settings = settings;
        bool drawer = settings == DoorSettings.Drawer1 || settings == DoorSettings.Drawer2;
        // Cupboards are known by a flag in Extras, whatever other flags are set beside it. They
        // use one sound for both opening and closing, and a drawer with this flag would still get
        // the drawer sounds.
        bool cupboard = (settings.Extras & DoorExtras.ColliderOffWhileMoving) != 0;
        (door.OpenSound, door.CloseSound) = drawer ? (sounds.DrawerOpen, sounds.DrawerClose)
            : cupboard ? (sounds.DoorSound, sounds.DoorSound) : (sounds.DoorOpen, sounds.DoorClose);
        (door.UnlockSound, door.LockedSound) = (sounds.DoorUnLockedSound, sounds.DoorLockedSound);
    }

    private static void WindowPassage(HouseContext c, PlayerRig player, GameObject opener)
    {
        var found = c.Found;
        var climb = found.Get(ObjectNames.PassageWindowFrame).AddComponent<WindowClimb>();
        climb.Body = player.Body;
        climb.Window = found.Get(ObjectNames.PassageWindow);
        climb.CamIndoor = found.Get(ObjectNames.PassageCameraIndoor);
        climb.CamOutdoor = found.Get(ObjectNames.PassageCameraOutdoor);
        climb.PlayerOutPos = found.Get(ObjectNames.WindowOutPoint).Transform;
        climb.PlayerInPos = found.Get(ObjectNames.WindowInPoint).Transform;
        climb.CrouchButton = player.Controls.CrouchButtonParent;
        climb.HoleCollider = found.Get(ObjectNames.PassageHoleCollider);
        // The two volumes differ only in direction: CanJumpOut gets Outward true and CanJumpIn
        // gets false. Both point back to the object that carries DoorOpener.
        foreach (var (name, Outward) in new[] { ("CanJumpOut", true), ("CanJumpIn", false) })
        {
            var volume = found.Get(name).AddComponent<WindowVolume>();
            volume.Outward = Outward;
            volume.DoorOpenerHolder = opener;
        }
    }
}
