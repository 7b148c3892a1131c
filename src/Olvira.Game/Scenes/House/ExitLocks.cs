/*
 * Builds what bars the front door, in coordinates local to one group placed at the given point.
 * The lamps, planks, bar and padlock are present from the start. The three extra locks are each a
 * group that is filled first, then switched off and registered, so that showing a lock means
 * activating one object. Parts the player deals with are registered as fixtures of the hall by
 * tag, and the rest go into Found.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>Everything that holds the front door: two lamps, two planks, the barred padlock and the three
/// extra locks (code padlock, battery lock, lever lock) that arm by difficulty.</summary>
public static class ExitLocks
{
    public static void Build(HouseContext c, Vector3 inside)
    {
        var kit = c.Kit;
        var m = c.Moving;
        var locks = kit.Group(m, "exitLocks", inside).Transform;
        for (int i = 1; i <= 2; i++)
        {
            // The first lamp goes to the -x side and the second to the +x side; the number also
            // forms the name.
            var lamp = kit.Box(locks, ObjectNames.DoorLamp(i), new Vector3(i == 1 ? -1.3f : 1.3f, 3.0f, 0), new Vector3(0.18f, 0.18f, 0.1f), HouseLook.Own("doorLamp", new Color(0.8f, 0.05f, 0.05f), emissive: true));
            c.Found.Add(lamp);
        }
        for (int i = 1; i <= 2; i++)
        {
            // The planks come out at heights 1.9 and 2.6, tilted opposite ways by about 7 and 6
            // degrees; the angles are in radians.
            var plank = kit.Box(locks, "planka" + i, new Vector3(0, 1.2f + i * 0.7f, 0.05f), new Vector3(2.3f, 0.22f, 0.06f), Surface.PaleWood, Solidity.Solid,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i == 1 ? 0.12f : -0.1f));
            // Kinematic, so gravity does not pull the plank down while it is nailed up, even
            // though it has a hinge joint.
            plank.AddComponent<Rigidbody>().IsKinematic = true;
            plank.AddComponent<HingeJoint>();
            c.Fixture(plank, Tags.DoorPlank, "Hall");
        }
        var bar = kit.Box(locks, ObjectNames.ExitBar, new Vector3(0, 1.5f, 0.12f), new Vector3(2.4f, 0.12f, 0.1f), Surface.Metal, Solidity.Solid);
        bar.AddComponent<Rigidbody>().IsKinematic = true;
        c.Found.Add(bar);
        // The bar's lower edge is at 1.44 and its front at z 0.17; the padlock reaches from 1.30
        // to 1.46 with its back at 0.17, so it hangs against the bar.
        var padlock = kit.Box(locks, "hangLock", new Vector3(0.3f, 1.38f, 0.2f), new Vector3(0.12f, 0.16f, 0.06f), Surface.Brass, Solidity.Solid);
        padlock.AddComponent<Rigidbody>().IsKinematic = true;
        c.Fixture(padlock, Tags.Padlock, "Hall");

        // Extra locks: switched off until the exit door's arming shows them.
        var code = kit.Group(locks, ObjectNames.ExtraLock, new Vector3(-0.6f, 1.0f, 0.1f));
        var codeLock = kit.Box(code.Transform, "dpadlock", Vector3.Zero, new Vector3(0.16f, 0.2f, 0.08f), Surface.Metal, Solidity.Solid);
        codeLock.AddComponent<Rigidbody>().IsKinematic = true;
        c.Fixture(codeLock, Tags.CodePadlock, "Hall");
        var bolt = kit.Box(code.Transform, ObjectNames.CodeLockBolt, new Vector3(0, 0.2f, -0.02f), new Vector3(0.3f, 0.06f, 0.06f), Surface.Metal);
        // Both ends are taken from the bolt's present position, so moving the bolt moves the whole
        // slide.
        Clips.Attach(bolt, Clips.Slide(ClipNames.CodeLockOpen, bolt.Transform.LocalPosition, bolt.Transform.LocalPosition + new Vector3(0.25f, 0, 0), 0.6f));
        c.Found.Add(bolt);
        // This hides the lock and bolt through their parent and leaves their own active flags on,
        // so activating the group brings both back.
        code.SetActive(false);
        c.Found.Add(code);

        var battery = kit.Group(locks, ObjectNames.ExtraLockHard, new Vector3(0.8f, 1.0f, 0.1f));
        var holder = kit.Box(battery.Transform, "batteryHolder", Vector3.Zero, new Vector3(0.25f, 0.3f, 0.12f), Surface.Metal, Solidity.Solid);
        // The start is written as zero because the holder sits at its group's origin; if the box
        // is moved, both ends of this slide must follow.
        Clips.Attach(holder, Clips.Slide(ClipNames.BatteryLockOpen, Vector3.Zero, new Vector3(0, 0, 0.05f), 0.5f));
        c.Fixture(holder, Tags.BatteryHolder, "Hall");
        var lever = kit.Box(battery.Transform, ObjectNames.BatteryLever, new Vector3(0.2f, 0.1f, 0), new Vector3(0.04f, 0.2f, 0.04f), Surface.Brass);
        // Two clips on one lever: success turns it 60 degrees, refusal shakes it about the same
        // axis.
        Clips.Attach(lever, Clips.Turn(ClipNames.BatteryLeverOk, Vector3.Zero, new Vector3(0, 0, -60f), 0.5f),
            Clips.Rattle(ClipNames.BatteryLeverNotOk, Vector3.Zero, Vector3.UnitZ, 6f));
        c.Found.Add(lever);
        var seated = kit.Box(battery.Transform, ObjectNames.SeatedBattery, new Vector3(0, 0, 0.08f), new Vector3(0.14f, 0.16f, 0.2f), kit.Look.Plain(new(0.1f, 0.3f, 0.12f)));
        // Has its own switch besides the group's, so arming the lock does not show a battery; it
        // must be activated separately.
        seated.SetActive(false);
        c.Found.Add(seated);
        var motor = kit.Box(battery.Transform, "lockMotor", new Vector3(0, -0.3f, 0), new Vector3(0.3f, 0.2f, 0.12f), Surface.Metal, Solidity.Solid);
        c.Fixture(motor, Tags.LockMotor, "Hall");
        battery.SetActive(false);
        c.Found.Add(battery);

        var extreme = kit.Group(locks, ObjectNames.ExtraLockExtreme, new Vector3(-0.9f, 2.2f, 0.1f));
        var on = kit.Box(extreme.Transform, ObjectNames.LeverLockOn, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.08f), HouseLook.Own("lockOn", new Color(0.6f, 0.1f, 0.05f), emissive: false));
        var off = kit.Box(extreme.Transform, ObjectNames.LeverLockOff, new Vector3(0, -0.15f, 0), new Vector3(0.5f, 0.12f, 0.08f), Surface.Metal);
        // The on and off plates are a pair and start with only the on plate active, so a change of
        // state has to switch both.
        off.SetActive(false);
        c.Found.Add(on);
        c.Found.Add(off);
        extreme.SetActive(false);
        c.Found.Add(extreme);

    }
}
