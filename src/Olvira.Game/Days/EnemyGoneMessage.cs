using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>A screen message switched on for good by its flag.</summary>
public sealed class EnemyGoneMessage : Component, IUpdate
{
    /// <summary>Set once to show the message; nothing clears it.</summary>
    public bool TextOnOff;
    public ScreenGraphic? Text;

    public void Update()
    {
        if (TextOnOff && Text != null) Text.Enabled = true;
    }
}
