namespace Olvira.Engine.Storage;

/// <summary>The desktop families whose per-user folders differ.</summary>
public enum UserPlatform { Linux, Windows, MacOS }
