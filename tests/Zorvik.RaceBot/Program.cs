using Zorvik.Engine;
using Zorvik.Engine.Platform;
using Zorvik.Engine.UI;
using Zorvik.Game.content;
using Zorvik.Game.online;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.panels;
using Zorvik.Game.online.race;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;
using Zorvik.RaceBot;

// One headless instance of the real game racing online, played through its own interface: the menu posts the
// score and loads the rivals, the online button opens the panel, the room is created (or joined from the room
// list), and the race is the real run on the real track. The side with --steer plays it with the autoplayer;
// the other leaves the hero to run straight until a real crash ends its run. Prints what it saw as key=value lines.
// Usage: Zorvik.RaceBot --server BASE --name NAME --rival NAME --room ROOM --role create|join [--steer yes]
// or, for one run sent to the verified boards: Zorvik.RaceBot --mode run --server BASE --name NAME [--board world|today] [--seconds S] [--boardPlayers N]
var options = new Dictionary<string, string>();
for (int i = 0; i + 1 < args.Length; i += 2)
    options[args[i].TrimStart('-')] = args[i + 1];
if (options.GetValueOrDefault("mode") == "run")
    return RunUpload.Play(options);
string name = options["name"], room = options["room"], role = options["role"], rival = options["rival"];
bool steer = options.GetValueOrDefault("steer") == "yes";

var device = new FixedDeviceServices { DeviceUniqueIdentifier = "bot-" + name, SystemLanguage = "English" };
var world = GameBootstrap.CreateWorld(new WorldServices { Device = device, Seed = name.Sum(c => (long)c) });
ServerAddresses.Apply(options["server"], null);
BotProfile.Store(device, name, room, bestScore: 700, racesWon: 2);
GameBootstrap.RegisterScenes(world);
GameBootstrap.LoadWithoutChannel(world);
var bot = new BotPlayer(world);

int Fail(string step)
{
    Console.WriteLine("failed=" + step);
    return 1;
}

if (!bot.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 30))
    return Fail("menu");

// The menu reset posted the best score and asked for the rivals; ask again until the other bot's post has landed.
var rivals = Modules.listResources!.GetComponent<LoadListEnemy>()!;
double lastAsked = bot.seconds;
bool sawRival = bot.RunUntil(() =>
{
    if (Modules.fbNameEnemy.Contains(rival))
        return true;
    if (bot.seconds - lastAsked > 1.5)
    {
        lastAsked = bot.seconds;
        rivals.CallStart();
    }
    return false;
}, 30);
Console.WriteLine("rivals=" + string.Join(",", Modules.fbNameEnemy));
if (!sawRival)
    return Fail("rivals");

var network = Modules.networkManager!.GetComponent<NetworkMagnager>()!;
if (!bot.Press("ButtonOnline") || !bot.RunUntil(() => network.messageNetwork!.GameObject.ActiveInHierarchy, 5))
    return Fail("online panel");
if (role == "create")
{
    if (!bot.Press("ButtonCreateRoom") || !bot.RunUntil(() => Modules.listNamePlayer.Contains(rival), 30))
        return Fail("opponent");
    if (!bot.RunUntil(() => network.messageRoomBox!.butStart!.Interactable, 5) || !bot.Press("ButStart"))
        return Fail("start button");
}
else
{
    ButtonRoom? entry = null;
    if (!bot.RunUntil(() => (entry = network.messageNetwork!.contentListRoom!.GetComponentsInChildren<ButtonRoom>().FirstOrDefault(r => r.nameRoom == room)) is not null, 30))
        return Fail("room list");
    bot.Click(entry!);
}
if (!bot.RunUntil(() => Modules.startViewOnline, 30))
    return Fail("start");
if (!bot.RunUntil(() => Zorvik.Game.replay.ReplaySession.recording is not null, 5))
    return Fail("race run");
Console.WriteLine("raceStarted=true;raceSeed=" + Zorvik.Game.replay.ReplaySession.recording!.header.seed);
var autoplayer = steer ? GameBootstrap.EnableAutoplay(world) : null;
int coinsBefore = Modules.totalCoin;

var effect = network.runEffect!;
bool crashed = false;
bool decided = bot.RunUntil(() =>
{
    // A crash counts while the race is open; the winner runs on under its outcome and may crash then.
    crashed |= Modules.statusGame == StatusGame.over && network.isRacing;
    return Modules.resultOnlineBox is { ActiveSelf: true };
}, 60);
if (!decided)
    return Fail("outcome");
// The race is over; from here on the player works the menus, which the autoplayer would leave for a new run.
if (autoplayer is not null)
    world.Destroy(autoplayer.GameObject);
Console.WriteLine("outcome=" + (effect.lastWon ? "won" : "lost") + ";crashed=" + crashed.ToString().ToLowerInvariant());
Console.WriteLine("framesShown=" + network.liveViewReader?.framesShown);
Console.WriteLine("title=" + effect.title + ";milestoneCoins=" + effect.milestoneCoins);
Console.WriteLine("winNow=" + Modules.winNow + ";loseNow=" + Modules.loseNow);
int runCoins = Modules.resultOnlineBox!.GetComponent<MessageResultOnline>()!.runCoins;
long? raceScore = network.raceScore;
if (!bot.Press("ButtonOkay") || !bot.RunUntil(() => !network.inRoom && Modules.statusGame == StatusGame.menu, 5))
    return Fail("result box");
// The race's results page: the outcome and both scores, the opponent's once its game has told it.
var results = Modules.PageOf(Modules.containAchievement)!.GetComponent<Zorvik.Game.online.results.PageAchievement>()!;
if (!bot.RunUntil(() => Modules.containAchievement!.ActiveInHierarchy && !results.textRaceScores!.Text.EndsWith('…'), 10))
    return Fail("results page");
Console.WriteLine("resultsTitle=" + results.textTitle!.Text + ";resultsTab=" + results.leaderboard!.shown);
Console.WriteLine("raceScores=" + results.textRaceScores!.Text + ";raceScore=" + raceScore);
if (!bot.Press("ButtonHome") || !bot.RunUntil(() => Modules.containMainGame!.ActiveInHierarchy, 5))
    return Fail("home from the results");
// Another second of the game: nothing more may be paid.
bot.RunUntil(() => false, 1);
Console.WriteLine("coinsBefore=" + coinsBefore + ";runCoins=" + runCoins + ";totalCoin=" + Modules.totalCoin);
Console.WriteLine("totalWin=" + Modules.totalWin + ";bonusWin=" + Modules.bonusWin);

// The race reached the server: the ranking tab lists both players by wins.
var panel = network.messageNetwork!;
if (!bot.Press("ButtonOnline") || !bot.Press("TabRanking"))
    return Fail("ranking tab");
List<string> Ranking() =>
    panel.rankingList is { } list
        ? [.. list.GetComponentsInChildren<Label>().Where(l => l.GameObject.Name is "Name" or "Score").Chunk(2).Select(row => row[0].Text + ":" + row[1].Text)]
        : [];
bot.RunUntil(() => Ranking().Count >= 2, 10);
Console.WriteLine("ranking=" + string.Join(",", Ranking()));
network.DisconectNetwork();
return 0;
