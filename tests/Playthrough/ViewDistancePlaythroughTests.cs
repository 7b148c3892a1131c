using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.Storage;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

public class ViewDistancePlaythroughTests
{
    private const float Frame = 1f / 60f;

    // The bright look's fog closes in at 18, the dark house's night at 35; the view must end with them.
    [Theory]
    [InlineData(1, 18f)]
    [InlineData(0, 35f)]
    public void The_view_ends_where_the_look_of_the_house_ends_long_after_the_hand_over(int fogOnOff, float farClip)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(PrefKeys.FogOnOff, fogOnOff);
        using var world = new World(new WorldOptions { Seed = 3, Preferences = prefs });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => player.ActiveSelf, 60f, Frame), "the day never handed over");
        player.Transform.Position = new System.Numerics.Vector3(-20f, 1.5f, -20f);
        world.RunFor(4f, Frame);
        Assert.Equal(farClip, world.Objects.Find(ObjectNames.MainCamera)!.GetComponent<Camera>()!.FarClipPlane);
    }
}
