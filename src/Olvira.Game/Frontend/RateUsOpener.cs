namespace Olvira.Game.Frontend;

/// <summary>Which menu button opened the shared rate-us panel, so that exactly one way on acts.</summary>
public enum RateUsOpener
{
    None,
    /// <summary>"PlayButton": the panel leads on to the loading panel.</summary>
    Play,
    /// <summary>"QuitButton": the panel leads on to quitting.</summary>
    Quit,
}
