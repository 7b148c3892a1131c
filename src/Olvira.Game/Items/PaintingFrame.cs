using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>The volume in front of the corridor's painting frame: a painting piece in hand goes into the frame
/// by itself, no press needed. With all four in place the day cycle grants its extra day.</summary>
public sealed class PaintingFrame : Component
{
    private static readonly ItemKind[] Pieces = { ItemCatalogue.Piece1, ItemCatalogue.Piece2, ItemCatalogue.Piece3, ItemCatalogue.Piece4 };

    public InteractionHand? Hand;
    public DayCycle? Days;
    /// <summary>The pieces as they show in the frame, in piece order.</summary>
    public GameObject?[] FramePieces = new GameObject?[4];
    public PlayerSoundEffects? Sounds;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || Hand is not { } hand) return;
        for (int i = 0; i < Pieces.Length; i++)
        {
            if (!hand.Holds(Pieces[i])) continue;
            hand.Consume(Pieces[i]);
            Days?.Pieces.Place(i);
            FramePieces[i]?.SetActive(true);
            hand.DropObjectButton?.SetActive(false);
            hand.CentreRing?.SetActive(false);
            Sounds?.PaintingPiecePlace();
            return;
        }
    }
}
