using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Days;

/// <summary>
/// Shows every door, drawer and cupboard of the house closed again when a day is lost, beside the day cycle.
/// Only the closing clips play: the door controllers keep their own state.
/// </summary>
public sealed class resetTheDay : Component
{
    public GameObject? door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    public GameObject? loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public GameObject? kylDoor, kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public GameObject? vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;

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
    public void resetDays()
    {
        foreach (var (field, clip) in ClosingClips) Door(field)?.GetComponent<Animation>()?.Play(clip);
    }

    /// <summary>The object held under a field name of <see cref="ClosingClips"/>.</summary>
    public GameObject? Door(string field) => field switch
    {
        "door1" => door1, "door2" => door2, "door3" => door3, "door4" => door4, "door5" => door5,
        "door6" => door6, "door7" => door7, "door8" => door8, "door9" => door9, "door10" => door10,
        "loda1" => loda1, "loda2" => loda2, "loda3" => loda3, "loda4" => loda4, "loda5" => loda5, "loda6" => loda6,
        "loda7" => loda7, "loda8" => loda8, "loda9" => loda9, "loda10" => loda10, "loda11" => loda11, "loda12" => loda12,
        "kylDoor" => kylDoor, "kitchenDoor1" => kitchenDoor1, "kitchenDoor2" => kitchenDoor2,
        "kitchenDoor3" => kitchenDoor3, "kitchenDoor4" => kitchenDoor4, "kitchenDoor5" => kitchenDoor5,
        "kitchenDoor6" => kitchenDoor6, "vitrinDoor1" => vitrinDoor1, "vitrinDoor2" => vitrinDoor2,
        "vitrinDoor3" => vitrinDoor3, "vitrinDoor4" => vitrinDoor4,
        _ => throw new ArgumentException($"'{field}' is not a door of the reset.", nameof(field)),
    };

    /// <summary>Sets the object of a field name of <see cref="ClosingClips"/>; for the scene wiring.</summary>
    public void SetDoor(string field, GameObject door)
    {
        switch (field)
        {
            case "door1": door1 = door; break;
            case "door2": door2 = door; break;
            case "door3": door3 = door; break;
            case "door4": door4 = door; break;
            case "door5": door5 = door; break;
            case "door6": door6 = door; break;
            case "door7": door7 = door; break;
            case "door8": door8 = door; break;
            case "door9": door9 = door; break;
            case "door10": door10 = door; break;
            case "loda1": loda1 = door; break;
            case "loda2": loda2 = door; break;
            case "loda3": loda3 = door; break;
            case "loda4": loda4 = door; break;
            case "loda5": loda5 = door; break;
            case "loda6": loda6 = door; break;
            case "loda7": loda7 = door; break;
            case "loda8": loda8 = door; break;
            case "loda9": loda9 = door; break;
            case "loda10": loda10 = door; break;
            case "loda11": loda11 = door; break;
            case "loda12": loda12 = door; break;
            case "kylDoor": kylDoor = door; break;
            case "kitchenDoor1": kitchenDoor1 = door; break;
            case "kitchenDoor2": kitchenDoor2 = door; break;
            case "kitchenDoor3": kitchenDoor3 = door; break;
            case "kitchenDoor4": kitchenDoor4 = door; break;
            case "kitchenDoor5": kitchenDoor5 = door; break;
            case "kitchenDoor6": kitchenDoor6 = door; break;
            case "vitrinDoor1": vitrinDoor1 = door; break;
            case "vitrinDoor2": vitrinDoor2 = door; break;
            case "vitrinDoor3": vitrinDoor3 = door; break;
            case "vitrinDoor4": vitrinDoor4 = door; break;
            default: throw new ArgumentException($"'{field}' is not a door of the reset.", nameof(field));
        }
    }
}
