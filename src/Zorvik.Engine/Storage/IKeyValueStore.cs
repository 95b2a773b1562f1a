namespace Zorvik.Engine.Storage;

/// <summary>
/// The player's key/value store: strings and integers under text keys. Reads never throw; a key that
/// is missing, or holds a value of the other kind, reads as the default the caller passes.
/// Writes are kept in memory until <see cref="Flush"/>, which persists them atomically.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();

    /// <summary>True after a flush that could not write (a full disk, a folder gone), until one succeeds.</summary>
    bool SavingFails { get; }
}
