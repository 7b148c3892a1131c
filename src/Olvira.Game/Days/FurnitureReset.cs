using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>
/// Puts the house's movable furniture back: a piece that was knocked over or carried off bears its name with
/// "(Clone)"; it is replaced by a fresh copy at its home, which takes the plain name. Started as a routine by
/// the end of a day and by the enemy's tidying-up.
/// </summary>
public sealed class FurnitureReset : Component
{
    public GameObject? TableVr, LampVr, PaintingVR, PaintingRoomBV, LampRoomBV, CandlestickHall, CandlestickHall2, CandlestickCellar;
    public GameObject? SmallPainting1, SmallPainting2, SmallPainting3, PaintingSR1, ChairSR1, Galge, LampSR2, SmallTableSR3, PaintingSR3;
    public GameObject? PaintingKitchen, Tallrik1, Tallrik2, Tallrik3, BarsDoor, WoodenBox, Pedistal, Manikin, JarOH;

    public Transform? TableVrPosition, LampVrPosition, PaintingVRPos, PaintingRoomBVPos, LampRoomBVPos, CandlestickHallPos, CandlestickHallPos2;
    public Transform? CandlestickCellarPos, SmallPainting1Pos, SmallPainting2Pos, SmallPainting3Pos, PaintingSR1Pos, ChairSR1Pos, GalgePos;
    public Transform? LampSR2Pos, SmallTableSR3Pos, PaintingSR3Pos, PaintingKitchenPos, Tallrik1Pos, Tallrik2Pos, Tallrik3Pos;
    public Transform? BarsDoorPos, WoodenBoxPos, PedistalPos, ManikinPos, JarOHPos;

    /// <summary>The pieces' names in the order they are put back.</summary>
    public static readonly string[] PieceNames =
    {
        "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2",
        "LjusstakeCellar", "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2",
        "LitetBordSR3", "TavlaSR3", "TavlaKitchen", "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox",
        "Pedistal", "ManikinDoll", "MetalCanOuthouse",
    };

    /// <summary>Each moved piece takes half a second; an untouched house ends in the frame it starts.</summary>
    public IEnumerator CleanUp()
    {
        var pieces = Pieces();
        for (int i = 0; i < pieces.Length; i++)
        {
            var (template, home) = pieces[i];
            string name = PieceNames[i];
            if (World.Objects.Find(name + HomeReturn.CloneSuffix) == null) continue;
            if (template == null || home == null)
            {
                // A piece without its template or home stays where it fell instead of ending the clean-up.
                World.Log.Warning($"{name} cannot be put back: its template or home place is not set.");
                continue;
            }
            yield return HomeReturn.Restore(World, name, template, home);
        }
    }

    private (GameObject? Template, Transform? Home)[] Pieces() => new[]
    {
        (TableVr, TableVrPosition), (LampVr, LampVrPosition), (PaintingVR, PaintingVRPos), (PaintingRoomBV, PaintingRoomBVPos),
        (LampRoomBV, LampRoomBVPos), (CandlestickHall, CandlestickHallPos), (CandlestickHall2, CandlestickHallPos2),
        (CandlestickCellar, CandlestickCellarPos), (SmallPainting1, SmallPainting1Pos), (SmallPainting2, SmallPainting2Pos),
        (SmallPainting3, SmallPainting3Pos), (PaintingSR1, PaintingSR1Pos), (ChairSR1, ChairSR1Pos), (Galge, GalgePos),
        (LampSR2, LampSR2Pos), (SmallTableSR3, SmallTableSR3Pos), (PaintingSR3, PaintingSR3Pos), (PaintingKitchen, PaintingKitchenPos),
        (Tallrik1, Tallrik1Pos), (Tallrik2, Tallrik2Pos), (Tallrik3, Tallrik3Pos), (BarsDoor, BarsDoorPos),
        (WoodenBox, WoodenBoxPos), (Pedistal, PedistalPos), (Manikin, ManikinPos), (JarOH, JarOHPos),
    };

    /// <summary>Sets the template and home of a piece by its name; for the scene wiring.</summary>
    public void SetPiece(string pieceName, GameObject template, Transform home)
    {
        switch (Array.IndexOf(PieceNames, pieceName))
        {
            case 0: TableVr = template; TableVrPosition = home; break;
            case 1: LampVr = template; LampVrPosition = home; break;
            case 2: PaintingVR = template; PaintingVRPos = home; break;
            case 3: PaintingRoomBV = template; PaintingRoomBVPos = home; break;
            case 4: LampRoomBV = template; LampRoomBVPos = home; break;
            case 5: CandlestickHall = template; CandlestickHallPos = home; break;
            case 6: CandlestickHall2 = template; CandlestickHallPos2 = home; break;
            case 7: CandlestickCellar = template; CandlestickCellarPos = home; break;
            case 8: SmallPainting1 = template; SmallPainting1Pos = home; break;
            case 9: SmallPainting2 = template; SmallPainting2Pos = home; break;
            case 10: SmallPainting3 = template; SmallPainting3Pos = home; break;
            case 11: PaintingSR1 = template; PaintingSR1Pos = home; break;
            case 12: ChairSR1 = template; ChairSR1Pos = home; break;
            case 13: Galge = template; GalgePos = home; break;
            case 14: LampSR2 = template; LampSR2Pos = home; break;
            case 15: SmallTableSR3 = template; SmallTableSR3Pos = home; break;
            case 16: PaintingSR3 = template; PaintingSR3Pos = home; break;
            case 17: PaintingKitchen = template; PaintingKitchenPos = home; break;
            case 18: Tallrik1 = template; Tallrik1Pos = home; break;
            case 19: Tallrik2 = template; Tallrik2Pos = home; break;
            case 20: Tallrik3 = template; Tallrik3Pos = home; break;
            case 21: BarsDoor = template; BarsDoorPos = home; break;
            case 22: WoodenBox = template; WoodenBoxPos = home; break;
            case 23: Pedistal = template; PedistalPos = home; break;
            case 24: Manikin = template; ManikinPos = home; break;
            case 25: JarOH = template; JarOHPos = home; break;
            default: throw new ArgumentException($"'{pieceName}' is not a movable piece.", nameof(pieceName));
        }
    }
}
