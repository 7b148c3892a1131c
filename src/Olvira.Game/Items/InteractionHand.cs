using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>
/// The player's hand, on the hand holder below the camera. Each frame: the interaction ray picks up the item
/// it rests on when the pick-up button was pressed, or hands the tag to its fixture use; then a requested
/// drop (or the laying of the plank) happens; then the hint timer runs. At most one item is held.
/// </summary>
public sealed partial class pickUp : Component, IUpdate
{
    public const float RayLength = 5f;
    public const float HintSeconds = 3f;
    private const string FloorTag = "golv";
    private const string GravelTag = "grus";

    /// <summary>The pick-up button was pressed and the press is not consumed yet.</summary>
    public bool PickUp;
    /// <summary>The drop button was pressed, or a capture asks for the held item to fall.</summary>
    public bool dropObject;
    public bool placeObject;
    /// <summary>While set no ray is cast; drops still happen.</summary>
    public bool playerTaken;
    /// <summary>The layers the ray ignores; inverted once when the scene starts.</summary>
    public int layerMask = 256;
    public bool textTimerOnOff;
    public float textTimer;
    public bool haveSeenMelonText;
    /// <summary>The player stands at the hole with a plank in hand.</summary>
    public bool plankaHighlighted;
    public bool haveArrow;
    public bool armborstArrowOK;
    /// <summary>Belongs to the hand, so a shotgun put down keeps its cartridge.</summary>
    public bool oldShotgunLoaded;
    /// <summary>The security camera caught the player in the cage.</summary>
    public bool playerInPrison;

    /// <summary>Origin and direction of the ray, fixed to the camera.</summary>
    public Transform? SeeRay;
    /// <summary>The enemy told about the teddy in hand.</summary>
    public GameObject? Olvira;
    public GameObject? gameController;
    public GameObject? soundHolder;
    public Transform? dropPoint;
    public Transform? dropPointPlanka;
    public GameObject? pickUpButton;
    public GameObject? dropObjectButton;
    public GameObject? placeObjectButton;
    public GameObject? mittenRing;
    public AudioClip? plockaUppObject;
    public AudioClip? plockaUppNyckel;
    public AudioClip? plockaUppCrossbow;
    public AudioClip? pickUpTeddy;

    /// <summary>The hand object and template of every catalogue item, by <see cref="ItemKind.Index"/>.</summary>
    public readonly HeldItemSlot[] items = ItemCatalogue.All.Select(_ => new HeldItemSlot()).ToArray();
    /// <summary>Name texts, hints and the loading names.</summary>
    public readonly TextBoard texts = new();
    public readonly FixtureUses fixtureUses = new();

    private AudioSource? source;

    protected override void Start() => layerMask = ~layerMask;

    public void Update()
    {
        LookAtRay();
        if (dropObject) DropHeld();
        else if (placeObject && plankaHighlighted) LayPlank();
        TickHints();
    }

    /// <summary>For fixture uses: shows the prompt and reports (and consumes) a pending press.</summary>
    public bool OfferPress()
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        if (!PickUp) return false;
        PickUp = false;
        return true;
    }

    /// <summary>A missing item: this hint alone, for a full <see cref="HintSeconds"/>.</summary>
    public void ShowHint(string name)
    {
        texts.Hide(HintNames.MissingItem);
        texts.Show(name);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    /// <summary>A notice beside whatever hint shows: it goes when the running hint time is up.</summary>
    public void ShowNotice(string name)
    {
        texts.Show(name);
        textTimerOnOff = true;
    }

    /// <summary>Plays a clip once on the hand's own audio source.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        source ??= GetComponent<AudioSource>();
        if (clip != null) source?.PlayOneShot(clip);
    }

    private void LookAtRay()
    {
        if (playerTaken || SeeRay == null
            || !World.Physics.Raycast(SeeRay.Position, SeeRay.Forward, out var hit, RayLength, layerMask))
        {
            ClearPrompt();
            PickUp = false;
            return;
        }
        var target = hit.GameObject;
        string tag = target.Tag;
        if (ItemCatalogue.ForTag(tag) is { } kind) OfferItem(kind, target);
        else if (fixtureUses.TryGet(tag, out var use)) use(this, hit);
        else if (tag is GameObject.Untagged or FloorTag or GravelTag) ClearPrompt();
    }

    private void ClearPrompt()
    {
        Show(pickUpButton, false);
        Show(mittenRing, false);
        texts.Hide(ItemCatalogue.NameTexts);
        texts.Hide(HintNames.DartName);
        texts.Hide(HintNames.CartridgeName);
    }

    private void TickHints()
    {
        if (!textTimerOnOff) return;
        textTimer += World.Time.DeltaTime;
        if (textTimer <= HintSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        texts.Hide(HintNames.All);
    }

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
