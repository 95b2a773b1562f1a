using System.Globalization;
using System.Text;

namespace Zorvik.Engine.Storage;

/// <summary>
/// The text form of a store file, UTF-8, one entry per line:
/// <code>
/// zorvik-keyvalues 1
/// s	key	text
/// i	key	-42
/// end	2
/// </code>
/// Fields are separated by a tab. Keys and texts escape backslash, tab, line feed and carriage return as
/// \\ \t \n \r, and every other control character and every unpaired surrogate as \uXXXX, so any .NET
/// string survives the round trip. The closing count line shows that nothing was cut off.
/// </summary>
internal static class StoreFileFormat
{
    private const string Header = "zorvik-keyvalues 1";
    private const string TextKind = "s";
    private const string NumberKind = "i";
    private const string EndKind = "end";

    public static string Write(IReadOnlyDictionary<string, StoredValue> entries)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            text.Append(value.IsText ? TextKind : NumberKind).Append('\t');
            AppendEscaped(text, key);
            text.Append('\t');
            if (value.IsText)
                AppendEscaped(text, value.Text!);
            else
                text.Append(value.Number.ToString(CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        text.Append(EndKind).Append('\t').Append(entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a store file's text; throws <see cref="FormatException"/> when it is not one, whole.</summary>
    public static Dictionary<string, StoredValue> Parse(string content)
    {
        var lines = content.Split('\n');
        // A whole file ends with a line feed, so the split leaves one empty last item.
        if (lines.Length < 3 || lines[0] != Header || lines[^1].Length != 0)
            throw new FormatException("not a store file or cut short");

        var entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length - 2; i++)
        {
            var fields = lines[i].Split('\t');
            if (fields.Length != 3)
                throw new FormatException($"line {i + 1}: expected three fields");
            var key = Unescape(fields[1]);
            var value = fields[0] switch
            {
                TextKind => StoredValue.OfText(Unescape(fields[2])),
                NumberKind => StoredValue.OfNumber(ParseNumber(fields[2])),
                _ => throw new FormatException($"line {i + 1}: unknown kind"),
            };
            if (!entries.TryAdd(key, value))
                throw new FormatException($"line {i + 1}: key repeated");
        }

        var end = lines[^2].Split('\t');
        if (end.Length != 2 || end[0] != EndKind || ParseNumber(end[1]) != entries.Count)
            throw new FormatException("entry count missing or wrong");
        return entries;
    }

    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException("not an integer");

    private static void AppendEscaped(StringBuilder text, string value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '\\': text.Append(@"\\"); break;
                case '\t': text.Append(@"\t"); break;
                case '\n': text.Append(@"\n"); break;
                case '\r': text.Append(@"\r"); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        text.Append(c).Append(value[++i]);
                    }
                    else if (char.IsControl(c) || char.IsSurrogate(c))
                    {
                        text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }
                    break;
            }
        }
    }

    private static string Unescape(string field)
    {
        if (!field.Contains('\\'))
            return field;
        var text = new StringBuilder(field.Length);
        for (var i = 0; i < field.Length; i++)
        {
            if (field[i] != '\\')
            {
                text.Append(field[i]);
                continue;
            }
            if (++i == field.Length)
                throw new FormatException("dangling escape");
            switch (field[i])
            {
                case '\\': text.Append('\\'); break;
                case 't': text.Append('\t'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 'u' when i + 4 < field.Length
                    && ushort.TryParse(field.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: throw new FormatException("unknown escape");
            }
        }
        return text.ToString();
    }
}
