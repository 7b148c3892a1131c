namespace Olvira.Engine.UI;

/// <summary>How a label stays readable over a dark, busy 3D view.</summary>
public enum TextStyle
{
    Plain,
    Shadow,
    Outline,
}
