using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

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
    public int LayerMask = 256;
    /// <summary>The crank button is held down.</summary>
    public bool PlayerHoldButton;
    /// <summary>The handle turns this frame; the crank sound follows it.</summary>
    public bool Cranking;
    /// <summary>The handle is seated (set by the well's item use).</summary>
    public bool CrankSeated;
    /// <summary>The rope is all the way up.</summary>
    public bool RopeUp;
    public bool PlayerTaken;
    public GameObject? Button;
    /// <summary>Origin and direction of the aim ray.</summary>
    public Transform? DoorRay;
    public Transform? Rope;
    public Transform? Drum;

    protected override void Start() => LayerMask = ~LayerMask;

    public void Update()
    {
        if (!CrankSeated || RopeUp) return;
        // Set again below for as long as the handle turns, so the creak stops with it.
        Cranking = false;
        if (!PlayerTaken && DoorRay != null && World.Physics.Raycast(DoorRay.Position, DoorRay.Forward, out var hit, RayLength, LayerMask))
        {
            string tag = hit.GameObject.Tag;
            if (tag == Tags.SeatedWinchHandle)
            {
                Button?.SetActive(true);
                if (PlayerHoldButton) Turn(hit.GameObject.Transform);
                return;
            }
            if (tag is not (Tags.Gravel or GameObject.Untagged)) return;
        }
        Stop();
    }

    /// <summary>The rope reached the top: the well is done.</summary>
    public void Finish()
    {
        RopeUp = true;
        Stop();
    }

    private void Turn(Transform handle)
    {
        var turn = new Vector3(0f, 0f, DegreesPerFrame);
        handle.Rotate(turn);
        Drum?.Rotate(turn);
        Rope?.Translate(new Vector3(0f, 0f, -RopeSpeed * World.Time.DeltaTime));
        Cranking = true;
    }

    private void Stop()
    {
        Button?.SetActive(false);
        PlayerHoldButton = false;
        Cranking = false;
    }
}
