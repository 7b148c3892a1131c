using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.House;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Tests.House;

/// <summary>A world with doors of the family and a door opener whose ray looks along +Z from the origin.</summary>
internal sealed class DoorWorld : IDisposable
{
    public const float Frame = 0.02f;
    /// <summary>Long enough that every sound played during a test still counts as a voice at its end.</summary>
    public static readonly AudioClip LongSound = new("long", new float[44100 * 20], 44100);

    private readonly HeadlessBackend backend = new(1280, 720);

    public DoorWorld()
    {
        World = new World(new WorldOptions { Seed = 1, Backend = backend });
        var eye = World.CreateObject("dooropener");
        eye.AddComponent<AudioSource>().PlayOnAwake = false;
        var canvas = World.CreateObject("controls");
        canvas.AddComponent<ScreenCanvas>();
        Button = World.CreateObject("openDoorButton", default, canvas.Transform);
        Button.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
        Button.AddComponent<ScreenPicture>().KeyBinding = Key.F;
        Button.AddComponent<OpenButton>().DoorScriptHolder = eye;
        Opener = eye.AddComponent<DoorOpener>();
        Opener.DoorRay = eye.Transform;
        Opener.OpenDoorButton = Button;
    }

    public World World { get; }
    public DoorOpener Opener { get; }
    public GameObject Button { get; }

    /// <summary>A door of the kind straight ahead (or off to the side), its clips and sounds in place.</summary>
    public Door Door(DoorSettings settings, string tag, float x = 0f, float distance = 2f)
    {
        var obj = World.CreateObject("door", new Vector3(x, 0f, distance));
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.1f);
        obj.AddComponent<AudioSource>().PlayOnAwake = false;
        Clips.Attach(obj,
            settings.OpenClips.Select(n => Clips.Turn(n, Vector3.Zero, new Vector3(0, 90, 0), settings.Seconds))
                .Concat(settings.CloseClips.Select(n => Clips.Turn(n, new Vector3(0, 90, 0), Vector3.Zero, settings.Seconds)))
                .Concat(settings.LockedClips.Select(n => Clips.Rattle(n, Vector3.Zero, Vector3.UnitY))).ToArray());
        var door = obj.AddComponent<Door>();
        door.Settings = settings;
        door.OpenSound = door.CloseSound = door.UnlockSound = door.LockedSound = LongSound;
        return door;
    }

    /// <summary>F pressed and let go: the open button's key.</summary>
    public void Press()
    {
        backend.SimulatedInput.SetKey(Key.F, true);
        Frames();
        backend.SimulatedInput.SetKey(Key.F, false);
        Frames();
    }

    public int Sounds => World.Audio.CountVoices(LongSound);

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    public void Seconds(float seconds) => World.RunFor(seconds, Frame);

    public void Dispose() => World.Dispose();
}
