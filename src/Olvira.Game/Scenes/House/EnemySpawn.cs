/*
 * Assembles an enemy and returns its root. The root carries the tag, trigger capsule and kinematic
 * body; the figure hangs below an animation holder, and the probes hang directly on the root. The
 * figure's clips are made twice, once for the holder and once for an Animator on the model,
 * because each resolves its paths from its own object. Dress textures are recoloured at the first
 * build for a given source and shared by later ones.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.House;

/// <summary>One enemy: the tagged root with its reach volume, the figure, its clips and animator states, and the
/// probes and points the behaviour uses.</summary>
public static class EnemySpawn
{
    public static GameObject Build(HouseContext c, string rootName, Vector3 at, Color eyeColour)
    {
        var kit = c.Kit;
        // Built without a parent, so it hangs under neither of the house's two roots.
        var root = kit.Group(null, rootName, at);
        root.Tag = Tags.Enemy;
        var reach = root.AddComponent<CapsuleCollider>();
        reach.IsTrigger = true;
        reach.Radius = 1.6f;
        reach.Height = EnemyFigure.Height;
        // Half the height, so the capsule stands on the floor instead of being centred on the
        // root's origin.
        reach.Center = new Vector3(0, EnemyFigure.Height * 0.5f, 0);
        // A body the agent carries, so the house's volumes (sauna, camera, cage door) feel her pass.
        root.AddComponent<Rigidbody>().IsKinematic = true;
                var holder = kit.Group(root.Transform, ObjectNames.AnimationHolder, Vector3.Zero);
        var parts = EnemyFigure.Build(kit, holder.Transform, ObjectNames.EnemyBody, eyeColour);
        // The prefix is the path from the holder down to the model and must follow the names used
        // when the figure is built.
        var clips = EnemyFigure.ClipSet(ObjectNames.EnemyBody + "/model");
        // Each foot meets the floor halfway through its swing.
        var walk = clips.First(clip => clip.Name == ClipNames.EnemyWalk);
        // A clip of 1.2 seconds would call Step at 0.3 and 0.9. The events go on the holder's
        // clips only, not on the Animator's set below.
        walk.AddEvent(walk.Length * 0.25f, Step).AddEvent(walk.Length * 0.75f, Step);
        Clips.Attach(holder, clips);
        var animator = parts.Model.AddComponent<Animator>();
        // The prefix is empty because the Animator sits on the model itself. Two clips of the same
        // name would throw here.
        var own = EnemyFigure.ClipSet("").ToDictionary(clip => clip.Name);
        // Pairs of state name and clip name; only idle has a state named apart from its clip. A
        // clip missing from the set throws at the lookup.
        foreach (var (state, clip) in new[] { (ClipNames.EnemyWalk, ClipNames.EnemyWalk), (ClipNames.EnemyStateIdle, ClipNames.EnemyIdle), (ClipNames.EnemyLook, ClipNames.EnemyLook), (ClipNames.EnemyHit, ClipNames.EnemyHit) })
            animator.AddState(state, own[clip]);
        c.Found.Add(root);
        c.Found.Add(parts.Body);
        c.Found.Add(parts.Eye);
        c.Found.Add(parts.EyeMesh);
        c.Found.Add(holder);
        c.Found.Add(parts.Model);
        var voice = kit.Group(root.Transform, ObjectNames.EnemyVoice, new Vector3(0, 3f, 0));
        var doorRay = kit.Point(root.Transform, ObjectNames.DoorProbe, new Vector3(0, 1.6f, 0.3f));
        var ground = kit.Point(root.Transform, ObjectNames.GroundProbe, new Vector3(0, 0.5f, 0));
        var trapPoint = kit.Point(root.Transform, ObjectNames.EnemyTrapSpawn, new Vector3(0, 0.1f, -0.8f));
        c.Found.Add(voice);
        c.Found.Add(doorRay);
        c.Found.Add(ground);
        c.Found.Add(trapPoint);
        var skin = root.AddComponent<Enemy.EnemySkin>();
        // Found by name with no null check, so the figure must keep a child called "trunk".
        skin.EnemyModel = parts.Model.Transform.Find("trunk")!.GameObject;
        skin.Renderer = skin.EnemyModel.GetComponent<MeshRenderer>();
        skin.Textures = DressLooks(kit.Look.Get(Surface.Dress).MainTexture!);
        return root;
    }

    /// <summary>Her dress in each of the looks of the character screen, made once per process.</summary>
    private static Texture[] DressLooks(Texture dress)
    {
        // The lock is held while the textures are made, so two callers cannot both build the same
        // set.
        lock (DressCache)
        {
            if (DressCache.TryGetValue(dress, out var looks)) return looks;
            // The array keeps the order of CharacterLook.All, so an index into one fits the other.
            looks = Frontend.CharacterLook.All.Select(look => Recoloured(dress, look.Dress)).ToArray();
            DressCache[dress] = looks;
            return looks;
        }
    }

    /// <summary>
    /// Entries are not removed, and callers receive the cached array itself, so writing into it
    /// would change the looks for every enemy sharing that dress.
    /// </summary>
    private static readonly Dictionary<Texture, Texture[]> DressCache = new();

    /// <summary>The weave of the dress kept, its colour changed: each pixel's brightness against the whole
    /// texture's scales the new colour.</summary>
    private static Texture Recoloured(Texture source, Color colour)
    {
        var copy = new Texture(source.Width, source.Height, source.Name + " " + colour) { Repeat = source.Repeat };
        float mean = 0f;
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++) mean += Brightness(source.GetPixel(x, y));
        // The lower bound prevents a division by zero when the source is wholly black.
        mean = MathF.Max(mean / (source.Width * source.Height), 1e-3f);
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
            {
                var c = source.GetPixel(x, y);
                // With a mean of 0.4, a pixel of 0.6 gives 1.5, while one of 1.0 would give 2.5
                // and is cut to 2.
                float f = Math.Clamp(Brightness(c) / mean, 0f, 2f);
                copy.SetPixel(x, y, new Color(colour.R * f, colour.G * f, colour.B * f, c.A));
            }
        return copy;
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Called by the walk clip's events; does nothing when the holder has no footsteps component.
    /// </summary>
    private static void Step(GameObject holder) => holder.GetComponent<Enemy.EnemyFootsteps>()?.Step();
}
