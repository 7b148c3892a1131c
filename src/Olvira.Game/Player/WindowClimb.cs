using System.Collections;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Scenes.House;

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

    public GameObject? player;
    public GameObject? olvira, olvira1;
    /// <summary>Carries the clip of the opening window.</summary>
    public GameObject? window;
    public GameObject? camIndoor, camOutdoor;
    public Transform? PlayerOutPos, PlayerInPos;
    /// <summary>The crouch button group, away while the body is off.</summary>
    public GameObject? crouchButton;
    /// <summary>Blocks the window opening for the enemies during a climb.</summary>
    public GameObject? holeCollider;

    /// <summary>True while the player is in the window.</summary>
    public bool Climbing { get; private set; }

    public void jumpOut() => Climb(camIndoor, HouseClips.CameraInToOut, PlayerOutPos, OutSeconds);

    public void jumpIn() => Climb(camOutdoor, HouseClips.CameraOutToIn, PlayerInPos, InSeconds);

    private void Climb(GameObject? camera, string cameraClip, Transform? landing, float seconds)
    {
        if (Climbing) return;
        Climbing = true;
        LoseSight(olvira);
        LoseSight(olvira1);
        player?.SetActive(false);
        crouchButton?.SetActive(false);
        camera?.SetActive(true);
        holeCollider?.SetActive(true);
        window?.GetComponent<Engine.Animation.Animation>()?.Play(HouseClips.Window);
        camera?.GetComponent<Engine.Animation.Animation>()?.Play(cameraClip);
        StartCoroutine(Land(camera, landing, seconds));
    }

    private IEnumerator Land(GameObject? camera, Transform? landing, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (player != null && landing != null)
        {
            var body = player.GetComponent<Engine.Physics.CharacterController>();
            float halfHeight = body != null ? body.Height * 0.5f : 0f;
            player.Transform.Position = landing.Position + new System.Numerics.Vector3(0f, halfHeight, 0f);
            player.Transform.Rotation = landing.Rotation;
        }
        player?.SetActive(true);
        camera?.SetActive(false);
        crouchButton?.SetActive(true);
        holeCollider?.SetActive(false);
        Climbing = false;
    }

    private static void LoseSight(GameObject? enemy)
    {
        if (enemy?.GetComponent<EnemyAIOlvira>() is { } ai) ai.seePlayer = false;
    }
}
