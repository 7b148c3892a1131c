using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.House;

namespace Olvira.Game.Items;

/// <summary>
/// The fixtures that only yield to the right item, on the hand holder beside the hand. When the scene starts it
/// registers a use for every fixture tag; the hand's ray then shows the prompt on the fixture and, on a press,
/// performs the use with the item in hand or shows the hint for the missing one. Tools and keys stay in hand;
/// what is seated in a fixture is used up.
/// </summary>
public sealed partial class ItemUses : Component
{
    private InteractionHand hand = null!;
    private AudioSource? source;

    protected override void Start()
    {
        hand = GetComponent<InteractionHand>()!;
        source = GetComponent<AudioSource>();
        RegisterExitLocks(hand.FixtureUses);
        RegisterFixtures(hand.FixtureUses);
    }

    /// <summary>A use that needs <paramref name="item"/> (or nothing, when null): a press performs it with the
    /// item in hand, or plays the refusal and shows the hint without it.</summary>
    private void Need(FixtureUses uses, string tag, ItemKind? item, string? hint, Func<AudioClip?>? refusal, Action<GameObject> use) =>
        uses.Register(tag, (InteractionHand h, in RaycastHit hit) =>
        {
            if (!h.OfferPress()) return;
            if (item == null || h.Holds(item)) use(hit.GameObject);
            else
            {
                Play(refusal?.Invoke());
                if (hint != null) h.ShowHint(hint);
            }
        });

    /// <summary>The item went into the fixture: out of the hand, and the hand's buttons with it.</summary>
    private void UseUp(ItemKind item)
    {
        hand.Consume(item);
        hand.PickUp = hand.DropObject = false;
        hand.DropObjectButton?.SetActive(false);
        hand.CentreRing?.SetActive(false);
    }

    private ExitDoor? Door => hand.GameController?.GetComponent<ExitDoor>();

    private void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    private static void Release(GameObject? obj)
    {
        if (obj?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    private static void PlayOn(GameObject? obj, string clip) => obj?.GetComponent<Engine.Animation.Animation>()?.Play(clip);

    private static void Untag(GameObject obj) => obj.Tag = GameObject.Untagged;

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
