using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Frontend;

/// <summary>
/// Short captions for the sounds that matter to a player who cannot hear them: her voice and steps, the doors
/// she opens, the traps, the clock, the call. Sources post them here; while the setting is on, the caption line
/// shows the newest for a few seconds, with where a sound of the house comes from as the listener faces. A
/// caption already showing is only refreshed (and turned to where it now comes from), not posted again.
/// </summary>
public sealed class SoundCaptions
{
    public const float ShownSeconds = 3f;
    public const int Lines = 3;
    public const float NearDistance = 10f;
    /// <summary>Higher or lower than this, a sound is on another floor.</summary>
    public const float OtherFloor = 2.5f;

    public const string HeardNoise = "she heard that";
    public const string FloorCreaks = "the floor creaks";
    public const string ClockStrikes = "the clock strikes";
    public const string StepsNearby = "her footsteps close by";
    public const string HerVoice = "her voice";
    public const string HerLaugh = "she laughs";
    public const string DoorOpens = "she opens a door";
    public const string DoorRattles = "she tries a locked door";
    public const string TrapSnaps = "a trap snaps shut";
    public const string TrapSet = "she sets a trap";
    public const string PhoneRings = "the phone rings";
    public const string CallVoice = "her voice on the line";

    private static readonly string[] Words = { "ahead", "behind", "left", "right", "above", "below" };

    private readonly (string Sound, string Text, double Until)[] shown = new (string, string, double)[Lines];
    // Each caption is written once per direction, so that posting one allocates nothing after the first time.
    private readonly Dictionary<(string Sound, SoundDirection? From), string> texts = new();

    /// <summary>Posts a caption of a sound with no place in the house (the phone, what she heard).</summary>
    public static void Post(World world, string sound)
    {
        if (!PlayerSettings.SoundCaptions(world)) return;
        world.Shared<SoundCaptions>().Add(sound, null, world.Time.UnscaledTime + ShownSeconds);
    }

    /// <summary>Posts a caption of a sound at a place within <paramref name="range"/> of the listener, saying
    /// where it comes from.</summary>
    public static void PostFrom(World world, string sound, Vector3 at, float range)
    {
        if (!PlayerSettings.SoundCaptions(world)) return;
        var ears = world.Audio.Listener;
        if (ears != null && Vector3.Distance(ears.Position, at) > range) return;
        world.Shared<SoundCaptions>().Add(sound, ears == null ? null : DirectionOf(ears, at), world.Time.UnscaledTime + ShownSeconds);
    }

    /// <summary>A sound of that kind, captioned as far as it carries.</summary>
    public static void PostFrom(World world, string sound, Vector3 at, SoundProfile kind) => PostFrom(world, sound, at, kind.Far);

    /// <summary>Posts a caption for a sound close to the listener.</summary>
    public static void PostNear(World world, string sound, Vector3 at) => PostFrom(world, sound, at, NearDistance);

    /// <summary>Another floor when it is well above or below the ears; otherwise the side it is on, as they face.</summary>
    public static SoundDirection DirectionOf(Transform ears, Vector3 at)
    {
        var offset = at - ears.Position;
        var flat = new Vector2(offset.X, offset.Z);
        if (MathF.Abs(offset.Y) > OtherFloor && MathF.Abs(offset.Y) > flat.Length() * 0.5f)
            return offset.Y > 0f ? SoundDirection.Above : SoundDirection.Below;
        var facing = new Vector2(ears.Forward.X, ears.Forward.Z);
        var side = new Vector2(ears.Right.X, ears.Right.Z);
        float ahead = Vector2.Dot(flat, facing.LengthSquared() > 1e-6f ? Vector2.Normalize(facing) : Vector2.UnitY);
        float right = Vector2.Dot(flat, side.LengthSquared() > 1e-6f ? Vector2.Normalize(side) : Vector2.UnitX);
        if (MathF.Abs(ahead) >= MathF.Abs(right)) return ahead >= 0f ? SoundDirection.Ahead : SoundDirection.Behind;
        return right > 0f ? SoundDirection.Right : SoundDirection.Left;
    }

    /// <summary>"[her voice, left]", or "[the phone rings]" for a sound with no direction.</summary>
    public static string Text(string sound, SoundDirection? from) =>
        from is { } direction ? $"[{sound}, {Words[(int)direction]}]" : $"[{sound}]";

    /// <summary>The caption on line <paramref name="line"/> (0 the newest), or "" when it has run out.</summary>
    public string Line(int line, double now) => shown[line].Text != null && shown[line].Until > now ? shown[line].Text : "";

    private void Add(string sound, SoundDirection? from, double until)
    {
        if (!texts.TryGetValue((sound, from), out var text)) texts[(sound, from)] = text = Text(sound, from);
        for (int i = 0; i < Lines; i++)
            if (shown[i].Sound == sound) { shown[i] = (sound, text, until); return; }
        for (int i = Lines - 1; i > 0; i--) shown[i] = shown[i - 1];
        shown[0] = (sound, text, until);
    }
}
