namespace CrystalNebula.Engine.UI;

/// <summary>A list of callbacks called in the order added; invoking allocates nothing.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new(2);

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public bool RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Read the count each time: a listener may add or remove others.
        for (int i = 0; i < _listeners.Count; i++) _listeners[i]();
    }
}
