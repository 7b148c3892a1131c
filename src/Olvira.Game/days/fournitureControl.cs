using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Puts the house's furniture and doors back; started as a routine by the enemy and the end of a day.</summary>
public sealed class fournitureControl : Component
{
    /// <summary>The house clean-up routine.</summary>
    public IEnumerator cleanUp() { yield break; }
}
