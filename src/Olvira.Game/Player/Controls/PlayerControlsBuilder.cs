/*
 * Builds the walking player's controls in one pass under a single canvas, and hands the references
 * back in a PlayerControls through which they can later be shown and hidden. Each control is
 * created, placed and given its behaviour first, and only then switched off, so showing it later
 * needs no further layout. The canvas, look area, drop holder and prompt are left switched on. The
 * class keeps no state between calls.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>Lays out the walking player's controls for a 1280x720 reference screen: the stick bottom left,
/// the look area over the right half, the hand's buttons right of centre, crouch bottom right, options top
/// right, the aiming dot and ring in the middle.</summary>
public static class PlayerControlsBuilder
{
    private const float StickRing = 230f;
    private const float StickKnob = 100f;
    /// <summary>
    /// Only the opacity the stick is built with: PlayerControls.Show applies its own constant of
    /// the same name, so a change here alone is lost at the first hand-over.
    /// </summary>
    private const float StickAlpha = 0.5f;
    /// <summary>From the middle of the screen to the prompt's first letter.</summary>
    private const float PromptGap = 34f;
    public const string PromptName = "actionPrompt";

    public static PlayerControls Build(World world)
    {
        var textures = world.Shared<ControlTextures>();
        var canvas = world.CreateObject("PlayerControls");
        canvas.AddComponent<ScreenCanvas>().SortOrder = 10;
        var root = canvas.Transform;

        // 640 by 720 is exactly half of the 1280 by 720 reference screen; the clear colour keeps
        // the area unseen.
        var swipe = ControlButtons.Passive(world, root, "Swipe", null, ScreenAnchor.Right, Vector2.Zero, new Vector2(640f, 720f), Color.Clear);
        swipe.GameObject.AddComponent<SwipeLook>();

        var stick = world.CreateObject("Joystick", default, root);
        // Offsets grow to the right and downwards, so -60 lifts the ring off the bottom edge.
        stick.AddComponent<ScreenRect>().Place(ScreenAnchor.BottomLeft, new Vector2(70f, -60f), new Vector2(StickRing, StickRing));
        var ring = ControlButtons.Passive(world, stick.Transform, "JoystickRing", textures.StickRing, ScreenAnchor.Center,
            Vector2.Zero, new Vector2(StickRing, StickRing), Color.White.WithAlpha(StickAlpha));
        var knob = ControlButtons.Passive(world, stick.Transform, "JoystickKnob", textures.StickKnob, ScreenAnchor.Center,
            Vector2.Zero, new Vector2(StickKnob, StickKnob), Color.White.WithAlpha(StickAlpha));
        // The stick takes presses so that a drag on it never starts the mouse look.
        ring.RaycastTarget = knob.RaycastTarget = true;
        stick.AddComponent<TouchControl>();
        var joystick = stick.AddComponent<Joystick>();
        // Joystick.Start reads both pictures, so they must be set before it runs. With its
        // boundary left at zero it works out the knob's travel from their sizes: (230 - 100) / 2 =
        // 65 units each way for a full push.
        joystick.Gui = knob;
        joystick.JoystickRing = ring;
        stick.SetActive(false);

        // Shares the Use action with the place button below.
        var pickUp = ControlButtons.Round(world, root, "PickUpButton", ControlIcon.PickUp, ControlActions.Of(world).Use, ScreenAnchor.Right, new Vector2(-230f, 40f), 130f);
        // The day's end shows the holder again; the button itself shows only while something is in hand.
        var dropHolder = world.CreateObject(ObjectNames.DropButtonHolder, default, root);
        // Stretched with no margins, so the drop button inside is laid out against the same area
        // as the buttons directly on the root.
        dropHolder.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var drop = ControlButtons.Round(world, dropHolder.Transform, "DropButton", ControlIcon.Drop, ControlActions.Of(world).Drop, ScreenAnchor.Right, new Vector2(-390f, 150f), 96f);
        var place = ControlButtons.Round(world, root, "PlaceButton", ControlIcon.Place, ControlActions.Of(world).Use, ScreenAnchor.Right, new Vector2(-230f, -110f), 110f);
        pickUp.GameObject.SetActive(false);
        drop.GameObject.SetActive(false);
        place.GameObject.SetActive(false);

        var crouchParent = world.CreateObject(ObjectNames.CrouchButtonParent, default, root);
        crouchParent.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var crouch = ControlButtons.Round(world, crouchParent.Transform, ObjectNames.CrouchButton, ControlIcon.Crouch, ControlActions.Of(world).Crouch,
            ScreenAnchor.BottomRight, new Vector2(-70f, -70f), 120f);
        // Sits on the button because the controller looks for its picture on its own object. Body,
        // head, sound holder and textures are not set here; without the first three, a tap changes
        // only the crouching flag.
        crouch.GameObject.AddComponent<CrouchController>();
        // The group is hidden, not the button in it, so PlayerControls.Show needs to switch on
        // only the parent.
        crouchParent.SetActive(false);

        var options = ControlButtons.Round(world, root, ObjectNames.OptionButton, ControlIcon.Options, ControlActions.Of(world).Pause, ScreenAnchor.TopRight, new Vector2(-30f, 30f), 76f);
        options.GameObject.SetActive(false);

        var dot = ControlButtons.Passive(world, root, "mittPrick", textures.AimDot, ScreenAnchor.Center, Vector2.Zero, new Vector2(8f, 8f), Color.White);
        dot.GameObject.SetActive(false);
        var aimRing = ControlButtons.Passive(world, root, "mittenRing", textures.AimRing, ScreenAnchor.Center, Vector2.Zero, new Vector2(44f, 44f), Color.White.WithAlpha(0.8f));
        // PlayerControls.Show brings back the dot but not this ring, which has to be switched on
        // separately.
        aimRing.GameObject.SetActive(false);
        var prompt = Prompt(world, root);

        return new PlayerControls
        {
            Canvas = canvas, Joystick = joystick, JoystickTexture = knob, JoystickRingTexture = ring, Swipe = swipe.GameObject,
            PickUpButton = pickUp.GameObject, DropButtonHolder = dropHolder, DropButton = drop.GameObject, PlaceButton = place.GameObject,
            CrouchButtonParent = crouchParent, CrouchButton = crouch, OptionButton = options.GameObject,
            CentreDot = dot.GameObject, CentreRing = aimRing.GameObject, Prompt = prompt,
        };
    }

    /// <summary>The desktop prompt, starting just right of the aiming ring, clear of the item names under it.</summary>
    private static ActionPrompt Prompt(World world, Transform root)
    {
        const float width = 560f;
        var obj = new GameObject(world, PromptName, root);
        // The rectangle is placed by its middle: 34 + 560 / 2 = 314 puts its left edge 34 units
        // right of the screen's centre, 12 clear of the ring's radius of 22. Adding half the width
        // keeps that edge fixed if the width changes.
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(PromptGap + width / 2f, 0f), new Vector2(width, 40f));
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = 26f;
        // Left alignment keeps the first letter at the gap however long the words are.
        label.Alignment = TextAlign.Left;
        label.Style = TextStyle.Outline;
        label.Color = new Color(1f, 1f, 1f, 0.92f);
        var prompt = obj.AddComponent<ActionPrompt>();
        prompt.Label = label;
        return prompt;
    }
}
