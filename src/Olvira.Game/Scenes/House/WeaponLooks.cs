using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>What the weapons in hand show besides themselves: the crossbow loaded or not and its dart, the
/// shotgun's cartridge and its break-open clips, and the two aim objects the shots leave from. Built on the
/// hand objects, found by name afterwards.</summary>
public static class WeaponLooks
{
    public const string CrossbowLoaded = "Armborstladdad";
    public const string CrossbowUnloaded = "ArmborstOladdad";
    public const string DartOnCrossbow = "arrowArmborst";
    public const string CrossbowAim = "shootArrowRay";
    public const string ShotgunAim = "shootRay";
    public const string Cartridge = "ammo";
    private static readonly Vector3 BrokenOpen = new(25f, 0, 0);

    public static void Build(HouseContext c, Transform view)
    {
        var kit = c.Kit;
        var crossbow = c.Found.HandObjects[Tags.Crossbow].Transform;
        var iron = kit.Look.Plain(new Color(0.25f, 0.25f, 0.27f));
        // The string: drawn back to the stock when loaded, straight across the bow when not.
        Part(c, kit.Box(crossbow, CrossbowLoaded, new Vector3(0, 0.07f, 0.05f), new Vector3(0.5f, 0.01f, 0.01f), iron), on: false);
        Part(c, kit.Box(crossbow, CrossbowUnloaded, new Vector3(0, 0.07f, 0.3f), new Vector3(0.68f, 0.01f, 0.01f), iron), on: true);
        Part(c, kit.Box(crossbow, DartOnCrossbow, new Vector3(0, 0.1f, 0.15f), new Vector3(0.015f, 0.015f, 0.35f), Surface.PaleWood, Solidity.Visual), on: false);

        var shotgun = c.Found.HandObjects[Tags.Shotgun];
        Part(c, kit.Shape(shotgun.Transform, Cartridge, PrimitiveType.Cylinder, new Vector3(0, 0.04f, -0.2f), new Vector3(0.04f, 0.04f, 0.04f),
            kit.Look.Plain(new Color(0.6f, 0.1f, 0.08f)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)), on: false);
        Clips.Attach(shotgun,
            Clips.Turn(ClipNames.ShotgunLoad, BrokenOpen, Vector3.Zero, 0.5f, "barrel"),
            Clips.Turn(ClipNames.ShotgunOpenEmpty, Vector3.Zero, BrokenOpen, 0.4f, "barrel"),
            Clips.Rattle(ClipNames.ShotgunShoot, Vector3.Zero, -Vector3.UnitX, 6f, "barrel"));

        // Each shot leaves from the middle of the view; shown only while its weapon is loaded.
        Part(c, kit.Point(view, CrossbowAim, new Vector3(0, 0, 0.4f)), on: false);
        Part(c, kit.Point(view, ShotgunAim, new Vector3(0, 0, 0.4f)), on: false);
    }

    private static void Part(HouseContext c, GameObject part, bool on)
    {
        part.SetActive(on);
        c.Found.Add(part);
    }
}
