/*
 * Turns a colour value into an SKColor by trying the name table first and the hex forms second.
 * Text that matches neither gives false with the colour left at its default. The hex path checks
 * every digit before converting any, and the conversions rely on that.
 */
using System.Globalization;
using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>The colour values that the colour markup accepts: a fixed set of names, or #RGB, #RGBA, #RRGGBB, #RRGGBBAA.</summary>
public static class NamedColors
{
    /// <summary>
    /// Lookups ignore case, so a second key differing only in case would silently replace the
    /// first.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new SKColor(0x00, 0xFF, 0xFF),
        ["black"] = new SKColor(0x00, 0x00, 0x00),
        ["blue"] = new SKColor(0x00, 0x00, 0xFF),
        ["brown"] = new SKColor(0xA5, 0x2A, 0x2A),
        ["cyan"] = new SKColor(0x00, 0xFF, 0xFF),
        ["darkblue"] = new SKColor(0x00, 0x00, 0xA0),
        ["fuchsia"] = new SKColor(0xFF, 0x00, 0xFF),
        ["green"] = new SKColor(0x00, 0x80, 0x00),
        ["grey"] = new SKColor(0x80, 0x80, 0x80),
        ["gray"] = new SKColor(0x80, 0x80, 0x80),
        ["lightblue"] = new SKColor(0xAD, 0xD8, 0xE6),
        ["lime"] = new SKColor(0x00, 0xFF, 0x00),
        ["magenta"] = new SKColor(0xFF, 0x00, 0xFF),
        ["maroon"] = new SKColor(0x80, 0x00, 0x00),
        ["navy"] = new SKColor(0x00, 0x00, 0x80),
        ["olive"] = new SKColor(0x80, 0x80, 0x00),
        ["orange"] = new SKColor(0xFF, 0xA5, 0x00),
        ["purple"] = new SKColor(0x80, 0x00, 0x80),
        ["red"] = new SKColor(0xFF, 0x00, 0x00),
        ["silver"] = new SKColor(0xC0, 0xC0, 0xC0),
        ["teal"] = new SKColor(0x00, 0x80, 0x80),
        ["white"] = new SKColor(0xFF, 0xFF, 0xFF),
        ["yellow"] = new SKColor(0xFF, 0xFF, 0x00),
    };

    /// <summary>Reads a colour name or hex value; false when it is neither (the markup is then shown as written).</summary>
    public static bool TryParse(string value, out SKColor color)
    {
        color = default;
        // Quotes come off after the outer spaces, so spaces inside the quotes stay and make the
        // value fail.
        value = value.Trim().Trim('"', '\'');
        if (Names.TryGetValue(value, out color)) return true;
        // The length test keeps value[0] from being read on an empty string and also rejects a
        // lone #.
        if (value.Length < 2 || value[0] != '#') return false;
        var hex = value.AsSpan(1);
        // Without this check uint.Parse would accept spaces around the digits and throw on other
        // characters.
        foreach (var c in hex)
        {
            if (!char.IsAsciiHexDigit(c)) return false;
        }

        switch (hex.Length)
        {
            case 3:
            case 4:
                var r = Nibble(hex[0]);
                var g = Nibble(hex[1]);
                var b = Nibble(hex[2]);
                var a = hex.Length == 4 ? Nibble(hex[3]) : (byte)0xFF;
                color = new SKColor(r, g, b, a);
                return true;
            case 6:
            case 8:
                var rgba = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                // Appends opaque alpha so both lengths share one layout: FF8000 becomes FF8000FF,
                // with red in the top byte.
                if (hex.Length == 6) rgba = (rgba << 8) | 0xFF;
                color = new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
                return true;
            default:
                return false;
        }
    }

    private static byte Nibble(char c)
    {
        var v = Convert.ToByte(c.ToString(), 16);
        // Multiplying by 17 doubles the digit: A is 10 and gives 170, which is AA, and F gives
        // 255.
        return (byte)(v * 17);
    }
}
