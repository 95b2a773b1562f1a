using Zorvik.Engine.Storage;

namespace Zorvik.Game.replay;

/// <summary>
/// A store that reads through to the player's and keeps its own writes in memory, never flushing them: what a
/// watched replay's run saves (its coins, the keys a revive spends, the missions it counts) is gone with it.
/// </summary>
internal sealed class ScratchStore(IKeyValueStore under) : IKeyValueStore
{
    // A null value is a deleted key.
    private readonly Dictionary<string, object?> written = [];
    private bool cleared;

    public IKeyValueStore under { get; } = under;

    public bool HasKey(string key) => written.TryGetValue(key, out var v) ? v is not null : !cleared && under.HasKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        if (written.TryGetValue(key, out var v)) return v as string ?? defaultValue;
        return cleared ? defaultValue : under.GetString(key, defaultValue);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (written.TryGetValue(key, out var v)) return v is int i ? i : defaultValue;
        return cleared ? defaultValue : under.GetInt(key, defaultValue);
    }

    public void SetString(string key, string value) => written[key] = value;
    public void SetInt(string key, int value) => written[key] = value;
    public void DeleteKey(string key) => written[key] = null;

    public void DeleteAll()
    {
        written.Clear();
        cleared = true;
    }

    public void Flush() { }

    public bool SavingFails => under.SavingFails;
}
