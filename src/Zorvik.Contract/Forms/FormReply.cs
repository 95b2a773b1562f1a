namespace Zorvik.Contract.Forms;

/// <summary>The plain-text replies of the form endpoints and the separators of their lists and records.</summary>
public static class FormReply
{
    /// <summary>A post was accepted.</summary>
    public const string Accepted = "Done";

    /// <summary>No list, no record.</summary>
    public const string Nothing = "null";

    /// <summary>How every refusal starts; the rest says why.</summary>
    public const string RefusalPrefix = "Error: ";

    /// <summary>The value of a field that has none (no avatar, no country).</summary>
    public const string None = "Null";

    public const char LineSeparator = '\n';
    public const char FieldSeparator = ';';
}
