namespace Olvira.Engine.UI;

/// <summary>Listeners of a widget's event that carries a value, called in the order added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Called when a widget is copied, so the copy's listeners are its own.</summary>
    internal void CopyFrom(UiEvent<T> other) => listeners.AddRange(other.listeners);

    public void Invoke(T value)
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i](value);
    }
}
