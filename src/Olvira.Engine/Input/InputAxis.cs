namespace Olvira.Engine.Input;

/// <summary>The names of the axes <see cref="InputSystem.GetAxis"/> knows.</summary>
public static class InputAxis
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
}
