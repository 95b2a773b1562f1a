namespace Zorvik.Game.online.rooms;

/// <summary>The room's player list on the wire: names joined with ";" and split at ";" into a new list.</summary>
public static class PlayerList
{
    public const char separator = ';';

    /// <summary>Joins the list into one text, no separator after the last name.</summary>
    public static string ImportDataArray(IEnumerable<string> list, char separatorChar = separator) => string.Join(separatorChar, list);

    /// <summary>Splits the text into a new list; an empty text gives one empty name.</summary>
    public static List<string> ExportDataArray(string text, params char[] separators) =>
        [.. text.Split(separators.Length == 0 ? [separator] : separators)];
}
