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
/// A new player's first run (or, with --board today, the day's run), played by the autoplayer for some seconds and
/// ended from the pause box: the new best goes to the server with its replay, as the game sends it. Then the bot
/// opens TOP RUN and reads the World (or Today) tab until its own row shows, verified, among as many players as it
/// was told to expect. Prints key=value lines.
/// </summary>
internal static class RunUpload
{
    public static int Play(Dictionary<string, string> options)
    {
        string name = options["name"];
        double runSeconds = double.Parse(options.GetValueOrDefault("seconds", "12"), System.Globalization.CultureInfo.InvariantCulture);
        int boardPlayers = int.Parse(options.GetValueOrDefault("boardPlayers", "1"), System.Globalization.CultureInfo.InvariantCulture);
        string board = options.GetValueOrDefault("board", "world");
        // The day's run takes its day from the device's clock: today's, as the server's.
        var device = new FixedDeviceServices { DeviceUniqueIdentifier = $"bot-{name}-{board}", SystemLanguage = "English", Now = DateTime.UtcNow };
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

        // One run a program: a run plays again only from the program's start (later runs of a session do not yet).
        bool daily = board == "today";
        if (PlayRun(bot, page, daily ? page.ButtonDailyRunClick : () => page.ClickPlayGame(false), runSeconds) is { } failed)
            return Fail(failed);
        Console.WriteLine($"score={ReplaySession.lastRecorded!.Final.score}");
        Console.WriteLine("rivals=" + string.Join(",", Modules.fbNameEnemy));
        if (ReadBoard(bot, daily ? BoardTab.today : BoardTab.world, boardPlayers) is not { } rows)
            return Fail(board + " board");
        Console.WriteLine("rows=" + rows);
        return 0;
    }

    /// <summary>Starts a run, lets the autoplayer play it, ends it from the pause box and goes back to the menu; the reason when a step failed.</summary>
    private static string? PlayRun(BotPlayer bot, PageMainGame page, Action start, double seconds)
    {
        start();
        if (!bot.RunUntil(() => Modules.statusGame == StatusGame.play && ReplaySession.Running, 10))
            return "run start";
        bot.RunUntil(() => Modules.statusGame != StatusGame.play, seconds);
        if (Modules.statusGame == StatusGame.play)
        {
            page.PressCommand(RunCommand.pause);
            bot.RunUntil(() => false, 0.5);
            page.PressCommand(RunCommand.quit);
        }
        if (!bot.RunUntil(() => ReplaySession.lastRecorded is not null && !ReplaySession.Running, 10))
            return "replay";
        return bot.RunUntil(() => Modules.statusGame == StatusGame.menu, 20) ? null : "menu after the run";
    }

    /// <summary>The tab's rows once the player's own verified row and the others are on it, as name:rank:score:marks; null after 90 s.</summary>
    private static string? ReadBoard(BotPlayer bot, BoardTab tab, int players)
    {
        if (!bot.Press("ButtonRanking"))
            return null;
        var tabs = Modules.containAchievement!.GetComponentInChildren<LeaderboardTabs>()!;
        double lastAsked = -10;
        bool onBoard = bot.RunUntil(() =>
        {
            if (!tabs.loading && tabs.shown == tab && tabs.lines.Count >= players && tabs.lines.Any(line => line.own && line.verified))
                return true;
            if (bot.seconds - lastAsked > 2 && !tabs.loading)
            {
                lastAsked = bot.seconds;
                tabs.Open(tab);
            }
            return false;
        }, 90);
        string rows = string.Join(",", tabs.lines.Select(line => $"{line.name}:{line.rank}:{line.score}:{(line.verified ? "v" : "-")}{(line.own ? "*" : "")}"));
        Modules.containAchievement.GetComponentInChildren<PageAchievement>()!.ButtonGoHomeClick();
        bot.RunUntil(() => false, 1);
        return onBoard ? rows : null;
    }

    private static int Fail(string step)
    {
        Console.WriteLine("failed=" + step);
        return 1;
    }
}
