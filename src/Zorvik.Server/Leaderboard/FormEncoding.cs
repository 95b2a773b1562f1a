using System.Text.Unicode;

namespace Zorvik.Server.Leaderboard;

/// <summary>
/// Whether a URL-encoded form body is clean text: every byte sequence, raw or percent-encoded, is UTF-8, and every
/// "%" is followed by two hex digits. The form reader would otherwise turn what is not into replacement characters
/// or leave the percent signs as they are, and that would be stored as the player's name.
/// </summary>
public static class FormEncoding
{
    public static bool IsClean(ReadOnlySpan<byte> body)
    {
        if (!Utf8.IsValid(body))
            return false;
        Span<byte> decoded = stackalloc byte[256];
        foreach (var range in body.Split((byte)'&'))
        {
            foreach (var part in body[range].Split((byte)'='))
            {
                var encoded = body[range][part];
                var buffer = encoded.Length <= decoded.Length ? decoded : new byte[encoded.Length];
                if (!TryDecode(encoded, buffer, out var length) || !Utf8.IsValid(buffer[..length]))
                    return false;
            }
        }
        return true;
    }

    private static bool TryDecode(ReadOnlySpan<byte> encoded, Span<byte> decoded, out int length)
    {
        length = 0;
        for (var index = 0; index < encoded.Length; index++)
        {
            var value = encoded[index];
            if (value == '%')
            {
                if (index + 2 >= encoded.Length)
                    return false;
                var high = HexValue(encoded[index + 1]);
                var low = HexValue(encoded[index + 2]);
                if (high < 0 || low < 0)
                    return false;
                value = (byte)((high << 4) | low);
                index += 2;
            }
            decoded[length++] = value;
        }
        return true;
    }

    private static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
