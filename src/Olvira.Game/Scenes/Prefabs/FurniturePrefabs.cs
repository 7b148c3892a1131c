/*
 * Builds the house's furniture from plain boxes and primitive shapes through a PrefabKit. Nearly
 * every method follows one path: it asks the kit for a named group at the foot point, hangs the
 * parts on that group's transform in local coordinates with y = 0 on the floor, and returns the
 * group so the caller can place things on it or register it. CeilingLamp, Rug and OpenBody make no
 * group, so their positions are in the parent's own space. The class holds no state. Sizes are
 * full extents around a centre, so a part's centre height is half its size above whatever it
 * stands on.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The house's furniture, each piece a group of boxes and shapes at its foot point, facing +z.</summary>
public static class FurniturePrefabs
{
    /// <summary>
    /// The height is that of the upper surface, so a thing placed on the table goes at y = height.
    /// Width and depth should stay well above 0.12, since the legs are set in 0.06 from each edge
    /// and would otherwise meet or cross.
    /// </summary>
    public static GameObject Table(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw = 0f, float width = 1.4f, float depth = 0.9f, float height = 0.85f)
    {
        var table = kit.Group(parent, name, foot, yaw);
        var t = table.Transform;
        // The centre lies half the 0.06 board below the height: at 0.85 the board spans 0.79 to
        // 0.85.
        kit.Box(t, "top", new Vector3(0, height - 0.03f, 0), new Vector3(width, 0.06f, depth), Surface.DarkWood);
        // Legs end where the board begins. At the default height they are 0.79 tall and centred at
        // 0.395, so changing the board's thickness means changing both 0.06 terms here. The inset
        // leaves 0.025 between a leg's outer face and the table's edge.
        foreach (var (x, z) in Corners(width * 0.5f - 0.06f, depth * 0.5f - 0.06f))
            kit.Box(t, "leg", new Vector3(x, (height - 0.06f) * 0.5f, z), new Vector3(0.07f, height - 0.06f, 0.07f), Surface.DarkWood, Solidity.Visual);
        return table;
    }

    /// <summary>
    /// The back stands at local -z, so a yaw of zero has the sitter facing +z.
    /// </summary>
    public static GameObject Chair(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw = 0f)
    {
        var chair = kit.Group(parent, name, foot, yaw);
        var t = chair.Transform;
        // The seat spans y 0.47 to 0.53. The back starts at 0.525 and the legs end at 0.48, so
        // both run slightly into the seat and leave no visible seam.
        kit.Box(t, "seat", new Vector3(0, 0.5f, 0), new Vector3(0.55f, 0.06f, 0.55f), Surface.DarkWood);
        kit.Box(t, "back", new Vector3(0, 0.95f, -0.25f), new Vector3(0.55f, 0.85f, 0.06f), Surface.DarkWood, Solidity.Visual);
        foreach (var (x, z) in Corners(0.23f, 0.23f))
            kit.Box(t, "leg", new Vector3(x, 0.24f, z), new Vector3(0.05f, 0.48f, 0.05f), Surface.DarkWood, Solidity.Visual);
        return chair;
    }

    /// <summary>A standing lamp with a fabric shade and a dim bulb that lights the room around it.</summary>
    public static GameObject Lamp(PrefabKit kit, Transform parent, string name, Vector3 foot, float intensity = 1.1f)
    {
        var lamp = kit.Group(parent, name, foot);
        var t = lamp.Transform;
        kit.Shape(t, "base", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.4f, 0.06f, 0.4f), kit.Look.Get(Surface.Brass));
        kit.Box(t, "pole", new Vector3(0, 0.8f, 0), new Vector3(0.04f, 1.6f, 0.04f), Surface.Brass);
        kit.Shape(t, "shade", PrimitiveType.Cylinder, new Vector3(0, 1.65f, 0), new Vector3(0.55f, 0.4f, 0.55f), kit.Look.Get(Surface.Lampshade));
        // The bulb only looks lit through its glowing material; the light itself comes from the
        // separate kit.Lamp call, placed almost at the bulb's centre. Move the two together.
        kit.Shape(t, "bulb", PrimitiveType.Sphere, new Vector3(0, 1.52f, 0), new Vector3(0.14f, 0.14f, 0.14f), kit.Look.Glowing(new Color(1f, 0.85f, 0.55f)));
        // Only the intensity is the caller's choice; the range stays 12 for every standing lamp.
        kit.Lamp(t, new Vector3(0, 1.5f, 0), intensity, 12f);
        return lamp;
    }

    /// <summary>A hanging bulb under a small shade: the light of rooms without a lamp of their own.</summary>
    public static void CeilingLamp(PrefabKit kit, Transform parent, Vector3 ceilingPoint, float intensity = 0.9f, float range = 11f)
    {
        // Everything hangs down from the ceiling point, given in the parent's space. With the
        // ceiling at y = 3 the cord runs from 3 to 2.2, the shade is centred at 2.15, the bulb at
        // 2 and the light at 1.9.
        kit.Box(parent, "cord", ceilingPoint - new Vector3(0, 0.4f, 0), new Vector3(0.02f, 0.8f, 0.02f), kit.Look.Plain(new Color(0.05f, 0.05f, 0.05f)));
        kit.Shape(parent, "shade", PrimitiveType.Cylinder, ceilingPoint - new Vector3(0, 0.85f, 0), new Vector3(0.45f, 0.2f, 0.45f), kit.Look.Get(Surface.Metal));
        kit.Shape(parent, "bulb", PrimitiveType.Sphere, ceilingPoint - new Vector3(0, 1f, 0), new Vector3(0.14f, 0.14f, 0.14f), kit.Look.Glowing(new Color(1f, 0.8f, 0.5f)));
        // The light sits 0.1 under the bulb's centre, just outside the bulb, whose radius is 0.07.
        kit.Lamp(parent, ceilingPoint - new Vector3(0, 1.1f, 0), intensity, range);
    }

    /// <summary>
    /// Stacks its parts without gaps: the stem ends at 0.42, where the candle begins, and the flame
    /// is centred at 0.65, just over the candle's top at 0.62. The flame glows but no light is
    /// added, so a candlestick does not brighten the room.
    /// </summary>
    public static GameObject Candlestick(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var stick = kit.Group(parent, name, foot);
        var t = stick.Transform;
        kit.Shape(t, "foot", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.04f, 0.18f), kit.Look.Get(Surface.Brass));
        kit.Box(t, "stem", new Vector3(0, 0.22f, 0), new Vector3(0.04f, 0.4f, 0.04f), Surface.Brass, Solidity.Solid);
        kit.Shape(t, "candle", PrimitiveType.Cylinder, new Vector3(0, 0.52f, 0), new Vector3(0.06f, 0.2f, 0.06f), kit.Look.Plain(new Color(0.85f, 0.82f, 0.7f)));
        kit.Shape(t, "flame", PrimitiveType.Sphere, new Vector3(0, 0.65f, 0), new Vector3(0.04f, 0.07f, 0.04f), kit.Look.Glowing(new Color(1f, 0.7f, 0.3f)));
        return stick;
    }

    /// <summary>A framed painting hanging with its back on the parent's wall plane, facing +z.</summary>
    public static GameObject Painting(PrefabKit kit, Transform parent, string name, Vector3 center, float yaw, float width = 1.1f, float height = 0.8f)
    {
        var painting = kit.Group(parent, name, center, yaw);
        var t = painting.Transform;
        // The frame is a full plate behind the canvas, 0.12 larger both ways, which leaves a
        // border of 0.06 on each side. Its back is at z = 0.005, a hair off the wall plane, so the
        // two surfaces do not flicker into each other.
        kit.Box(t, "frame", new Vector3(0, 0, 0.03f), new Vector3(width + 0.12f, height + 0.12f, 0.05f), Surface.Brass);
        // The canvas reaches z = 0.07 while the frame ends at 0.055, so the picture stands 0.015
        // in front of the brass and is not covered by it.
        kit.Box(t, "canvas", new Vector3(0, 0, 0.06f), new Vector3(width, height, 0.02f), Surface.Canvas, Solidity.Visual);
        return painting;
    }

    /// <summary>
    /// Pairs a round disc for the look with a smaller box of the same height, colour and centre
    /// that is passed as Solid.
    /// </summary>
    public static GameObject Plate(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var plate = kit.Group(parent, name, foot);
        kit.Shape(plate.Transform, "plate", PrimitiveType.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.3f, 0.03f, 0.3f), kit.Look.Plain(new Color(0.8f, 0.8f, 0.75f)));
        kit.Box(plate.Transform, "rim", new Vector3(0, 0.015f, 0), new Vector3(0.22f, 0.03f, 0.22f), kit.Look.Plain(new Color(0.8f, 0.8f, 0.75f)), Solidity.Solid);
        return plate;
    }

    /// <summary>
    /// The cap's upper face is at y = 1.16; the bust is centred at 1.35 and 0.4 tall, so it sinks
    /// 0.01 into the cap instead of hovering over it.
    /// </summary>
    public static GameObject Pedestal(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var pedestal = kit.Group(parent, name, foot);
        kit.Box(pedestal.Transform, "column", new Vector3(0, 0.55f, 0), new Vector3(0.45f, 1.1f, 0.45f), Surface.Stone);
        kit.Box(pedestal.Transform, "cap", new Vector3(0, 1.13f, 0), new Vector3(0.6f, 0.06f, 0.6f), Surface.Stone, Solidity.Visual);
        kit.Shape(pedestal.Transform, "bust", PrimitiveType.Sphere, new Vector3(0, 1.35f, 0), new Vector3(0.3f, 0.4f, 0.3f), kit.Look.Plain(new Color(0.7f, 0.68f, 0.62f)));
        return pedestal;
    }

    /// <summary>A tailor's dummy in an old dress: the shape that stands in the hall's corner of the eye.</summary>
    public static GameObject Mannequin(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw)
    {
        var dummy = kit.Group(parent, name, foot, yaw);
        var t = dummy.Transform;
        // The stand ends at y = 1, inside the skirt, whose lower edge is at 0.9, so the joint is
        // hidden.
        kit.Box(t, "stand", new Vector3(0, 0.5f, 0), new Vector3(0.06f, 1f, 0.06f), Surface.DarkWood);
        kit.Shape(t, "skirt", PrimitiveType.Cylinder, new Vector3(0, 1.25f, 0), new Vector3(0.7f, 0.7f, 0.6f), kit.Look.Get(Surface.Fabric));
        kit.Shape(t, "torso", PrimitiveType.Capsule, new Vector3(0, 1.85f, 0), new Vector3(0.5f, 0.7f, 0.35f), kit.Look.Get(Surface.Fabric));
        kit.Shape(t, "head", PrimitiveType.Sphere, new Vector3(0, 2.35f, 0), new Vector3(0.25f, 0.3f, 0.25f), kit.Look.Plain(new Color(0.75f, 0.72f, 0.66f)));
        return dummy;
    }

    /// <summary>
    /// The coat hangs from the +x end of the hooks: its top is at y = 1.8, the height of the hook
    /// bar, and its centre is 0.2 out along a bar that reaches 0.25.
    /// </summary>
    public static GameObject CoatHanger(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var hanger = kit.Group(parent, name, foot);
        var t = hanger.Transform;
        kit.Box(t, "pole", new Vector3(0, 0.95f, 0), new Vector3(0.06f, 1.9f, 0.06f), Surface.DarkWood);
        kit.Box(t, "hooks", new Vector3(0, 1.8f, 0), new Vector3(0.5f, 0.04f, 0.04f), Surface.Brass, Solidity.Visual);
        kit.Box(t, "coat", new Vector3(0.2f, 1.35f, 0), new Vector3(0.1f, 0.9f, 0.45f), kit.Look.Get(Surface.Dress), Solidity.Visual);
        kit.Shape(t, "base", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), kit.Look.Get(Surface.DarkWood));
        return hanger;
    }

    public static GameObject Crate(PrefabKit kit, Transform parent, string name, Vector3 foot, float size = 0.7f)
    {
        var crate = kit.Group(parent, name, foot);
        // Raising the cube by half its size keeps its bottom on the foot point whatever the size;
        // a crate of 0.7 is centred at 0.35.
        kit.Box(crate.Transform, "crate", new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), Surface.PaleWood);
        return crate;
    }

    /// <summary>
    /// As with the plate, a cylinder gives the look and a narrower box inside it, equally tall, is
    /// passed as Solid.
    /// </summary>
    public static GameObject MetalCan(PrefabKit kit, Transform parent, string name, Vector3 foot)
    {
        var can = kit.Group(parent, name, foot);
        kit.Shape(can.Transform, "can", PrimitiveType.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.4f, 0.6f, 0.4f), kit.Look.Get(Surface.Metal));
        kit.Box(can.Transform, "body", new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.3f), kit.Look.Get(Surface.Metal), Solidity.Solid);
        return can;
    }

    /// <summary>A free-standing iron grille leaning in a cellar doorway.</summary>
    public static GameObject Grille(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw)
    {
        // The group is only turned about the vertical, so the grille is built upright and 3 high.
        var grille = kit.Group(parent, name, foot, yaw);
        var t = grille.Transform;
        var iron = kit.Look.Plain(new Color(0.12f, 0.11f, 0.1f));
        // Seven bars at x from -0.75 to 0.75 in steps of 0.25, which leaves openings of 0.21
        // between them.
        for (int i = 0; i < 7; i++) kit.Box(t, "bar", new Vector3(-0.75f + i * 0.25f, 1.5f, 0), new Vector3(0.04f, 3f, 0.04f), iron);
        foreach (float y in new[] { 0.1f, 1.5f, 2.9f }) kit.Box(t, "rail", new Vector3(0, y, 0), new Vector3(1.6f, 0.06f, 0.06f), iron);
        // One clear box over the whole 1.6 by 3 area makes the grille a single solid plane,
        // openings included. Without it only the thin bars and rails would be there to block
        // anything.
        kit.Box(t, "body", new Vector3(0, 1.5f, 0), new Vector3(1.6f, 3f, 0.08f), kit.Look.SeeThrough(Color.Clear), Solidity.Solid);
        return grille;
    }

    /// <summary>A chest of drawers; its drawers are made by the caller's factory, one per row.</summary>
    public static GameObject Chest(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, int rows,
        Func<Transform, int, Vector3, Vector3, GameObject> drawer, List<GameObject> drawers, float width = 1.2f)
    {
        // Rows sets the chest's height: three rows give 3 * 0.3 + 0.15 = 1.05. The caller's list
        // is added to, not cleared, so one list can gather the drawers of several chests.
        var chest = kit.Group(parent, name, foot, yaw);
        var t = chest.Transform;
        float rowHeight = 0.3f, depth = 0.5f, height = rows * rowHeight + 0.15f, drawerZ = -0.05f;
        var drawerSize = new Vector3(width - 0.1f, rowHeight - 0.04f, depth - 0.1f);
        // The carcass stops behind the drawer fronts: the rays that open a drawer must meet its front first.
        float back = -depth * 0.5f, front = drawerZ + (drawerSize.Z - DoorPrefabs.DrawerFrontThickness) * 0.5f;
        // The box is placed by its two faces, not by the full depth. Back is -0.25 and front is
        // 0.15 less half the drawer front's thickness, so changing the depth or drawerZ moves this
        // face along with the drawers.
        kit.Box(t, "carcass", new Vector3(0, height * 0.5f, (back + front) * 0.5f), new Vector3(width, height, front - back), Surface.DarkWood);
        // The top keeps the full depth plus 0.04, so it juts out over the shortened carcass and
        // covers the drawers.
        kit.Box(t, "top", new Vector3(0, height + 0.02f, 0), new Vector3(width + 0.06f, 0.04f, depth + 0.04f), Surface.DarkWood, Solidity.Visual);
        // Row 0 is the lowest. Centres are at 0.25, 0.55 and 0.85 for three rows, and each drawer
        // is 0.26 high in a row of 0.3, which leaves 0.04 between neighbours. List order follows
        // row order.
        for (int r = 0; r < rows; r++)
            drawers.Add(drawer(t, r, new Vector3(0, 0.1f + rowHeight * (r + 0.5f), drawerZ), drawerSize));
        return chest;
    }

    /// <summary>
    /// The seat floats 0.075 off the floor. The arms reach x = 1.13, slightly past the seat's 1.1,
    /// so their outer faces do not lie in the same plane as its ends.
    /// </summary>
    public static GameObject Sofa(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw)
    {
        var sofa = kit.Group(parent, name, foot, yaw);
        var t = sofa.Transform;
        kit.Box(t, "seat", new Vector3(0, 0.3f, 0), new Vector3(2.2f, 0.45f, 0.9f), Surface.Fabric);
        kit.Box(t, "back", new Vector3(0, 0.8f, -0.38f), new Vector3(2.2f, 0.7f, 0.2f), Surface.Fabric, Solidity.Visual);
        foreach (float x in new[] { -1.05f, 1.05f }) kit.Box(t, "arm", new Vector3(x, 0.55f, 0), new Vector3(0.16f, 0.5f, 0.9f), Surface.Fabric, Solidity.Visual);
        return sofa;
    }

    /// <summary>Open shelves against a wall, with a few jars and boxes on them.</summary>
    public static GameObject Shelf(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, float width = 1.6f)
    {
        var shelf = kit.Group(parent, name, foot, yaw);
        var t = shelf.Transform;
        foreach (float x in new[] { -width * 0.5f, width * 0.5f }) kit.Box(t, "side", new Vector3(x, 1f, 0), new Vector3(0.05f, 2f, 0.4f), Surface.PaleWood);
        // Boards lie at y 0.2, 0.75, 1.3 and 1.85.
        for (int i = 0; i < 4; i++)
        {
            kit.Box(t, "board", new Vector3(0, 0.2f + i * 0.55f, 0), new Vector3(width, 0.04f, 0.4f), Surface.PaleWood, Solidity.Visual);
            // The jar's bottom is exactly the board's upper face: 0.35 - 0.13 = 0.22 on the first
            // board. Each jar is 0.2 further right and a little redder than the one below, and at
            // widths under 0.875 the fourth would run into the right side.
            kit.Box(t, "jar", new Vector3(-width * 0.3f + i * 0.2f, 0.35f + i * 0.55f, 0), new Vector3(0.15f, 0.26f, 0.15f), kit.Look.Plain(new Color(0.3f + 0.1f * i, 0.25f, 0.18f)));
        }
        // A clear Solid box fills the whole shelf, since the boards are only Visual; the spaces
        // between them are therefore closed as well.
        kit.Box(t, "body", new Vector3(0, 1f, 0), new Vector3(width, 2f, 0.4f), kit.Look.SeeThrough(Color.Clear), Solidity.Solid);
        return shelf;
    }

    /// <summary>A kitchen counter with a worktop; doors and drawers are added by the caller.</summary>
    public static GameObject Counter(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, float width)
    {
        var counter = kit.Group(parent, name, foot, yaw);
        var t = counter.Transform;
        // The carcass is set back, its front at z = 0.25, while the worktop reaches 0.36. That
        // leaves 0.11 under the overhang for the doors and drawers the caller adds.
        kit.Box(t, "carcass", new Vector3(0, 0.45f, -0.05f), new Vector3(width, 0.9f, 0.6f), Surface.PaleWood);
        kit.Box(t, "worktop", new Vector3(0, 0.93f, 0), new Vector3(width + 0.04f, 0.06f, 0.72f), Surface.DarkWood, Solidity.Visual);
        return counter;
    }

    /// <summary>
    /// The name is fixed, so several tubs under one parent would share it.
    /// </summary>
    public static GameObject Bathtub(PrefabKit kit, Transform parent, Vector3 foot, float yaw)
    {
        var tub = kit.Group(parent, "bathtub", foot, yaw);
        var enamel = kit.Look.Plain(new Color(0.78f, 0.78f, 0.74f));
        kit.Box(tub.Transform, "outside", new Vector3(0, 0.35f, 0), new Vector3(1.7f, 0.7f, 0.8f), enamel, Solidity.Solid);
        kit.Box(tub.Transform, "water", new Vector3(0, 0.62f, 0), new Vector3(1.5f, 0.1f, 0.6f), kit.Look.Plain(new Color(0.15f, 0.17f, 0.15f)));
        return tub;
    }

    public static GameObject Stove(PrefabKit kit, Transform parent, Vector3 foot, float yaw)
    {
        var stove = kit.Group(parent, "stove", foot, yaw);
        var iron = kit.Look.Plain(new Color(0.1f, 0.1f, 0.1f));
        kit.Box(stove.Transform, "body", new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.65f), iron, Solidity.Solid);
        // The pipe starts on the body's top at 0.9 and rises to 4.5, so the room's ceiling decides
        // how much of it is seen.
        kit.Box(stove.Transform, "pipe", new Vector3(0, 2.7f, -0.2f), new Vector3(0.15f, 3.6f, 0.15f), iron);
        // The hatch stands 0.015 proud of the body's front at 0.325, which keeps its glow visible.
        // It is a glowing material only; no light is added.
        kit.Box(stove.Transform, "hatch", new Vector3(0, 0.45f, 0.33f), new Vector3(0.4f, 0.3f, 0.02f), kit.Look.Glowing(new Color(0.35f, 0.1f, 0.03f)));
        return stove;
    }

    /// <summary>A rug: cloth on the floor that makes a room lived in.</summary>
    public static void Rug(PrefabKit kit, Transform parent, Vector3 center, float width, float depth) =>
        kit.Box(parent, "rug", center + new Vector3(0, 0.01f, 0), new Vector3(width, 0.02f, depth), Surface.Fabric, Solidity.Visual);

    /// <summary>
    /// Takes half extents and gives the four sign combinations, the two at -z first.
    /// </summary>
    private static (float, float)[] Corners(float x, float z) => new[] { (-x, -z), (x, -z), (-x, z), (x, z) };

    /// <summary>A cabinet body open at its front (+z): back, sides, top and bottom, so what lies inside can be
    /// seen and taken once its door is open.</summary>
    public static void OpenBody(PrefabKit kit, Transform parent, Vector3 center, Vector3 size, Olvira.Engine.Rendering.Material material, float wall = 0.05f)
    {
        // The walls are laid inside the given size, so the outer measure stays exact: a body 1
        // wide with walls of 0.05 has its sides centred at 0.475 and is 0.9 wide inside. The wall
        // must be under half the smallest side.
        var half = size * 0.5f;
        kit.Box(parent, "back", center + new Vector3(0, 0, -half.Z + wall * 0.5f), new Vector3(size.X, size.Y, wall), material, Solidity.Solid);
        // Sides, top and bottom take the full depth, so their front edges all end at +half.Z,
        // where the caller's door closes.
        foreach (float side in new[] { -1f, 1f })
            kit.Box(parent, "side", center + new Vector3(side * (half.X - wall * 0.5f), 0, 0), new Vector3(wall, size.Y, size.Z), material, Solidity.Solid);
        kit.Box(parent, "top", center + new Vector3(0, half.Y - wall * 0.5f, 0), new Vector3(size.X, wall, size.Z), material, Solidity.Solid);
        kit.Box(parent, "bottom", center + new Vector3(0, -half.Y + wall * 0.5f, 0), new Vector3(size.X, wall, size.Z), material, Solidity.Solid);
    }
}
