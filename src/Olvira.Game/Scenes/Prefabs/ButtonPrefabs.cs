using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The house's on-screen buttons beyond the walking controls, in the controls' own style. Each starts
/// switched off: the mechanism it belongs to shows it when the player may use it.</summary>
public static class ButtonPrefabs
{
    private const float Size = 110f;
    /// <summary>Above crouch, bottom right: only one hiding place is ever within reach.</summary>
    private static readonly Vector2 HideSpot = new(-70f, -220f);
    /// <summary>Above the open button, clear of pick-up and use: a click presses every picture under it, and a
    /// loaded weapon held over a second dart or cartridge shows the pick-up button too.</summary>
    private static readonly Vector2 FireSpot = new(-390f, -110f);
    private static readonly Vector2 UseSpot = new(-230f, -110f);

    /// <summary>Hide in (or leave) the bed, coffin or car in front of the player.</summary>
    public static GameObject Hide(World world, Transform parent, string name) =>
        Off(ControlButtons.Round(world, parent, name, ControlIcon.Hide, ControlActions.Of(world).Hide, ScreenAnchor.BottomRight, HideSpot, Size));

    /// <summary>Fire the held weapon.</summary>
    public static GameObject Fire(World world, Transform parent, string name) =>
        Off(ControlButtons.Round(world, parent, name, ControlIcon.Fire, ControlActions.Of(world).Fire, ScreenAnchor.Right, FireSpot, Size));

    /// <summary>A button held down to work a fixture (crank the well, pull a foot free); left on, so the caller
    /// decides whether the object or only its picture starts hidden.</summary>
    public static ScreenPicture Use(World world, Transform parent, string name) =>
        ControlButtons.Round(world, parent, name, ControlIcon.PickUp, ControlActions.Of(world).Use, ScreenAnchor.Right, UseSpot, Size);

    private static GameObject Off(ScreenPicture button)
    {
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
