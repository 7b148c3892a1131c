namespace Olvira.Engine.Input;

/// <summary>What a <see cref="Binding"/> is pressed on.</summary>
public enum BindingDevice { None, Key, Mouse, Gamepad }
