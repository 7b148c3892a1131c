using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>
/// A careful player with both enemies on. He walks the escape route (<see cref="EscapeRoute"/>, the house as a
/// player who has learnt it knows it), listens for her steps and watches the view (<see cref="PlayerSenses"/>, the
/// only thing he knows of her): when she comes near unseen he hides in the nearest hiding place (a bed, a coffin,
/// the car, or crouched in the crawl hole by the hall) and waits until her steps have faded; when she has seen him
/// he runs for a place far from her and hides once she has lost him. His hands are the escape bot's: keys and the
/// mouse only; he walks round the traps she drops and works his foot free when one holds him.
/// </summary>
internal sealed class SurvivalBot
{
    /// <summary>How one day ended: caught after so many seconds in control, or not (out, or still alive when the
    /// game's time ran out).</summary>
    public readonly record struct DayPlayed(int Day, float Seconds, bool Caught);

    /// <summary>Her steps nearer than this make him break off and hide; so do steps coming nearer within
    /// <see cref="NearSteps"/>.</summary>
    private const float CloseSteps = 8f;
    private const float NearSteps = 12f;
    /// <summary>Hidden, he stays while a walk of hers lately ended nearer than this (she stands there) or still
    /// comes, and comes out when it has been clear for <see cref="QuietSeconds"/>; after <see cref="MaxHideSeconds"/>
    /// whatever he hears (she never stands that long).</summary>
    private const float ClearSteps = 10f;
    private const float QuietSeconds = 8f;
    private const float MaxHideSeconds = 180f;
    /// <summary>Longer than she stands at a patrol point or searches: a near walk that ended this lately is her
    /// standing there, not gone.</summary>
    private const float StandsSeconds = 20f;
    private const float ListenOnWaking = 3f;
    private const float FacingCosine = 0.5f;
    /// <summary>A hiding place farther than this walk is no use when her steps are already close.</summary>
    private const float FarthestHidingWalk = 16f;
    /// <summary>Running from her, a way that passes nearer her than this is no way out.</summary>
    private const float PassingDistance = 6f;
    /// <summary>Out of her sight this long, she has given up following him (she follows for 5 s without sight).</summary>
    private const float LostHimSeconds = 5.5f;
    /// <summary>A hiding place this near is where he stands, not a way out.</summary>
    private const float LeftBehind = 3f;

    private enum Watching { Nothing, Route, Hiding, Fleeing }

    private readonly EscapeBot body;
    private readonly PlayerSenses senses;
    private readonly EscapeRoute route;
    private readonly HidingSpots spots;
    private readonly CrawlRefuge hole;
    /// <summary>How far she sees along her view: a player learns it of the difficulty he chose.</summary>
    private readonly float herSight;
    private Watching watching;
    private int day;
    private double controlSince;
    private double lastInControl;
    private double lastSpotted = double.NegativeInfinity;

    public SurvivalBot(EscapeBot body, PlayerSenses senses, EscapeRoute route, HidingSpots spots, CrawlRefuge hole, Difficulty difficulty)
    {
        this.hole = hole;
        herSight = difficulty switch { Difficulty.Easy => 14f, Difficulty.Normal => 26f, _ => 28f };
        this.body = body;
        this.senses = senses;
        this.route = route;
        this.spots = spots;
        body.Alarm = Watch;
    }

    public List<DayPlayed> Days { get; } = new();
    public bool Escaped { get; private set; }

    /// <summary>Plays from the first morning to the escape or the end of the game.</summary>
    public void Play()
    {
        body.WakeUp();
        BeginDay();
        double turnStarted = double.NaN;
        while (true)
        {
            // Every turn of the loop lets time pass, even when a reaction found nothing to do.
            if (senses.Now == turnStarted) Wait(() => false, 0.2f);
            turnStarted = senses.Now;
            if (senses.Escaped) { EndDay(caught: false); Escaped = true; return; }
            if (!senses.InHouse) return;
            if (senses.Day != day) { EndDay(caught: true); if (!NextMorning()) return; continue; }
            if (!InControl) { Wait(() => InControl || senses.Day != day || !senses.InHouse, 30f); continue; }
            if (Spotted() is { } seenBy) { Flee(seenBy); continue; }
            if (HerComing()) { HideNearby(); continue; }
            try
            {
                watching = Watching.Route;
                route.Escape(layTeddyInCradle: false, enemiesOff: () => { });
            }
            catch (AlarmRaised) { }
            catch (InvalidOperationException failed) when (senses.InHouse)
            {
                // Broken off by her in the middle of a use, or a thing she knocked away: look round and go on.
                body.Log.Add("  gave up a step: " + failed.Message);
                Wait(() => false, 2f);
            }
            finally { watching = Watching.Nothing; }
        }
    }

    /// <summary>The game's time ran out: the day under way counts as lasted so far.</summary>
    public void TimeRanOut()
    {
        if (day > 0 && Days.All(d => d.Day != day)) EndDay(caught: false);
    }

    /// <summary>He walks the house or hides in it: not in bed, not in her hands.</summary>
    public bool InControl => body.Walking || body.Climbing || spots.All.Any(s => s.Occupied);

    /// <summary>Called by the body after every frame: keeps the time of control and breaks off what must stop.</summary>
    private bool Watch()
    {
        if (!senses.InHouse || senses.Escaped) return watching != Watching.Nothing;
        if (InControl) lastInControl = senses.Now;
        // Caught, or a new morning: whatever he was at is over.
        if (senses.Day != day || !InControl) return watching != Watching.Nothing;
        return watching switch
        {
            Watching.Route => Spotted() != null || HerComing(),
            Watching.Hiding => Spotted() != null,
            _ => false,
        };
    }

    /// <summary>Her figure in view within her sight, though not yet facing him (she would see him as she turns),
    /// or a step of hers just now close by, or nearer and nearer.</summary>
    private bool HerComing() => senses.InView().Any(s => s.Distance < herSight) || senses.Walks(4f).Any(w => senses.Now - w.Last.At < 1.5 && (w.Last.Distance < CloseSteps || (w.Nearing && w.Last.Distance < NearSteps)));

    /// <summary>A walk of hers lately ended near (she stands there) or still comes.</summary>
    private bool StillNear() => senses.Walks(StandsSeconds).Any(w => w.Last.Distance < ClearSteps || (w.Nearing && senses.Now - w.Last.At < 3.0 && w.Last.Distance < NearSteps + 3f));

    /// <summary>The nearest figure of hers in view that faces him within her sight: she has seen him.</summary>
    private PlayerSenses.Sighting? Spotted()
    {
        foreach (var sighting in senses.InView())
        {
            var toMe = body.Feet - sighting.At;
            toMe.Y = 0f;
            if (sighting.Distance > herSight || toMe.LengthSquared() < 1e-4f) continue;
            if (Vector3.Dot(Vector3.Normalize(toMe), Vector3.Normalize(sighting.Facing with { Y = 0f })) < FacingCosine) continue;
            lastSpotted = senses.Now;
            return sighting;
        }
        return null;
    }

    /// <summary>Out of bed, he first stands and listens for a moment, to know where she walks.</summary>
    private void BeginDay()
    {
        // A day lost in bed, before he could move, counts as lasting nothing.
        for (int lost = day + 1; day > 0 && lost < senses.Day; lost++) Days.Add(new DayPlayed(lost, 0f, Caught: true));
        day = senses.Day;
        controlSince = lastInControl = senses.Now;
        body.Log.Add($"day {day} begins at {senses.Now:0} s");
        Wait(() => false, ListenOnWaking);
    }

    private void EndDay(bool caught)
    {
        Days.Add(new DayPlayed(day, (float)(lastInControl - controlSince), caught));
        body.Log.Add($"day {day} ends after {lastInControl - controlSince:0} s{(caught ? ", caught" : "")}");
    }

    /// <summary>Waits in bed for the next hand-over; false when the game is over instead.</summary>
    private bool NextMorning()
    {
        Wait(() => !senses.InHouse || body.Walking, 120f);
        if (!senses.InHouse) return false;
        body.Step(30);
        body.ClickView();
        BeginDay();
        return true;
    }

    private void Wait(Func<bool> done, float seconds)
    {
        var before = watching;
        watching = Watching.Nothing;
        try { body.Until(() => !senses.InHouse || done(), seconds); }
        finally { watching = before; }
    }

    /// <summary>Her steps are close and she has not seen him: into the nearest hiding place, out once it is quiet.</summary>
    private void HideNearby()
    {
        float farthest = senses.NearestStep(2f) < CloseSteps ? FarthestHidingWalk : float.MaxValue;
        var (spot, walk) = spots.All
            .Select(s => (Spot: s, Walk: Walk(s.At).Length))
            .Where(c => c.Walk < farthest)
            .OrderBy(c => c.Walk).FirstOrDefault();
        var (mouth, crawl) = hole.Mouths.Select(m => (Mouth: m, Walk: Walk(m).Length)).MinBy(c => c.Walk);
        bool crawlIn = crawl < farthest && (spot == null || crawl < walk);
        body.Log.Add($"  her steps at {senses.NearestStep(2f):0.0}; hide in {(crawlIn ? CrawlRefuge.Name : spot?.Name ?? "nothing near")}");
        if (spot == null && !crawlIn) { Wait(() => !HerComing() || Spotted() != null, 10f); return; }
        watching = Watching.Hiding;
        try
        {
            if (crawlIn) { if (hole.GetIn(mouth)) StayHidden(CrawlRefuge.Name, () => hole.Inside, () => hole.GetOut(mouth)); }
            else if (GetIn(spot!)) StayHidden(spot!);
        }
        catch (AlarmRaised) { }
        finally { watching = Watching.Nothing; }
    }

    /// <summary>She has seen him: away from her to the hiding place that lies farthest from her for the walk, on
    /// a way that does not pass her, and in once she has lost sight of him.</summary>
    private void Flee(PlayerSenses.Sighting seenBy)
    {
        var her = seenBy.At;
        var spot = spots.All
            .Select(s => (Spot: s, Walk: Walk(s.At, her)))
            .Where(c => c.Walk.Length is > LeftBehind and < float.MaxValue && c.Walk.Passes > PassingDistance && Vector3.Distance(c.Spot.At, her) > 8f)
            .OrderByDescending(c => Vector3.Distance(c.Spot.At, her) - c.Walk.Length * 0.5f)
            .Select(c => c.Spot).FirstOrDefault();
        body.Log.Add($"  seen by her at {seenBy.Distance:0.0}; run for {spot?.Name ?? "nowhere, so hide and hope"}");
        if (spot == null)
        {
            // Cornered: she may not have made him out yet, and under a bed he is out of her sight at least.
            var near = spots.All.Select(s => (Spot: s, Walk: Walk(s.At))).Where(c => c.Walk.Length < LeftBehind * 2f).OrderBy(c => c.Walk.Length).Select(c => c.Spot).FirstOrDefault();
            if (near != null && GetIn(near)) StayHidden(near);
            else Wait(() => false, 0.5f);
            return;
        }
        watching = Watching.Fleeing;
        try
        {
            body.WalkTo(spot.At, 1.4f, () => spot.Offered);
            // Seen going under a bed, he is pulled out: in only once she has long lost him.
            if (body.Until(() => Spotted() == null && senses.Now - lastSpotted > LostHimSeconds && !senses.InView().Any(), LostHimSeconds + 1f) && GetIn(spot))
                StayHidden(spot);
        }
        catch (AlarmRaised) { }
        finally { watching = Watching.Nothing; }
    }

    /// <summary>How long the walk to a spot is, and how near it passes a point (where she was seen).</summary>
    private (float Length, float Passes) Walk(Vector3 to, Vector3? her = null)
    {
        if (body.PlanWalk(to) is not { } corners) return (float.MaxValue, 0f);
        float length = 0f, passes = float.MaxValue;
        for (int i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
            if (her is { } at) passes = MathF.Min(passes, DistanceToSegment(at, corners[i - 1], corners[i]));
        }
        return (length, passes);
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + ab * t);
    }

    private bool GetIn(HidingSpots.Spot spot)
    {
        if (!body.WalkTo(spot.At, 1.4f, () => spot.Offered) || !spot.Offered) return false;
        body.Press(Key.H);
        return body.Until(() => spot.Occupied, 1f);
    }

    private void StayHidden(HidingSpots.Spot spot) => StayHidden(spot.Name, () => spot.Occupied, () =>
    {
        body.Press(Key.H);
        body.Until(() => body.Walking, 2f);
        body.ClickView();
    });

    /// <summary>Listens from the hiding place until it is quiet outside, then comes out by the given way.</summary>
    private void StayHidden(string name, Func<bool> hidden, Action comeOut)
    {
        double quietSince = senses.Now;
        body.Log.Add($"  hidden in {name} at {senses.Now:0} s");
        watching = Watching.Nothing;
        body.Until(() =>
        {
            if (!hidden() || senses.Day != day || !senses.InHouse) return true;
            // Silence after a near step is her standing close by, not gone.
            if (StillNear() || senses.InView().Count > 0) quietSince = senses.Now;
            return senses.Now - quietSince > QuietSeconds;
        }, MaxHideSeconds);
        if (!hidden() || senses.Day != day || !senses.InHouse) return;
        body.Log.Add($"  out of {name} at {senses.Now:0} s");
        comeOut();
    }
}
