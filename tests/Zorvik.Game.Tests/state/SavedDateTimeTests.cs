/*
 * Checks how Modules stores a date and time as separate integers, one under the key plus each
 * component's name, and puts them together again. The test device supplies the clock, which moves
 * only when a test sets it, so exact comparisons are possible.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class SavedDateTimeTests : IDisposable
{
    private readonly TestInstall install = new TestInstall().Start();

    public void Dispose() => install.Dispose();

    [Fact]
    public void Stored_date_time_survives_a_restart_while_the_clock_moves()
    {
        // A leap day two seconds before midnight would expose a lost or shifted component.
        var saved = new DateTime(2024, 2, 29, 23, 59, 58);
        install.device.Now = saved;
        Modules.SaveNewDateTime(StoredKeys.GetKey);

        install.device.Now = saved.AddDays(3);
        install.Start();

        Assert.Equal(saved, Modules.LoadOldDateTime(StoredKeys.GetKey));
    }

    /// <summary>
    /// One bad component discards the whole stored date, not just that part. Day 31 is in range by
    /// itself but does not exist in April.
    /// </summary>
    [Theory]
    [InlineData("Month", 13)]
    [InlineData("Day", 31)]
    [InlineData("Hour", 24)]
    [InlineData("Second", -1)]
    [InlineData("Year", 0)]
    public void Components_that_make_no_date_time_give_the_present_one(string component, int value)
    {
        install.device.Now = new DateTime(2024, 4, 10, 8, 0, 0);
        Modules.SaveNewDateTime(StoredKeys.GetKey);
        install.store.SetInt(StoredKeys.GetKey + component, value);
        install.device.Now = new DateTime(2024, 4, 12, 9, 15, 0);

        Assert.Equal(install.device.Now, Modules.LoadOldDateTime(StoredKeys.GetKey));
    }

    [Fact]
    public void A_missing_component_is_taken_from_the_present()
    {
        install.device.Now = new DateTime(2023, 6, 1, 10, 20, 30);
        Modules.SaveNewDateTime(StoredKeys.GetSkis);
        install.store.DeleteKey(StoredKeys.GetSkis + "Year");
        install.device.Now = new DateTime(2024, 1, 2, 3, 4, 5);

        // Only the missing year comes from the clock; the other parts keep their 2023 values.
        Assert.Equal(new DateTime(2024, 6, 1, 10, 20, 30), Modules.LoadOldDateTime(StoredKeys.GetSkis));
    }

    [Fact]
    public void Nothing_stored_reads_as_now() =>
        Assert.Equal(install.device.Now, Modules.LoadOldDateTime(StoredKeys.GetKey));
}
