/*
 * Shows the advert banner at the bottom while the chat is open and puts it back on top on the way
 * to the menu.
 */
using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Chat;

/// <summary>The chat screen's way out: back to the menu, hanging up a call still on.</summary>
public sealed class ChatScreen : Component
{
    public const string Online = "online";

    public PhoneCall? Call;
    public MenuClickSound? Sounds;

    protected override void Start()
    {
        var ads = RemoteAdvertising.Instance(World);
        ads?.HideBanner();
        ads?.ShowBanner(onTop: false);
    }

    public void BackToMainMenu()
    {
        Sounds?.ButtonClick();
        // Covers both a ringing and an answered call; a null Call matches neither pattern, so
        // nothing is ended.
        if (Call is { IsRinging: true } or { InCall: true }) Call.EndAudioCall();
        var ads = RemoteAdvertising.Instance(World);
        ads?.HideBanner();
        ads?.ShowBanner(onTop: true);
        World.Scenes.LoadScene(SceneNames.Menu);
    }
}
