using System.Globalization;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// A list of player actions read from a text file (<c>--script FILE</c>), played into the game in order: for
/// demonstrations, screenshots of given pages and checks of the whole program. One step a line:
/// <code>
/// # seconds after the previous step, then what to do
/// 2.0 press ButtonShop     tap the middle of the active interface object of that name (waits until it shows)
/// 0.5 tap 0.5 0.8          tap a point given as fractions of the window, from its top-left corner
/// 0.5 key Right            press and release a key (a name of the engine's keys)
/// 0.5 swipe up             a quick drag across the middle of the window: left, right, up or down
/// 1.0 shot shop.png        save a picture of the window as it is drawn at that frame
/// 0.0 quit                 end the program
/// 3.0 wait                 nothing; only the delay
/// </code>
/// </summary>
public sealed class PlayScript
{
    /// <summary>How long a <c>press</c> step waits for its object before the script fails.</summary>
    public const float PressTimeout = 20f;

    private PlayScript(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    public static PlayScript Load(string file)
    {
        if (!File.Exists(file)) throw new CommandLineException($"--script: the file \"{file}\" does not exist.");
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        return Parse(File.ReadAllLines(file), folder);
    }

    /// <summary>Reads the steps; relative picture files are taken from <paramref name="folder"/>.</summary>
    public static PlayScript Parse(IEnumerable<string> lines, string folder)
    {
        var steps = new List<ScriptStep>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 2
                || !float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var delay)
                || !float.IsFinite(delay) || delay < 0f)
                throw Error(number, "a step is a delay in seconds (0 or more) followed by a command");
            steps.Add(new ScriptStep(delay, Command(words, number, folder)));
        }

        return new PlayScript(steps);
    }

    private static ScriptCommand Command(string[] words, int number, string folder)
    {
        var args = words[2..];
        switch (words[1].ToLowerInvariant())
        {
            case "wait" when args.Length == 0:
                return new ScriptCommand.Wait();
            case "quit" when args.Length == 0:
                return new ScriptCommand.Quit();
            case "press" when args.Length == 1:
                return new ScriptCommand.Press(args[0]);
            case "tap" when args.Length == 2:
                return new ScriptCommand.Tap(Fraction(args[0], number), Fraction(args[1], number));
            case "key" when args.Length == 1:
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || !Enum.IsDefined(key))
                    throw Error(number, $"\"{args[0]}\" is not a key");
                return new ScriptCommand.PressKey(key);
            case "swipe" when args.Length == 1:
                if (!Enum.TryParse<SwipeDirection>(args[0], ignoreCase: true, out var direction) || !Enum.IsDefined(direction))
                    throw Error(number, "a swipe goes left, right, up or down");
                return new ScriptCommand.Swipe(direction);
            case "shot" when args.Length == 1:
                if (!args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    throw Error(number, "a shot is saved as a .png file");
                return new ScriptCommand.Shot(Path.GetFullPath(args[0], folder));
            default:
                throw Error(number, $"\"{string.Join(' ', words[1..])}\" is not a command this script knows");
        }
    }

    private static float Fraction(string text, int number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0f and <= 1f
            ? value
            : throw Error(number, $"\"{text}\" is not a fraction of the window between 0 and 1");

    private static CommandLineException Error(int line, string message) => new($"--script line {line}: {message}.");
}

/// <summary>One step of a <see cref="PlayScript"/>: what to do, <paramref name="Delay"/> seconds after the previous step.</summary>
public sealed record ScriptStep(float Delay, ScriptCommand Command);

public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>The things a script can do.</summary>
public abstract record ScriptCommand
{
    public sealed record Wait : ScriptCommand;

    public sealed record Quit : ScriptCommand;

    public sealed record Press(string ObjectName) : ScriptCommand;

    public sealed record Tap(float X, float Y) : ScriptCommand;

    public sealed record PressKey(Key Key) : ScriptCommand;

    public sealed record Swipe(SwipeDirection Direction) : ScriptCommand;

    public sealed record Shot(string File) : ScriptCommand;
}
