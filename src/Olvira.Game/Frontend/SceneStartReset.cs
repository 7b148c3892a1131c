using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>At the start of the menu and the chat: the game runs at full speed again and every sound is heard,
/// whatever the scene before left paused or faded.</summary>
public sealed class SceneStartReset : Component
{
    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        World.Audio.ListenerVolume = 1f;
        World.Audio.ListenerPaused = false;
    }
}
