using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.Enemy;

/// <summary>
/// The security camera's sight volume over the cage. The first time the player walks in, the cage door slams,
/// the alarm blinks and the four noise objects come alive 15 s apart to call the enemies; the caged player is
/// hidden from them. It catches once per scene. An enemy walking through its view no longer counts the player
/// as caged.
/// </summary>
public sealed class SecurityCamera : Component
{
    public const float NoiseIntervalSeconds = 15f;

    /// <summary>The camera has caught the player; never cleared.</summary>
    public bool Caught;
    public bool AlarmStarted;
    public bool DoorShut;
    /// <summary>Switched on one after another while the player is caged.</summary>
    public GameObject[] NoiseObjects = new GameObject[4];
    public InteractionHand? Hand;
    /// <summary>The volume at the cage door, live while the cage is shut.</summary>
    public GameObject? DoorTrigger;
    public AlarmLamp? Lamp;
    public CageDoor? Door;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player) && !Caught) StartCoroutine(CatchPlayer());
        else if (other.CompareTag(Tags.Enemy))
            foreach (var enemy in EnemyRoster.All(World)) enemy.Perception.PlayerInCage = false;
    }

    private IEnumerator CatchPlayer()
    {
        foreach (var enemy in EnemyRoster.All(World)) enemy.Perception.PlayerInCage = enemy.Perception.PlayerHiding = true;
        if (Hand != null) Hand.PlayerInCage = true;
        DoorTrigger?.SetActive(true);
        if (!AlarmStarted && Lamp != null)
        {
            AlarmStarted = true;
            Lamp.StartBlink = true;
        }
        if (!DoorShut && Door != null)
        {
            DoorShut = true;
            Door.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.CageDoorClose);
            Door.LockedRattled = true;
        }
        Caught = true;
        for (int i = 0; i < NoiseObjects.Length; i++)
        {
            if (i > 0) yield return new WaitForSeconds(NoiseIntervalSeconds);
            NoiseObjects[i].SetActive(true);
        }
        if (Lamp != null) Lamp.SoundOff = true;
    }
}
