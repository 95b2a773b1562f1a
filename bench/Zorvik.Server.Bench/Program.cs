/*
 * Runs the benchmarks picked on the command line, one after another, and prints their figures to
 * the console. Arguments are read as key=value pairs: one without an equals sign is dropped, an
 * unknown key has no effect, and a key given twice makes ToDictionary throw. The store and rank
 * benches run once per store; the rest follow in a fixed order, whatever order benches= names them
 * in.
 */
using Zorvik.Server.Bench;

// Loopback only, bounded in time: each phase runs for a fixed number of seconds and the program then stops.
// Arguments (all optional): players=1000000 seconds=10 clients=64 races=100 stores=sqlite,postgres
// benches=store,rank,verify,relay rankplayers=1000000,10000000 rankclients=16 uploads=1000 workers=0 runseconds=20
// (also benches=soak soakseconds=60 (or its halves, wal and flood), and benches=capacity racestart=50 (0: posts alone) repeats=3)
var options = args.Select(arg => arg.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
var players = int.Parse(options.GetValueOrDefault("players", "1000000"));
var phase = TimeSpan.FromSeconds(double.Parse(options.GetValueOrDefault("seconds", "10")));
var clients = int.Parse(options.GetValueOrDefault("clients", "64"));
var races = int.Parse(options.GetValueOrDefault("races", "100"));
var stores = options.GetValueOrDefault("stores", "sqlite,postgres").Split(',');
// Names are matched whole and exactly, so a space after a comma makes a name miss. The default
// leaves out soak, wal, flood and capacity.
var benches = options.GetValueOrDefault("benches", "store,rank,verify,relay").Split(',');
var rankPlayers = options.GetValueOrDefault("rankplayers", "1000000,10000000").Split(',').Select(int.Parse).ToArray();
var rankClients = int.Parse(options.GetValueOrDefault("rankclients", "16"));
var uploads = int.Parse(options.GetValueOrDefault("uploads", "1000"));
var verifyWorkers = int.Parse(options.GetValueOrDefault("workers", "0"));
var runSeconds = double.Parse(options.GetValueOrDefault("runseconds", "20"), System.Globalization.CultureInfo.InvariantCulture);
var soak = TimeSpan.FromSeconds(double.Parse(options.GetValueOrDefault("soakseconds", "60")));
var raceStart = int.Parse(options.GetValueOrDefault("racestart", "50"));
var repeats = int.Parse(options.GetValueOrDefault("repeats", "3"));

Console.WriteLine($"Zorvik server benchmark on loopback, {Environment.ProcessorCount} cores, server and load generator in one process");
Console.WriteLine();

foreach (var store in stores)
{
    var name = BenchStores.NameOf(store);
    var available = true;
    if (benches.Contains("store"))
        available = await BenchStores.WithFreshAsync(store, settings => StoreBench.RunAsync(name, settings, players, clients, phase));
    // The condition is read once, before the first size. When the store bench was not asked for,
    // available is still true here, and the rank run itself finds out whether the store can be
    // used.
    foreach (var size in benches.Contains("rank") && available ? rankPlayers : [])
        available = await BenchStores.WithFreshAsync(store, settings => RankBench.RunAsync(name, settings, size, rankClients, phase));
    if (!available)
    {
        Console.WriteLine($"{name}: skipped (set ZORVIK_BENCH_POSTGRES or ZORVIK_TEST_POSTGRES to a database on this machine)");
        Console.WriteLine();
    }
}

// With workers=0 half the cores are used, but at least one: 8 cores give 4, and 1 core gives 1,
// since 1 / 2 rounds down to 0.
if (benches.Contains("verify"))
    await VerificationBench.RunAsync(stores, uploads, verifyWorkers > 0 ? verifyWorkers : Math.Max(1, Environment.ProcessorCount / 2), runSeconds);

if (benches.Contains("relay"))
    await RelayBench.RunAsync(races, phase);

if (benches.Contains("soak") || benches.Contains("wal"))
    await SoakBench.RunWalAsync(soak);

if (benches.Contains("soak") || benches.Contains("flood"))
    await SoakBench.RunFloodAsync();

if (benches.Contains("capacity"))
    await CapacityBench.RunAsync(raceStart, repeats, players, clients, phase);
