/*
 * Pins down which semicolon-separated catalogue records RecordFormat accepts: each row differs
 * from the valid first one in a single place.
 */
using Zorvik.Server.Catalogue;

namespace Zorvik.Server.Tests.Catalogue;

public sealed class RecordFormatTests
{
    /// <summary>
    /// Counts are plain digits: a word, a minus sign and the exponent form 5e2 are each refused.
    /// </summary>
    [Theory]
    [InlineData("M1;Coins;2;30;1;500", true)]
    [InlineData("M1;Coins;2;30;1", false)]
    [InlineData("M1;Coins;2;30;1;500;7", false)]
    [InlineData("M1;Coins;two;30;1;500", false)]
    [InlineData("M1;Coins;2;-30;1;500", false)]
    [InlineData("M1;Coins;2;30;1;5e2", false)]
    public void A_mission_has_six_fields_with_four_counts(string record, bool valid) =>
        Assert.Equal(valid, RecordFormat.IsMission(record));

    /// <summary>
    /// The range may be flat, so 100,100 passes while 200,100 fails, and a lone 100 is no range.
    /// </summary>
    [Theory]
    [InlineData("C1;City;CITY;0;100,200", true)]
    [InlineData("C1;City;CITY;0;100,200;x", false)]
    [InlineData("C1;City;CITY;0", false)]
    [InlineData("C1;City;;0;100,200", false)]
    [InlineData("C1;City;CITY;0;200,100", false)]
    [InlineData("C1;City;CITY;0;100,100", true)]
    [InlineData("C1;City;CITY;0;100", false)]
    [InlineData("C1;City;CITY;kind;100,200", false)]
    public void A_challenge_has_five_fields_and_a_rising_reward_range(string record, bool valid) =>
        Assert.Equal(valid, RecordFormat.IsChallenge(record));
}
