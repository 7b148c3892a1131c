/*
 * Puts a second enemy three units from the player on a given bearing, lets her seize him, then
 * compares the camera and the body with the direction to her eyes. EnemyWorld supplies the scene
 * and the clock. The camera is judged on its full direction, the body only on its level heading.
 */
using System.Numerics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Enemy;

public class CaptureViewTests
{
    // The second enemy seizes the player from any side, standing or crouched; the view turns to her own eyes
    // (not to the first enemy's) and holds there until the end of the day puts it back.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    [InlineData(270f, false)]
    [InlineData(135f, true)]
    [InlineData(315f, true)]
    public void The_view_turns_to_the_eyes_of_the_enemy_who_seizes_the_player(float bearing, bool crouched)
    {
        using var house = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.PlayerHeight, 0f));
        house.Camera.Transform.LocalPosition = new Vector3(0f, crouched ? 0.2f : 1f, 0f);
        house.Crawl.PlayerCrouching = crouched;
        // Her eye is handed to the capture as its starting target, so a view that never switched
        // to the captor would point towards (30, 30) and fail.
        var first = house.AddEnemy(new Vector3(30f, 0f, 30f), walks: false);
        first.Enabled = false;
        float radians = bearing * MathF.PI / 180f;
        // Bearing 90 gives (3, 0, 0), and a yaw of 270 then faces her back at the player.
        var at = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 3f;
        var captor = house.AddEnemy(at, ObjectNames.SecondEnemy, walks: false, yaw: bearing + 180f);
        var caught = house.Caught;
        (caught.Player, caught.PlayerEye, caught.EnemyEye) = (house.Player, house.Camera.Transform, first.EnemyEye);

        Assert.True(house.RunUntil(() => captor.Capture.UnderWay, 3f), "she never seized the player");
        house.Seconds(1.5f);

        var view = house.Camera.Transform;
        var toEyes = Vector3.Normalize(captor.EnemyEye!.Position - view.Position);
        // Rounding can push the dot product of two unit vectors past 1, where Acos gives NaN.
        float offBy = MathF.Acos(Math.Clamp(Vector3.Dot(view.Forward, toEyes), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(offBy < 3f, $"the view is {offBy:0} degrees off her eyes");
        var heading = Vector3.Normalize(toEyes with { Y = 0f });
        Assert.True(Vector3.Dot(house.Player.Transform.Forward, heading) > 0.99f, "the body does not face her, so a levelled view would not");
    }
}
