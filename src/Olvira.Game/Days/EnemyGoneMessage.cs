using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>A screen message switched on for good by its flag.</summary>
public sealed class OlviraGoneText : Component, IUpdate
{
    /// <summary>Set once to show the message; nothing clears it.</summary>
    public bool textOnOff;
    public ScreenGraphic? text;

    public void Update()
    {
        if (textOnOff && text != null) text.Enabled = true;
    }
}
