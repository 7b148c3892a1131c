using Olvira.Game.Scenes.House;

namespace Olvira.Game.House;

/// <summary>One kind of door, drawer or hatch: the clips that move it (the first of each list is the one the
/// open button plays), the tags of its states, how long it moves and its extras.</summary>
public sealed record DoorSettings(string[] OpenClips, string[] CloseClips, string[] LockedClips,
    string ClosedTag, string OpenTag, float Seconds, DoorExtras Extras)
{
    public const float SelfCloseSeconds = 3f;

    public string OpenClip => OpenClips[0];
    public string CloseClip => CloseClips[0];
    public bool CanLock => LockedClips.Length > 0;

    private const DoorExtras Cupboard = DoorExtras.Carves | DoorExtras.ColliderOffWhileMoving;
    private const DoorExtras Room = DoorExtras.Carves | DoorExtras.PassesThroughPlayer;

    public static readonly DoorSettings Inner = Make(HouseClips.InnerDoorOpen, HouseClips.InnerDoorClose, HouseClips.InnerDoorLocked,
        HouseTags.InnerDoorClosed, HouseTags.InnerDoorOpen, 1f, Room);
    /// <summary>The attic door: an inner door that shuts and locks itself behind whoever opened it.</summary>
    public static readonly DoorSettings Attic = Inner with { Extras = Room | DoorExtras.ClosesAndLocksItself };
    /// <summary>The kitchen's back door answers its own clips and those of an inner door.</summary>
    public static readonly DoorSettings Back = new(
        new[] { HouseClips.BackDoorOpen, HouseClips.InnerDoorOpen }, new[] { HouseClips.BackDoorClose, HouseClips.InnerDoorClose },
        new[] { HouseClips.BackDoorLocked, HouseClips.InnerDoorLocked }, HouseTags.InnerDoorClosed, HouseTags.InnerDoorOpen, 1f,
        Room | DoorExtras.ClosesAndLocksItself);
    public static readonly DoorSettings Small = Make(HouseClips.SmallDoorOpen, HouseClips.SmallDoorClose, null,
        HouseTags.SmallDoorClosed, HouseTags.SmallDoorOpen, 1f, Room);
    public static readonly DoorSettings HallCabinetRight = Make(HouseClips.HallCabinetRightOpen, HouseClips.HallCabinetRightClose, null,
        HouseTags.HallCabinetRightClosed, HouseTags.HallCabinetRightOpen, 1f, Cupboard);
    public static readonly DoorSettings HallCabinetLeft = Make(HouseClips.HallCabinetLeftOpen, HouseClips.HallCabinetLeftClose, null,
        HouseTags.HallCabinetLeftClosed, HouseTags.HallCabinetLeftOpen, 1f, Cupboard);
    public static readonly DoorSettings LivingCabinetLeft = Make(HouseClips.LivingCabinetLeftOpen, HouseClips.LivingCabinetLeftClose, null,
        HouseTags.LivingCabinetLeftClosed, HouseTags.LivingCabinetLeftOpen, 1f, Cupboard);
    public static readonly DoorSettings LivingCabinetRight = Make(HouseClips.LivingCabinetRightOpen, HouseClips.LivingCabinetRightClose, null,
        HouseTags.LivingCabinetRightClosed, HouseTags.LivingCabinetRightOpen, 1f, Cupboard);
    public static readonly DoorSettings Fridge = Make(HouseClips.FridgeOpen, HouseClips.FridgeClose, null,
        HouseTags.FridgeClosed, HouseTags.FridgeOpen, 0.5f, Cupboard);
    public static readonly DoorSettings Cupboard1 = Make(HouseClips.Cupboard1Open, HouseClips.Cupboard1Close, null,
        HouseTags.Cupboard1Closed, HouseTags.Cupboard1Open, 0.5f, Cupboard);
    public static readonly DoorSettings Cupboard2 = Make(HouseClips.Cupboard2Open, HouseClips.Cupboard2Close, null,
        HouseTags.Cupboard2Closed, HouseTags.Cupboard2Open, 0.5f, DoorExtras.ColliderOffWhileMoving);
    public static readonly DoorSettings Drawer1 = Make(HouseClips.Drawer1Open, HouseClips.Drawer1Close, null,
        HouseTags.Drawer1Closed, HouseTags.Drawer1Open, 0.5f, DoorExtras.None);
    public static readonly DoorSettings Drawer2 = Make(HouseClips.Drawer2Open, HouseClips.Drawer2Close, null,
        HouseTags.Drawer2Closed, HouseTags.Drawer2Open, 0.5f, DoorExtras.None);
    public static readonly DoorSettings Wardrobe = Make(HouseClips.WardrobeOpen, HouseClips.WardrobeClose, null,
        HouseTags.WardrobeClosed, HouseTags.WardrobeOpen, 0.5f, Cupboard);
    public static readonly DoorSettings Boot = Make(HouseClips.BootOpen, HouseClips.BootClose, null,
        HouseTags.BootClosed, HouseTags.BootOpen, 1f, DoorExtras.PassesThroughPlayer);
    public static readonly DoorSettings Bonnet = Make(HouseClips.BonnetOpen, HouseClips.BonnetClose, null,
        HouseTags.BonnetClosed, HouseTags.BonnetOpen, 1f, DoorExtras.PassesThroughPlayer);

    /// <summary>Every kind the open button plays by tag (the attic and back doors share the inner door's tags).</summary>
    public static readonly IReadOnlyList<DoorSettings> Family = new[]
    {
        Inner, Small, HallCabinetRight, HallCabinetLeft, LivingCabinetLeft, LivingCabinetRight, Fridge, Cupboard1, Cupboard2,
        Drawer1, Drawer2, Wardrobe, Boot, Bonnet,
    };

    private static DoorSettings Make(string open, string close, string? locked, string closedTag, string openTag, float seconds, DoorExtras extras) =>
        new(new[] { open }, new[] { close }, locked == null ? Array.Empty<string>() : new[] { locked }, closedTag, openTag, seconds, extras);
}
