using System.Numerics;
using Olvira.Game.Enemy;

namespace Olvira.Game.Tests.Enemy;

public class EnemyTurnTests
{
    // Her eye is higher than the player's view point and the player stands behind her, inside her reach:
    // whichever way she faces, she turns to him about her vertical axis only and seizes him upright.
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(270f)]
    [InlineData(315f)]
    public void She_turns_to_a_player_behind_her_and_seizes_him_upright_at_every_heading(float yaw)
    {
        float radians = yaw * MathF.PI / 180f;
        var behind = -new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 2f;
        using var house = new EnemyWorld(playerAt: behind + new Vector3(0f, EnemyWorld.PlayerHeight, 0f));
        var enemy = house.AddEnemy(Vector3.Zero, walks: false, yaw: yaw);
        float leastUpright = 1f;
        house.RunUntil(() =>
        {
            leastUpright = MathF.Min(leastUpright, Vector3.Dot(enemy.Transform.Up, Vector3.UnitY));
            return enemy.Capture.UnderWay;
        }, 5f);
        house.Frames(10);
        leastUpright = MathF.Min(leastUpright, Vector3.Dot(enemy.Transform.Up, Vector3.UnitY));

        Assert.True(enemy.Capture.UnderWay, "she never turned to the player behind her");
        Assert.True(leastUpright > 0.9999f, $"she leant {MathF.Acos(MathF.Min(1f, leastUpright)) * 180f / MathF.PI:0.0} degrees off upright");
        var toPlayer = Vector3.Normalize(behind);
        Assert.True(Vector3.Dot(enemy.Transform.Forward, toPlayer) > 0.99f, "she does not face the player");
    }
}
