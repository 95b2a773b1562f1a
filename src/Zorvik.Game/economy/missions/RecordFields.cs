namespace Zorvik.Game.economy.missions;

/// <summary>Reading the ";"-separated records the server sends.</summary>
internal static class RecordFields
{
    public const char separator = ';';

    /// <summary>Up to nine decimal digits, so the value always fits an int; no sign, no spaces.</summary>
    public static bool TryNumber(string text, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 9)
            return false;
        foreach (char c in text)
        {
            if (c is < '0' or > '9')
                return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }

    public static bool TryRewardKind(string text, out RewardKind kind)
    {
        kind = default;
        if (!TryNumber(text, out int number) || !Enum.IsDefined((RewardKind)number))
            return false;
        kind = (RewardKind)number;
        return true;
    }
}
