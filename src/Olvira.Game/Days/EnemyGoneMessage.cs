using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>A screen message switched on for good by its flag.</summary>
public sealed class EnemyGoneMessage : Component, IUpdate
{
    /// <summary>Set once to show the message; nothing clears it.</summary>
    public bool TextOnOff;
    public ScreenGraphic? Text;

    /// <summary>Sets the flag and brings the message back if its time on screen has run out before, so it shows
    /// again each time.</summary>
    public void Show()
    {
        TextOnOff = true;
        GameObject.SetActive(true);
    }

    public void Update()
    {
        if (TextOnOff && Text != null) Text.Enabled = true;
    }
}
