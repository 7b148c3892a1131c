using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real house, headless, with a desktop player's hands on it: keys, and the captured mouse for the look.</summary>
internal sealed class HouseDriver : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly HeadlessBackend backend;

    public HouseDriver(int seed, int difficulty = (int)Difficulty.Normal, Action<Olvira.Engine.Storage.PreferenceStore>? settings = null,
        int width = 1280, int height = 720, Olvira.Engine.Audio.IAudioBackend? audio = null)
    {
        backend = new HeadlessBackend(width, height);
        World = new World(new WorldOptions { Seed = seed, Backend = backend, AudioBackend = audio });
        World.Preferences.SetInt(PrefKeys.ChosenDifficulty, difficulty);
        settings?.Invoke(World.Preferences);
        GameScenes.Register(World);
        World.Scenes.LoadSceneImmediately(SceneNames.House);
        Player = World.Objects.FindIncludingInactive("Player")!;
        Enemies = new[] { ObjectNames.FirstEnemy, ObjectNames.SecondEnemy }
            .Select(n => World.Objects.Find(n)!.GetComponent<EnemyBehaviour>()!).ToArray();
        Assert.True(World.RunUntil(() => Player.ActiveSelf && Enemies.All(e => e.Enabled), 60f, Frame), "day 1 never handed over");
        World.RunFor(0.5f, Frame);
    }

    public World World { get; }
    public GameObject Player { get; }
    public EnemyBehaviour[] Enemies { get; }
    public SimulatedInput Input => backend.SimulatedInput;
    public Transform View => World.Objects.Find(ObjectNames.MainCamera)!.Transform;

    /// <summary>Puts the player down at a spot, facing a point (the start of a scene, before the inputs take over).</summary>
    public void StandAt(Vector3 foot, Vector3 facing)
    {
        Player.Transform.Position = foot + new Vector3(0f, 1.43f, 0f);
        var flat = facing - foot;
        Player.Transform.Rotation = EulerMath.LookRotation(new Vector3(flat.X, 0f, flat.Z), Vector3.UnitY);
        World.RunFor(0.2f, Frame);
    }

    /// <summary>Lays a copy of an item template down as if it had always lain there: without the landing a
    /// dropped copy makes, which both enemies would hear.</summary>
    public GameObject LayDown(string template, Vector3 at)
    {
        var copy = World.Instantiate(World.Objects.FindIncludingInactive(template)!, at, Quaternion.Identity);
        copy.SetActive(false);
        World.Destroy(copy.GetComponent<FallingNoise>());
        World.Step(Frame);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Holds a key, lets go, and gives the game a few frames to act on the release.</summary>
    public void Hold(Key key, float seconds)
    {
        Input.SetKey(key, true);
        World.RunFor(seconds, Frame);
        Input.SetKey(key, false);
        World.RunFor(0.1f, Frame);
    }

    public bool HoldUntil(Key key, Func<bool> condition, float maxSeconds)
    {
        Input.SetKey(key, true);
        bool met = World.RunUntil(condition, maxSeconds, Frame);
        Input.SetKey(key, false);
        World.Step(Frame);
        return met;
    }

    /// <summary>Clicks the bare view so the mouse turns the look, as a desktop player does first.</summary>
    public void CaptureMouse()
    {
        Input.MousePosition = new Vector2(640, 300);
        Input.SetButton(MouseButton.Left, true);
        World.Step(Frame);
        Input.SetButton(MouseButton.Left, false);
        World.Step(Frame);
        Assert.True(World.Input.CursorCaptured, "a click on the view did not capture the mouse");
    }

    /// <summary>Moves the captured mouse a few pixels a frame until the condition holds.</summary>
    public bool MouseUntil(Vector2 perFrame, Func<bool> condition, int maxFrames = 300)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Input.MoveMouse(perFrame);
            World.Step(Frame);
        }
        return condition();
    }

    /// <summary>Turns the look with the captured mouse until the view points at <paramref name="target"/>.</summary>
    public bool AimAt(Func<Vector3> target, float toleranceDegrees = 1.5f, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            var (yaw, pitch) = Error(target());
            if (MathF.Abs(yaw) < toleranceDegrees && MathF.Abs(pitch) < toleranceDegrees) return true;
            Input.MoveMouse(new Vector2(Step(yaw), -Step(pitch)));
            World.Step(Frame);
        }
        return false;
    }

    // Degrees to turn right and up to look at the point.
    private (float Yaw, float Pitch) Error(Vector3 point)
    {
        var view = View;
        var to = Vector3.Normalize(point - view.Position);
        var forward = view.Forward;
        float yaw = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        yaw = MathF.IEEERemainder(yaw, MathF.Tau) * 180f / MathF.PI;
        float pitch = (MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) * 180f / MathF.PI;
        return (yaw, pitch);
    }

    private static float Step(float degrees) => Math.Clamp(degrees * 0.6f, -12f, 12f);

    public void Dispose() => World.Dispose();
}
