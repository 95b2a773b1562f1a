using System.Globalization;
using System.Reflection;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// The game state a run reads from its first tick on: which hero and board, the upgrade levels that lengthen
/// the power-ups, the stock the buy bar and the revive spend, the boxes waiting to be opened, the tutorial, the missions and challenge that
/// count, and where the track resumes. A replay's header holds these by name; playing it sets them back.
/// </summary>
public static class RunStartState
{
    /// <summary>The fields of <see cref="Modules"/> that shape a run, in the order they are set back.</summary>
    public static readonly IReadOnlyList<string> names =
    [
        nameof(Modules.codeHeroUse), nameof(Modules.codeSkisUse),
        nameof(Modules.levelUpgradePower), nameof(Modules.levelUpgradeMagnet), nameof(Modules.levelUpgradeRocket),
        nameof(Modules.levelUpgradeXPoint), nameof(Modules.levelUpgradeCable), nameof(Modules.levelUpgradeSkis),
        nameof(Modules.totalSkis), nameof(Modules.totalKey), nameof(Modules.totalHeadStart), nameof(Modules.totalScoreBooster),
        nameof(Modules.totalMysteryBox),
        nameof(Modules.totalScore), nameof(Modules.gameGuide),
        nameof(Modules.dataMissionsUse), nameof(Modules.dataChallengeUse),
        nameof(Modules.indexTypeTerrain), nameof(Modules.indexRunTerrain), nameof(Modules.pointRunTerrain),
        nameof(Modules.pointHeroTerrain), nameof(Modules.listCodeTerrain),
    ];

    private static readonly FieldInfo[] fields = names.Select(Field).ToArray();

    /// <summary>The present values, to write into a header.</summary>
    public static List<KeyValuePair<string, string>> Capture()
    {
        var state = new List<KeyValuePair<string, string>>(fields.Length);
        foreach (var f in fields) state.Add(new(f.Name, Text(f.GetValue(null))));
        return state;
    }

    /// <summary>Sets the named values back. A name this build does not know, or a value that does not parse,
    /// is refused: a run started from a guessed state would not be the recorded one.</summary>
    public static void Apply(IEnumerable<KeyValuePair<string, string>> state)
    {
        foreach (var (name, value) in state)
        {
            var f = Array.Find(fields, x => x.Name == name)
                ?? throw new Zorvik.Contract.Replays.ReplayRefusedException($"This replay starts from a value this game does not have ({name}), so it is not played.");
            f.SetValue(null, Parse(f.FieldType, value, name));
        }
    }

    private static FieldInfo Field(string name) =>
        typeof(Modules).GetField(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new InvalidOperationException($"Modules has no field {name}");

    private static string Text(object? value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    private static object Parse(Type type, string value, string name)
    {
        try
        {
            if (type == typeof(string)) return value;
            if (type == typeof(int)) return int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (type == typeof(float)) return float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        catch (FormatException) { }
        catch (OverflowException) { }
        throw new Zorvik.Contract.Replays.ReplayRefusedException($"This replay's starting value {name} is damaged ({value}), so it is not played.");
    }
}
