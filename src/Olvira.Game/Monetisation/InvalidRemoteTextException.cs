namespace Olvira.Game.Monetisation;

/// <summary>A remote answer holds a string that is no valid text; the whole answer counts as none.</summary>
public sealed class InvalidRemoteTextException(Exception inner) : Exception("a text in the answer is not valid Unicode", inner);
