using System.Numerics;
using Olvira.Engine.Rendering;
using static Olvira.Game.Scenes.Prefabs.FigureShapes;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The enemy's arms and legs, each one mesh in the space of its pivot (shoulder or hip), dress first
/// (sub-mesh 0), skin second (1). The clips swing the pivots, so the resting hang is built into the mesh:
/// the arms fall almost to the knees, a little out from the skirt, the long fingers curling in.</summary>
internal static class FigureLimbs
{
    private static readonly Lazy<Mesh>[] Arms = { new(() => Arm(-1f)), new(() => Arm(1f)) };
    private static readonly Lazy<Mesh> SharedLeg = new(Leg);

    public static Mesh ArmMesh(float side) => Arms[side < 0f ? 0 : 1].Value;

    public static Mesh LegMesh => SharedLeg.Value;

    private static Mesh Arm(float side)
    {
        var elbow = new Vector3(side * 0.05f, -0.66f, -0.01f);
        var wrist = new Vector3(side * 0.1f, -1.22f, 0.05f);
        var builder = new MeshBuilder();
        Limb(builder, Vector3.Zero, elbow, 0.058f, 0.05f);
        Limb(builder, elbow, Vector3.Lerp(elbow, wrist, 0.3f), 0.05f, 0.047f);
        builder.BeginSubMesh();
        Limb(builder, Vector3.Lerp(elbow, wrist, 0.2f), wrist, 0.036f, 0.025f);
        Hand(builder, side, wrist);
        return builder.ToMesh("enemyArm");
    }

    /// <summary>A narrow palm turned to the body, four long jointed fingers and a thumb reaching forward.</summary>
    private static void Hand(MeshBuilder builder, float side, Vector3 wrist)
    {
        var knuckles = wrist + new Vector3(side * 0.008f, -0.12f, 0.012f);
        Ellipsoid(builder, Vector3.Lerp(wrist, knuckles, 0.5f), new Vector3(0.017f, 0.07f, 0.04f));
        var fingers = new[] { (-0.027f, 0.19f), (-0.009f, 0.23f), (0.009f, 0.24f), (0.027f, 0.21f) };
        foreach (var (across, length) in fingers)
        {
            var root = knuckles + new Vector3(0f, 0f, across);
            var joint = root + new Vector3(-side * 0.01f, -0.55f * length, across * 0.3f);
            var tip = joint + new Vector3(-side * 0.035f, -0.45f * length, across * 0.1f);
            Limb(builder, root, joint, 0.011f, 0.009f, 6);
            Limb(builder, joint, tip, 0.009f, 0.006f, 6);
        }
        var thumb = wrist + new Vector3(-side * 0.01f, -0.05f, 0.035f);
        Limb(builder, thumb, thumb + new Vector3(-side * 0.02f, -0.1f, 0.05f), 0.012f, 0.008f, 6);
    }

    /// <summary>A thin leg in a dark stocking and a bare foot, which shows under the hem only in mid-stride.</summary>
    private static Mesh Leg()
    {
        var builder = new MeshBuilder();
        Limb(builder, new Vector3(0f, -0.05f, 0f), new Vector3(0f, -1.08f, 0f), 0.06f, 0.035f);
        builder.BeginSubMesh();
        Limb(builder, new Vector3(0f, -1.13f, -0.03f), new Vector3(0f, -1.155f, 0.17f), 0.035f, 0.025f);
        return builder.ToMesh("enemyLeg");
    }
}
