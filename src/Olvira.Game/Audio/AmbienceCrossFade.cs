using Olvira.Engine;

namespace Olvira.Game.Audio;

/// <summary>Silences one ambience loop and raises another through their fade flags.</summary>
internal static class AmbienceCrossFade
{
    public static void Run(GameObject? fadingOut, GameObject? fadingIn)
    {
        var outgoing = fadingOut?.GetComponent<AmbienceLoop>();
        if (outgoing != null) outgoing.FadeDown = true;
        var incoming = fadingIn?.GetComponent<AmbienceLoop>();
        if (incoming != null) incoming.FadeUp = true;
    }
}
