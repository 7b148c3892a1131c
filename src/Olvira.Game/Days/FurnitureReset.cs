using System.Collections;
using Olvira.Engine;
using Olvira.Game.Enemy;

namespace Olvira.Game.Days;

/// <summary>A movable piece of furniture: its name, the switched-off template a fresh copy is made from, and its home.</summary>
public readonly record struct MovablePiece(string Name, GameObject Template, Transform Home);

/// <summary>
/// Puts the house's movable furniture back: a piece that was knocked over or carried off bears its name with
/// "(Clone)"; it is replaced by a fresh copy at its home, which takes the plain name. Started as a routine by
/// the end of a day and by the enemy's tidying-up. The house lists the pieces.
/// </summary>
public sealed class FurnitureReset : Component
{
    public List<MovablePiece> Pieces = new();

    protected override void Start() => World.Shared<TidyUpDue>().Listen(this, _ => StartCoroutine(CleanUp()));

    /// <summary>Each moved piece takes half a second; an untouched house ends in the frame it starts.</summary>
    public IEnumerator CleanUp()
    {
        foreach (var (name, template, home) in Pieces)
        {
            if (World.Objects.Find(name + HomeReturn.CloneSuffix) == null) continue;
            yield return HomeReturn.Restore(World, name, template, home);
        }
    }
}
