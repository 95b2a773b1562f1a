using System.Collections.ObjectModel;
using System.Text;
using System.Text.Json;

namespace Zorvik.Game.lang;

/// <summary>
/// Reads the per-language text files and turns them into rows of one string per language. The files are
/// edited by translators, so nothing in them may stop the game: a file that is missing or not a JSON
/// object, and an entry that is missing, empty or not text, give way to the English entry (the first
/// language), and the fault is remembered for <see cref="Summary"/> instead of thrown.
/// </summary>
internal sealed class LanguageTables
{
    private const int english = 0;

    private readonly IReadOnlyList<string> fileNames;
    // One entry per language; null when the file could not be read at all.
    private readonly Dictionary<string, JsonElement>?[] entries;
    private readonly IReadOnlyDictionary<string, string> tokens;
    private readonly List<string>[] faults;
    private readonly HashSet<string> requestedKeys = [];

    /// <param name="fileNames">The file of each language, in language index order; English first.</param>
    /// <param name="openFile">Opens a file by name, or gives null when there is no such file.</param>
    /// <param name="tokens">Marks such as "{gameName}" and what replaces them in every text.</param>
    public LanguageTables(IReadOnlyList<string> fileNames, Func<string, Stream?> openFile, IReadOnlyDictionary<string, string> tokens)
    {
        this.fileNames = fileNames;
        this.tokens = tokens;
        entries = new Dictionary<string, JsonElement>?[fileNames.Count];
        faults = new List<string>[fileNames.Count];
        for (int language = 0; language < fileNames.Count; language++)
        {
            faults[language] = [];
            entries[language] = Read(fileNames[language], openFile, faults[language]);
        }
    }

    public int languageCount => fileNames.Count;

    /// <summary>One text per language for <paramref name="key"/>.</summary>
    public IReadOnlyList<string> Row(string key)
    {
        requestedKeys.Add(key);
        return BuildRow(key, item: null);
    }

    /// <summary>For a key that holds a list of <paramref name="itemCount"/> texts: one row per item.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Rows(string key, int itemCount)
    {
        requestedKeys.Add(key);
        var rows = new IReadOnlyList<string>[itemCount];
        for (int item = 0; item < itemCount; item++)
        {
            rows[item] = BuildRow(key, item);
        }
        return new ReadOnlyCollection<IReadOnlyList<string>>(rows);
    }

    /// <summary>Every fault found so far, including keys in a file that no row asked for (usually a
    /// misspelt key, whose intended entry then shows in English); empty when the files are sound.</summary>
    public IReadOnlyList<string> Faults()
    {
        var all = new List<string>();
        for (int language = 0; language < languageCount; language++)
        {
            var unknown = entries[language]?.Keys.Where(key => !requestedKeys.Contains(key)) ?? [];
            var problems = faults[language].Concat(unknown.Select(key => "unknown key " + key)).ToList();
            if (problems.Count > 0)
                all.Add(fileNames[language] + ": " + string.Join(", ", problems));
        }
        return all;
    }

    /// <summary>One log line naming the faults of <see cref="Faults"/>.</summary>
    public static string Summary(IReadOnlyList<string> faults) =>
        "Language tables: " + string.Join("; ", faults) + ". The English text stands in for each.";

    private static Dictionary<string, JsonElement>? Read(string fileName, Func<string, Stream?> openFile, List<string> fileFaults)
    {
        try
        {
            using Stream? stream = openFile(fileName);
            if (stream is null)
            {
                fileFaults.Add("missing file");
                return null;
            }
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(stream, options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                fileFaults.Add("not a table of keys");
                return null;
            }
            var table = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                table[property.Name] = property.Value.Clone();
            return table;
        }
        catch (Exception fault) when (fault is JsonException or IOException or DecoderFallbackException)
        {
            fileFaults.Add("unreadable (" + fault.Message + ")");
            return null;
        }
    }

    /// <summary>The language's own text, or null (with the fault noted) when it has none usable.</summary>
    private string? TextOf(int language, string key, int? item)
    {
        var table = entries[language];
        if (table is null)
            return null; // the whole file is already noted as unreadable
        JsonElement value;
        if (!table.TryGetValue(key, out value))
        {
            faults[language].Add("missing " + Name(key, item));
            return null;
        }
        if (item is int index)
        {
            if (value.ValueKind != JsonValueKind.Array || index >= value.GetArrayLength())
            {
                faults[language].Add("missing " + Name(key, item));
                return null;
            }
            value = value[index];
        }
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            faults[language].Add("malformed " + Name(key, item));
            return null;
        }
        return value.GetString();
    }

    private ReadOnlyCollection<string> BuildRow(string key, int? item)
    {
        var row = new string[languageCount];
        // English is also the stand-in of every other language, so it is read once.
        string englishText = TextOf(english, key, item) ?? "";
        row[english] = Expand(englishText);
        for (int language = english + 1; language < languageCount; language++)
            row[language] = Expand(TextOf(language, key, item) ?? englishText);
        return Array.AsReadOnly(row);
    }

    private string Expand(string text)
    {
        foreach (var (token, replacement) in tokens)
            text = text.Replace(token, replacement, StringComparison.Ordinal);
        return text;
    }

    private static string Name(string key, int? item) => item is int index ? $"{key}[{index}]" : key;
}
