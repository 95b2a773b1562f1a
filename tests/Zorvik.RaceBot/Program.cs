using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.UI;
using Zorvik.Game.online;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.panels;
using Zorvik.Game.online.race;
using Zorvik.Game.state;
using Zorvik.RaceBot;

// One headless game instance racing online: posts its score, reads its rivals, meets the other bot in a room
// (creating it or joining it by name), races with live frames, and prints what it saw as key=value lines.
// Usage: Zorvik.RaceBot --server BASE --name NAME --room ROOM --role create|join [--crash-after SECONDS]
var options = new Dictionary<string, string>();
for (int i = 0; i + 1 < args.Length; i += 2)
    options[args[i].TrimStart('-')] = args[i + 1];
string name = options["name"], room = options["room"], role = options["role"], rival = options["rival"];

var device = new FixedDeviceServices { DeviceUniqueIdentifier = "bot-" + name, SystemLanguage = "English" };
var world = new World(new WorldServices { Device = device, Seed = name.GetHashCode() });
Modules.UseServices(new GameServices(world));
Modules.LoadDataSave();
ServerAddresses.Apply(options["server"], null);
Modules.fbName = Modules.namePlayOnline = name;
Modules.nameRoomOnline = room;
Modules.totalScore = 700f;
Modules.totalWin = 2;
Modules.iconAvatarNull = Sprite.White;
var host = new HeadlessHost(world);

world.CreateObject("First").AddComponent<GetCountryPlayer>();
var resources = world.CreateObject("Resources").AddComponent<LoadListEnemy>();
var page = world.CreateObject("MainPage").AddComponent<BotRun>();
if (options.TryGetValue("crash-after", out string? crash))
    page.crashAfterSeconds = float.Parse(crash, CultureInfo.InvariantCulture);
var network = OnlineInterface.Build(world, page.GameObject, null);
world.CreateObject("LiveView").AddComponent<LiveViewStandIn>().target = network.myRender;
host.RunFrame();

var clock = Stopwatch.StartNew();
bool RunUntil(Func<bool> condition, double seconds)
{
    var deadline = clock.Elapsed.TotalSeconds + seconds;
    while (!condition())
    {
        if (clock.Elapsed.TotalSeconds > deadline)
            return false;
        host.RunFrame();
        Thread.Sleep(15);
    }
    return true;
}
int Fail(string step)
{
    Console.WriteLine("failed=" + step);
    return 1;
}

// The rivals: post, fetch, and ask again until the other bot's post has landed too.
double lastAsked = -1;
bool sawRival = RunUntil(() =>
{
    if (world.Routines.RunningCount == 0 && !resources.IsInvoking() && clock.Elapsed.TotalSeconds - lastAsked > 0.5)
    {
        if (Modules.fbNameEnemy.Contains(rival))
            return true;
        lastAsked = clock.Elapsed.TotalSeconds;
        resources.CallStart();
    }
    return false;
}, 30);
Console.WriteLine("rivals=" + string.Join(",", Modules.fbNameEnemy));
if (!sawRival)
    return Fail("rivals");

var panel = network.messageNetwork!;
panel.CallStart();
if (role == "create")
{
    panel.ButtonCreateRoom();
    if (!RunUntil(() => Modules.listNamePlayer.Contains(rival), 30))
        return Fail("opponent");
    network.messageRoomBox!.ButtonStart();
}
else
{
    if (!RunUntil(() => network.rooms.Any(r => r.room == room && r.open), 30))
        return Fail("room list");
    panel.ButtonJoinSelect(room);
}
if (!RunUntil(() => Modules.startViewOnline, 30))
    return Fail("start");
Console.WriteLine("raceStarted=true");

var effect = network.runEffect!;
if (!RunUntil(() => Modules.resultOnlineBox is { ActiveSelf: true }, 60))
    return Fail("outcome");
Console.WriteLine("outcome=" + (effect.lastWon ? "won" : "lost"));
Console.WriteLine("framesShown=" + network.liveViewReader?.framesShown);
Console.WriteLine("title=" + effect.title);
Console.WriteLine("milestoneCoins=" + effect.milestoneCoins);
int runCoins = Modules.coinPlayer;
Modules.resultOnlineBox!.GetComponent<MessageResultOnline>()!.ButtonOkayClick();
// Another second of frames: nothing more may be paid.
RunUntil(() => false, 1);
Console.WriteLine("runCoins=" + runCoins);
Console.WriteLine("totalCoin=" + Modules.totalCoin);
Console.WriteLine("totalWin=" + Modules.totalWin);
Console.WriteLine("bonusWin=" + Modules.bonusWin);
Console.WriteLine("winNow=" + Modules.winNow + ";loseNow=" + Modules.loseNow);
network.DisconectNetwork();
return 0;
