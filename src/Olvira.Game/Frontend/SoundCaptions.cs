using System.Numerics;
using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>
/// Short captions for the sounds that matter to a player who cannot hear them: a noise she heard, a creaking
/// board, the clock, her steps close by. Sources post them here; while the setting is on, the house's caption
/// line shows the newest for a few seconds. A caption already showing is not posted again.
/// </summary>
public sealed class SoundCaptions
{
    public const float ShownSeconds = 3f;
    public const int Lines = 3;
    public const float NearDistance = 10f;

    public const string HeardNoise = "[she heard that]";
    public const string FloorCreaks = "[the floor creaks]";
    public const string ClockStrikes = "[the clock strikes]";
    public const string StepsNearby = "[her footsteps, close by]";

    private readonly (string Text, double Until)[] shown = new (string, double)[Lines];

    /// <summary>Posts a caption when the setting is on.</summary>
    public static void Post(World world, string text)
    {
        if (!PlayerSettings.SoundCaptions(world)) return;
        world.Shared<SoundCaptions>().Add(text, world.Time.UnscaledTime + ShownSeconds);
    }

    /// <summary>Posts a caption for a sound at a place, when it is within earshot of the listener.</summary>
    public static void PostNear(World world, string text, Vector3 at)
    {
        if (world.Audio.Listener is not { } ears || Vector3.Distance(ears.Position, at) > NearDistance) return;
        Post(world, text);
    }

    /// <summary>The caption on line <paramref name="line"/> (0 the newest), or "" when it has run out.</summary>
    public string Line(int line, double now) => shown[line].Text != null && shown[line].Until > now ? shown[line].Text : "";

    private void Add(string text, double until)
    {
        for (int i = 0; i < Lines; i++)
            if (shown[i].Text == text) { shown[i].Until = until; return; }
        for (int i = Lines - 1; i > 0; i--) shown[i] = shown[i - 1];
        shown[0] = (text, until);
    }
}
