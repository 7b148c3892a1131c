using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>An on/off setting kept under one stored key, 1 on and 0 off (the extra lock, the bright house, the
/// desktop switches). It shows the stored state, also when the value changes behind it (F11 switches the full
/// screen while the options are open); a stored value other than 0 or 1 leaves the button as built until the first
/// press stores a good one.</summary>
public sealed class PreferenceToggle : Component, IUpdate
{
    public string Key = "";
    /// <summary>What an unset key means.</summary>
    public int DefaultValue;
    public bool IsOn;
    public ToggleLook? Look;
    /// <summary>Runs after each change, for settings that take effect at once.</summary>
    public Action<World>? Changed;

    protected override void Start() => ShowStored();

    public void Update() => ShowStored();

    public void Switch()
    {
        IsOn = !IsOn;
        Look?.Show(IsOn);
        World.Preferences.SetInt(Key, IsOn ? 1 : 0);
        Changed?.Invoke(World);
    }

    private void ShowStored()
    {
        int stored = World.Preferences.GetInt(Key, DefaultValue);
        if (stored is not (0 or 1) || (stored == 1) == IsOn) return;
        IsOn = stored == 1;
        Look?.Show(IsOn);
    }
}
