using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>
/// What a player at the screen perceives of the enemies, and nothing more: her steps as the sound device plays
/// them (how loud, from which side), and her figure when it stands in the drawn view with nothing in between.
/// The figures are kept here, private, only to test whether the view shows them; no state of theirs leaves.
/// </summary>
internal sealed class PlayerSenses
{
    /// <summary>Her figure seen in the view: where she stands and which way she faces, as the picture shows.</summary>
    public readonly record struct Sighting(Vector3 At, Vector3 Facing, float Distance);

    /// <summary>One of her steps heard: when, how far it is by its loudness (a dull one, heard through a wall or a
    /// floor, counted nearer than it sounds), its side (-1 left to +1 right), and whether it came dull.</summary>
    public readonly record struct Step(double At, float Distance, float Pan, bool Muffled);

    private static readonly string[] StepClips = { SoundLibrary.Shared.EnemyFootstep[0].Name[..^1], SoundLibrary.Shared.EnemyFootstepGravel[0].Name[..^1] };
    /// <summary>Heights on her figure a player would make out: feet, body, head.</summary>
    private static readonly float[] FigureHeights = { 0.4f, 1.6f, 2.6f };

    /// <summary>Her tread: a step every 0.7 s or so, a second or two apart at the most when she turns.</summary>
    private const double SameWalkSeconds = 2.5;
    /// <summary>A step whose highs are gone below this many hertz comes through a wall.</summary>
    private const float DullBelow = 5000f;
    /// <summary>The share of her loudness that comes through a wall or a shut door: a dull step is nearer than it sounds.</summary>
    private const float ThroughAWall = 0.35f;
    private const float SameWalkDistance = 2.5f;

    private readonly World world;
    private readonly HeardVoices ears;
    private readonly Transform[] figures;
    private readonly DayCycle days;
    private int heardUpTo;
    private readonly List<Step> steps = new();

    public PlayerSenses(World world, HeardVoices ears)
    {
        this.world = world;
        this.ears = ears;
        figures = new[] { ObjectNames.FirstEnemy, ObjectNames.SecondEnemy }.Select(n => world.Objects.FindIncludingInactive(n)!.Transform).ToArray();
        days = world.Objects.FindIncludingInactive(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
    }

    public double Now => world.Time.TimeF;

    /// <summary>The clip is one of her steps, on the floors or on the gravel.</summary>
    public static bool IsHerStep(string clip) => StepClips.Any(step => clip.StartsWith(step, StringComparison.Ordinal));

    /// <summary>The house is on the screen (not the menu after a lost game, not the ending).</summary>
    public bool InHouse => world.Scenes.ActiveSceneName == SceneNames.House;

    /// <summary>The ending plays: he is out.</summary>
    public bool Escaped => world.Scenes.ActiveSceneName == SceneNames.EndScene;

    /// <summary>The day the title names.</summary>
    public int Day => (int)days.DaysCounter;

    /// <summary>Her steps heard since the given time, newest first. A step's loudness says how far it is: a
    /// player soon learns how loud her tread is beside him, and how much a wall takes of it. Her steps are not all
    /// alike, so a careful player takes a step for the nearest it could be: as if she trod her softest.</summary>
    public IEnumerable<Step> StepsSince(double since)
    {
        for (; heardUpTo < ears.All.Count; heardUpTo++)
        {
            var heard = ears.All[heardUpTo];
            if (!IsHerStep(heard.Clip) || heard.Sound.Volume <= 0f) continue;
            bool muffled = heard.Sound.Cutoff < DullBelow;
            float loudness = MathF.Min(1f, heard.Sound.Volume / (muffled ? ThroughAWall : 1f));
            steps.Add(new Step(heard.StartedAt, StepVariation.SoftestStep * SoundKinds.EnemySteps.Near / loudness, heard.Sound.Pan, muffled));
        }
        for (int i = steps.Count - 1; i >= 0 && steps[i].At >= since; i--) yield return steps[i];
    }

    /// <summary>The nearest of her steps heard within the last seconds, or null when all was quiet.</summary>
    public float? NearestStep(float seconds) =>
        StepsSince(Now - seconds).Select(s => (float?)s.Distance).DefaultIfEmpty(null).Min();

    /// <summary>Her walks heard within the last seconds: successive steps of one walker sound at nearly the
    /// same loudness, so a step joins the walk whose last step it follows closely. A walk that ended near him and
    /// fell silent is her standing there, not gone; one whose steps grow louder is her coming.</summary>
    public List<HeardWalk> Walks(float withinSeconds)
    {
        var walks = new List<HeardWalk>();
        foreach (var step in StepsSince(Now - withinSeconds).Reverse())
        {
            var walk = walks.Find(w => step.At - w.Last.At < SameWalkSeconds && MathF.Abs(step.Distance - w.Last.Distance) < SameWalkDistance);
            if (walk == null) walks.Add(walk = new HeardWalk());
            walk.Steps.Add(step);
        }
        return walks;
    }

    /// <summary>Every figure of hers that the drawn view shows right now, with a clear line from the eye.</summary>
    public List<Sighting> InView()
    {
        var seen = new List<Sighting>();
        if (world.Rendering.MainCamera is not { } camera) return seen;
        var eye = camera.Transform.Position;
        foreach (var figure in figures)
        {
            if (!figure.GameObject.ActiveInHierarchy) continue;
            foreach (float height in FigureHeights)
            {
                var point = figure.Position + new Vector3(0f, height, 0f);
                var viewport = camera.WorldToViewportPoint(point);
                if (viewport.Z <= 0f || viewport.Z > camera.FarClipPlane || viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f) continue;
                if (!Clear(eye, point, figure)) continue;
                seen.Add(new Sighting(figure.Position, figure.Forward, Vector3.Distance(eye, point)));
                break;
            }
        }
        return seen;
    }

    /// <summary>Nothing but her own figure (and the player's body) stands between the eye and the point.</summary>
    private bool Clear(Vector3 eye, Vector3 point, Transform figure)
    {
        int mask = ~(1 << Olvira.Game.Player.PlayerWiring.PlayerLayer);
        var to = point - eye;
        float length = to.Length();
        if (!world.Physics.Raycast(eye, to / length, out var hit, length, mask, Olvira.Engine.Physics.QueryTriggers.Ignore)) return true;
        return hit.Transform.IsChildOf(figure);
    }
}
