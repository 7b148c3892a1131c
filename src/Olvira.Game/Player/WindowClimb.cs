using System.Collections;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The climb through the ground bedroom's window, out to the backyard and back in. The body is switched off
/// while a cut-scene camera shows the climb; the enemies lose sight of the player; then the body lands at the
/// far side, facing the way of its landing point.
/// </summary>
public sealed class WindowClimb : Component
{
    public const float OutSeconds = 2.1f;
    public const float InSeconds = 1.75f;

    public GameObject? Body;
    /// <summary>Carries the clip of the opening window.</summary>
    public GameObject? Window;
    public GameObject? CamIndoor, CamOutdoor;
    public Transform? PlayerOutPos, PlayerInPos;
    /// <summary>The crouch button group, away while the body is off.</summary>
    public GameObject? CrouchButton;
    /// <summary>Blocks the window opening for the enemies during a climb.</summary>
    public GameObject? HoleCollider;

    /// <summary>True while the player is in the window.</summary>
    public bool Climbing { get; private set; }

    public void JumpOut() => Climb(CamIndoor, ClipNames.CameraInToOut, PlayerOutPos, OutSeconds);

    public void JumpIn() => Climb(CamOutdoor, ClipNames.CameraOutToIn, PlayerInPos, InSeconds);

    private void Climb(GameObject? camera, string cameraClip, Transform? landing, float seconds)
    {
        if (Climbing) return;
        Climbing = true;
        foreach (var enemy in EnemyRoster.All(World)) enemy.Perception.SeesPlayer = false;
        Body?.SetActive(false);
        CrouchButton?.SetActive(false);
        camera?.SetActive(true);
        HoleCollider?.SetActive(true);
        Window?.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.Window);
        camera?.GetComponent<Engine.Animation.Animation>()?.Play(cameraClip);
        StartCoroutine(Land(camera, landing, seconds));
    }

    private IEnumerator Land(GameObject? camera, Transform? landing, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (Body != null && landing != null)
        {
            var body = Body.GetComponent<Engine.Physics.CharacterController>();
            float halfHeight = body != null ? body.Height * 0.5f : 0f;
            Body.Transform.Position = landing.Position + new System.Numerics.Vector3(0f, halfHeight, 0f);
            Body.Transform.Rotation = landing.Rotation;
        }
        Body?.SetActive(true);
        camera?.SetActive(false);
        CrouchButton?.SetActive(true);
        HoleCollider?.SetActive(false);
        Climbing = false;
    }

}
