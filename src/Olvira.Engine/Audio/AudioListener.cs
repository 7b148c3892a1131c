namespace Olvira.Engine.Audio;

/// <summary>The ears of the scene, put on the active camera: positional sounds are attenuated by their
/// distance to it and panned by its orientation. When several are enabled, the last one enabled hears.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);
    protected internal override void OnDisable() => World.Audio.RemoveListener(this);
}
