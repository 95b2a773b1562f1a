namespace Zorvik.Game.bridge.packs;

/// <summary>
/// The pack's <c>manifest.json</c>: its name and version, the entries holding its scenes, and the
/// SHA-256 (hexadecimal) of every other entry of the archive:
/// <code>{ "name": "Night run", "version": 1, "scenes": ["scenes/night.json"], "entries": { "scenes/night.json": "9f86d0..." } }</code>
/// </summary>
public sealed class PackManifest
{
    public const string entryName = "manifest.json";

    public string name { get; set; } = "";
    public int version { get; set; }
    public List<string> scenes { get; set; } = [];
    public Dictionary<string, string> entries { get; set; } = [];
}
