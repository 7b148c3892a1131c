using System.Numerics;
using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>Copies of the scene's templates, which the house keeps switched off.</summary>
public static class TemplateCopy
{
    /// <summary>A live copy of the template, named "&lt;name&gt;(Clone)", at the given place.</summary>
    public static GameObject Spawn(World world, GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = world.Instantiate(template, position, rotation);
        copy.SetActive(true);
        return copy;
    }
}
