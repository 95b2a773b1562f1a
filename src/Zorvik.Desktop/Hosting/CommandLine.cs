/*
 * Turns the argument list into a HostOptions record in one left-to-right pass, replacing the
 * record with a changed copy for each option it meets. Options that take a value pull it through a
 * local function that also moves the loop's index on, and most then pass the text to a checker
 * that returns a typed value or throws CommandLineException naming the option. Rules that involve
 * two options wait until the loop is done, so the order of the arguments does not affect them.
 * Nothing is kept between calls, but --script reads its file during the pass.
 */
using System.Globalization;

namespace Zorvik.Desktop.Hosting;

/// <summary>Reads the program's arguments into <see cref="HostOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>Exit code of a run whose arguments could not be read.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// The option names and defaults here are plain text, so a change to the switch in Parse or to
    /// the defaults in HostOptions has to be repeated by hand.
    /// </summary>
    public const string Usage = """
        Usage: Zorvik [options]
          --width N            window width in pixels (default 1280)
          --height N           window height in pixels (default 720)
          --fullscreen         start in fullscreen (F11 or Alt+Enter toggles it)
          --max-fps N          frame-rate cap on top of vertical sync (default 0: none)
          --profile DIR        folder of the saved progress and settings (default: the user's data folder)
          --server URL         base address of the leaderboard and race service (default: play offline)
          --seed N             seed of the game's random numbers
          --screenshot FILE    write a PNG of the window after the frames given by --frames (default 60), then exit
          --frames N           run N frames, then exit
          --headless           run without a window
          --autoplay           let the game play itself
          --script FILE        play the player's actions listed in FILE (taps, presses of named buttons, keys,
                               swipes, screenshots), then exit; see the README
          --demo               show the host's demonstration scene instead of the game
          --accept-privacy     answer the privacy question with yes for this profile before the game starts
                               (the player's own choice given up front, for bots and headless runs)
          --replay FILE        open the game straight into watching the replay FILE (back leaves to the menu);
                               with --headless: play it again as fast as the machine allows and print its final
                               score, coins, distance and digest; exit code 0 when every checkpoint matched,
                               1 when one did not, 3 when the file was refused
          --version            print the game's build and exit
          --help               show this text
        """;

    /// <summary>Returns the options, or null when help was asked for; throws <see cref="CommandLineException"/> on bad input.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args)
    {
        // Starts from the record's own defaults; when an option is repeated, the last one wins.
        var options = new HostOptions();
        // Remembers an explicit --frames, so the screenshot default set after the loop cannot
        // replace it, whichever option came first.
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            switch (name)
            {
                // Ends the parse at once: "--help --width abc" returns null, while "--width abc
                // --help" throws first.
                case "--help" or "-h":
                    return null;
                case "--width":
                    options = options with { Width = Int(name, Value(), 160, 16384) };
                    break;
                case "--height":
                    options = options with { Height = Int(name, Value(), 120, 16384) };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--max-fps":
                    options = options with { MaxFps = Int(name, Value(), 0, 10000) };
                    break;
                case "--profile":
                    options = options with { ProfileDirectory = Path.GetFullPath(NonEmpty(name, Value())) };
                    break;
                case "--server":
                    options = options with { ServerUrl = Url(name, Value()) };
                    break;
                case "--seed":
                    options = options with { Seed = Int(name, Value(), int.MinValue, int.MaxValue) };
                    break;
                case "--screenshot":
                    var file = NonEmpty(name, Value());
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new CommandLineException($"--screenshot: the file must end in .png, not \"{file}\".");
                    options = options with { ScreenshotFile = Path.GetFullPath(file) };
                    break;
                case "--frames":
                    options = options with { Frames = Int(name, Value(), 1, int.MaxValue) };
                    framesGiven = true;
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--script":
                    // Loads and parses the script now, so a missing file or a malformed step is
                    // reported as a command-line error before anything starts.
                    options = options with { Script = PlayScript.Load(NonEmpty(name, Value())) };
                    break;
                case "--demo":
                    options = options with { Demo = true };
                    break;
                case "--accept-privacy":
                    options = options with { AcceptPrivacy = true };
                    break;
                case "--replay":
                    options = options with { ReplayFile = NonEmpty(name, Value()) };
                    break;
                case "--version":
                    // Only sets a flag; unlike --help, the remaining arguments are still read and
                    // can still throw.
                    options = options with { ShowVersion = true };
                    break;
                default:
                    throw new CommandLineException($"Unknown argument \"{name}\".");
            }

            // Shares the loop variable and consumes the value: for "--width 800 --demo", i goes
            // from 0 to 1 here, and the loop's own increment then lands on --demo.
            string Value()
            {
                // A following "--" counts as the next option, not a value. A single dash passes,
                // so "--seed -5" works.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value.");
                return args[++i];
            }
        }

        if (options.ScreenshotFile != null && options.Headless)
            throw new CommandLineException("--screenshot needs a window and cannot be combined with --headless.");
        if (options.Script != null && options.Headless)
            throw new CommandLineException("--script plays into the window and cannot be combined with --headless.");
        // Frames would otherwise stay 0, which means no end, and the frame that takes the picture
        // would never come.
        if (options.ScreenshotFile != null && !framesGiven)
            options = options with { Frames = HostOptions.DefaultScreenshotFrames };
        return options;
    }

    /// <summary>
    /// Both bounds are inclusive. Only digits with an optional leading sign parse, so "1,280" and
    /// "1e3" are refused, as is "3000000000", which overflows an int.
    /// </summary>
    private static int Int(string name, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new CommandLineException($"{name}: \"{value}\" is not a whole number.");
        if (number < min || number > max)
            throw new CommandLineException($"{name}: {number} is outside {min}..{max}.");
        return number;
    }

    /// <summary>
    /// Catches a value that is present but blank, which Value lets through; other text is returned
    /// untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a value.") : value;

    /// <summary>
    /// Requires an absolute address with its scheme: "localhost:5000" is refused because
    /// "localhost" is read as the scheme.
    /// </summary>
    private static Uri Url(string name, string value)
    {
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") return uri;
        throw new CommandLineException($"{name}: \"{value}\" is not an http or https address.");
    }
}
