using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The touch controls option: auto, always or never, stored the moment it changes.</summary>
public sealed class TouchControlsChoice : Component
{
    /// <summary>The list's entries, in the order of <see cref="TouchControlsVisibility"/>.</summary>
    public static readonly string[] Entries = { "Auto", "Always", "Never" };

    public Dropdown? List;

    protected override void Start()
    {
        if (List == null) return;
        List.SetValueWithoutNotify((int)PlayerSettings.TouchControls(World));
        List.OnValueChanged.AddListener(entry =>
        {
            World.Preferences.SetInt(PlayerSettings.TouchControlsKey, entry);
            PlayerSettings.Apply(World);
        });
    }
}
