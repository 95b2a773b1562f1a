namespace Zorvik.Engine.Storage;

/// <summary>One entry of a key/value store: a text, or (when <see cref="Text"/> is null) an integer.</summary>
internal readonly record struct StoredValue(string? Text, int Number)
{
    public bool IsText => Text is not null;

    public static StoredValue OfText(string text) => new(text, 0);

    public static StoredValue OfNumber(int number) => new(null, number);
}
