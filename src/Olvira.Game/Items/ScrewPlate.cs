using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>A plate held by screws: each screw taken out goes a moment later, and once every one is out the
/// plate falls (once), baring what it covered.</summary>
public sealed class ScrewPlate : Component, IUpdate
{
    public const float ScrewSeconds = 0.8f;
    public const float FallSeconds = 1f;

    /// <summary>The screw objects, in the order of their tags ("screw1", "screw2" or "screwout1" … "screwout4").</summary>
    public GameObject?[] Screws = Array.Empty<GameObject?>();
    /// <summary>Which screws are out.</summary>
    public bool[] ScrewOut = Array.Empty<bool>();
    /// <summary>The plate has been let go.</summary>
    public bool PlateOff;

    /// <summary>Screw number <paramref name="number"/> (from 1) has been turned out.</summary>
    public void TakeOut(int number)
    {
        if (number < 1 || number > ScrewOut.Length) return;
        ScrewOut[number - 1] = true;
        StartCoroutine(RemoveScrew(Screws[number - 1]));
    }

    public void Update()
    {
        if (PlateOff || ScrewOut.Length == 0) return;
        for (int i = 0; i < ScrewOut.Length; i++)
            if (!ScrewOut[i]) return;
        PlateOff = true;
        StartCoroutine(Fall());
    }

    private IEnumerator RemoveScrew(GameObject? screw)
    {
        yield return new WaitForSeconds(ScrewSeconds);
        if (screw != null) World.Destroy(screw);
    }

    private IEnumerator Fall()
    {
        yield return new WaitForSeconds(FallSeconds);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }
}
