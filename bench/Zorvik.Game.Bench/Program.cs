using System.Diagnostics;
using Zorvik.Game.Bench;

// Headless figures of the real game, each printed beside its target:
//   start-up     time from process start to the first menu frame, in this process and for the desktop program;
//   frame cost   the game's own update (one world step) during an autoplayed run, at the start speed and
//                at the speed cap, and in a jetpack flight with the magnet on (the air trail laid and pulled
//                in), with the bytes allocated per frame once running;
//   autoplayer   how long the autoplayer survives at the start speed, over 20 seeds;
//   replays      the headless re-simulation speed and the recording's size per minute of play.
// Arguments: "startup", "frames", "survival", "replays" to run one part; none runs all.
var parts = args.Length == 0 ? new[] { "startup", "frames", "survival", "replays" } : args;
foreach (var part in parts)
{
    switch (part)
    {
        case "startup":
            StartupBench.Run(Process.GetCurrentProcess().StartTime.ToUniversalTime());
            break;
        case "frames":
            FrameBench.Run();
            break;
        case "survival":
            SurvivalBench.Run();
            break;
        case "replays":
            ReplayBench.Run();
            break;
        default:
            Console.Error.WriteLine($"Unknown part \"{part}\": use startup, frames, survival or replays.");
            return 2;
    }
}
return 0;
