using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>
/// Puts the house's movable furniture back: a piece that was knocked over or carried off bears its name with
/// "(Clone)"; it is replaced by a fresh copy at its home, which takes the plain name. Started as a routine by
/// the end of a day and by the enemy's tidying-up.
/// </summary>
public sealed class fournitureControl : Component
{
    public GameObject? bordVR, lampaVR, TavlaVR, TavlaRumBV, LampaRumBV, LjusstakeHall, LjusstakeHall2, LjusstakeCellar;
    public GameObject? LitenTavla1, LitenTavla2, LitenTavla3, TavlaSR1, ChairSR1, Galge, LampaSR2, LitetBordSR3, TavlaSR3;
    public GameObject? TavlaKitchen, Tallrik1, Tallrik2, Tallrik3, GallerDoor, WoodenBox, Pedistal, Manikin, BurkOH;

    public Transform? bordVRPos, lampaVRPos, TavlaVRPos, TavlaRumBVPos, LampaRumBVPos, LjusstakeHallPos, LjusstakeHallPos2;
    public Transform? LjusstakeCellarPos, LitenTavla1Pos, LitenTavla2Pos, LitenTavla3Pos, TavlaSR1Pos, ChairSR1Pos, GalgePos;
    public Transform? LampaSR2Pos, LitetBordSR3Pos, TavlaSR3Pos, TavlaKitchenPos, Tallrik1Pos, Tallrik2Pos, Tallrik3Pos;
    public Transform? GallerDoorPos, WoodenBoxPos, PedistalPos, ManikinPos, BurkOHPos;

    /// <summary>The pieces' names in the order they are put back.</summary>
    public static readonly string[] PieceNames =
    {
        "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2",
        "LjusstakeCellar", "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2",
        "LitetBordSR3", "TavlaSR3", "TavlaKitchen", "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox",
        "Pedistal", "ManikinDoll", "MetalCanOuthouse",
    };

    /// <summary>Each moved piece takes half a second; an untouched house ends in the frame it starts.</summary>
    public IEnumerator cleanUp()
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
        (bordVR, bordVRPos), (lampaVR, lampaVRPos), (TavlaVR, TavlaVRPos), (TavlaRumBV, TavlaRumBVPos),
        (LampaRumBV, LampaRumBVPos), (LjusstakeHall, LjusstakeHallPos), (LjusstakeHall2, LjusstakeHallPos2),
        (LjusstakeCellar, LjusstakeCellarPos), (LitenTavla1, LitenTavla1Pos), (LitenTavla2, LitenTavla2Pos),
        (LitenTavla3, LitenTavla3Pos), (TavlaSR1, TavlaSR1Pos), (ChairSR1, ChairSR1Pos), (Galge, GalgePos),
        (LampaSR2, LampaSR2Pos), (LitetBordSR3, LitetBordSR3Pos), (TavlaSR3, TavlaSR3Pos), (TavlaKitchen, TavlaKitchenPos),
        (Tallrik1, Tallrik1Pos), (Tallrik2, Tallrik2Pos), (Tallrik3, Tallrik3Pos), (GallerDoor, GallerDoorPos),
        (WoodenBox, WoodenBoxPos), (Pedistal, PedistalPos), (Manikin, ManikinPos), (BurkOH, BurkOHPos),
    };

    /// <summary>Sets the template and home of a piece by its name; for the scene wiring.</summary>
    public void SetPiece(string pieceName, GameObject template, Transform home)
    {
        switch (Array.IndexOf(PieceNames, pieceName))
        {
            case 0: bordVR = template; bordVRPos = home; break;
            case 1: lampaVR = template; lampaVRPos = home; break;
            case 2: TavlaVR = template; TavlaVRPos = home; break;
            case 3: TavlaRumBV = template; TavlaRumBVPos = home; break;
            case 4: LampaRumBV = template; LampaRumBVPos = home; break;
            case 5: LjusstakeHall = template; LjusstakeHallPos = home; break;
            case 6: LjusstakeHall2 = template; LjusstakeHallPos2 = home; break;
            case 7: LjusstakeCellar = template; LjusstakeCellarPos = home; break;
            case 8: LitenTavla1 = template; LitenTavla1Pos = home; break;
            case 9: LitenTavla2 = template; LitenTavla2Pos = home; break;
            case 10: LitenTavla3 = template; LitenTavla3Pos = home; break;
            case 11: TavlaSR1 = template; TavlaSR1Pos = home; break;
            case 12: ChairSR1 = template; ChairSR1Pos = home; break;
            case 13: Galge = template; GalgePos = home; break;
            case 14: LampaSR2 = template; LampaSR2Pos = home; break;
            case 15: LitetBordSR3 = template; LitetBordSR3Pos = home; break;
            case 16: TavlaSR3 = template; TavlaSR3Pos = home; break;
            case 17: TavlaKitchen = template; TavlaKitchenPos = home; break;
            case 18: Tallrik1 = template; Tallrik1Pos = home; break;
            case 19: Tallrik2 = template; Tallrik2Pos = home; break;
            case 20: Tallrik3 = template; Tallrik3Pos = home; break;
            case 21: GallerDoor = template; GallerDoorPos = home; break;
            case 22: WoodenBox = template; WoodenBoxPos = home; break;
            case 23: Pedistal = template; PedistalPos = home; break;
            case 24: Manikin = template; ManikinPos = home; break;
            case 25: BurkOH = template; BurkOHPos = home; break;
            default: throw new ArgumentException($"'{pieceName}' is not a movable piece.", nameof(pieceName));
        }
    }
}
