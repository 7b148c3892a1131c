namespace Olvira.Game.Foundation;

/// <summary>
/// The order within a frame of the components that steer each other (lower first, the rest at 0 in the order
/// they were switched on):
/// 1. <see cref="Input"/>: the stick and the look area write the axes;
/// 2. <see cref="Look"/>: the look turns the body and head by them, so the camera has moved before anything
///    that looks through it (the enemy's eye, the interaction ray);
/// 3. <see cref="Hand"/>: the interaction ray and held item, acting on the presses its on-screen buttons
///    recorded (the buttons run at 0, so a press counts from the next frame, as it always has);
/// 4. <see cref="Prompt"/>: the desktop prompt reads the buttons as the rest of the frame left them.
/// </summary>
public static class UpdateOrders
{
    public const int Input = -300;
    public const int Look = -200;
    public const int Hand = -100;
    public const int Prompt = 100;
}
