/*
 * Joins the hiding places to the player's controls and sets up the parts that break. Attach gives
 * the button of each of the six places a HideButton holding the place, the player's body and the
 * controls around it, then ties that button to a ButtonZone on a volume at the place. The wardrobe
 * and sauna have no button and work by their trigger volumes alone. Objects are looked up by name
 * in c.Found, so the house and the player rig must be built and registered first.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The hiding places' buttons and the volumes that show them, the under-bed views that turn to the
/// enemy, the wardrobe and the sauna that hide the player, the sauna's trap for the enemy and the attic planks
/// she tears loose.</summary>
public static class WireHiding
{
    /// <summary>
    /// Serves both to find an existing zone under a place and to name the one made when there is
    /// none.
    /// </summary>
    public const string ButtonZoneName = "bedTrigger";
    private static readonly Vector3 ZoneSize = new(3.6f, 2.4f, 3.6f);

    public static void Attach(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        // The button faces come from one ControlTextures shared through the world, so the six
        // places draw on the same set.
        var textures = c.Kit.World.Shared<ControlTextures>();
        foreach (var name in new[] { ObjectNames.Bed1, ObjectNames.Bed2, ObjectNames.Bed3, ObjectNames.HouseCoffin, ObjectNames.BackyardCoffin, ObjectNames.Car })
        {
            var place = found.Get(name).GetComponent<HidingPlace>()!;
            var button = place.Button!.AddComponent<HideButton>();
            button.Place = place;
            button.Player = player.Body;
            button.Joystick = player.Controls.Joystick.GameObject;
            button.CrouchButtons = player.Controls.CrouchButtonParent;
            button.DropButtons = player.Controls.DropButtonHolder;
            button.ShootButtons = found.Get(HouseControls.ShootButtonHolder);
            button.PickUpButton = player.Controls.PickUpButton;
            button.CentreRing = player.Controls.CentreRing;
            button.OpenDoorButton = found.Get(WireDoors.OpenButtonName);
            button.SoundHolder = found.Get(ObjectNames.PlayerSounds);
            (button.HideFace, button.UnhideFace) = (textures.Button(ControlIcon.Hide), textures.Button(ControlIcon.Stand));
            // Only a bed's view turns; HidingLook goes on the camera of every place, beds
            // included.
            if (place.Kind == HidingKind.Bed) place.Camera!.AddComponent<HidingViewTurn>();
            place.Camera!.AddComponent<HidingLook>().Place = place;
            // A place that brings its own zone keeps it. Otherwise one is made with its middle 1.2
            // up and 2.4 tall, so it runs from the place's origin to 2.4 above it and 1.8 out to
            // each side.
            var zone = place.Transform.Find(ButtonZoneName)?.GameObject ?? c.Kit.Volume(place.Transform, ButtonZoneName, new Vector3(0f, 1.2f, 0f), ZoneSize);
            var show = zone.AddComponent<ButtonZone>();
            (show.Button, show.Hiding) = (place.Button, button);
        }
        found.Get(ObjectNames.WardrobeTrigger).AddComponent<HidingZone>();
        var sauna = found.Get(ObjectNames.SaunaTrigger);
        sauna.AddComponent<HidingZone>();
        // Shares the trigger with the HidingZone above, so one volume serves both the player's
        // hiding and the trap.
        sauna.AddComponent<SaunaVolume>();
        var bar = found.Get(ObjectNames.SaunaBar);
        var barBreak = bar.AddComponent<SaunaBarBreak>();
        barBreak.BreakSound = Audio.SoundLibrary.Shared.RemovePlank;
        barBreak.SaunaDoor = found.Get(ObjectNames.SaunaDoor);
        Audio.PlacedSound.AddTo(bar, Audio.SoundKinds.Mechanism);
        var attic = found.Get(ObjectNames.AtticStop);
        var planks = attic.AddComponent<AtticPlanksBreak>();
        string[] plankNames = { ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3 };
        // Filled by index, so Planks must already have room for three entries.
        for (int i = 0; i < plankNames.Length; i++) planks.Planks[i] = found.Get(plankNames[i]);
        planks.TearSound = Audio.SoundLibrary.Shared.RemovePlank;
        Audio.PlacedSound.AddTo(attic, Audio.SoundKinds.Mechanism);
    }
}
