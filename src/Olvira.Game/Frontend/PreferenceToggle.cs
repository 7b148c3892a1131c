using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>An on/off setting kept under one stored key, 1 on and 0 off (the extra lock, the bright house, the
/// desktop switches). At start it shows the stored state; a stored value other than 0 or 1 leaves the button
/// as built until the first press stores a good one.</summary>
public sealed class PreferenceToggle : Component
{
    public string key = "";
    /// <summary>What an unset key means.</summary>
    public int defaultValue;
    public bool isOn;
    public ToggleLook? look;
    /// <summary>Runs after each change, for settings that take effect at once.</summary>
    public Action<World>? changed;

    protected override void Start()
    {
        int stored = World.Preferences.GetInt(key, defaultValue);
        if (stored is not (0 or 1)) return;
        isOn = stored == 1;
        look?.Show(isOn);
    }

    public void Switch()
    {
        isOn = !isOn;
        look?.Show(isOn);
        World.Preferences.SetInt(key, isOn ? 1 : 0);
        changed?.Invoke(World);
    }
}
