using Olvira.Game.Foundation;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>The volume at the assembly table: a shotgun part carried into it is laid on the table at once; with
/// the third part the assembled gun and its cartridge lie there instead.</summary>
public sealed class ShotgunAssembly : Component
{

    public static readonly ItemKind[] Parts = { ItemCatalogue.ShotgunPart1, ItemCatalogue.ShotgunPart2, ItemCatalogue.ShotgunPart3 };

    public InteractionHand? Hand;
    /// <summary>Which parts lie on the table, in the order of <see cref="Parts"/>.</summary>
    public readonly bool[] OnTable = new bool[3];
    /// <summary>The parts as shown on the table.</summary>
    public GameObject[] TableParts = new GameObject[3];
    public GameObject? DropButton;
    /// <summary>The assembled gun, switched off until the last part is laid.</summary>
    public GameObject? Shotgun;
    public GameObject? Cartridge;
    public AudioClip? PlaceSound;

    protected override void OnTriggerStay(Collider other)
    {
        if (Hand == null || !other.CompareTag(Tags.Player)) return;
        for (int i = 0; i < Parts.Length; i++)
        {
            if (!Hand.Holds(Parts[i])) continue;
            Hand.Consume(Parts[i]);
            DropButton?.SetActive(false);
            if (PlaceSound != null) GetComponent<AudioSource>()?.PlayOneShot(PlaceSound);
            Lay(i);
        }
    }

    /// <summary>Part <paramref name="index"/> goes on the table; the last one makes the gun. A continued game
    /// lays the parts it had laid the same way, without a sound.</summary>
    public void Lay(int index)
    {
        TableParts[index].SetActive(true);
        OnTable[index] = true;
        if (!OnTable.All(on => on)) return;
        Shotgun?.SetActive(true);
        Cartridge?.SetActive(true);
        foreach (var part in TableParts) part.SetActive(false);
    }
}
