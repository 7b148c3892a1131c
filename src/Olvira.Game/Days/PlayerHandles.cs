using Olvira.Engine;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Days;

/// <summary>
/// Everything the capture, the end of a day and the mornings change on the player's own controllers
/// (walk, footsteps, look, interaction ray, door opener, hide buttons), in one place.
/// </summary>
internal static class PlayerHandles
{
    public const float ForwardSpeed = 5f;
    public const float BackwardSpeed = 4f;
    public const float SidestepSpeed = 5f;

    /// <summary>Selects the walk and footsteps of a later day.</summary>
    public static void SetDayWalk(GameObject? player, Transform? footstepsHolder, DayWalk walk)
    {
        if (player?.GetComponent<MovementController>() is { } movement) movement.DayWalk = walk;
        if (footstepsHolder?.GameObject.GetComponent<Footsteps>() is { } steps) steps.DayWalk = walk;
    }

    /// <summary>Stops the footsteps and sets every walking speed to 0.</summary>
    public static void Freeze(GameObject? player, GameObject? footstepsHolder)
    {
        footstepsHolder?.GetComponent<Footsteps>()?.StopWalking();
        SetSpeeds(player, 0f, 0f, 0f);
    }

    /// <summary>The walking speeds every day starts with, whatever they were before.</summary>
    public static void RestoreSpeeds(GameObject? player) => SetSpeeds(player, ForwardSpeed, BackwardSpeed, SidestepSpeed);

    /// <summary>Marks the player as taken (or free again): the door opener and the interaction ray stop
    /// offering and using.</summary>
    public static void SetTaken(GameObject? doorOpener, GameObject? rayHolder, bool taken)
    {
        if (doorOpener?.GetComponent<House.DoorOpener>() is { } opener) opener.PlayerTaken = taken;
        if (rayHolder?.GetComponent<InteractionHand>() is { } hand) hand.PlayerTaken = taken;
    }

    /// <summary>Asks the hand to let go of the held item where the player is, or clears the request.</summary>
    public static void SetDrop(GameObject? rayHolder, bool drop)
    {
        if (rayHolder?.GetComponent<InteractionHand>() is { } hand) hand.DropObject = drop;
    }

    /// <summary>The look controller on the camera.</summary>
    public static Component? FindLook(GameObject? mainCamera) => mainCamera?.GetComponent<MouseLook>();

    /// <summary>Levels the look's pitch.</summary>
    public static void LevelLook(Component? look)
    {
        if (look is MouseLook camera) camera.Rotationx = 0f;
    }

    /// <summary>Tells a hide button that the player is no longer in its hiding place.</summary>
    public static void LeaveHiding(GameObject? hideButton)
    {
        if (hideButton?.GetComponent<HideButton>() is { } button) button.PlayerHiding = false;
    }

    /// <summary>Lets the under-bed view stop facing the enemy and hands the look back.</summary>
    public static void StopBedLook(GameObject? bedCamera)
    {
        if (bedCamera?.GetComponent<HidingViewTurn>() is { } view) view.LookAtEnemy = false;
    }

    private static void SetSpeeds(GameObject? player, float forward, float backward, float sidestep)
    {
        var walk = player?.GetComponent<MovementController>();
        if (walk == null) return;
        walk.ForwardSpeed = forward;
        walk.BackwardSpeed = backward;
        walk.SidestepSpeed = sidestep;
    }

    public static void StandUp(GameObject? crawlHolder) => crawlHolder?.GetComponent<CrouchController>()?.StandUp();
}
