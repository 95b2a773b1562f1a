namespace Zorvik.Engine.UI;

/// <summary>The handlers of a UI event that carries a value (a slider's value, a text input's text); see <see cref="UiEvent"/>.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _handlers = new(1);
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
        _changed = true;
    }

    public void RemoveListener(Action<T> handler)
    {
        if (_handlers.Remove(handler)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _handlers.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed || _snapshot.Length != _handlers.Count)
        {
            _snapshot = _handlers.ToArray();
            _changed = false;
        }
        var handlers = _snapshot;
        for (int i = 0; i < handlers.Length; i++) handlers[i](value);
    }
}
