using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>A volume beside a bed, a coffin or the car: the hiding place's button shows while the player
/// stands in it. A hidden player's body is switched off, which leaves the volume, so the button stays up
/// while he hides; it goes when he walks away.</summary>
public sealed class ButtonZone : Component
{
    public GameObject? Button;
    /// <summary>Keeps the button while its player hides.</summary>
    public HideButton? Hiding;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Button?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player) && Hiding is not { PlayerHiding: true }) Button?.SetActive(false);
    }
}
