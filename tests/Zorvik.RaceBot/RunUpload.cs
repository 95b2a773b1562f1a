using Zorvik.Contract.Replays;
using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Game.content;
using Zorvik.Game.flow;
using Zorvik.Game.online;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.results;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.RaceBot;

/// <summary>
/// A new player's first run, played by the autoplayer for some seconds and ended from the pause box: the new best
/// goes to the server with its replay, as the game sends it. Then the bot opens TOP RUN and reads the World tab
/// until its own row shows, verified, among as many players as it was told to expect. Prints key=value lines.
/// </summary>
internal static class RunUpload
{
    public static int Play(Dictionary<string, string> options)
    {
        string name = options["name"];
        double runSeconds = double.Parse(options.GetValueOrDefault("seconds", "12"), System.Globalization.CultureInfo.InvariantCulture);
        int boardPlayers = int.Parse(options.GetValueOrDefault("boardPlayers", "1"), System.Globalization.CultureInfo.InvariantCulture);
        var device = new FixedDeviceServices { DeviceUniqueIdentifier = "bot-" + name, SystemLanguage = "English" };
        var world = GameBootstrap.CreateWorld(new WorldServices { Device = device, Seed = name.Sum(c => (long)c) });
        ServerAddresses.Apply(options["server"], null);
        BotProfile.Store(device, name, "Room" + name, bestScore: 0, racesWon: 0);
        GameBootstrap.RegisterScenes(world);
        GameBootstrap.LoadWithoutChannel(world);
        var bot = new BotPlayer(world);

        if (!bot.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30))
            return Fail("menu");
        var rivals = Modules.listResources!.GetComponent<LoadListEnemy>()!;
        if (!bot.RunUntil(() => rivals.postConfirmed, 30))
            return Fail("first post");
        GameBootstrap.EnableAutoplay(world);
        var page = Modules.pageMainGame!;
        page.ClickPlayGame(false);
        if (!bot.RunUntil(() => Modules.statusGame == StatusGame.play, 10))
            return Fail("run start");
        Console.WriteLine("rivals=" + string.Join(",", Modules.fbNameEnemy));
        bot.RunUntil(() => Modules.statusGame != StatusGame.play, runSeconds);
        if (Modules.statusGame == StatusGame.play)
        {
            page.PressCommand(RunCommand.pause);
            bot.RunUntil(() => false, 0.5);
            page.PressCommand(RunCommand.quit);
        }
        if (!bot.RunUntil(() => ReplaySession.lastRecorded is not null, 10))
            return Fail("replay");
        Console.WriteLine($"score={LeaderboardForms.RoundScore(Modules.totalScore)};replayScore={ReplaySession.lastRecorded!.Final.score}");

        // The verdicts take re-simulations: read the World tab until this player's row and the others are on it.
        if (!bot.RunUntil(() => Modules.statusGame == StatusGame.menu, 20) || !bot.Press("ButtonRanking"))
            return Fail("top run");
        var tabs = Modules.containAchievement!.GetComponentInChildren<LeaderboardTabs>()!;
        double lastAsked = -10;
        bool onBoard = bot.RunUntil(() =>
        {
            if (!tabs.loading && tabs.lines.Count >= boardPlayers && tabs.lines.Any(line => line.own && line.verified))
                return true;
            if (bot.seconds - lastAsked > 2 && !tabs.loading)
            {
                lastAsked = bot.seconds;
                tabs.Open(BoardTab.world);
            }
            return false;
        }, 90);
        Console.WriteLine("world=" + string.Join(",", tabs.lines.Select(line => $"{line.name}:{line.rank}:{line.score}:{(line.verified ? "v" : "-")}{(line.own ? "*" : "")}")));
        return onBoard ? 0 : Fail("world board");
    }

    private static int Fail(string step)
    {
        Console.WriteLine("failed=" + step);
        return 1;
    }
}
