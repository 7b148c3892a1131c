namespace Olvira.Game.Foundation;

/// <summary>The values stored under <see cref="PrefKeys.AdvertisingRemoved"/>; a fresh install reads <see cref="Active"/>.
/// Some sequences stop on any other value, so it stays a number rather than a switch.</summary>
public enum AdvertisingState
{
    Active = 0,
    Removed = 1,
}
