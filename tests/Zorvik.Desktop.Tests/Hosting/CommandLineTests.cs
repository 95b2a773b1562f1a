/*
 * Pins what CommandLine.Parse makes of an argument array: a HostOptions value, null when help is
 * asked for, or a CommandLineException whose message names the bad argument. Parse is called
 * directly, so no game is started.
 */
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(
        [
            "--width", "1024", "--height", "600", "--fullscreen", "--max-fps", "144", "--profile", "/tmp/p", "--server", "https://example.org/api",
            "--seed", "-42", "--screenshot", "out.png", "--frames", "9", "--autoplay", "--accept-privacy", "--version",
        ])!;

        // The whole value is compared at once, so an option that lands in the wrong place fails
        // here. The relative screenshot name comes back as a full path.
        Assert.Equal(new HostOptions(1024, 600, true, "/tmp/p", new Uri("https://example.org/api"), -42,
            Path.GetFullPath("out.png"), 9, false, true, 144, AcceptPrivacy: true, ShowVersion: true), options);
    }

    [Fact]
    public void No_arguments_give_the_defaults_and_a_screenshot_alone_runs_the_default_frames()
    {
        Assert.Equal(new HostOptions(), CommandLine.Parse([]));
        Assert.Equal(HostOptions.DefaultScreenshotFrames, CommandLine.Parse(["--screenshot", "a.png"])!.Frames);
        // Null tells the caller that there is nothing to run, which is why the other calls need
        // the null-forgiving mark.
        Assert.Null(CommandLine.Parse(["--help"]));
    }

    [Theory]
    [InlineData("--bogus", "Unknown argument \"--bogus\"")]
    [InlineData("--width", "--width needs a value")]
    [InlineData("--width abc", "\"abc\" is not a whole number")]
    [InlineData("--height 50", "outside 120..16384")]
    [InlineData("--frames 0", "outside 1..")]
    [InlineData("--seed 99999999999", "not a whole number")]
    [InlineData("--server ftp://host/x", "not an http or https address")]
    [InlineData("--server notaurl", "not an http or https address")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("--screenshot a.png --headless", "cannot be combined with --headless")]
    [InlineData("--profile --fullscreen", "--profile needs a value")]
    public void Bad_arguments_are_named_in_the_message(string line, string expected)
    {
        // Each line is split at single spaces, so "--width" alone arrives as one argument with no
        // value. "--profile --fullscreen" shows that an option's name is not taken as a value,
        // while "-42" is accepted for --seed.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Contains(expected, e.Message);
    }
}
