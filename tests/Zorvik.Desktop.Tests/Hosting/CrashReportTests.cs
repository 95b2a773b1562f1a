/*
 * Covers how Program.RunGuarded ends a failing game. An unexpected exception leaves a report file
 * in the profile and returns the crash exit code, while a failure with a known cause prints one
 * message and returns 1. The notice's line wrapping is checked separately, without opening a
 * window.
 */
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Window;

namespace Zorvik.Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("zorvik-crash-").FullName;

    [Fact]
    public void An_unexpected_error_leaves_a_readable_report_in_the_profile_and_says_where()
    {
        // The log must exist before the failure, because the report is expected to quote from it.
        File.WriteAllLines(Path.Combine(_profile, ProfileLog.FileName), ["[INFO] menu opened", "[INFO] run started"]);
        var errors = new StringWriter();
        string? shown = null;

        // The exception type picks the path: this one counts as unexpected, while the
        // InvalidOperationException in the next test is reported by its message alone. The last
        // argument receives the report's path.
        var code = Program.RunGuarded(() => throw new ArgumentOutOfRangeException("lane", "lane 7 does not exist"),
            _profile, errors, report => shown = report);

        Assert.Equal(Program.CrashExitCode, code);
        var report = Assert.Single(Directory.GetFiles(_profile, CrashReport.FilePrefix + "*.txt"));
        Assert.Equal(report, shown);
        Assert.Contains(report, errors.ToString());
        var text = File.ReadAllText(report);
        Assert.Contains($"Build: {BuildInfo.Version}", text);
        Assert.Contains("lane 7 does not exist", text);
        Assert.Contains("[INFO] run started", text);
    }

    [Fact]
    public void A_failure_with_a_known_cause_ends_with_its_message_and_no_report()
    {
        var errors = new StringWriter();

        var code = Program.RunGuarded(() => throw new InvalidOperationException("There is no display"), _profile, errors);

        Assert.Equal(1, code);
        Assert.Equal("Zorvik: There is no display", errors.ToString().Trim());
        Assert.Empty(Directory.GetFiles(_profile, CrashReport.FilePrefix + "*"));
    }

    [Fact]
    public void The_notice_breaks_a_long_path_so_that_no_line_is_wider_than_its_window()
    {
        var message = CrashReport.Message("/home/player/.config/Zorvik/" + new string('x', 90) + "/crash-20270102-170000.txt");

        var lines = CrashNotice.Wrap(message, 64);

        Assert.All(lines, line => Assert.True(line.Length <= 64, line));
        // Spaces are ignored because wrapping may drop them at a break; every other character must
        // survive in order. The run of 90 letters exceeds the width of 64, so it has to be cut
        // inside a word.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);
}
