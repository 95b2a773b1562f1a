using SkiaSharp;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>The real game in the window, played by a script as a player would: consent, menu, a tap, the run.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GameScriptTests(DemoScreenshot shot) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zorvik-game-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_first_start_asks_for_consent_then_the_menu_and_a_tap_start_a_run()
    {
        var run = Play("""
            1.0 shot gate.png
            0.1 press Accept
            10 shot menu.png
            0.5 tap 0.5 0.6
            5 shot run.png
            0 quit
            """);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var gate = Picture("gate.png");
        using var menu = Picture("menu.png");
        using var game = Picture("run.png");
        // The consent view is a box on black; the menu and the run show the sky-lit 3D world behind the interface.
        Assert.True(Brightness(gate, top: 0.1) < 10, "the gate does not stand on black");
        Assert.True(Brightness(menu, top: 0.1) > 100, "no sky over the menu");
        Assert.True(Colours(menu) > 150, $"the menu shows {Colours(menu)} colours");
        Assert.True(Colours(game) > 150, $"the run shows {Colours(game)} colours");
        Assert.True(Difference(menu, game) > 0.2, "the run looks like the menu");

        // The consent is kept: the next start goes past the gate to the menu by itself.
        var again = Play("""
            12 shot again.png
            0 quit
            """);
        Assert.True(again.ExitCode == 0, again.Errors);
        using var second = Picture("again.png");
        Assert.True(Colours(second) > 150, $"the second start shows {Colours(second)} colours");
    }

    [Fact]
    public void A_script_that_presses_what_never_shows_fails_with_the_objects_name()
    {
        var run = Play("0 press NoSuchButton", timeoutSeconds: 90);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("\"NoSuchButton\", which never showed", run.Errors);
    }

    private ProgramRun.Result Play(string steps, int timeoutSeconds = 120)
    {
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllText(script, steps);
        return ProgramRun.Start(["--script", script, "--seed", "5", "--profile", Path.Combine(_folder, "profile")],
            DemoScreenshot.Environment(shot.Screen, _folder, soundDevice: true), timeoutSeconds);
    }

    private SKBitmap Picture(string name)
    {
        var file = Path.Combine(_folder, name);
        Assert.True(File.Exists(file), $"{name} was not saved");
        return SKBitmap.Decode(file);
    }

    private static int Colours(SKBitmap picture)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < picture.Height; y += 4)
        for (var x = 0; x < picture.Width; x += 4)
        {
            var p = picture.GetPixel(x, y);
            colours.Add((p.Red >> 4) << 8 | (p.Green >> 4) << 4 | p.Blue >> 4);
        }

        return colours.Count;
    }

    /// <summary>Mean brightness (0 to 255) of the window's top strip of height <paramref name="top"/> (a fraction).</summary>
    private static double Brightness(SKBitmap picture, double top)
    {
        double sum = 0;
        var count = 0;
        for (var y = 0; y < picture.Height * top; y += 2)
        for (var x = 0; x < picture.Width; x += 4)
        {
            var p = picture.GetPixel(x, y);
            sum += 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
            count++;
        }

        return sum / count;
    }

    /// <summary>The share of sampled pixels that differ clearly between two pictures.</summary>
    private static double Difference(SKBitmap a, SKBitmap b)
    {
        int differ = 0, count = 0;
        for (var y = 0; y < a.Height; y += 4)
        for (var x = 0; x < a.Width; x += 4)
        {
            var p = a.GetPixel(x, y);
            var q = b.GetPixel(x, y);
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60) differ++;
            count++;
        }

        return differ / (double)count;
    }
}
