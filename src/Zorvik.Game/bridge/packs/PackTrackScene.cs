namespace Zorvik.Game.bridge.packs;

/// <summary>
/// A track scene brought by a content pack: its name and its segment codes in play order, each a code of
/// the game's segment catalogue; <c>bonus</c> marks a bonus scene. It is data only:
/// <code>{ "name": "Night run", "segments": ["A01", "B03", "A02"], "bonus": false }</code>
/// </summary>
public sealed class PackTrackScene
{
    public string name { get; set; } = "";
    public List<string> segments { get; set; } = [];
    public bool bonus { get; set; }
}
