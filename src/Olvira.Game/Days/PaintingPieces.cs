namespace Olvira.Game.Days;

/// <summary>Which of the four pieces of the corridor's painting are in its frame. Nothing takes one out again.</summary>
public sealed class PaintingPieces
{
    public const int Count = 4;

    private readonly bool[] placed = new bool[Count];

    /// <summary>Called by the frame as the player brings piece <paramref name="piece"/> (0 to 3).</summary>
    public void Place(int piece) => placed[piece] = true;

    public bool IsPlaced(int piece) => placed[piece];

    public bool AllPlaced
    {
        get
        {
            foreach (bool on in placed)
                if (!on) return false;
            return true;
        }
    }
}
