using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Enemy;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The second creature by the cradle: a pale, see-through figure with its own two looks (body and hair)
/// that start invisible, the motes that drift about her, and the volume on the way to her that sends her away.</summary>
public static class ApparitionSet
{
    public const string Name = "tamsiel";
    public const string MotesName = "tamsielMotes";
    public const string DismissalName = "deactivateTamsiel";

    public static void Build(HouseContext c, Vector3 foot, float yaw)
    {
        var kit = c.Kit;
        var figure = kit.Group(c.Moving, Name, foot, yaw);
        EnemyFigure.Build(kit, figure.Transform, "tamsielBody", new Color(0.9f, 0.9f, 1f));
        figure.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var body = new Material("tamsielGhost", new Color(0.82f, 0.86f, 0.95f, 0f)) { Transparent = true, Emissive = true };
        var hair = new Material("tamsielHair", new Color(0.05f, 0.05f, 0.07f, 0f)) { Transparent = true };
        var hairLook = kit.Look.Get(Surface.Hair);
        var renderers = new List<MeshRenderer>();
        figure.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.Materials = renderer.Materials.Select(m => m == hairLook ? hair : body).ToArray();
        var motes = kit.Group(figure.Transform, MotesName, new Vector3(0, 1.6f, 0));
        var glow = kit.Look.Glowing(new Color(0.75f, 0.85f, 1f));
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.Tau / 10f;
            kit.Box(motes.Transform, "mote", new Vector3(MathF.Cos(angle) * 0.9f, (i % 3 - 1) * 0.7f, MathF.Sin(angle) * 0.9f), new Vector3(0.04f, 0.04f, 0.04f), glow);
        }
        var drift = Clips.Attach(motes, Clips.Spin("drift", Vector3.UnitY, 40f));
        drift.Clip = drift.GetClip("drift");
        drift.PlayAutomatically = true;
        figure.SetActive(false);
        c.Found.Add(figure);
        c.Found.Add(motes);
        var apparition = figure.AddComponent<Apparition>();
        (apparition.BodyLook, apparition.HairLook, apparition.Motes) = (body, hair, motes);
        // On the way from the stairs to the corner: walking up to her sends her away.
        var dismissal = kit.Volume(c.Moving, DismissalName, foot + new Vector3(3f, 1.5f, -3f), new Vector3(3f, 3f, 3f));
        dismissal.AddComponent<ApparitionDismissal>().Apparition = figure;
        c.Found.Add(dismissal);
    }
}
