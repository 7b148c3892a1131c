using Olvira.Engine;

namespace Olvira.Game.Audio;

/// <summary>Silences one ambience loop and raises another through their fade flags.</summary>
internal static class AmbienceCrossFade
{
    public static void Run(GameObject? fadingOut, GameObject? fadingIn)
    {
        var outgoing = fadingOut?.GetComponent<backgroundSound>();
        if (outgoing != null) outgoing.fadeDown = true;
        var incoming = fadingIn?.GetComponent<backgroundSound>();
        if (incoming != null) incoming.fadeUp = true;
    }
}
