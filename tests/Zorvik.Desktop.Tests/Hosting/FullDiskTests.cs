/*
 * Runs the real program twice on one small RAM disk, first with room and then full, to show that
 * failed saves neither stop the game nor repeat their message.
 */
using System.Text.RegularExpressions;
using Zorvik.Desktop.Tests.Screen;

namespace Zorvik.Desktop.Tests.Hosting;

public sealed class FullDiskTests
{
    [SkippableFact]
    public void On_a_full_disk_the_game_plays_on_reads_its_progress_and_says_once_that_it_cannot_save()
    {
        using var disk = RamDisk.TryMount(256, out var whyNot);
        Skip.If(disk is null, whyNot);
        var profile = Path.Combine(disk!.Path, "profile");
        // This run must come before the disk fills: it stores the privacy answer, which the second
        // run does not pass.
        var played = ProgramRun.Start(["--headless", "--frames", "120", "--accept-privacy", "--profile", profile]);
        Assert.True(played.ExitCode == 0, played.Errors);

        disk.Fill();
        var run = ProgramRun.Start(["--headless", "--autoplay", "--frames", "2400", "--profile", profile]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(Regex.Matches(run.Errors, "Could not save the store"));
        Assert.Single(Regex.Matches(run.Errors, "the player was told"));
        Assert.DoesNotContain("failed its check", run.Errors);
    }
}
