using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>What kind of place the player hides in: the enemy cannot reach into a coffin or the car, but
/// pulls the player from under a bed by ending the day.</summary>
public enum HidingKind
{
    Bed,
    Coffin,
    Car,
}

/// <summary>
/// A place the player can hide in (a bed, a coffin, the car), on its root object. It holds everything the
/// hiding, the enemy's inspection and the end of a day need of it, so none of them keeps numbered copies.
/// The player hiding here sets <see cref="EnemyPerception.OccupiedHidingPlace"/> of every enemy; leaving clears it.
/// Every hiding place of a world is listed in <see cref="All"/>.
/// </summary>
public sealed class HidingPlace : Component
{
    public HidingKind Kind;
    /// <summary>Where the enemy stands and looks when it inspects this place.</summary>
    public Transform? LookAtPoint;
    /// <summary>The camera the player looks through while hidden here.</summary>
    public GameObject? Camera;
    /// <summary>What is switched on while the player hides here: the camera's holder under a bed, the view
    /// itself in a coffin or the car.</summary>
    public GameObject? Head;
    /// <summary>The on-screen button that hides the player here and brings him out again.</summary>
    public GameObject? Button;
    /// <summary>A coffin's lid; beds and the car have none.</summary>
    [LeftEmpty] public Transform? Lid;
    /// <summary>The lid's angles once the enemy has torn it open.</summary>
    public Vector3 LidOpenAngles;
    /// <summary>Where the player stands once pulled out of a coffin or the car.</summary>
    [LeftEmpty] public Transform? ExitPoint;
    /// <summary>The camera's own angles at rest, put back when the player leaves.</summary>
    public Vector3 ViewAngles;
    /// <summary>How far the player can turn the view from inside, in degrees either way: x to the sides, y up
    /// and down. Under a bed the slats and the floor are close; from the car he sees round through the windows.</summary>
    public Vector2 LookLimits;

    /// <summary>The enemy cannot capture the player here (the capture check skips it).</summary>
    public bool ShutIn => Kind is HidingKind.Coffin or HidingKind.Car;

    public static IReadOnlyList<HidingPlace> All(World world) => world.Shared<Register>().Places;

    protected override void Awake() => World.Shared<Register>().Places.Add(this);

    protected override void OnDestroy() => World.Shared<Register>().Places.Remove(this);

    private sealed class Register
    {
        public readonly List<HidingPlace> Places = new();
    }
}
