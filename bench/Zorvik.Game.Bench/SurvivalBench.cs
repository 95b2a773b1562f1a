using Zorvik.Game.state;

namespace Zorvik.Game.Bench;

/// <summary>How long the autoplayer's first run lasts at the start speed, over 20 seeds (capped at 300 s).</summary>
internal static class SurvivalBench
{
    private const int seeds = 20;
    private const float targetSeconds = 90f;
    private const float capSeconds = 300f;

    public static void Run()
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
                // Held at the start speed: the growth would otherwise raise it.
                Modules.speedGame = BenchGame.startSpeed;
                game.host.RunFrame();
                frames++;
            }
            lasted.Add(frames * BenchGame.frameTime);
            Console.WriteLine($"  seed {seed,2}: {lasted[^1],6:F1} s");
        }
        float mean = lasted.Average();
        Console.WriteLine($"autoplayer: survives {mean:F1} s on average at the start speed over {seeds} seeds, shortest {lasted.Min():F1} s " +
            $"(target >= {targetSeconds} s, runs capped at {capSeconds} s) {(mean >= targetSeconds ? "ok" : "UNDER")}");
    }
}
