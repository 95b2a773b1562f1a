namespace Zorvik.Engine.UI;

/// <summary>Which characters a text input takes.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>Only the letters A to Z (either case) and the digits 0 to 9.</summary>
    Alphanumeric,
    /// <summary>Only digits, with one leading minus sign.</summary>
    IntegerNumber,
}
