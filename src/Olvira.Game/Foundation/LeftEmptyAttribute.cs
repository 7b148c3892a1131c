namespace Olvira.Game.Foundation;

/// <summary>Marks a public reference field that the scene leaves empty on purpose, so the scene lint accepts it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LeftEmptyAttribute : Attribute
{
}
