using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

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

    public bool HoleOpen;
    /// <summary>The hint has been given.</summary>
    public bool HintGiven;
    /// <summary>Carries the hand.</summary>
    public GameObject? ObjectsHolder;
    public GameObject? HighlightPlank;
    public GameObject? PlaceButton;
    public GameObject? HintText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        bool holding = Offer();
        if (!holding && HoleOpen && !HintGiven && World.Objects.FindWithTag(Tags.LoosePlank) != null)
        {
            HintGiven = true;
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
        HighlightPlank?.SetActive(false);
        SetHighlighted(false);
        PlaceButton?.SetActive(false);
    }

    private bool Offer()
    {
        bool holding = ObjectsHolder?.GetComponent<InteractionHand>()?.Holds(ItemCatalogue.Plank) == true;
        HighlightPlank?.SetActive(holding);
        SetHighlighted(holding);
        if (holding) PlaceButton?.SetActive(true);
        return holding;
    }

    private void SetHighlighted(bool on)
    {
        if (ObjectsHolder?.GetComponent<InteractionHand>() is { } hand) hand.PlankHighlighted = on;
    }

    private IEnumerator Hint()
    {
        yield return new WaitForSeconds(HintDelay);
        HintText?.SetActive(true);
        yield return new WaitForSeconds(HintSeconds);
        HintText?.SetActive(false);
    }

    private static bool IsPlayer(Collider other) => other.GameObject.CompareTag(Tags.Player);
}
