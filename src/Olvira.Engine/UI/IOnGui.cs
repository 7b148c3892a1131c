namespace Olvira.Engine.UI;

/// <summary>Opt-in immediate-mode drawing for a component: <see cref="OnGui"/> runs once per frame while the
/// component is active, during input handling, and what it draws is shown on top of the widgets.</summary>
public interface IOnGui
{
    void OnGui(ImmediateGui gui);
}
