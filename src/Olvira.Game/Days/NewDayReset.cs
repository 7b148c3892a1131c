using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Days;

/// <summary>
/// Shows every door, drawer and cupboard of the house closed again when a day is lost, beside the day cycle.
/// Only the closing clips play: the door controllers keep their own state.
/// </summary>
public sealed class NewDayReset : Component
{
    public GameObject? Door1, Door2, Door3, Door4, Door5, Door6, Door7, Door8, Door9, Door10;
    public GameObject? Drawer1, Drawer2, Drawer3, Drawer4, Drawer5, Drawer6, Drawer7, Drawer8, Drawer9, Drawer10, Drawer11, Drawer12;
    public GameObject? FridgeDoor, KitchenDoor1, KitchenDoor2, KitchenDoor3, KitchenDoor4, KitchenDoor5, KitchenDoor6;
    public GameObject? DisplayCabinetDoor1, DisplayCabinetDoor2, DisplayCabinetDoor3, DisplayCabinetDoor4;

    /// <summary>Each field with the clip that shows it closed, in the order they are played.</summary>
    public static readonly (string Field, string Clip)[] ClosingClips =
    {
        ("door1", "InnerdoorClose"), ("door2", "InnerdoorClose"), ("door3", "InnerdoorClose"), ("door4", "InnerdoorClose"),
        ("door5", "SmallDoorClose"), ("door6", "SmallDoorClose"), ("door10", "SmallDoorClose"),
        ("door7", "Garde1Close"), ("door8", "Garde1Close"), ("door9", "Garde1Close"),
        ("loda1", "Loda1Close"), ("loda2", "Loda1Close"), ("loda11", "Loda1Close"), ("loda12", "Loda1Close"),
        ("loda3", "Loda2Close"), ("loda4", "Loda2Close"), ("loda5", "Loda2Close"), ("loda6", "Loda2Close"),
        ("loda7", "Loda2Close"), ("loda8", "Loda2Close"), ("loda9", "Loda2Close"), ("loda10", "Loda2Close"),
        ("kylDoor", "KylClose"),
        ("kitchenDoor1", "KitchenDoor1Close"), ("kitchenDoor2", "KitchenDoor1Close"),
        ("kitchenDoor3", "KitchenDoor1Close"), ("kitchenDoor4", "KitchenDoor1Close"),
        ("kitchenDoor5", "KitchenDoor2Close"), ("kitchenDoor6", "KitchenDoor2Close"),
        ("vitrinDoor1", "VitrindoorVRLClose"), ("vitrinDoor2", "VitrindoorVRRClose"),
        ("vitrinDoor3", "VitrindoorHallLClose"), ("vitrinDoor4", "VitrindoorHallClose"),
    };

    /// <summary>Called by the end of a day right after the next morning has started.</summary>
    public void ResetDays()
    {
        foreach (var (field, clip) in ClosingClips) Door(field)?.GetComponent<Animation>()?.Play(clip);
    }

    /// <summary>The object held under a field name of <see cref="ClosingClips"/>.</summary>
    public GameObject? Door(string field) => field switch
    {
        "door1" => Door1, "door2" => Door2, "door3" => Door3, "door4" => Door4, "door5" => Door5,
        "door6" => Door6, "door7" => Door7, "door8" => Door8, "door9" => Door9, "door10" => Door10,
        "loda1" => Drawer1, "loda2" => Drawer2, "loda3" => Drawer3, "loda4" => Drawer4, "loda5" => Drawer5, "loda6" => Drawer6,
        "loda7" => Drawer7, "loda8" => Drawer8, "loda9" => Drawer9, "loda10" => Drawer10, "loda11" => Drawer11, "loda12" => Drawer12,
        "kylDoor" => FridgeDoor, "kitchenDoor1" => KitchenDoor1, "kitchenDoor2" => KitchenDoor2,
        "kitchenDoor3" => KitchenDoor3, "kitchenDoor4" => KitchenDoor4, "kitchenDoor5" => KitchenDoor5,
        "kitchenDoor6" => KitchenDoor6, "vitrinDoor1" => DisplayCabinetDoor1, "vitrinDoor2" => DisplayCabinetDoor2,
        "vitrinDoor3" => DisplayCabinetDoor3, "vitrinDoor4" => DisplayCabinetDoor4,
        _ => throw new ArgumentException($"'{field}' is not a door of the reset.", nameof(field)),
    };

    /// <summary>Sets the object of a field name of <see cref="ClosingClips"/>; for the scene wiring.</summary>
    public void SetDoor(string field, GameObject door)
    {
        switch (field)
        {
            case "door1": Door1 = door; break;
            case "door2": Door2 = door; break;
            case "door3": Door3 = door; break;
            case "door4": Door4 = door; break;
            case "door5": Door5 = door; break;
            case "door6": Door6 = door; break;
            case "door7": Door7 = door; break;
            case "door8": Door8 = door; break;
            case "door9": Door9 = door; break;
            case "door10": Door10 = door; break;
            case "loda1": Drawer1 = door; break;
            case "loda2": Drawer2 = door; break;
            case "loda3": Drawer3 = door; break;
            case "loda4": Drawer4 = door; break;
            case "loda5": Drawer5 = door; break;
            case "loda6": Drawer6 = door; break;
            case "loda7": Drawer7 = door; break;
            case "loda8": Drawer8 = door; break;
            case "loda9": Drawer9 = door; break;
            case "loda10": Drawer10 = door; break;
            case "loda11": Drawer11 = door; break;
            case "loda12": Drawer12 = door; break;
            case "kylDoor": FridgeDoor = door; break;
            case "kitchenDoor1": KitchenDoor1 = door; break;
            case "kitchenDoor2": KitchenDoor2 = door; break;
            case "kitchenDoor3": KitchenDoor3 = door; break;
            case "kitchenDoor4": KitchenDoor4 = door; break;
            case "kitchenDoor5": KitchenDoor5 = door; break;
            case "kitchenDoor6": KitchenDoor6 = door; break;
            case "vitrinDoor1": DisplayCabinetDoor1 = door; break;
            case "vitrinDoor2": DisplayCabinetDoor2 = door; break;
            case "vitrinDoor3": DisplayCabinetDoor3 = door; break;
            case "vitrinDoor4": DisplayCabinetDoor4 = door; break;
            default: throw new ArgumentException($"'{field}' is not a door of the reset.", nameof(field));
        }
    }
}
