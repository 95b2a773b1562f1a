using Zorvik.Server.Leaderboard;

namespace Zorvik.Server.Catalogue;

/// <summary>The shapes of the two catalogue records, checked when a catalogue file is read so that no malformed record is ever handed out.</summary>
public static class RecordFormat
{
    /// <summary>Six fields: two carried texts, requirement kind, required count, reward kind, reward amount.</summary>
    public static bool IsMission(string record)
    {
        var fields = record.Split(';');
        return fields.Length == 6
            && fields.All(IsCarriedText)
            && fields.Skip(2).All(IsCount);
    }

    /// <summary>Five fields: two carried texts, the word, reward kind, reward range "min,max" with min no more than max (one amount when equal).</summary>
    public static bool IsChallenge(string record)
    {
        var fields = record.Split(';');
        if (fields.Length != 5 || !fields.All(IsCarriedText) || fields[2].Length == 0 || !IsCount(fields[3]))
            return false;
        var range = fields[4].Split(',');
        return range.Length == 2
            && FieldRules.TryParseInteger(range[0], 0, int.MaxValue, out var min)
            && FieldRules.TryParseInteger(range[1], 0, int.MaxValue, out var max)
            && min <= max;
    }

    private static bool IsCarriedText(string field) => FieldRules.IsLineSafe(field);

    private static bool IsCount(string field) => FieldRules.TryParseInteger(field, 0, int.MaxValue, out _);
}
