using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>A message that removes its object three seconds after it first appears.</summary>
public sealed class ExpiringMessage : Component
{
    public const float Lifetime = 3f;

    protected override void Start() => StartCoroutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(Lifetime);
        World.Destroy(GameObject);
    }
}
