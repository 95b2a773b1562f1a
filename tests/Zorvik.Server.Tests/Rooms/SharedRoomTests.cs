/*
 * Plays the room protocol with each player connected to a different server process, so that every
 * message from one to the other has to cross between them. One test walks through a whole meeting:
 * list, join, kick, race, scores and leaving. The other kills one process during a race and checks
 * what the surviving player and the ranking are told. TwoPlayersAsync sets up both; the
 * SharedWorld starts the processes, while TwoPlayers closes only the two client connections.
 */
using Zorvik.Contract.Forms;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>Two players on two server processes that share their rooms through Redis.</summary>
public sealed class SharedRoomTests
{
    [SkippableFact]
    public async Task Players_on_different_processes_meet_race_see_each_others_frames_and_get_the_outcome()
    {
        await using var world = new SharedWorld();
        // Declared after the world, so it is disposed before it: the clients close while their
        // servers are still there.
        await using var players = await TwoPlayersAsync(world);
        var (a, b) = (players.A, players.B);

        await a.CreateAsync("R1");
        await b.SendAsync(new { type = "listRooms" });
        var list = await b.ExpectAsync("rooms");
        // Compared as raw JSON, so the names, order and number of the fields are fixed too. The
        // room is on A's process but is listed through B's.
        Assert.Equal("""[{"room":"R1","players":1,"open":true}]""", list.Json!.Value.GetProperty("rooms").GetRawText());
        // The name is claimed across processes: B's server refuses R1 although the room was
        // created on A's.
        await b.SendAsync(new { type = "createRoom", room = "R1" });
        await b.ExpectErrorAsync(ErrorCode.RoomTaken);

        await b.JoinAsync(a, "R1");
        await a.SendAsync(new { type = "kick" });
        Assert.Equal("PlayB", (await a.ExpectAsync("SendKickPlayer")).Text("name"));
        Assert.Equal("PlayA", (await a.ExpectAsync("SendJoinRoom")).Text("players"));
        Assert.Equal("PlayB", (await b.ExpectAsync("SendKickPlayer")).Text("name"));
        Assert.Equal("kicked", (await b.ExpectAsync("roomLeft")).Text("reason"));

        // R1 is the one room here, and it is open again after the kick, so the random join must
        // lead B back to it.
        await b.SendAsync(new { type = "joinRandom" });
        await b.ExpectJoinedAsync(a);
        await a.StartAsync(b);

        // The two pictures have swapped sides, so a frame echoed to its own sender would not pass
        // for the opponent's.
        var frameOfA = Pictures.Jpeg(60, 80);
        var frameOfB = Pictures.Jpeg(80, 60);
        await a.SendImageAsync(BinaryKind.Frame, frameOfA, CancellationToken.None);
        await b.SendImageAsync(BinaryKind.Frame, frameOfB, CancellationToken.None);
        Assert.Equal(frameOfA, (await b.NextAsync()).File);
        Assert.Equal(frameOfB, (await a.NextAsync()).File);

        await b.SendAsync(new { type = "runEnded", reason = "offTrack" });
        var outcomeOfA = await a.ExpectAsync("raceOutcome");
        var outcomeOfB = await b.ExpectAsync("raceOutcome");
        Assert.True(outcomeOfA.Flag("won"));
        Assert.False(outcomeOfB.Flag("won"));
        Assert.Equal("offTrack", outcomeOfB.Text("reason"));
        await b.SendAsync(new { type = "raceScore", score = 640 });
        await a.SendAsync(new { type = "raceScore", score = 910 });
        Assert.Equal(640, (await a.ExpectAsync("SendRaceScore")).Number("score"));
        Assert.Equal(910, (await b.ExpectAsync("SendRaceScore")).Number("score"));

        // The joiner's leaving keeps the room open, and A learns of it from the shorter player
        // list.
        await b.SendAsync(new { type = "leaveRoom" });
        Assert.Equal("left", (await b.ExpectAsync("roomLeft")).Text("reason"));
        Assert.Equal("PlayA", (await a.ExpectAsync("SendJoinRoom")).Text("players"));
    }

    public static TheoryData<string> KilledSides => ["creator", "joiner"];

    [SkippableTheory]
    [MemberData(nameof(KilledSides))]
    public async Task When_a_process_dies_mid_race_its_player_loses_and_the_other_is_told_and_both_are_ranked(string killed)
    {
        await using var world = new SharedWorld();
        await using var players = await TwoPlayersAsync(world, identified: true);
        var (a, b) = (players.A, players.B);
        await a.CreateAsync("R1");
        await b.JoinAsync(a, "R1");
        await a.StartAsync(b);

        // Picks the process to kill and, from the other side, the player and server that the rest
        // of the test asks. For "creator" A's server dies and B survives; for "joiner" it is the
        // reverse.
        var (dying, survivor, survivingServer) = killed == "creator" ? (players.ServerOfA, b, players.ServerOfB) : (players.ServerOfB, a, players.ServerOfA);
        await dying.KillAsync();

        // ExpectAsync waits ten seconds at most, so the death of the other process has to be
        // noticed within that time.
        var outcome = await survivor.ExpectAsync("raceOutcome");
        Assert.True(outcome.Flag("won"));
        Assert.Equal("disconnect", outcome.Text("reason"));
        // What becomes of the room depends on who was lost. Without its creator it closes and must
        // leave the shared list; without its joiner it goes on with A alone.
        if (killed == "creator")
        {
            Assert.Equal("closed", (await survivor.ExpectAsync("roomLeft")).Text("reason"));
            await survivor.SendAsync(new { type = "listRooms" });
            Assert.Equal("[]", (await survivor.ExpectAsync("rooms")).Json!.Value.GetProperty("rooms").GetRawText());
        }
        else
        {
            Assert.Equal("PlayA", (await survivor.ExpectAsync("SendJoinRoom")).Text("players"));
        }
        // The survivor's process counts the race for both sides: the dead process can no longer count its player's loss.
        var (winner, loser) = killed == "creator" ? ("PlayB", "PlayA") : ("PlayA", "PlayB");
        Assert.Equal($"{winner};Null;1\n{loser};Null;0", await RankingOnceBothAreCountedAsync(survivingServer));
    }

    /// <summary>The online-race ranking as the server lists it, once it holds two players (the store is written after the players are told).</summary>
    private static async Task<string> RankingOnceBothAreCountedAsync(ServerProcess server)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            using var reply = await http.PostAsync(WirePath.Multiplayer, ScoreForm.Ranking().Content());
            var ranking = await reply.Content.ReadAsStringAsync();
            // One line per player, so two lines mean both are counted; an empty reply splits into
            // one piece and is asked for again. After the deadline the text is returned as it is,
            // for the caller's assertion to report.
            if (ranking.Split('\n').Length >= 2 || DateTime.UtcNow > deadline)
                return ranking;
            await Task.Delay(50);
        }
    }

    /// <summary>Player A on one server process and player B on another, both past hello.</summary>
    private static async Task<TwoPlayers> TwoPlayersAsync(SharedWorld world, bool identified = false)
    {
        var (serverOfA, roomsOfA) = await world.StartServerAsync();
        var (serverOfB, roomsOfB) = await world.StartServerAsync();
        var players = new TwoPlayers(serverOfA, serverOfB, await SharedWorld.ConnectAsync(roomsOfA), await SharedWorld.ConnectAsync(roomsOfB));
        // Only the test that checks the ranking passes identified, which adds a device id to the
        // hello; otherwise the id is null.
        await players.A.HelloAsync("PlayA", identified ? "dev-a" : null);
        await players.B.HelloAsync("PlayB", identified ? "dev-b" : null);
        return players;
    }

    private sealed record TwoPlayers(ServerProcess ServerOfA, ServerProcess ServerOfB, RoomWireClient A, RoomWireClient B) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await A.DisposeAsync();
            await B.DisposeAsync();
        }
    }
}
