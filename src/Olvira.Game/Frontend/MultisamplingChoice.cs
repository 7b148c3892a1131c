using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>Edge smoothing (multisampling): automatic, off or on, kept in the drawing settings for the next start.</summary>
public sealed class MultisamplingChoice : Component
{
    /// <summary>The list's entries, in the order of <see cref="Multisampling"/>.</summary>
    public static readonly string[] Entries = { "Auto", "Off", "On (next start)" };

    public Dropdown? List;

    protected override void Start()
    {
        if (List == null) return;
        var settings = new GraphicsSettings(World.Preferences);
        List.SetValueWithoutNotify((int)settings.Multisampling);
        List.OnValueChanged.AddListener(entry => settings.Multisampling = (Multisampling)entry);
    }
}
