using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>The menu's panels as the builder made them, for the components of other subsystems that fill or
/// show them (the games list, the consent panel) and for tests.</summary>
public sealed record MenuLayout(
    GameObject MenuButtons,
    GameObject Options,
    GameObject Help,
    GameObject Characters,
    GameObject MoreGames,
    Monetisation.CrossPromotion GamesList,
    GameObject RateUs,
    GameObject Loading,
    GameObject Consent,
    GameObject Background);
