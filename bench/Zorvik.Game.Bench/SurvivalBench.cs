using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>
/// How long the autoplayer's first run lasts over 20 seeds (capped at 300 s): held at the start speed, against
/// the target, and held at the speed cap, for information.
/// </summary>
internal static class SurvivalBench
{
    private const int seeds = 20;
    private const float targetSeconds = 90f;
    private const float capSeconds = 300f;

    public static void Run()
    {
        Measure("the start speed", BenchGame.startSpeed, withTarget: true);
        Measure("the speed cap", Modules.maxSpeedGame, withTarget: false);
    }

    private static void Measure(string name, float speed, bool withTarget)
    {
        var lasted = new List<float>(seeds);
        for (int seed = 1; seed <= seeds; seed++)
        {
            var game = new BenchGame(seed);
            if (!game.ToPlay())
            {
                lasted.Add(0f);
                continue;
            }
            int frames = 0;
            while (Modules.statusGame is not (StatusGame.over or StatusGame.menu) && frames * BenchGame.frameTime < capSeconds)
            {
                // Held: the growth would otherwise raise it.
                Modules.speedGame = speed;
                game.host.RunFrame();
                frames++;
            }
            lasted.Add(frames * BenchGame.frameTime);
        }
        Console.WriteLine($"autoplayer at {name}: " + string.Join(" ", lasted.Select(s => s.ToString("F1", System.Globalization.CultureInfo.InvariantCulture))) + " s");
        float mean = lasted.Average();
        string verdict = withTarget ? $"(target >= {targetSeconds} s, runs capped at {capSeconds} s) {(mean >= targetSeconds ? "ok" : "UNDER")}" : $"(runs capped at {capSeconds} s)";
        Console.WriteLine($"autoplayer at {name}: survives {mean:F1} s on average over {seeds} seeds, shortest {lasted.Min():F1} s {verdict}");
    }
}
