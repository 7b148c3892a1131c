/*
 * Sets up the assembly table, with parts, gun and cartridge as children of it and a delivery
 * volume before it. The finished gun and the cartridge start inactive but are in c.Found, ready to
 * be switched on.
 */
using System.Numerics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The assembly table of the secret room: three part places, the assembled gun and its cartridge.</summary>
public static class ShotgunTable
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        var table = FurniturePrefabs.Table(kit, c.Moving, "shotgunTable", foot, 0f, 2f, 1f, 0.9f).Transform;
        for (int i = 1; i <= 3; i++)
        {
            var shown = ItemPrefabs.Hand(kit, table, "shotgunp" + i, ObjectNames.ShotgunPartOnTable(i));
            // Parts lie at x -0.6, 0 and 0.6, just above the 0.9 high top.
            shown.Transform.LocalPosition = new Vector3(-0.6f + 0.6f * (i - 1), 0.91f, 0);
            c.Found.Add(shown);
        }
        // Placed from foot in world space, unlike the parts' local positions. The two agree
        // because the table isn't turned; rotating it would need these offsets turned too.
        var gun = c.Item(table, Tags.Shotgun, foot + new Vector3(0, 0.91f, 0.1f), "SecretRoom", 90f);
        gun.Name = ObjectNames.AssembledShotgun;
        gun.SetActive(false);
        c.Found.Add(gun);
        var ammo = c.Item(table, Tags.Cartridge, foot + new Vector3(0.7f, 0.91f, -0.2f), "SecretRoom");
        ammo.Name = ObjectNames.SpareCartridges;
        ammo.SetActive(false);
        c.Found.Add(ammo);
        // Covers the floor on the table's high-z side, from 0.2 to 2.2 out.
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.ShotgunDeliveryTable, foot + new Vector3(0, 1f, 1.2f), new Vector3(3f, 2f, 2f)));
        kit.Box(kit.StaticRoot, "gunRack", foot + new Vector3(0, 2.2f, -2.6f), new Vector3(2f, 0.1f, 0.3f), Surface.DarkWood);
    }
}
