namespace Zorvik.Game.state;

public static partial class Modules
{
    /// <summary>
    /// Decimal digits to an integer, without checks: every character counts as (its code − "0"), so a
    /// sign or any other non-digit gives a meaningless number, and too many digits wrap around. Never
    /// throws. Stored numbers are read through <see cref="StoredValueFormat"/>, which handles the sign.
    /// </summary>
    public static int IntParseFast(string value)
    {
        int result = 0;
        foreach (char c in value)
            result = unchecked(result * 10 + (c - '0'));
        return result;
    }
}
