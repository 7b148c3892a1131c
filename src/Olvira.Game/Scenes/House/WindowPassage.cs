/*
 * Builds the passage window from the house plan: a frame group at the sill, a hinged pane inside
 * it, and a landing point, an offer volume and a camera for each side of the wall. Smaller z is
 * indoors and larger z outdoors. Build attaches the clips and registers the objects by name in
 * c.Found, where WireDoors.WindowPassage picks them up to wire the climb, so Build has to run
 * first.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The ground bedroom's window, the only way out to the backyard: the window itself, the two volumes
/// that offer the passage, the landing points and the cameras of the climb.</summary>
public static class WindowPassage
{
    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var o = HousePlan.PassageWindow;
        // The plan's At is a ground position, so its Y becomes the world's z. Level plus sill puts
        // the frame's origin at the bottom edge of the window.
        var at = new Vector3(o.At.X, o.Level + o.Sill, o.At.Y);
        var frame = kit.Group(c.Moving, ObjectNames.PassageWindowFrame, at).Transform;
        c.Found.Add(frame.GameObject);
        // The group sits half a width to the side so that its origin is the hinge edge. Collider,
        // pane and sash shift back by the same half, which leaves them centred in the frame while
        // the clip swings them about the edge.
        var window = kit.Group(frame, ObjectNames.PassageWindow, new Vector3(-o.Width * 0.5f, 0, 0));
        window.Tag = Tags.Window;
        var collider = window.AddComponent<Olvira.Engine.Physics.BoxCollider>();
        collider.Center = new Vector3(o.Width * 0.5f, o.Height * 0.5f, 0);
        collider.Size = new Vector3(o.Width, o.Height, 0.06f);
        window.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        kit.Box(window.Transform, "pane", collider.Center, collider.Size, kit.Look.SeeThrough(new Color(0.5f, 0.6f, 0.7f, 0.3f)));
        kit.Box(window.Transform, "sash", collider.Center, new Vector3(o.Width, 0.06f, 0.08f), Look.Surface.DarkWood, Solidity.Visual);
        // Swings to -80 degrees by 0.5, stays open until 1.4 while the climb passes, and is shut
        // again at 1.9.
        Clips.Attach(window, new Olvira.Engine.Animation.AnimationClip(ClipNames.Window).SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles,
            Olvira.Engine.Animation.VectorCurve.Smooth((0f, Vector3.Zero), (0.5f, new Vector3(0, -80, 0)), (1.4f, new Vector3(0, -80, 0)), (1.9f, Vector3.Zero))));
        c.Fixture(window, Tags.Window, "RumBV");
        c.Found.Add(kit.Point(c.Moving, ObjectNames.WindowInPoint, new Vector3(o.At.X, o.Level, o.At.Y - 1.6f)));
        c.Found.Add(kit.Point(c.Moving, ObjectNames.WindowOutPoint, new Vector3(o.At.X, o.Level, o.At.Y + 1.8f), 180f));
        // Measured from the wall, this volume covers z -2.0 to -0.4 and the outdoor one 0.6 to
        // 2.2, so they never overlap. Each landing point (-1.6 and 1.8) lies inside the volume of
        // its own side, where the way back is offered.
        c.Found.Add(kit.Volume(c.Moving, "CanJumpOut", new Vector3(o.At.X, o.Level + 1f, o.At.Y - 1.2f), new Vector3(2.4f, 2f, 1.6f)));
        c.Found.Add(kit.Volume(c.Moving, "CanJumpIn", new Vector3(o.At.X, o.Level + 1f, o.At.Y + 1.4f), new Vector3(2.4f, 2f, 1.6f)));
        var hole = kit.Volume(c.Moving, ObjectNames.PassageHoleCollider, new Vector3(o.At.X, o.Level + 1f, o.At.Y), new Vector3(1.8f, 2f, 0.6f));
        hole.SetActive(false);
        c.Found.Add(hole);
        Cam(ObjectNames.PassageCameraIndoor, ClipNames.CameraInToOut, new Vector3(o.At.X, 2.6f, o.At.Y - 1.5f), new Vector3(o.At.X, 1.6f, o.At.Y + 2f));
        Cam(ObjectNames.PassageCameraOutdoor, ClipNames.CameraOutToIn, new Vector3(o.At.X, 2.6f, o.At.Y + 1.7f), new Vector3(o.At.X, 1.6f, o.At.Y - 1.8f));

        void Cam(string name, string clip, Vector3 from, Vector3 to)
        {
            var cam = kit.Group(c.Moving, name, from);
            cam.AddComponent<Camera>();
            // The middle key is the midpoint lowered by 1, so the camera dips through the opening.
            // Indoors to outdoors, the heights run 2.6, then (2.6 + 1.6) / 2 - 1 = 1.1, then 1.6.
            Clips.Attach(cam, new Olvira.Engine.Animation.AnimationClip(clip).SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalPosition,
                Olvira.Engine.Animation.VectorCurve.Smooth((0f, from), (0.8f, (from + to) * 0.5f + new Vector3(0, -1f, 0)), (1.7f, to))));
            // The clip moves the position alone, so this aim from the starting point holds for the
            // whole ride.
            cam.Transform.LookAt(to);
            cam.SetActive(false);
            c.Found.Add(cam);
        }
    }
}
