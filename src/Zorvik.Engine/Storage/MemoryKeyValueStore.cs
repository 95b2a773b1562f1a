namespace Zorvik.Engine.Storage;

/// <summary>
/// A key/value store held in memory only. Tests of other projects use it as the player's store; the file
/// store builds on it and adds persistence at <see cref="Flush"/>.
/// </summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _entries;

    public MemoryKeyValueStore()
        : this(new Dictionary<string, StoredValue>(StringComparer.Ordinal))
    {
    }

    private protected MemoryKeyValueStore(Dictionary<string, StoredValue> entries) => _entries = entries;

    /// <summary>True when something changed since the last successful flush.</summary>
    private protected bool HasUnflushedChanges { get; set; }

    private protected IReadOnlyDictionary<string, StoredValue> Entries => _entries;

    public bool SavingFails { get; private protected set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var value) && value.IsText ? value.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValue.OfText(value));
    }

    public void SetInt(string key, int value) => Put(key, StoredValue.OfNumber(value));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
            HasUnflushedChanges = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        HasUnflushedChanges = true;
    }

    public virtual void Flush() => HasUnflushedChanges = false;

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old == value)
            return;
        _entries[key] = value;
        HasUnflushedChanges = true;
    }
}
