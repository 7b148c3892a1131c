using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Marks its object, when created, to survive scene loads; it carries nothing else.</summary>
public abstract class KeptAcrossScenes : Component
{
    protected override void Awake() => World.DontDestroyOnLoad(GameObject);
}
