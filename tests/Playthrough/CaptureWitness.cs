using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>
/// Where each day of a survival game was lost: the room the player was last in control in, and the nearest
/// enemy's room then. It watches from outside the game for the table; the bot never learns what it sees.
/// </summary>
internal sealed class CaptureWitness
{
    private readonly EnemyBehaviour[] enemies;
    private readonly Func<Vector3> feet;
    private readonly Func<bool> inControl;
    private readonly DayCycle days;
    private readonly World world;
    private int day;
    private string lastSeen = "";

    public CaptureWitness(World world, Func<Vector3> feet, Func<bool> inControl)
    {
        enemies = new[] { ObjectNames.FirstEnemy, ObjectNames.SecondEnemy }.Select(n => world.Objects.FindIncludingInactive(n)!.GetComponent<EnemyBehaviour>()!).ToArray();
        days = world.Objects.FindIncludingInactive(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
        this.world = world;
        this.feet = feet;
        this.inControl = inControl;
    }

    /// <summary>Per lost day: "day 2 in Hall, the second enemy from CellarStairFoot".</summary>
    public List<string> Losses { get; } = new();

    /// <summary>Called after every frame of the game.</summary>
    public void Look()
    {
        int now = (int)days.DaysCounter;
        if (now != day && day > 0 && lastSeen.Length > 0) Losses.Add($"day {day} in {lastSeen}");
        if (now != day) lastSeen = "";
        day = now;
        if (world.Scenes.ActiveSceneName != SceneNames.House || !inControl()) return;
        var at = feet();
        var nearest = enemies.Where(e => e.GameObject.ActiveInHierarchy).MinBy(e => Vector3.Distance(e.Transform.Position, at));
        lastSeen = nearest == null ? Room(at)
            : $"{Room(at)}, {(nearest == enemies[0] ? "first" : "second")} enemy {Vector3.Distance(nearest.Transform.Position, at):0} away in {Room(nearest.Transform.Position)}";
    }

    /// <summary>The game is over: a last day lost without a new morning after it counts too.</summary>
    public void GameOver(bool lastDayLost)
    {
        if (lastDayLost && day > 0 && lastSeen.Length > 0 && !Losses.Any(l => l.StartsWith($"day {day} ", StringComparison.Ordinal)))
            Losses.Add($"day {day} in {lastSeen}");
    }

    private static string Room(Vector3 p) => HousePlan.RoomAt(p + new Vector3(0f, 0.3f, 0f))?.Name ?? (p.Z > HousePlan.Footprint.Z1 ? "backyard" : "outside");
}
