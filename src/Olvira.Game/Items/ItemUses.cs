using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.House;

namespace Olvira.Game.Items;

/// <summary>
/// The fixtures that only yield to the right item, on the hand holder beside the hand. When the scene starts it
/// registers a use for every fixture tag; the hand's ray then shows the prompt on the fixture and, on a press,
/// performs the use with the item in hand or shows the hint for the missing one. Tools and keys stay in hand;
/// what is seated in a fixture is used up. Each use that changes the house for good is announced through
/// <see cref="Done"/>, and <see cref="Redo"/> performs it again, silently, for a game continued.
/// </summary>
public sealed partial class ItemUses : Component
{
    private InteractionHand hand = null!;
    private bool registered;
    private AudioSource? source;
    private readonly Dictionary<(string Tag, ItemKind? Item), Action<GameObject>> lasting = new();
    private bool redoing;

    /// <summary>Raised after a use that lasts (the fixture, its tag then, the item it took, or null).</summary>
    public event Action<GameObject, string, ItemKind?>? Done;

    protected override void Start() => Register();

    /// <summary>Once: on the first start of the hand (the player's first hand-over), or earlier for a
    /// <see cref="Redo"/>, so that a continued game's fixtures are opened before the player wakes.</summary>
    private void Register()
    {
        if (registered) return;
        registered = true;
        hand = GetComponent<InteractionHand>()!;
        source = GetComponent<AudioSource>();
        RegisterExitLocks(hand.FixtureUses);
        RegisterFixtures(hand.FixtureUses);
    }

    /// <summary>A use that needs <paramref name="item"/> (or nothing, when null): a press performs it with the
    /// item in hand, or plays the refusal and shows the hint without it.</summary>
    private void Need(FixtureUses uses, string tag, ItemKind? item, string? hint, Func<AudioClip?>? refusal, Action<GameObject> use, bool lasts = true)
    {
        if (lasts) lasting[(tag, item)] = use;
        uses.Register(tag, (InteractionHand h, in RaycastHit hit) =>
        {
            if (!h.OfferPress()) return;
            if (item == null || h.Holds(item)) Perform(tag, item, hit.GameObject, use, lasts);
            else
            {
                Play(refusal?.Invoke());
                if (hint != null) h.ShowHint(hint);
            }
        });
    }

    private void Perform(string tag, ItemKind? item, GameObject fixture, Action<GameObject> use, bool lasts = true)
    {
        use(fixture);
        if (lasts) Done?.Invoke(fixture, tag, item);
    }

    /// <summary>Performs a use announced by <see cref="Done"/> once more, without its sounds; false when no
    /// lasting use has that tag and item.</summary>
    public bool Redo(GameObject fixture, string tag, ItemKind? item)
    {
        Register();
        if (!lasting.TryGetValue((tag, item), out var use)) return false;
        redoing = true;
        try { use(fixture); }
        finally { redoing = false; }
        return true;
    }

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
        if (clip != null && !redoing) source?.PlayOneShot(clip);
    }

    private static void Release(GameObject? obj)
    {
        if (obj?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    private static void PlayOn(GameObject? obj, string clip) => obj?.GetComponent<Engine.Animation.Animation>()?.Play(clip);

    private static void Untag(GameObject obj) => obj.Tag = GameObject.Untagged;

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
