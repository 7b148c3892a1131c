using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>The real house: an enemy put out of action is followed by the word that she is gone, the one of the
/// difficulty played, for a few seconds, and again each time.</summary>
public class EnemyGonePlaythroughTests
{
    [Theory]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Hard)]
    [InlineData(Difficulty.Extreme)]
    public void A_shot_enemy_is_followed_by_the_message_of_the_difficulty_until_its_time_is_up(Difficulty difficulty)
    {
        using var house = new HouseDriver(seed: 4, difficulty: (int)difficulty);
        var messages = Enumerable.Range(1, 4).Select(i => house.World.Objects.FindIncludingInactive(ObjectNames.GoneText(i))!).ToArray();
        Assert.DoesNotContain(messages, Showing);

        for (int time = 0; time < 2; time++)
        {
            // What a shot does to her; the house shows the rest.
            house.Enemies[time].KnockDown.HitByGun = true;
            house.World.RunFor(0.5f, HouseDriver.Frame);
            var shown = messages.Where(Showing).ToList();
            Assert.Equal(new[] { messages[(int)difficulty] }, shown);
            Assert.StartsWith("She is gone", Label(shown[0]).Text);
            house.World.RunFor(MessageTimeout.DefaultSeconds, HouseDriver.Frame);
            Assert.DoesNotContain(messages, Showing);
            house.World.RunFor(5f, HouseDriver.Frame);
        }
        Assert.Equal(4, messages.Select(m => Label(m).Text).Distinct().Count());
    }

    private static TextLabel Label(GameObject message) => message.GetComponentInChildren<TextLabel>(includeInactive: true)!;

    private static bool Showing(GameObject message) =>
        message.GetComponentInChildren<TextLabel>(includeInactive: true) is { IsActiveAndEnabled: true, Text.Length: > 0 } label
        && label.Color.A > 0.5f;
}
