using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The on-screen buttons that belong to the house's places rather than to the walking player: a hide
/// button per bed, coffin and the car, the weapons' fire buttons, the bear-trap release with its bar and the
/// well's crank. All are found by name afterwards.</summary>
public static class HouseControls
{
    public const string ShootButtonHolder = "shootButtonHolder";
    public const string ArrowButton = "arrowButton";
    public const string ShootButton = "shootButton";
    public const string TrapButton = "trapButton";
    public const string TrapButtonGui = "trapButtonGUI";
    public const string TrapBar = "trapBar";
    public const string RemoveBar = "removeBar";
    public const string WellButton = "brunnsvevButton";
    public static readonly string[] HidingButtons = { BedButton(1), BedButton(2), BedButton(3), "CoffinButton1", "CoffinButton2", "CarButton" };

    public static string BedButton(int bed) => "bedButton" + bed;

    public static void Build(HouseContext c)
    {
        var world = c.Kit.World;
        var beds = c.Found.Get(ObjectNames.AllBedButtons).Transform;
        var hud = beds.Parent!.GameObject;
        if (hud.GetComponent<ScreenCanvas>() == null) hud.AddComponent<ScreenCanvas>().SortOrder = 10;
        for (int i = 0; i < HidingButtons.Length; i++)
            c.Found.Add(ButtonPrefabs.Hide(world, i < 3 ? beds : hud.Transform, HidingButtons[i]));

        // The end of a day shows this holder again; each button in it waits for its loaded weapon.
        var shoot = Holder(c, hud.Transform, ShootButtonHolder);
        c.Found.Add(ButtonPrefabs.Fire(world, shoot.Transform, ArrowButton));
        c.Found.Add(ButtonPrefabs.Fire(world, shoot.Transform, ShootButton));

        // The trap's holders stay on; the release picture and the bar's fill show only while a foot is caught.
        var trap = Holder(c, hud.Transform, TrapButton);
        var release = ButtonPrefabs.Use(world, trap.Transform, TrapButtonGui);
        release.Enabled = false;
        // Its key letter is an object of its own and would float there without the picture.
        release.Transform.Find(TrapButtonGui + "Key")!.GameObject.SetActive(false);
        c.Found.Add(release.GameObject);
        var bar = Holder(c, hud.Transform, TrapBar);
        var fill = new GameObject(world, RemoveBar, bar.Transform);
        fill.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(0f, 120f), new Vector2(320f, 18f));
        var image = fill.AddComponent<Image>();
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        image.Color = new Color(0.75f, 0.1f, 0.08f, 0.85f);
        image.RaycastTarget = false;
        c.Found.Add(fill);

        var well = ButtonPrefabs.Use(world, hud.Transform, WellButton).GameObject;
        well.SetActive(false);
        c.Found.Add(well);
    }

    private static GameObject Holder(HouseContext c, Transform parent, string name)
    {
        var holder = new GameObject(c.Kit.World, name, parent);
        holder.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        c.Found.Add(holder);
        return holder;
    }
}
