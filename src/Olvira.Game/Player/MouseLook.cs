using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The look, on "Main Camera": "Mouse X" turns the body, "Mouse Y" pitches the head, both scaled by the
/// stored look sensitivity. Swipes and a captured mouse feed those axes.
/// </summary>
[UpdateOrder(UpdateOrders.Look)]
public sealed class MouseLook : Component, IUpdate
{
    public const float PitchLimit = 80f;
    public const float LookGain = 1.2f;
    private const float FarClipDelay = 2f;

    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    /// <summary>The body, turned for yaw.</summary>
    public Transform? Player;
    /// <summary>Pitched by the look.</summary>
    public Transform? PlayerHead;
    /// <summary>Current pitch in degrees, up positive.</summary>
    public float Rotationx;
    /// <summary>The pitch only moves while this object is active.</summary>
    public GameObject? PlayerActive;

    protected override void Start()
    {
        float sensitivity = LookSensitivity.Current(World);
        PitchSpeed = sensitivity * 0.5f;
        YawSpeed = sensitivity;
        StartCoroutine(FarClipLater());
    }

    public void CameraFarClipPlane()
    {
        if (GetComponent<Camera>() is { } camera) camera.FarClipPlane = ViewDistance.FarClip(World);
    }

    public void Update()
    {
        var input = World.Input;
        float dt = World.Time.DeltaTime;
        YawSpeed = LookSensitivity.Current(World);
        PitchSpeed = PlayerActive != null && PlayerActive.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;

        float yaw = input.GetAxis(InputAxis.MouseX) * YawSpeed * LookGain * dt;
        if (yaw != 0f && Player != null) Player.Rotate(new Vector3(0f, yaw, 0f), inWorldSpace: true);

        Rotationx = Math.Clamp(Rotationx + input.GetAxis(InputAxis.MouseY) * PitchSpeed * LookGain * dt, -PitchLimit, PitchLimit);
        if (PlayerHead == null) return;
        // The head's own turn stays on its y axis (a view turned towards the enemy keeps that turn).
        float headYaw = PlayerHead.LocalEulerAngles.Y;
        PlayerHead.LocalEulerAngles = new Vector3(-Rotationx, headYaw, 0f);
    }

    private IEnumerator FarClipLater()
    {
        yield return new WaitForSeconds(FarClipDelay);
        CameraFarClipPlane();
    }
}
