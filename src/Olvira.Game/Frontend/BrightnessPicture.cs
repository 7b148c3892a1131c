using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The brightness's calibration picture: a keyhole as dark as the house's darkest corners that still
/// matter, on black, shown through the same curve the 3D view is, so the player raises the brightness until the
/// keyhole is barely visible.</summary>
public sealed class BrightnessPicture : Component
{
    /// <summary>The level drawn of the keyhole: a shadowed wall far from any lamp.</summary>
    public const float SymbolLevel = 0.03f;
    public const string Instruction = "Adjust until the keyhole is barely visible";
    public Image[] Symbol = Array.Empty<Image>();

    public static BrightnessPicture Build(Transform panel, Vector2 at, Vector2 size)
    {
        var field = MenuKit.Panel(panel, "BrightnessPicture", ScreenAnchor.TopLeft, at, size, Color.Black);
        MenuKit.Label(field.Transform, "Instruction", Instruction, ScreenAnchor.Left, new Vector2(12, 0), new Vector2(size.X - 80, size.Y), 20f,
            MenuKit.DimInk, TextAlign.Left);
        var picture = field.GameObject.AddComponent<BrightnessPicture>();
        picture.Symbol = new[]
        {
            MenuKit.Panel(field.Transform, "KeyholeHead", ScreenAnchor.Right, new Vector2(-24, -8), new Vector2(22, 22), Color.Black),
            MenuKit.Panel(field.Transform, "KeyholeFoot", ScreenAnchor.Right, new Vector2(-30, 10), new Vector2(10, 22), Color.Black),
        };
        return picture;
    }

    protected override void Start() => Refresh(World);

    /// <summary>Called whenever the brightness changes.</summary>
    public void Refresh(World world)
    {
        float shown = GraphicsSettings.Shown(SymbolLevel, new GraphicsSettings(world.Preferences).Brightness);
        foreach (var part in Symbol) part.Color = new Color(shown, shown, shown);
    }
}
