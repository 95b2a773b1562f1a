namespace Zorvik.Engine.UI;

/// <summary>
/// The handlers of a UI event (a button's click), called in the order they were added. Handlers may add or
/// remove handlers while the event runs; that takes effect from the next time. Copies of a template get their
/// own handler list, bound to the copy where a handler belonged to the template.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<Action> _handlers = new(1);
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
        _changed = true;
    }

    public void RemoveListener(Action handler)
    {
        if (_handlers.Remove(handler)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _handlers.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed || _snapshot.Length != _handlers.Count)
        {
            _snapshot = _handlers.ToArray();
            _changed = false;
        }
        var handlers = _snapshot;
        for (int i = 0; i < handlers.Length; i++) handlers[i]();
    }
}
