using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Scenes.House;

/// <summary>The loose furniture the player can knock over, and the noise each makes: the chair, the lamps and
/// the coat hanger fall heard by every enemy, the candlesticks clatter for the first one, the wooden box
/// tumbles like a light object. The piece and its template both carry the body and the noise, so the fresh
/// copy the reset puts back can be knocked over again.</summary>
public static class WireFurniture
{
    private static readonly (string Name, Vector2 Footprint, float Height)[] Loose =
    {
        ("ChairSR1", new(0.55f, 0.55f), 1.4f),
        ("LampaVR", new(0.4f, 0.4f), 1.85f), ("RumBVLampa", new(0.4f, 0.4f), 1.85f), ("LampaSR2", new(0.4f, 0.4f), 1.85f),
        ("Galge", new(0.5f, 0.5f), 1.9f),
        ("LjusstakeHall", new(0.18f, 0.18f), 0.7f), ("LjusstakeHall2", new(0.18f, 0.18f), 0.7f), ("LjusstakeCellar", new(0.18f, 0.18f), 0.7f),
        ("WoodenBox", new(0.7f, 0.7f), 0.7f),
    };

    /// <summary>How far round a piece the player's body knocks it.</summary>
    private const float BumpMargin = 0.35f;

    public static void Attach(HouseContext c)
    {
        var found = c.Found;
        var marker = found.Get(ObjectNames.NoiseMarkerTemplate);
        var sounds = SoundLibrary.Shared;
        foreach (var (name, footprint, height) in Loose)
        {
            var (_, template, home) = found.Furniture.Single(p => p.Name == name);
            var (settings, clip) = Kind(name, sounds);
            var standing = found.Spots.First(s => s.Target.Name == name).Target;
            foreach (var piece in new[] { standing, template })
            {
                // One box round the whole piece, so it tips over as a whole rather than by its seat or pole alone.
                var body = piece.AddComponent<BoxCollider>();
                (body.Size, body.Center) = (new Vector3(footprint.X, height, footprint.Y), new Vector3(0f, height * 0.5f, 0f));
                piece.AddComponent<Rigidbody>().IsKinematic = true;
                EnemyWiring.Falling(piece, marker, settings, clip);
            }
            var bump = c.Kit.Volume(c.Moving, name + "Bump", home.Position + new Vector3(0f, height * 0.5f, 0f),
                new Vector3(footprint.X + 2f * BumpMargin, MathF.Max(height, 1f), footprint.Y + 2f * BumpMargin));
            bump.AddComponent<Toppling>().PieceName = name;
        }
    }

    private static (FallingNoiseSettings, AudioClip) Kind(string name, SoundLibrary sounds) => name switch
    {
        "WoodenBox" => (FallingNoiseSettings.LightObject, sounds.WoodThud),
        _ when name.StartsWith("Ljusstake", StringComparison.Ordinal) => (FallingNoiseSettings.Candlestick, sounds.ObjectThud),
        _ when name.StartsWith("Lampa", StringComparison.Ordinal) || name.EndsWith("Lampa", StringComparison.Ordinal) => (FallingNoiseSettings.KnockedOver, sounds.GlassBreak),
        _ => (FallingNoiseSettings.KnockedOver, sounds.WoodThud),
    };
}
