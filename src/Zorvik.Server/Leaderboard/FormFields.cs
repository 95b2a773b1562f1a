namespace Zorvik.Server.Leaderboard;

/// <summary>
/// Reads the fields of one form request in any order. Each field must appear exactly once; the first fault found
/// is kept as the request's error, and later reads just return "".
/// </summary>
public sealed class FormFields(IFormCollection form)
{
    public string? Error { get; private set; }

    public string Required(string name)
    {
        if (Error is not null)
            return "";
        if (!form.TryGetValue(name, out var values) || values.Count == 0)
            return Fail($"missing field {name}");
        if (values.Count > 1)
            return Fail($"repeated field {name}");
        return values[0] ?? "";
    }

    /// <summary>Records an error for the field unless the rule holds.</summary>
    public void Check(bool rule, string name)
    {
        if (Error is null && !rule)
            Error = $"bad field {name}";
    }

    public long Integer(string name, long min, long max)
    {
        var text = Required(name);
        if (Error is not null)
            return 0;
        Check(FieldRules.TryParseInteger(text, min, max, out var value), name);
        return value;
    }

    private string Fail(string error)
    {
        Error = error;
        return "";
    }
}
