using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

public class ScreenTextTests
{
    /// <summary>A sign the font was not made with shows as "?" (the rating panel's stars did), so every text of
    /// every screen, panels not yet shown included, must keep to the font's characters.</summary>
    [Theory]
    [InlineData(SceneNames.First)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.House)]
    [InlineData(SceneNames.FakeCall)]
    [InlineData(SceneNames.EndScene)]
    public void Every_text_of_a_screen_is_drawn_by_the_font(string scene)
    {
        using var world = new World(new WorldOptions { Backend = new HeadlessBackend(1280, 720), Seed = 3 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(scene);
        world.RunFor(2f, 1f / 30f);

        var undrawn = new List<string>();
        foreach (var obj in world.Objects.All)
            foreach (var text in Texts(obj))
                foreach (var rune in ScreenGlyphs.Missing(text))
                    undrawn.Add($"{obj.Name}: '{rune}' (U+{rune.Value:X4}) in \"{text}\"");
        Assert.True(undrawn.Count == 0, "Not in the font:\n" + string.Join("\n", undrawn.Distinct()));
    }

    private static IEnumerable<string> Texts(GameObject obj)
    {
        if (obj.GetComponent<TextLabel>() is { } label) yield return label.Text;
        if (obj.GetComponent<Dropdown>() is { } dropdown)
            foreach (var option in dropdown.Options) yield return option;
    }
}
