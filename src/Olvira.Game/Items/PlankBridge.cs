using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

/// <summary>
/// The volume at the edge of the hole in the floor. With a plank in hand it shows where the plank would lie
/// and the place button; without one, once the hole is open and a loose plank exists somewhere, it hints
/// (once per game) that a plank would help.
/// </summary>
public sealed class PlankBridge : Component
{
    public const float HintDelay = 3f;
    public const float HintSeconds = 3f;

    public bool holeOpen;
    /// <summary>The hint has been given.</summary>
    public bool startText;
    /// <summary>Carries the hand.</summary>
    public GameObject? objectsHolder;
    public GameObject? highlightPlanka;
    public GameObject? PlaceButton;
    public GameObject? text;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        bool holding = Offer();
        if (!holding && holeOpen && !startText && World.Objects.FindWithTag(HouseTags.LoosePlank) != null)
        {
            startText = true;
            StartCoroutine(Hint());
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) Offer();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        highlightPlanka?.SetActive(false);
        SetHighlighted(false);
        PlaceButton?.SetActive(false);
    }

    private bool Offer()
    {
        bool holding = objectsHolder?.GetComponent<pickUp>()?.Holds(ItemCatalogue.Plank) == true;
        highlightPlanka?.SetActive(holding);
        SetHighlighted(holding);
        if (holding) PlaceButton?.SetActive(true);
        return holding;
    }

    private void SetHighlighted(bool on)
    {
        if (objectsHolder?.GetComponent<pickUp>() is { } hand) hand.plankaHighlighted = on;
    }

    private IEnumerator Hint()
    {
        yield return new WaitForSeconds(HintDelay);
        text?.SetActive(true);
        yield return new WaitForSeconds(HintSeconds);
        text?.SetActive(false);
    }

    private static bool IsPlayer(Collider other) => other.GameObject.CompareTag(Tags.Player);
}
