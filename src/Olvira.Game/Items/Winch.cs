using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

/// <summary>
/// The well's winch. Once its handle is seated, holding the crank button while looking at the handle turns it
/// and winds the rope up; looking at the gravel, at nothing or away hides the button and stops; looking at
/// anything else keeps the button but does not turn. The rope stop ends it for good.
/// </summary>
public sealed class Winch : Component, IUpdate
{
    public const float RayLength = 4f;
    public const float DegreesPerFrame = 2.5f;
    public const float RopeSpeed = 0.5f;

    /// <summary>The layers the ray ignores; inverted once when the scene starts.</summary>
    public int layerMask = 256;
    /// <summary>The crank button is held down.</summary>
    public bool playerHoldButton;
    /// <summary>The handle turns this frame; the crank sound follows it.</summary>
    public bool PlayerVevar;
    /// <summary>The handle is seated (set by the well's item use).</summary>
    public bool vevInPlace;
    /// <summary>The rope is all the way up.</summary>
    public bool noMoreVev;
    public bool playerTaken;
    public GameObject? brunnsVevButton;
    /// <summary>Origin and direction of the aim ray.</summary>
    public Transform? doorRay;
    public Transform? rope;
    public Transform? winch;

    protected override void Start() => layerMask = ~layerMask;

    public void Update()
    {
        if (!vevInPlace || noMoreVev) return;
        // Set again below for as long as the handle turns, so the creak stops with it.
        PlayerVevar = false;
        if (!playerTaken && doorRay != null && World.Physics.Raycast(doorRay.Position, doorRay.Forward, out var hit, RayLength, layerMask))
        {
            string tag = hit.GameObject.Tag;
            if (tag == HouseTags.SeatedWinchHandle)
            {
                brunnsVevButton?.SetActive(true);
                if (playerHoldButton) Turn(hit.GameObject.Transform);
                return;
            }
            if (tag is not (HouseTags.Gravel or GameObject.Untagged)) return;
        }
        Stop();
    }

    /// <summary>The rope reached the top: the well is done.</summary>
    public void Finish()
    {
        noMoreVev = true;
        Stop();
    }

    private void Turn(Transform handle)
    {
        var turn = new Vector3(0f, 0f, DegreesPerFrame);
        handle.Rotate(turn);
        winch?.Rotate(turn);
        rope?.Translate(new Vector3(0f, 0f, -RopeSpeed * World.Time.DeltaTime));
        PlayerVevar = true;
    }

    private void Stop()
    {
        brunnsVevButton?.SetActive(false);
        playerHoldButton = false;
        PlayerVevar = false;
    }
}
