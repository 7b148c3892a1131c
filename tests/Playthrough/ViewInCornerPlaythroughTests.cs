/*
 * Walks a player diagonally into a room's corner and checks by line casts that nothing solid lies
 * between the eye and the four corners of the camera's near plane. The enemies are disabled first,
 * so that they do not disturb the walk.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>A player walking face first into a corner of a room sees the corner, never the void behind its walls.</summary>
public class ViewInCornerPlaythroughTests
{
    [Theory]
    [InlineData(1280, 720, PlayerSettings.DefaultFieldOfView)]
    [InlineData(2520, 1080, PlayerSettings.MaxFieldOfView)]
    public void Pressed_into_a_corner_the_view_stays_in_the_room(int width, int height, int fieldOfView)
    {
        using var house = new HouseDriver(seed: 3, settings: p => p.SetInt(PlayerSettings.FieldOfViewKey, fieldOfView), width: width, height: height);
        foreach (var enemy in house.Enemies) enemy.Enabled = false;
        var room = HousePlan.Room("SR3").Area;
        var corner = new Vector3(room.X0, HousePlan.Upper, room.Z1);
        // The corner has the room's least X and greatest Z, so adding 1.5 and taking 1.5 starts
        // him inside, about 2.1 away.
        house.StandAt(corner + new Vector3(1.5f, 0f, -1.5f), corner);

        house.Hold(Key.W, 1.5f);

        var camera = house.View.GameObject.GetComponent<Camera>()!;
        var eye = camera.Transform.Position;
        // Without this check the casts below could pass from the middle of the room and prove
        // nothing.
        Assert.True(eye.X - room.X0 < 1f && room.Z1 - eye.Z < 1f, $"the player never reached the corner: the eye is at {eye}");
        Assert.Equal(fieldOfView, camera.FieldOfView);
        // These extremes reach farthest sideways from the eye, and a wider picture or field of
        // view spreads them more.
        foreach (var viewport in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var nearCorner = camera.ViewportPointToRay(viewport).Origin;
            Assert.False(house.World.Physics.Linecast(eye, nearCorner, out var hit),
                $"the near plane's corner at {nearCorner} lies beyond {hit.Collider?.GameObject.Name} at {hit.Point}");
        }
    }
}
