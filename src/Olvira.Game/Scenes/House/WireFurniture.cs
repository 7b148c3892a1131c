using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Scenes.House;

/// <summary>Every movable piece of furniture can be knocked by the player walking into it, and is heard. What
/// stands on the floor tips over (the small tables, the mannequin and the grille are shoved and scrape); paintings fall
/// off their walls; plates slide off the kitchen table and break. The piece and its template both carry the
/// body and the noise, so the fresh copy the reset puts back can be knocked again.</summary>
public static class WireFurniture
{
    private enum Way { Tips, Shoved, OffTheWall, OffTheTable }

    /// <summary>One piece: how it goes, its body (a box in its own space) and where the player knocks it (a volume
    /// in the space of its home).</summary>
    private readonly record struct Knockable(string Name, Way Way, Vector3 BodyCenter, Vector3 BodySize, Vector3 ReachCenter, Vector3 ReachSize);

    /// <summary>How far round a piece the player's body knocks it.</summary>
    private const float Margin = 0.35f;
    /// <summary>How far below a painting's middle its knocking volume reaches: to the floor under every one.</summary>
    private const float BelowPainting = 2.6f;

    private static readonly Knockable[] Pieces =
    {
        Standing("ChairSR1", Way.Tips, 0.55f, 0.55f, 1.4f),
        Standing("LampaVR", Way.Tips, 0.4f, 0.4f, 1.85f), Standing("RumBVLampa", Way.Tips, 0.4f, 0.4f, 1.85f), Standing("LampaSR2", Way.Tips, 0.4f, 0.4f, 1.85f),
        Standing("Galge", Way.Tips, 0.5f, 0.5f, 1.9f),
        Standing("LjusstakeHall", Way.Tips, 0.18f, 0.18f, 0.7f), Standing("LjusstakeHall2", Way.Tips, 0.18f, 0.18f, 0.7f), Standing("LjusstakeCellar", Way.Tips, 0.18f, 0.18f, 0.7f),
        Standing("WoodenBox", Way.Tips, 0.7f, 0.7f, 0.7f),
        Standing("Pedistal", Way.Tips, 0.6f, 0.6f, 1.55f),
        // Too tall to lie across the hall or the cage room's doorway: they rock on their feet and scrape instead.
        Standing("ManikinDoll", Way.Shoved, 0.7f, 0.6f, 2.5f),
        Standing("GallerDoor", Way.Shoved, 1.6f, 0.1f, 3f),
        Standing("MetalCanOuthouse", Way.Tips, 0.4f, 0.4f, 0.6f),
        Standing("LitetBordVR", Way.Shoved, 0.8f, 0.8f, 0.75f), Standing("LitetBordSR3", Way.Shoved, 0.8f, 0.8f, 0.7f),
        Hanging("TavlaVR", 1.6f, 1.1f), Hanging("RumBVTavla"), Hanging("TavlaKitchen"), Hanging("TavlaSR1"), Hanging("TavlaSR3"),
        Hanging("LitenTavla1", 0.5f, 0.4f), Hanging("LitenTavla2", 0.5f, 0.4f), Hanging("LitenTavla3", 0.5f, 0.4f),
        Lying("Tallrik1"), Lying("Tallrik2"), Lying("Tallrik3"),
    };

    public static void Attach(HouseContext c)
    {
        var found = c.Found;
        var marker = found.Get(ObjectNames.NoiseMarkerTemplate);
        var sounds = SoundLibrary.Shared;
        foreach (var knockable in Pieces)
        {
            var (name, way) = (knockable.Name, knockable.Way);
            var (_, template, home) = found.Furniture.Single(p => p.Name == name);
            var (settings, clips) = Kind(knockable, sounds);
            // Knocked furniture is heard on whatever it lands on (a sideboard, the skirting, the gravel outside),
            // and once, though its parts meet the floor together.
            if (way != Way.Shoved) settings = settings with { HeardOnAnySolid = true };
            if (settings.Repeat == NoiseRepeat.EveryLanding) settings = settings with { Repeat = NoiseRepeat.Once };
            var standing = found.Spots.First(s => s.Target.Name == name).Target;
            foreach (var piece in new[] { standing, template })
            {
                // One box round the whole piece, so it goes as a whole rather than by its seat or pole alone.
                var body = piece.AddComponent<BoxCollider>();
                (body.Size, body.Center) = (knockable.BodySize, knockable.BodyCenter);
                piece.AddComponent<Rigidbody>().IsKinematic = true;
                EnemyWiring.Falling(piece, marker, settings, clips);
            }
            var reach = c.Kit.Volume(home, name + "Bump", knockable.ReachCenter, knockable.ReachSize);
            Knocking knocking = way switch
            {
                Way.Shoved => reach.AddComponent<Shoving>(),
                Way.OffTheWall => reach.AddComponent<FallingOffTheWall>(),
                Way.OffTheTable => reach.AddComponent<SlidingOff>(),
                _ => reach.AddComponent<Toppling>(),
            };
            if (knocking is FallingOffTheWall painting) painting.HalfHeight = knockable.BodySize.Y * 0.5f;
            knocking.PieceName = name;
        }
    }

    private static Knockable Standing(string name, Way way, float width, float depth, float height) =>
        new(name, way, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth),
            new Vector3(0f, height * 0.5f, 0f), new Vector3(width + 2f * Margin, MathF.Max(height, 1f), depth + 2f * Margin));

    /// <summary>A painting by its canvas: the frame round it is its body; the player knocks it walking along
    /// the wall beneath.</summary>
    private static Knockable Hanging(string name, float width = 1.1f, float height = 0.8f)
    {
        var frame = new Vector2(width + 0.12f, height + 0.12f);
        float below = BelowPainting - frame.Y * 0.5f;
        return new(name, Way.OffTheWall, new Vector3(0f, 0f, 0.03f), new Vector3(frame.X, frame.Y, 0.05f),
            new Vector3(0f, -frame.Y * 0.5f - below * 0.5f, Margin), new Vector3(frame.X + 2f * Margin, below, 2f * Margin));
    }

    /// <summary>A plate on the kitchen table: the player knocks it walking into the table along either long side.</summary>
    private static Knockable Lying(string name) =>
        new(name, Way.OffTheTable, new Vector3(0f, 0.015f, 0f), new Vector3(0.3f, 0.03f, 0.3f),
            new Vector3(0f, -0.3f, 0f), new Vector3(0.45f, 1.2f, KitchenTableDepth + 2f * Margin));

    /// <summary>The kitchen table's depth, across which its plates lie in a row.</summary>
    private const float KitchenTableDepth = 1f;

    private static (FallingNoiseSettings, AudioClip[]) Kind(Knockable piece, SoundLibrary sounds) => piece.Way switch
    {
        Way.Shoved => (FallingNoiseSettings.ShovedFurniture, new[] { sounds.FurnitureScrape }),
        Way.OffTheWall => (FallingNoiseSettings.Painting, new[] { sounds.WoodThud, sounds.ObjectThud }),
        Way.OffTheTable => (FallingNoiseSettings.BreakingPlate, new[] { sounds.VaseBreak }),
        _ => piece.Name switch
        {
            // Marked at its first landing, so the reset finds it.
            "WoodenBox" => (FallingNoiseSettings.LightObject with { Effects = LandingEffect.Mark }, new[] { sounds.WoodThud }),
            _ when piece.Name.StartsWith("Ljusstake", StringComparison.Ordinal) => (FallingNoiseSettings.Candlestick, new[] { sounds.ObjectThud }),
            _ when piece.Name.Contains("Lampa", StringComparison.Ordinal) => (FallingNoiseSettings.KnockedOver, new[] { sounds.GlassBreak }),
            "Pedistal" or "MetalCanOuthouse" => (FallingNoiseSettings.KnockedOver, new[] { sounds.ObjectThud }),
            _ => (FallingNoiseSettings.KnockedOver, new[] { sounds.WoodThud }),
        },
    };
}
