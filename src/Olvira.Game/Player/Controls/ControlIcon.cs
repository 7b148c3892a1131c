namespace Olvira.Game.Player;

/// <summary>The pictures on the round on-screen buttons.</summary>
public enum ControlIcon
{
    PickUp,
    Drop,
    Place,
    Crouch,
    Stand,
    Options,
    Open,
    Hide,
    Fire,
}
