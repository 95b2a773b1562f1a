/*
 * Checks how numbers, signs, lists and dates become stored text and how that text is read back.
 * Each theory row pairs an input with the exact result, so a changed rounding rule, separator or
 * sign rule fails on a row of its own. The tests call static methods and share no state.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class StoredValueFormatTests
{
    /// <summary>
    /// The parser rejects nothing: in "12a" the 'a' (97) less '0' (48) adds 49 to 120, giving 169,
    /// and empty text leaves the total at 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0042", 42)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("12a", 12 * 10 + ('a' - '0'))]
    public void Int_parse_fast_counts_every_character_as_a_digit(string text, int expected) =>
        Assert.Equal(expected, Modules.IntParseFast(text));

    [Theory]
    [InlineData("-5", -5)]
    [InlineData("-0", 0)]
    [InlineData("17", 17)]
    [InlineData("", 0)]
    public void Integers_keep_their_sign(string text, int expected) =>
        Assert.Equal(expected, StoredValueFormat.ParseInteger(text));

    /// <summary>
    /// Ties go to the even neighbour, 3e9 is held at int.MaxValue, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-2.5f, "-2")]
    [InlineData(100.4f, "100")]
    [InlineData(16777217f, "16777216")]
    [InlineData(3e9f, "2147483647")]
    [InlineData(float.NaN, "0")]
    public void Counter_rounds_to_the_nearest_integer_ties_to_even(float value, string expected) =>
        Assert.Equal(expected, StoredValueFormat.Counter(value));

    /// <summary>
    /// Above 2^24 a float can hold only even integers, so the odd total loses its last unit.
    /// </summary>
    [Fact]
    public void Counter_of_an_integer_total_goes_through_a_float() =>
        Assert.Equal("16777216", StoredValueFormat.Counter(16_777_217));

    /// <summary>
    /// The value is scaled by 1000 and then rounded: 0.0005 becomes 0.5 and ties to 0, while 0.0015
    /// becomes 1.5 and ties to 2.
    /// </summary>
    [Theory]
    [InlineData(-12.3456f, "-12346", -12.346f)]
    [InlineData(0.0005f, "0", 0f)]
    [InlineData(0.0015f, "2", 0.002f)]
    [InlineData(7.25f, "7250", 7.25f)]
    public void Milli_keeps_three_decimals_and_the_sign(float value, string text, float loaded)
    {
        Assert.Equal(text, StoredValueFormat.Milli(value));
        Assert.Equal(loaded, StoredValueFormat.ParseMilli(text), 5);
    }

    /// <summary>
    /// Empty text is a list of one empty item, which is what lets it join back unchanged.
    /// </summary>
    [Theory]
    [InlineData("001;004", new[] { "001", "004" })]
    [InlineData("001", new[] { "001" })]
    [InlineData("", new[] { "" })]
    [InlineData("001;;004;", new[] { "001", "", "004", "" })]
    public void Lists_split_at_every_separator_and_join_back_the_same(string text, string[] items)
    {
        Assert.Equal(items, StoredValueFormat.ParseList(text));
        Assert.Equal(text, StoredValueFormat.List(items));
    }

    [Theory]
    [InlineData(2024, 3, 7, "7;3;2024")]
    [InlineData(2000, 12, 31, "31;12;2000")]
    public void Day_is_day_month_year_without_leading_zeros(int year, int month, int day, string text) =>
        Assert.Equal(text, StoredValueFormat.Day(new DateTime(year, month, day)));

    /// <summary>
    /// The length of the span sets how many parts are required; fewer or more both fail.
    /// </summary>
    [Theory]
    [InlineData("0;1;2", 3, true)]
    [InlineData("0;1", 3, false)]
    [InlineData("0;1;2;3", 3, false)]
    [InlineData("", 3, false)]
    public void Integer_groups_must_have_exactly_their_parts(string text, int count, bool complete)
    {
        Span<int> values = stackalloc int[count];
        Assert.Equal(complete, StoredValueFormat.TryParseIntegers(text, values));
        if (complete)
            Assert.Equal([0, 1, 2], values.ToArray());
    }
}
