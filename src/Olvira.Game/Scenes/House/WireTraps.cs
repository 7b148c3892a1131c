/*
 * Puts bear trap behaviour on the two placed traps and the droppable template, and builds the one
 * release that frees the player from them. Attach makes the release first, hands it to each trap,
 * and then creates the blood overlays and gives the release their state. Release gathers the
 * player's camera, movement, body, head and crouch controls into a TrapRelease on a child of the
 * camera. The trap button, its bar and the game controller must already be registered in c.Found.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The bear traps (the two in the cellar and the template the enemies drop), the release on the
/// player's view and its button, and the two blood overlays.</summary>
public static class WireTraps
{
    public const string TrapTemplate = "BearTrap";
    /// <summary>
    /// Attach looks these up by name, so objects with exactly these names must be in c.Found
    /// beforehand.
    /// </summary>
    public static readonly string[] PlacedTraps = { "bearTrapPlaced1", "bearTrapPlaced2" };
    public const string ReleaseRay = "trapRay";
    public const string TrapOverlay = "bloodScreenBeartrap";
    public const string HitOverlay = "bloodScreenHit";

    public static void Attach(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var sounds = SoundLibrary.Shared;
        var button = found.Get(HouseControls.TrapButtonGui).GetComponent<ScreenPicture>()!;
        var bar = found.Get(HouseControls.RemoveBar).GetComponent<Image>()!;
        // One release serves the traps in the loop below, so they share its button, bar and player
        // links.
        var release = Release(player, button, bar, found.Get(ObjectNames.AllBedButtons));
        foreach (var name in PlacedTraps.Append(TrapTemplate))
        {
            var trap = found.Get(name).AddComponent<BearTrap>();
            trap.MarkerTemplate = found.Get(ObjectNames.NoiseMarkerTemplate);
            trap.Release = release;
            trap.SnapSound = sounds.BearTrapSnap;
            trap.FloorSound = sounds.BeartrapOnFloor;
            PlacedSound.AddTo(trap.GameObject, SoundKinds.Trap);
        }
        // A dropped trap falls to the floor; the placed ones lie still.
        found.Get(TrapTemplate).GetComponent<Rigidbody>()!.IsKinematic = false;

        var overlays = found.Get(ObjectNames.GameController).AddComponent<BearTrapState>();
        // The overlays become siblings of the bed buttons' holder, which must therefore already
        // have a parent.
        var canvas = found.Get(ObjectNames.AllBedButtons).Transform.Parent!;
        overlays.TrapOverlay = Overlay(c, canvas, TrapOverlay);
        overlays.HitOverlay = Overlay(c, canvas, HitOverlay);
        // Set last because the overlays do not exist when Release runs; another caller of Release
        // has to supply Overlays itself.
        release.Overlays = overlays;
    }

    /// <summary>The release on the player's view, worked by the given button and bar.</summary>
    public static TrapRelease Release(PlayerRig player, ScreenPicture button, Image bar, GameObject hideButtons)
    {
        // As a child of the camera, the ray object moves and turns with the player's view.
        var ray = player.Camera.GameObject.CreateChild(ReleaseRay);
        // The source is there for the release sound and must stay silent until the release plays
        // it.
        ray.AddComponent<AudioSource>().PlayOnAwake = false;
        var release = ray.AddComponent<TrapRelease>();
        release.Aim = player.Camera.Transform;
        release.Button = button;
        release.Bar = bar;
        release.Movement = player.Movement;
        release.Body = player.Body.GetComponent<CharacterController>();
        release.Head = player.Head.Transform;
        release.Footsteps = player.Footsteps;
        release.Crawl = player.Controls.CrouchButton.GetComponent<CrouchController>();
        release.Joystick = player.Controls.Joystick.GameObject;
        release.CrouchButtons = player.Controls.CrouchButtonParent;
        release.HideButtons = hideButtons;
        release.ReleaseSound = SoundLibrary.Shared.RemoveBeartrapSound;
        // The button and the release point at each other: the button gets the release and the bar,
        // and the release gets the button's hold state. Both links are needed, so set them
        // together.
        var hold = button.GameObject.AddComponent<TrapReleaseButton>();
        hold.Bar = bar;
        hold.Release = release;
        hold.Picture = button;
        release.ButtonHold = hold;
        return release;
    }

    /// <summary>
    /// Builds a hidden blood picture over the whole canvas and registers it under its name, so it
    /// can be looked up while inactive.
    /// </summary>
    private static ScreenGraphic Overlay(HouseContext c, Transform canvas, string name)
    {
        var obj = new GameObject(c.Kit.World, name, canvas);
        // Stretched with zero offsets, the rectangle follows the canvas whatever its size.
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var picture = obj.AddComponent<ScreenPicture>();
        picture.Color = DaysScreen.Blood;
        // The picture covers the screen, so as a raycast target it could catch presses meant for
        // the buttons.
        picture.RaycastTarget = false;
        obj.SetActive(false);
        c.Found.Add(obj);
        return picture;
    }
}
