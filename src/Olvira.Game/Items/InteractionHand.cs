using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>
/// The player's hand, on the hand holder below the camera. Each frame: the interaction ray picks up the item
/// it rests on when the pick-up button was pressed, or hands the tag to its fixture use; then a requested
/// drop (or the laying of the plank) happens; then the hint timer runs. At most one item is held.
/// </summary>
[UpdateOrder(UpdateOrders.Hand)]
public sealed partial class InteractionHand : Component, IUpdate
{
    public const float RayLength = 5f;
    public const float HintSeconds = 3f;

    /// <summary>The pick-up button was pressed and the press is not consumed yet.</summary>
    public bool PickUp;
    /// <summary>The drop button was pressed, or a capture asks for the held item to fall.</summary>
    public bool DropObject;
    public bool PlaceObject;
    /// <summary>While set no ray is cast; drops still happen.</summary>
    public bool PlayerTaken;
    /// <summary>The layers the ray ignores; inverted once when the scene starts.</summary>
    public int LayerMask = 256;
    public bool TextTimerOnOff;
    public float TextTimer;
    public bool HaveSeenMelonText;
    /// <summary>The player stands at the hole with a plank in hand.</summary>
    public bool PlankHighlighted;
    public bool HaveArrow;
    public bool CrossbowArrowReady;
    /// <summary>Belongs to the hand, so a shotgun put down keeps its cartridge.</summary>
    public bool OldShotgunLoaded;
    /// <summary>The security camera caught the player in the cage.</summary>
    public bool PlayerInCage;

    /// <summary>Origin and direction of the ray, fixed to the camera.</summary>
    public Transform? SeeRay;
    /// <summary>The enemy told about the teddy in hand.</summary>
    public GameObject? Enemy;
    public GameObject? GameController;
    public GameObject? SoundHolder;
    public Transform? DropPoint;
    public Transform? DropPointPlank;
    public GameObject? PickUpButton;
    public GameObject? DropObjectButton;
    public GameObject? PlaceObjectButton;
    public GameObject? CentreRing;
    public AudioClip? PickUpObject;
    public AudioClip? PickUpKey;
    public AudioClip? PickUpCrossbow;
    public AudioClip? PickUpTeddy;

    /// <summary>The hand object and template of every catalogue item, by <see cref="ItemKind.Index"/>.</summary>
    public readonly HeldItemSlot[] Items = ItemCatalogue.All.Select(_ => new HeldItemSlot()).ToArray();
    /// <summary>Name texts, hints and the loading names.</summary>
    public readonly TextBoard Texts = new();
    public readonly FixtureUses FixtureUses = new();

    private AudioSource? source;

    protected override void Start() => LayerMask = ~LayerMask;

    public void Update()
    {
        LookAtRay();
        if (DropObject) DropHeld();
        else if (PlaceObject && PlankHighlighted) LayPlank();
        TickHints();
    }

    /// <summary>The item the pick-up button offers to take now; null while it offers a fixture's use, or nothing.</summary>
    public ItemKind? Offered { get; private set; }

    /// <summary>For fixture uses: shows the prompt and reports (and consumes) a pending press.</summary>
    public bool OfferPress()
    {
        Offered = null;
        Show(PickUpButton, true);
        Show(CentreRing, true);
        if (!PickUp) return false;
        PickUp = false;
        return true;
    }

    /// <summary>A missing item: this hint alone, for a full <see cref="HintSeconds"/>.</summary>
    public void ShowHint(string name)
    {
        Texts.Hide(HintNames.MissingItem);
        Texts.Show(name);
        TextTimer = 0f;
        TextTimerOnOff = true;
    }

    /// <summary>A notice beside whatever hint shows: it goes when the running hint time is up.</summary>
    public void ShowNotice(string name)
    {
        Texts.Show(name);
        TextTimerOnOff = true;
    }

    /// <summary>Plays a clip once on the hand's own audio source.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        source ??= GetComponent<AudioSource>();
        if (clip != null) source?.PlayOneShot(clip);
    }

    private void LookAtRay()
    {
        if (PlayerTaken || SeeRay == null
            || !World.Physics.Raycast(SeeRay.Position, SeeRay.Forward, out var hit, RayLength, LayerMask))
        {
            ClearPrompt();
            PickUp = false;
            return;
        }
        var target = hit.GameObject;
        string tag = target.Tag;
        if (ItemCatalogue.ForTag(tag) is { } kind) OfferItem(kind, target);
        else if (FixtureUses.TryGet(tag, out var use)) use(this, hit);
        else if (tag is GameObject.Untagged or Tags.Floor or Tags.Gravel) ClearPrompt();
    }

    private void ClearPrompt()
    {
        Offered = null;
        Show(PickUpButton, false);
        Show(CentreRing, false);
        Texts.Hide(ItemCatalogue.NameTexts);
        Texts.Hide(HintNames.DartName);
        Texts.Hide(HintNames.CartridgeName);
    }

    private void TickHints()
    {
        if (!TextTimerOnOff) return;
        TextTimer += World.Time.DeltaTime;
        if (TextTimer <= HintSeconds) return;
        TextTimerOnOff = false;
        TextTimer = 0f;
        Texts.Hide(HintNames.All);
    }

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
