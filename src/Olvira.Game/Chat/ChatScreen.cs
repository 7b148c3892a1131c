using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Chat;

/// <summary>The chat screen's way out: back to the menu, hanging up a call still on.</summary>
public sealed class ChatScreen : Component
{
    public const string Online = "online";

    public PhoneCall? call;
    public soundEffectsMenu? sounds;

    public void BackToMainMenu()
    {
        sounds?.buttonClick();
        if (call is { IsRinging: true } or { isAudioCalling: true }) call.EndAudioCall();
        World.Scenes.LoadScene(SceneNames.Menu);
    }
}
