/*
 * Lists the kinds of hinged door as immutable records that DoorPrefabs.Hinged reads when it builds
 * one. ClosedTag becomes the new door's tag, and the clip names, angle in degrees and seconds go
 * to Clips.Hinged. A null Locked means no rattle clip is made. Unless the caller gives an axis, a
 * negative OpenAngle also puts the leaf on the hinge's -x side.
 */
using Olvira.Game.Scenes.House;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>What distinguishes one kind of hinged door from another: its tag at rest, its clips, how far and how
/// fast it swings.</summary>
public sealed record DoorKind(string ClosedTag, string Open, string Close, string? Locked, float OpenAngle, float Seconds)
{
    public static readonly DoorKind Inner = new(Tags.InnerDoorClosed, ClipNames.InnerDoorOpen, ClipNames.InnerDoorClose, ClipNames.InnerDoorLocked, 95f, 1f);
    public static readonly DoorKind Small = new(Tags.SmallDoorClosed, ClipNames.SmallDoorOpen, ClipNames.SmallDoorClose, null, 95f, 1f);
    /// <summary>
    /// Starts with the locked tag, unlike the other room doors, which start with a closed one.
    /// </summary>
    public static readonly DoorKind Back = new(Tags.InnerDoorLocked, ClipNames.BackDoorOpen, ClipNames.BackDoorClose, ClipNames.BackDoorLocked, 95f, 1f);
    public static readonly DoorKind Wardrobe = new(Tags.WardrobeClosed, ClipNames.WardrobeOpen, ClipNames.WardrobeClose, null, 100f, 0.5f);
    public static readonly DoorKind Fridge = new(Tags.FridgeClosed, ClipNames.FridgeOpen, ClipNames.FridgeClose, null, 100f, 0.5f);
    public static readonly DoorKind Cupboard1 = new(Tags.Cupboard1Closed, ClipNames.Cupboard1Open, ClipNames.Cupboard1Close, null, 100f, 0.5f);
    public static readonly DoorKind Cupboard2 = new(Tags.Cupboard2Closed, ClipNames.Cupboard2Open, ClipNames.Cupboard2Close, null, 100f, 0.5f);
    /// <summary>
    /// The negative angle mirrors the right-hand door: its leaf reaches the other way from the
    /// hinge and swings in the opposite sense.
    /// </summary>
    public static readonly DoorKind HallCabinetLeft = new(Tags.HallCabinetLeftClosed, ClipNames.HallCabinetLeftOpen, ClipNames.HallCabinetLeftClose, null, -95f, 1f);
    public static readonly DoorKind HallCabinetRight = new(Tags.HallCabinetRightClosed, ClipNames.HallCabinetRightOpen, ClipNames.HallCabinetRightClose, null, 95f, 1f);
    public static readonly DoorKind LivingCabinetLeft = new(Tags.LivingCabinetLeftClosed, ClipNames.LivingCabinetLeftOpen, ClipNames.LivingCabinetLeftClose, null, -95f, 1f);
    public static readonly DoorKind LivingCabinetRight = new(Tags.LivingCabinetRightClosed, ClipNames.LivingCabinetRightOpen, ClipNames.LivingCabinetRightClose, null, 95f, 1f);
    /// <summary>
    /// Open and Close share one name on purpose: Clips.Hinged compares them and then adds no
    /// closing clip. The two kinds below do the same.
    /// </summary>
    public static readonly DoorKind Safe = new(Tags.Safe, ClipNames.SafeOpen, ClipNames.SafeOpen, null, 100f, 1f);
    public static readonly DoorKind WeaponCabinet = new(Tags.WeaponCabinet, ClipNames.WeaponCabinetOpen, ClipNames.WeaponCabinetOpen, null, 100f, 1f);
    public static readonly DoorKind Microwave = new(Tags.Microwave, ClipNames.MicrowaveOpen, ClipNames.MicrowaveOpen, null, 100f, 0.6f);
}
