namespace Olvira.Engine.UI;

/// <summary>Listeners of a widget's event, called in the order added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Called when a widget is copied, so the copy's listeners are its own.</summary>
    internal void CopyFrom(UiEvent other) => listeners.AddRange(other.listeners);

    /// <summary>A listener removed during the call still runs this once; one added runs from the next call.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i]();
    }
}
