/*
 * Holds the fixed table of door, drawer and hatch kinds, each an immutable record built once as a
 * static field. DoorOpener walks Family to map a kind's closed tag to its opening clip and its
 * open tag to its closing clip, so a new kind answers the open button only once it is listed
 * there. Static fields initialise from top to bottom, so a kind must stand above whatever reads
 * it: Inner above Attic, and the listed kinds above Family.
 */
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>One kind of door, drawer or hatch: the clips that move it (the first of each list is the one the
/// open button plays), the tags of its states, how long it moves and its extras.</summary>
public sealed record DoorSettings(string[] OpenClips, string[] CloseClips, string[] LockedClips,
    string ClosedTag, string OpenTag, float Seconds, DoorExtras Extras)
{
    public const float SelfCloseSeconds = 3f;

    /// <summary>
    /// An empty list would throw here, so a kind needs at least one opening and one closing clip.
    /// Order matters too: for Back this gives BackDoorOpen, not InnerDoorOpen.
    /// </summary>
    public string OpenClip => OpenClips[0];
    public string CloseClip => CloseClips[0];
    /// <summary>
    /// Tests the length without a null check, so a kind without locked clips must carry an empty
    /// array, as Make gives it.
    /// </summary>
    public bool CanLock => LockedClips.Length > 0;

    /// <summary>
    /// Differs from Room in one flag: both carve, but this set turns the collider off during the
    /// move where Room has PassesThroughPlayer.
    /// </summary>
    private const DoorExtras Cupboard = DoorExtras.Carves | DoorExtras.ColliderOffWhileMoving;
    private const DoorExtras Room = DoorExtras.Carves | DoorExtras.PassesThroughPlayer;

    /// <summary>
    /// Attic copies this record and changes only Extras, so an edit to the clips, tags or seconds
    /// here reaches the attic door as well.
    /// </summary>
    public static readonly DoorSettings Inner = Make(ClipNames.InnerDoorOpen, ClipNames.InnerDoorClose, ClipNames.InnerDoorLocked,
        Tags.InnerDoorClosed, Tags.InnerDoorOpen, 1f, Room);
    /// <summary>The attic door: an inner door that shuts and locks itself behind whoever opened it.</summary>
    public static readonly DoorSettings Attic = Inner with { Extras = Room | DoorExtras.ClosesAndLocksItself };
    /// <summary>The kitchen's back door answers its own clips and those of an inner door.</summary>
    public static readonly DoorSettings Back = new(
        new[] { ClipNames.BackDoorOpen, ClipNames.InnerDoorOpen }, new[] { ClipNames.BackDoorClose, ClipNames.InnerDoorClose },
        new[] { ClipNames.BackDoorLocked, ClipNames.InnerDoorLocked }, Tags.InnerDoorClosed, Tags.InnerDoorOpen, 1f,
        Room | DoorExtras.ClosesAndLocksItself);
    /// <summary>
    /// Takes the Room extras like Inner, but the null leaves LockedClips empty, so CanLock is
    /// false.
    /// </summary>
    public static readonly DoorSettings Small = Make(ClipNames.SmallDoorOpen, ClipNames.SmallDoorClose, null,
        Tags.SmallDoorClosed, Tags.SmallDoorOpen, 1f, Room);
    public static readonly DoorSettings HallCabinetRight = Make(ClipNames.HallCabinetRightOpen, ClipNames.HallCabinetRightClose, null,
        Tags.HallCabinetRightClosed, Tags.HallCabinetRightOpen, 1f, Cupboard);
    public static readonly DoorSettings HallCabinetLeft = Make(ClipNames.HallCabinetLeftOpen, ClipNames.HallCabinetLeftClose, null,
        Tags.HallCabinetLeftClosed, Tags.HallCabinetLeftOpen, 1f, Cupboard);
    public static readonly DoorSettings LivingCabinetLeft = Make(ClipNames.LivingCabinetLeftOpen, ClipNames.LivingCabinetLeftClose, null,
        Tags.LivingCabinetLeftClosed, Tags.LivingCabinetLeftOpen, 1f, Cupboard);
    public static readonly DoorSettings LivingCabinetRight = Make(ClipNames.LivingCabinetRightOpen, ClipNames.LivingCabinetRightClose, null,
        Tags.LivingCabinetRightClosed, Tags.LivingCabinetRightOpen, 1f, Cupboard);
    public static readonly DoorSettings Fridge = Make(ClipNames.FridgeOpen, ClipNames.FridgeClose, null,
        Tags.FridgeClosed, Tags.FridgeOpen, 0.5f, Cupboard);
    public static readonly DoorSettings Cupboard1 = Make(ClipNames.Cupboard1Open, ClipNames.Cupboard1Close, null,
        Tags.Cupboard1Closed, Tags.Cupboard1Open, 0.5f, Cupboard);
    /// <summary>
    /// Unlike Cupboard1 it leaves out Carves, so the flag is given alone instead of through the
    /// Cupboard set.
    /// </summary>
    public static readonly DoorSettings Cupboard2 = Make(ClipNames.Cupboard2Open, ClipNames.Cupboard2Close, null,
        Tags.Cupboard2Closed, Tags.Cupboard2Open, 0.5f, DoorExtras.ColliderOffWhileMoving);
    public static readonly DoorSettings Drawer1 = Make(ClipNames.Drawer1Open, ClipNames.Drawer1Close, null,
        Tags.Drawer1Closed, Tags.Drawer1Open, 0.5f, DoorExtras.None);
    public static readonly DoorSettings Drawer2 = Make(ClipNames.Drawer2Open, ClipNames.Drawer2Close, null,
        Tags.Drawer2Closed, Tags.Drawer2Open, 0.5f, DoorExtras.None);
    public static readonly DoorSettings Wardrobe = Make(ClipNames.WardrobeOpen, ClipNames.WardrobeClose, null,
        Tags.WardrobeClosed, Tags.WardrobeOpen, 0.5f, Cupboard);
    /// <summary>
    /// PassesThroughPlayer without Carves, so Room would be one flag too many.
    /// </summary>
    public static readonly DoorSettings Boot = Make(ClipNames.BootOpen, ClipNames.BootClose, null,
        Tags.BootClosed, Tags.BootOpen, 1f, DoorExtras.PassesThroughPlayer);
    public static readonly DoorSettings Bonnet = Make(ClipNames.BonnetOpen, ClipNames.BonnetClose, null,
        Tags.BonnetClosed, Tags.BonnetOpen, 1f, DoorExtras.PassesThroughPlayer);

    /// <summary>Every kind the open button plays by tag (the attic and back doors share the inner door's tags).</summary>
    public static readonly IReadOnlyList<DoorSettings> Family = new[]
    {
        Inner, Small, HallCabinetRight, HallCabinetLeft, LivingCabinetLeft, LivingCabinetRight, Fridge, Cupboard1, Cupboard2,
        Drawer1, Drawer2, Wardrobe, Boot, Bonnet,
    };

    /// <summary>
    /// Wraps single clips into the one-element lists the record expects; a null locked clip becomes
    /// an empty array. A kind with several clips per move, such as Back, has to call the
    /// constructor directly.
    /// </summary>
    private static DoorSettings Make(string open, string close, string? locked, string closedTag, string openTag, float seconds, DoorExtras extras) =>
        new(new[] { open }, new[] { close }, locked == null ? Array.Empty<string>() : new[] { locked }, closedTag, openTag, seconds, extras);
}
