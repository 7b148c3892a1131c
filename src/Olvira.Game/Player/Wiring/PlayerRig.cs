using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Items;

namespace Olvira.Game.Player;

/// <summary>The player as <see cref="PlayerWiring.Attach"/> built it, for the other wiring steps.</summary>
public sealed class PlayerRig
{
    /// <summary>"Player": the tagged body with the controller and the movement.</summary>
    public required GameObject Body { get; init; }
    public required MovementController Movement { get; init; }
    /// <summary>"CameraShakeAnim": the head, pitched by the look and lowered by crouching.</summary>
    public required GameObject Head { get; init; }
    /// <summary>Carries the head-bob clips and "playerHurt".</summary>
    public required GameObject HeadBob { get; init; }
    /// <summary>"Main Camera".</summary>
    public required Camera Camera { get; init; }
    public required MouseLook Look { get; init; }
    public required Footsteps Footsteps { get; init; }
    /// <summary>Carries the fall wind.</summary>
    public required FallWind FallSound { get; init; }
    /// <summary>The hand holder with the interaction.</summary>
    public required InteractionHand Hand { get; init; }
    public required Transform DropPoint { get; init; }
    public required Transform DropPointPlank { get; init; }
    public required PlayerControls Controls { get; init; }
}
