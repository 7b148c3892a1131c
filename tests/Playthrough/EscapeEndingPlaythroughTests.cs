/*
 * Loads the ending scene directly, once for each value of the cradle preference, and follows it in
 * frames of a sixtieth of a second. The preference is written before the load, and the colour and
 * fog distance are read before a frame runs, because the later checks compare against them. The
 * waits share one world, so each starts where the previous one stopped.
 */
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The escape ending as the exit door loads it: the scene plays by itself and returns to the menu;
/// with the teddy laid in the cradle the second creature is seen and fades into the fog.</summary>
public class EscapeEndingPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0, "olvira1", "cam1", "olvira2", "cam2")]
    [InlineData(1, "olvira2", "cam2", "olvira1", "cam1")]
    public void The_ending_shows_its_variant_and_returns_to_the_menu(int teddyInPlace, string shown, string shownCamera, string hidden, string hiddenCamera)
    {
        using var world = new World(new WorldOptions { Seed = 3 });
        world.Preferences.SetInt(PrefKeys.TeddyInCradle, teddyInPlace);
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.EndScene);
        var end = world.Objects.Find("EndController")!.GetComponent<EscapeEnding>()!;
        var creature = end.CreatureTexture!.GetComponent<MeshRenderer>()!.Material!;
        float startAlpha = creature.Color.A;
        float startFog = world.Rendering.Settings.FogEndDistance;

        world.RunFor(1f, Frame);
        Assert.True(world.Objects.FindIncludingInactive(shown)!.ActiveSelf && world.Objects.FindIncludingInactive(shownCamera)!.ActiveSelf);
        // One leftover active object is enough to fail, and the lookup must include inactive
        // objects because this pair is expected to be switched off.
        Assert.False(world.Objects.FindIncludingInactive(hidden)!.ActiveSelf || world.Objects.FindIncludingInactive(hiddenCamera)!.ActiveSelf);

        Assert.True(world.RunUntil(() => world.Rendering.Settings.FogEndDistance < startFog, 20f, Frame), "the fog never closed in");
        // The fade is measured against the starting alpha: from 1, it must drop below 0.9 within
        // ten seconds.
        if (teddyInPlace == 1)
            Assert.True(world.RunUntil(() => creature.Color.A < startAlpha - 0.1f, 10f, Frame), "the creature never faded");
        else
            Assert.True(world.RunUntil(() => end.SoundEffects!.ActiveSelf, 10f, Frame), "the laugh never sounded");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 30f, Frame), "the ending never returned to the menu");
    }
}
