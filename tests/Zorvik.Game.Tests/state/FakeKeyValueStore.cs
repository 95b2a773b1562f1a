using Zorvik.Engine.Storage;

namespace Zorvik.Game.Tests.state;

/// <summary>What survives a process: the entries of the last flush.</summary>
internal sealed class FakeStoreDisk
{
    public Dictionary<string, object> entries = new();
}

/// <summary>A store over a <see cref="FakeStoreDisk"/>: writes stay in memory until flushed, so a new store
/// over the same disk sees what a restarted program would.</summary>
internal sealed class FakeKeyValueStore(FakeStoreDisk disk) : IKeyValueStore
{
    private readonly Dictionary<string, object> working = new(disk.entries);

    public FakeKeyValueStore() : this(new FakeStoreDisk()) { }

    public FakeStoreDisk disk { get; } = disk;

    public bool HasKey(string key) => working.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") =>
        working.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;
    public int GetInt(string key, int defaultValue = 0) =>
        working.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;
    public void SetString(string key, string value) => working[key] = value;
    public void SetInt(string key, int value) => working[key] = value;
    public void DeleteKey(string key) => working.Remove(key);
    public void DeleteAll() => working.Clear();
    public void Flush() => disk.entries = new Dictionary<string, object>(working);
}
