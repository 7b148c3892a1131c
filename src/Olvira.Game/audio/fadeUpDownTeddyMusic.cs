using Olvira.Engine;

namespace Olvira.Game.Audio;

/// <summary>The teddy music fader.</summary>
public sealed class fadeUpDownTeddyMusic : Component
{
    /// <summary>Set by the enemy while the player holds the teddy (and 7 s after); fades the music in.</summary>
    public bool startFade;
}
