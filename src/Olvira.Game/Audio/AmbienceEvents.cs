using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>
/// The house is never quite still: every so often, at a random moment, it settles, something knocks far off or
/// the wind leans on a window, somewhere round the player and muffled by the walls between. Only the player
/// hears these; the enemies do not come for them.
/// </summary>
public sealed class AmbienceEvents : Component, IUpdate
{
    private const float ShortestGap = 12f;
    private const float LongestGap = 35f;
    private const float Nearest = 8f;
    private const float Farthest = 18f;
    private const int Seed = 4099;

    public AudioClip[] Sounds = Array.Empty<AudioClip>();

    // Its own random source, so that the house's sounds never change what the game decides.
    private readonly Random random = new(Seed);
    private float wait = ShortestGap;

    public void Update()
    {
        if (Sounds.Length == 0 || World.Audio.Listener is not { } ears || World.Audio.ListenerPaused) return;
        wait -= World.Time.DeltaTime;
        if (wait > 0f) return;
        wait = ShortestGap + (float)random.NextDouble() * (LongestGap - ShortestGap);
        float angle = (float)random.NextDouble() * MathF.Tau;
        float distance = Nearest + (float)random.NextDouble() * (Farthest - Nearest);
        var at = ears.Position + new Vector3(MathF.Cos(angle) * distance, ((float)random.NextDouble() - 0.5f) * 4f, MathF.Sin(angle) * distance);
        World.Audio.PlayClipAtPoint(Sounds[random.Next(Sounds.Length)], at, SoundKinds.Ambient);
    }
}
