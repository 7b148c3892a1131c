using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Platform;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

/// <summary>The real menu in a headless 1280x720 world, with a bare stand-in for the house and a counter of how
/// often each scene was built; widgets are pressed by name as a click would.</summary>
internal sealed class MenuWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly HeadlessBackend Backend = new(1280, 720);
    public readonly World World;
    public readonly Dictionary<string, int> Builds = new();
    public MenuLayout Layout = null!;

    /// <param name="localTime">The device's wall clock; the real one when null.</param>
    public MenuWorld(Action<World>? beforeLoad = null, bool consentGiven = true, Func<DateTime>? localTime = null)
    {
        World = new World(new WorldOptions { Backend = Backend, Seed = 3, Device = new DeviceServices(localTime: localTime) });
        if (consentGiven) World.Preferences.SetInt(PrefKeys.AdConsent, 1);
        beforeLoad?.Invoke(World);
        World.Scenes.Register(SceneNames.Menu, w => { Count(SceneNames.Menu); Layout = MenuBuilder.Build(w); });
        World.Scenes.Register(SceneNames.House, w => { Count(SceneNames.House); w.CreateObject("house"); });
        World.Scenes.Register(SceneNames.FakeCall, w => { Count(SceneNames.FakeCall); w.CreateObject("chat"); });
        World.Scenes.LoadSceneImmediately(SceneNames.Menu);
        World.Step(Frame);
    }

    private void Count(string scene) => Builds[scene] = Builds.GetValueOrDefault(scene) + 1;

    public GameObject Find(string name) => World.Objects.Find(name) ?? throw new InvalidOperationException($"{name} is not shown");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>A click in the middle of the named widget, then a frame.</summary>
    public void Click(string name)
    {
        var centre = Get<ScreenGraphic>(name).RectTransform.GetWindowRect().Center;
        var input = Backend.SimulatedInput;
        input.MousePosition = centre;
        // The press and the release each get a frame of their own; set within one frame, the
        // button would be up again before the world saw it down.
        input.SetButton(MouseButton.Left, true);
        World.Step(Frame);
        input.SetButton(MouseButton.Left, false);
        World.Step(Frame);
    }

    public void Press(Key key)
    {
        Backend.SimulatedInput.SetKey(key, true);
        World.Step(Frame);
        Backend.SimulatedInput.SetKey(key, false);
        World.Step(Frame);
    }

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    public string Caption(string buttonName) => Find(buttonName).GetComponentInChildren<TextLabel>()!.Text;

    public Vector2 Centre(string name) => Get<ScreenGraphic>(name).RectTransform.GetWindowRect().Center;

    public void Dispose() => World.Dispose();
}
