/*
 * Builds the clock from boxes around a foot point and gives it a strike animation. The clip sits
 * on the chime group and moves its child, the pendulum, by name. Only the chime and the trigger
 * volume are registered in Found; the case is plain scenery.
 */
using System.Numerics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The grandfather clock of the hall, its pendulum and the volume that makes it strike.</summary>
public static class Clock
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        var clock = kit.Group(c.Moving, ObjectNames.Clock, foot).Transform;
        kit.Box(clock, "case", new Vector3(0, 1.2f, 0), new Vector3(0.6f, 2.4f, 0.4f), Surface.DarkWood);
        kit.Box(clock, "hood", new Vector3(0, 2.6f, 0), new Vector3(0.7f, 0.5f, 0.45f), Surface.DarkWood);
        // The hood's front lies at z 0.225, so the face stands out to 0.24 and the hand lies on
        // top of it.
        kit.Box(clock, "face", new Vector3(0, 2.6f, 0.23f), new Vector3(0.4f, 0.4f, 0.02f), kit.Look.Plain(new(0.8f, 0.76f, 0.62f)));
        kit.Box(clock, "hand", new Vector3(0, 2.65f, 0.245f), new Vector3(0.02f, 0.15f, 0.01f), kit.Look.Plain(new(0.05f, 0.05f, 0.05f)));
        var ringer = kit.Group(clock, ObjectNames.ClockChime, new Vector3(0, 2.6f, 0));
        // The group's origin is the pivot: the rod is 1.2 long and centred 0.6 below it, so
        // turning the group swings the rod from its upper end.
        var pendulum = kit.Group(ringer.Transform, "pendulum", new Vector3(0, -0.4f, 0.21f));
        kit.Box(pendulum.Transform, "rod", new Vector3(0, -0.6f, 0), new Vector3(0.03f, 1.2f, 0.02f), Surface.Brass);
        kit.Box(pendulum.Transform, "bob", new Vector3(0, -1.2f, 0), new Vector3(0.18f, 0.18f, 0.03f), Surface.Brass);
        // The strike: the pendulum swings hard a few times.
        Clips.Attach(ringer, new Olvira.Engine.Animation.AnimationClip(ClipNames.Clock).SetCurve("pendulum", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles,
            Olvira.Engine.Animation.VectorCurve.Smooth((0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 14)), (1.5f, new Vector3(0, 0, -14)), (2.5f, new Vector3(0, 0, 10)), (3f, Vector3.Zero))));
        c.Found.Add(ringer);
        // Not a child of the clock, hence the added foot. It covers 0.25 to 2.75 from the foot
        // along x and z.
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.ClockTrigger, foot + new Vector3(1.5f, 1.2f, 1.5f), new Vector3(2.5f, 2.4f, 2.5f)));
    }
}
