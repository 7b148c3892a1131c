/*
 * Builds the player's hand and ties it to the camera, the on-screen buttons and the house. Attach
 * makes one pass: a holder under the body gets the interaction, each catalogue item gets its slot
 * filled, and the private helpers add the sleeves and the prompt texts. The holder hangs under the
 * body, not the camera, so HandFollow is given the camera to follow. Hidden and Text leave their
 * objects switched off, so showing them is up to whoever holds the slots and the text board.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Items;

namespace Olvira.Game.Player;

/// <summary>The hand: the holder that follows the camera, the interaction on it, a hand object per item, the
/// templates, the press buttons and the screen texts.</summary>
internal static class HandWiring
{
    /// <summary>
    /// Local to the holder and used twice, so a change moves both the held items and the right
    /// sleeve: adding (0.02, -0.06, -0.12) puts that sleeve at (0.32, -0.38, 0.53).
    /// </summary>
    private static readonly Vector3 HeldItemPlace = new(0.3f, -0.32f, 0.65f);

    public static InteractionHand Attach(World world, GameObject body, GameObject cameraObject, PlayerControls controls,
        PlayerHouseLinks house, Transform dropPoint, Transform plankDropPoint)
    {
        var holder = body.CreateChild("HandHolder");
        // Copies the world position, because the camera sits deeper in the tree, under the head
        // and the head bob, and its local position would mean another place here.
        holder.Transform.Position = cameraObject.Transform.Position;
        holder.AddComponent<HandFollow>().GoFollow = cameraObject;
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        var hand = holder.AddComponent<InteractionHand>();
        hand.SeeRay = cameraObject.Transform;
        hand.Enemy = house.Enemy;
        hand.GameController = house.GameController;
        hand.SoundHolder = house.SoundHolder;
        hand.DropPoint = dropPoint;
        hand.DropPointPlank = plankDropPoint;
        hand.NewArrow = house.DartTemplate;
        hand.PickUpButton = controls.PickUpButton;
        hand.DropObjectButton = controls.DropButton;
        hand.PlaceObjectButton = controls.PlaceButton;
        hand.CentreRing = controls.CentreRing;
        var sounds = PickUpSounds.Shared;
        hand.PickUpObject = sounds.PickUpObject;
        hand.PickUpKey = sounds.PickUpKey;
        hand.PickUpCrossbow = sounds.PickUpCrossbow;
        hand.PickUpTeddy = sounds.PickUpTeddy;

        var anchor = holder.CreateChild("HeldItem", HeldItemPlace).Transform;
        foreach (var kind in ItemCatalogue.All)
        {
            var slot = hand.Items[kind.Index];
            // The empty object steps in both when the house gives no HandLook and when HandLook
            // returns null, so the slot's Hand is set either way.
            slot.Hand = house.HandLook?.Invoke(anchor, kind.Tag, kind.Hand) ?? Hidden(anchor, kind.Hand);
            // A tag without a template yields null instead of throwing, so code that reads
            // Template must allow for null.
            slot.Template = house.ItemTemplates.GetValueOrDefault(kind.Tag);
        }
        AttachHands(cameraObject, holder.Transform);

        controls.PickUpButton.AddComponent<PickUpItemButton>().HandHolder = holder;
        controls.DropButton.AddComponent<DropItemButton>().HandHolder = holder;
        controls.PlaceButton.AddComponent<PlaceBoardButton>().HandHolder = holder;
        AddTexts(world, controls.Canvas.Transform, hand.Texts);
        return hand;
    }

    private static GameObject Hidden(Transform parent, string name)
    {
        var obj = new GameObject(parent.GameObject.World, name, parent);
        obj.SetActive(false);
        return obj;
    }

    // Two sleeves at the edges of the view; they go with the body when it is switched off.
    private static void AttachHands(GameObject cameraObject, Transform holder)
    {
        var skin = new Material("Hands", new Color(0.62f, 0.47f, 0.38f));
        var sleeve = Primitives.Get(PrimitiveType.Capsule);
        GameObject Hand(string name, Vector3 at)
        {
            var obj = new GameObject(holder.GameObject.World, name, holder);
            obj.Transform.LocalPosition = at;
            // Tips the y axis, the long one by the scale below, to within 10 degrees of the
            // holder's forward axis, so the sleeve points into the view.
            obj.Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
            obj.Transform.LocalScale = new Vector3(0.09f, 0.2f, 0.09f);
            MeshRenderer.Attach(obj, sleeve, skin);
            return obj;
        }
        var hands = cameraObject.AddComponent<HandVisibility>();
        hands.HandsRight = Hand("handsRight", HeldItemPlace + new Vector3(0.02f, -0.06f, -0.12f));
        hands.Hands = Hand("hands", new Vector3(-0.42f, -0.4f, 0.45f));
    }

    private static void AddTexts(World world, Transform canvas, TextBoard board)
    {
        // Names and hints share one board but sit 230 units apart; their boxes are only 42 and 46
        // high (font size plus 12), so one of each can show without overlapping.
        foreach (var (name, words) in PromptWording.Names) board.Add(name, Text(world, canvas, name, words, 60f, 30f));
        foreach (var (name, words) in PromptWording.Hints) board.Add(name, Text(world, canvas, name, words, -170f, 34f));
    }

    private static GameObject Text(World world, Transform canvas, string name, string words, float belowCentre, float size)
    {
        var obj = new GameObject(world, name, canvas);
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(0f, belowCentre), new Vector2(900f, size + 12f));
        var label = obj.AddComponent<TextLabel>();
        label.Text = words;
        label.FontSize = size;
        label.Style = TextStyle.Outline;
        label.Color = new Color(0.95f, 0.92f, 0.85f);
        obj.SetActive(false);
        return obj;
    }
}
