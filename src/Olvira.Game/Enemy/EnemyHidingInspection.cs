using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

/// <summary>The enemy's inspection of the hiding place it saw the player enter
/// (<see cref="EnemyPerception.OccupiedHidingPlace"/>): it walks to the place's look-at point, stands three
/// seconds facing the place and then looks in: under a bed that ends the day, from a coffin or the car it
/// pulls the player out. A hiding it did not see never brings it there.
/// The inspection and the walk to the place run here.</summary>
public sealed class EnemyHidingInspection : EnemyPart
{
    public const float LookInSeconds = 3f;

    internal EnemyHidingInspection(EnemyBehaviour enemy) : base(enemy) { }

    /// <summary>The enemy stands looking into a hiding place; most steps wait meanwhile.</summary>
    public bool LookingIntoHidingPlace;
    /// <summary>Seconds spent facing the place.</summary>
    public float InspectionTime;
    public bool SoundPlaying;

    internal void Forget()
    {
        LookingIntoHidingPlace = false;
        InspectionTime = 0f;
        SoundPlaying = false;
    }

    // Near the target: returns whether an inspection took this step. Only the place she is heading
    // for, because she saw him go in, is looked into; walking up to where he vanished finds nothing.
    internal bool Inspect()
    {
        var place = Enemy.Perception.OccupiedHidingPlace;
        if (place == null || !Enemy.Pursuit.IsFollowing || Enemy.Pursuit.Target != place.LookAtPoint) return false;
        if (!LookingIntoHidingPlace && Enemy.Moving) Enemy.Poses.IdleClip();
        Enemy.SetAgentSpeed(0f);
        FacePlace(place);
        if (!LookingIntoHidingPlace) InspectionTime += Enemy.World.Time.DeltaTime;
        // Facing the place she saw him enter, she does not lose him: the follow would end mid-look otherwise.
        Enemy.Pursuit.KeepSight();
        if (InspectionTime < LookInSeconds) return true;
        Enemy.OptionButton?.SetActive(false);
        InspectionTime = 0f;
        Enemy.Pursuit.PutOffRedraw();
        Enemy.AllBedButtons?.SetActive(false);
        if (place.Kind != HidingKind.Bed)
        {
            Enemy.Capture.Begin();
            return true;
        }
        Enemy.AnimationHolder?.GetComponent<Engine.Animation.Animation>()?.CrossFade(ClipNames.EnemyLookBed);
        LookingIntoHidingPlace = true;
        if (place.Camera?.GetComponent<HidingViewTurn>() is { } view)
        {
            view.Enemy = Enemy;
            view.LookAtEnemy = true;
        }
        if (!SoundPlaying)
        {
            SoundPlaying = true;
            place.GetComponent<BedCaptureSound>()?.PlayerCaught();
        }
        Enemy.World.Shared<PlayerSeized>().Raise(Enemy.World, new Seizure(Enemy, UnderBed: true));
        SoundPlaying = false;
        return true;
    }

    // Only a hiding the enemy saw happen leads it to the place.
    internal void WalkToHidingPlace()
    {
        var place = Enemy.Perception.OccupiedHidingPlace;
        if (place?.LookAtPoint == null || !Enemy.Perception.SeesPlayer || !Enemy.Pursuit.IsFollowing) return;
        Enemy.Pursuit.GoTo(place.LookAtPoint);
        Enemy.Perception.SeesPlayer = false;
        Enemy.SetStoppingDistance(EnemyPursuit.FollowStoppingDistance);
    }

    // The enemy faces the hiding place at once.
    private void FacePlace(HidingPlace place)
    {
        var transform = Enemy.Transform;
        var toward = place.Transform.Position - transform.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() > 1e-6f) transform.Rotation = Engine.EulerMath.LookRotation(toward, System.Numerics.Vector3.UnitY);
    }
}
