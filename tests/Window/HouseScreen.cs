namespace Olvira.Window.Tests;

/// <summary>What the house shows at the end of a run, in the order a new game passes through them.</summary>
public enum HouseScreen
{
    /// <summary>Nothing drawn yet: the black screen before the title, or a title too faint to read.</summary>
    Black,
    /// <summary>Bright text in the middle of a black screen.</summary>
    Title,
    /// <summary>A room, but no on-screen controls: still in bed, or the black screen lifting.</summary>
    Room,
    /// <summary>A room with the stick at the bottom left and the crouch button at the bottom right.</summary>
    RoomWithControls,
}
