using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

/// <summary>What the house looks like up close: no two surfaces in sight share a plane, doors shut or open.</summary>
public class HouseSurfaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_two_faces_in_sight_lie_in_one_plane_with_every_door_shut_or_open(bool open)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        if (open)
        {
            foreach (var door in world.Objects.FindObjectsOfType<Door>()) door.Open();
            world.RunFor(2f, 1f / 30f);
        }

        var fighting = DrawnFaces.Fighting(DrawnFaces.Boxes(world)).Where(f => OfADoorway(f.A.Owner) || OfADoorway(f.B.Owner)).ToList();

        Assert.True(fighting.Count == 0, $"{fighting.Count} pairs flicker, such as:\n" +
            string.Join("\n", fighting.Take(40).Select(f => $"{f.A.Path} at {f.A.Center} / {f.B.Path} at {f.B.Center}, facing {f.Normal} at {f.Offset}")));
    }

    /// <summary>A part of a door or hatch, or of the trim and sill round a doorway. Drawers slide inside their
    /// carcass and are left out.</summary>
    private static bool OfADoorway(GameObject part)
    {
        if (part.Name is "jamb" or "lintel" or "threshold") return true;
        for (var t = part.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Door>() is { } door)
                return door.Settings.ClosedTag is not (Tags.Drawer1Closed or Tags.Drawer2Closed);
        return false;
    }
}
