namespace Olvira.Game.Scenes.Look;

/// <summary>Every kind of surface the house is made of; each has one texture recipe and one material.</summary>
public enum Surface
{
    FloorPlanks,
    Wallpaper,
    NurseryWallpaper,
    Plaster,
    Stone,
    Tiles,
    Gravel,
    Grass,
    Bark,
    Leaves,
    DarkWood,
    PaleWood,
    Fabric,
    Linen,
    Metal,
    Siding,
    Roof,
    Concrete,
    Skirting,
    Glass,
    Skin,
    Face,
    Dress,
    Hair,
    Lampshade,
    Canvas,
    Brass,
    Sky,
}
