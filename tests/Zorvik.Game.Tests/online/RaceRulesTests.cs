/*
 * Pins three pure rules of the online races with tables of inputs and results: win rewards,
 * accepted player names and the text form of player lists.
 */
using Zorvik.Game.online.panels;
using Zorvik.Game.online.race;
using Zorvik.Game.online.rooms;

namespace Zorvik.Game.Tests.online;

public sealed class RaceRulesTests
{
    /// <summary>
    /// Milestones at 3, 10 and 30 wins pay 1000, 5000 and 10000. Reaching 10 at level 0 pays the
    /// skipped one too, 1000 + 5000 = 6000, and the level then prevents a second payment. The win
    /// count stops at 100.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 1, 1000, 3)]
    [InlineData(9, 1, 10, 2, 5000, 10)]
    [InlineData(9, 0, 10, 2, 6000, 10)]
    [InlineData(29, 1, 30, 3, 15000, 30)]
    [InlineData(29, 0, 30, 3, 16000, 30)]
    [InlineData(29, 2, 30, 3, 10000, 30)]
    [InlineData(40, 3, 41, 3, 0, 0)]
    [InlineData(12, 2, 13, 2, 0, 0)]
    [InlineData(4, 1, 5, 1, 0, 0)]
    [InlineData(0, 0, 1, 0, 0, 0)]
    [InlineData(100, 3, 100, 3, 0, 0)]
    public void A_win_pays_the_milestone_reached_and_those_skipped_once(int total, int level, int totalAfter, int levelAfter, int coins, int milestone) =>
        Assert.Equal(new WinMilestone(totalAfter, levelAfter, coins, milestone), WinMilestone.AfterWin(total, level));

    /// <summary>
    /// A semicolon would split a player list, and the last name is refused for its 34 characters.
    /// </summary>
    [Theory]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("A;B", null)]
    [InlineData("Tab\tName", null)]
    [InlineData("Ünïcødé 名前", "Ünïcødé 名前")]
    [InlineData("0123456789012345678901234567890123", null)]
    public void Online_names_are_trimmed_and_refused_when_they_would_break_the_wire(string typed, string? accepted) =>
        Assert.Equal(accepted, OnlineNames.Check(typed));

    /// <summary>
    /// Empty text gives one empty name, not an empty array, and joins back to empty text.
    /// </summary>
    [Theory]
    [InlineData("Play1;Play2", new[] { "Play1", "Play2" })]
    [InlineData("Play1", new[] { "Play1" })]
    [InlineData("", new[] { "" })]
    public void Player_lists_split_at_the_separator(string text, string[] names)
    {
        Assert.Equal(names, PlayerList.ExportDataArray(text));
        Assert.Equal(text, PlayerList.ImportDataArray(names));
    }
}
