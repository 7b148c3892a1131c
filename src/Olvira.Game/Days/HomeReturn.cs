using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Puts a moved thing back: the copy that stands in for it is replaced by a fresh copy at its home,
/// which takes the plain name once the old copy is gone.</summary>
public static class HomeReturn
{
    public const float RenameDelay = 0.5f;

    /// <summary>Ends at once when nothing bears the "(Clone)" name, so an untouched piece costs no time.</summary>
    public static IEnumerator Restore(World world, string plainName, GameObject template, Transform home)
    {
        string copyName = plainName + CloneSuffix;
        var moved = world.Objects.Find(copyName);
        if (moved == null) yield break;
        world.Destroy(moved);
        world.Instantiate(template, home.Position, home.Rotation);
        yield return new WaitForSeconds(RenameDelay);
        var fresh = world.Objects.Find(copyName);
        if (fresh != null) fresh.Name = plainName;
    }

    public const string CloneSuffix = "(Clone)";
}
