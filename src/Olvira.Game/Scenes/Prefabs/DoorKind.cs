using Olvira.Game.Scenes.House;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>What distinguishes one kind of hinged door from another: its tag at rest, its clips, how far and how
/// fast it swings.</summary>
public sealed record DoorKind(string ClosedTag, string Open, string Close, string? Locked, float OpenAngle, float Seconds)
{
    public static readonly DoorKind Inner = new(HouseTags.InnerDoorClosed, HouseClips.InnerDoorOpen, HouseClips.InnerDoorClose, HouseClips.InnerDoorLocked, 95f, 1f);
    public static readonly DoorKind Small = new(HouseTags.SmallDoorClosed, HouseClips.SmallDoorOpen, HouseClips.SmallDoorClose, null, 95f, 1f);
    public static readonly DoorKind Back = new(HouseTags.InnerDoorLocked, HouseClips.BackDoorOpen, HouseClips.BackDoorClose, HouseClips.BackDoorLocked, 95f, 1f);
    public static readonly DoorKind Wardrobe = new(HouseTags.WardrobeClosed, HouseClips.WardrobeOpen, HouseClips.WardrobeClose, null, 100f, 0.5f);
    public static readonly DoorKind Fridge = new(HouseTags.FridgeClosed, HouseClips.FridgeOpen, HouseClips.FridgeClose, null, 100f, 0.5f);
    public static readonly DoorKind Cupboard1 = new(HouseTags.Cupboard1Closed, HouseClips.Cupboard1Open, HouseClips.Cupboard1Close, null, 100f, 0.5f);
    public static readonly DoorKind Cupboard2 = new(HouseTags.Cupboard2Closed, HouseClips.Cupboard2Open, HouseClips.Cupboard2Close, null, 100f, 0.5f);
    public static readonly DoorKind HallCabinetLeft = new(HouseTags.HallCabinetLeftClosed, HouseClips.HallCabinetLeftOpen, HouseClips.HallCabinetLeftClose, null, -95f, 1f);
    public static readonly DoorKind HallCabinetRight = new(HouseTags.HallCabinetRightClosed, HouseClips.HallCabinetRightOpen, HouseClips.HallCabinetRightClose, null, 95f, 1f);
    public static readonly DoorKind LivingCabinetLeft = new(HouseTags.LivingCabinetLeftClosed, HouseClips.LivingCabinetLeftOpen, HouseClips.LivingCabinetLeftClose, null, -95f, 1f);
    public static readonly DoorKind LivingCabinetRight = new(HouseTags.LivingCabinetRightClosed, HouseClips.LivingCabinetRightOpen, HouseClips.LivingCabinetRightClose, null, 95f, 1f);
    public static readonly DoorKind Safe = new(HouseTags.Safe, HouseClips.SafeOpen, HouseClips.SafeOpen, null, 100f, 1f);
    public static readonly DoorKind WeaponCabinet = new(HouseTags.WeaponCabinet, HouseClips.WeaponCabinetOpen, HouseClips.WeaponCabinetOpen, null, 100f, 1f);
    public static readonly DoorKind Microwave = new(HouseTags.Microwave, HouseClips.MicrowaveOpen, HouseClips.MicrowaveOpen, null, 100f, 0.6f);
}
