/*
 * Checks which record a DailyCatalogue offers on a given day, with a temporary file for the
 * records and a fake clock for the date. A test writes the file, opens the catalogue with
 * RecordFormat.IsMission as its filter, and reads RecordOfToday while it moves the clock or
 * rewrites the file. xUnit builds a new instance for each test case, so file and clock are not
 * shared, and Dispose deletes the file.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Zorvik.Server.Catalogue;

namespace Zorvik.Server.Tests.Catalogue;

public sealed class DailyCatalogueTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"zorvik-catalogue-{Guid.NewGuid():N}.txt");
    /// <summary>
    /// One hour before midnight UTC: advancing 59 minutes gives 23:59 on the same day, and two more
    /// give 00:01 on the next.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 23, 0, 0, TimeSpan.Zero));

    [Fact]
    public void Each_day_offers_the_next_valid_record_and_malformed_lines_never_come_out()
    {
        File.WriteAllLines(_file, ["# comment", "M1;A;0;1;0;1", "", "M2;B;broken", "M2;B;1;2;0;2", "M3;C;2;3;0;3"]);
        var catalogue = Open();

        var offered = new List<string?>();
        for (var day = 0; day < 6; day++)
        {
            offered.Add(catalogue.RecordOfToday());
            _clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(3, offered.Take(3).Distinct().Count());
        // Only three of the six lines are valid, so days four to six must repeat days one to three
        // in the same order.
        Assert.Equal(offered.Take(3), offered.Skip(3));
        Assert.All(offered, record => Assert.True(RecordFormat.IsMission(record!)));
    }

    [Fact]
    public void The_record_changes_at_midnight_UTC_and_not_before()
    {
        File.WriteAllLines(_file, ["M1;A;0;1;0;1", "M2;B;1;2;0;2"]);
        var catalogue = Open();

        var late = catalogue.RecordOfToday();
        _clock.Advance(TimeSpan.FromMinutes(59));
        var stillSameDay = catalogue.RecordOfToday();
        _clock.Advance(TimeSpan.FromMinutes(2));
        var nextDay = catalogue.RecordOfToday();

        Assert.Equal(late, stillSameDay);
        Assert.NotEqual(late, nextDay);
    }

    [Fact]
    public void An_edit_of_the_file_is_picked_up_without_a_restart()
    {
        File.WriteAllLines(_file, ["M1;A;0;1;0;1"]);
        var catalogue = Open();
        var before = catalogue.RecordOfToday();

        File.WriteAllLines(_file, ["M9;Edited;4;40;1;400"]);
        // Two quick writes can get the same timestamp, so the write time is moved a minute ahead
        // to make it surely differ.
        File.SetLastWriteTimeUtc(_file, DateTime.UtcNow.AddMinutes(1));

        Assert.Equal("M1;A;0;1;0;1", before);
        Assert.Equal("M9;Edited;4;40;1;400", catalogue.RecordOfToday());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_file_or_one_without_valid_records_offers_nothing(bool fileExists)
    {
        if (fileExists)
            File.WriteAllLines(_file, ["# only a comment", "M1;too;few"]);

        Assert.Null(Open().RecordOfToday());
    }

    /// <summary>
    /// File.Delete does not throw when the file is absent, which the missing-file case relies on.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    private DailyCatalogue Open() => new(_file, RecordFormat.IsMission, _clock, NullLogger.Instance);
}
