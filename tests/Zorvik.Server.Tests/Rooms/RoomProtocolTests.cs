/*
 * Drives a real server over WebSockets and checks, message by message, what each player is sent
 * and in which order. xUnit makes a new instance for each test, so InitializeAsync gives every
 * test its own server, store and clock, with A and B already past hello. Messages are read
 * strictly in sequence: one that is left unread becomes the next thing an Expect call sees. The
 * helpers CreateAsync, JoinAsync and StartRaceAsync therefore read everything their step sends,
 * and a test can go on from a known point.
 */
using System.Net.WebSockets;
using Microsoft.Extensions.Time.Testing;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>The room service driven by two real WebSocket clients, A (the creator) and B.</summary>
public sealed class RoomProtocolTests : IAsyncLifetime
{
    /// <summary>
    /// Replaces the server's TimeProvider and stands still until a test advances it, so rate and
    /// idle limits depend on the test's own steps and not on how fast the machine is.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private RunningServer _server = null!;
    private RoomWireClient _a = null!;
    private RoomWireClient _b = null!;

    public async Task InitializeAsync()
    {
        _server = await RunningServer.StartAsync(new SqliteBackend(),
            overrideServices: services => services.AddSingleton<TimeProvider>(_clock));
        _a = await _server.ConnectRoomsAsync();
        _b = await _server.ConnectRoomsAsync();
        await _a.HelloAsync("PlayA", id: "device-a");
        await _b.HelloAsync("PlayB", id: "device-b");
    }

    /// <summary>
    /// The clients go before the server they are connected to. A test may have disposed _b already,
    /// so disposing a client twice has to be harmless.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _a.DisposeAsync();
        await _b.DisposeAsync();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task Creating_and_joining_by_name_tells_both_players_the_player_list()
    {
        await _a.SendAsync(new { type = "createRoom", room = "R1" });
        Assert.Equal("R1", (await _a.ExpectAsync("roomCreated")).Text("room"));
        Assert.Equal("PlayA", (await _a.ExpectAsync("SendJoinRoom")).Text("players"));

        await _b.SendAsync(new { type = "joinRoom", room = "R1" });

        // The joiner is told of the join first, then the player list with the creator in front,
        // then the other side's avatar or the lack of one. The creator gets the same list after
        // AskJoinRoom names the newcomer.
        Assert.Equal("PlayA", (await _b.ExpectAsync("roomJoined")).Text("creator"));
        Assert.Equal("PlayA;PlayB", (await _b.ExpectAsync("SendJoinRoom")).Text("players"));
        await _b.ExpectAsync("SendNullAvatar");
        Assert.Equal("PlayB", (await _a.ExpectAsync("AskJoinRoom")).Text("name"));
        Assert.Equal("PlayA;PlayB", (await _a.ExpectAsync("SendJoinRoom")).Text("players"));
        await _a.ExpectAsync("SendNullAvatar");
    }

    [Fact]
    public async Task The_room_list_shows_which_rooms_can_still_be_joined()
    {
        await using var c = await _server.ConnectRoomsAsync();
        await c.HelloAsync("PlayC");
        await CreateAsync("R1");
        await JoinAsync("R1");
        // The creator's leaving closes R1 for both players, so R1 must be missing from the list
        // read below, and both are free to open rooms of their own.
        await _a.SendAsync(new { type = "leaveRoom" });
        await _a.ExpectAsync("roomLeft");
        await _b.ExpectAsync("roomLeft");
        await CreateAsync("R2");
        await _b.SendAsync(new { type = "createRoom", room = "R0" });
        // B's SendJoinRoom stays unread here, which does no harm because nothing more is read from
        // B in this test.
        await _b.ExpectAsync("roomCreated");

        await c.SendAsync(new { type = "listRooms" });
        var rooms = (await c.ExpectAsync("rooms")).Json!.Value.GetProperty("rooms").EnumerateArray()
            .Select(room => $"{room.GetProperty("room").GetString()}:{room.GetProperty("players").GetInt32()}:{room.GetProperty("open").GetBoolean()}");

        // R2 was created before R0 and yet comes second, so the list does not follow the order of
        // creation.
        Assert.Equal(["R0:1:True", "R2:1:True"], rooms);
    }

    [Fact]
    public async Task Join_random_fails_without_an_open_room_and_otherwise_joins_one()
    {
        await _b.SendAsync(new { type = "joinRandom" });
        await _b.ExpectAsync("randomJoinFailed");
        await CreateAsync("R1");

        await _b.SendAsync(new { type = "joinRandom" });

        Assert.Equal("R1", (await _b.ExpectAsync("roomJoined")).Text("room"));
    }

    [Fact]
    public async Task The_creator_can_kick_the_other_player_who_is_then_out_of_the_room()
    {
        await CreateAsync("R1");
        await JoinAsync("R1");
        // The refusal must leave the room as it was: A reads nothing for it, and the next message
        // A gets belongs to its own kick.
        await _b.SendAsync(new { type = "kick" });
        await _b.ExpectErrorAsync(ErrorCode.NotCreator);

        await _a.SendAsync(new { type = "kick" });

        Assert.Equal("PlayB", (await _a.ExpectAsync("SendKickPlayer")).Text("name"));
        Assert.Equal("PlayA", (await _a.ExpectAsync("SendJoinRoom")).Text("players"));
        Assert.Equal("PlayB", (await _b.ExpectAsync("SendKickPlayer")).Text("name"));
        Assert.Equal("kicked", (await _b.ExpectAsync("roomLeft")).Text("reason"));
        // A kick removes the player but does not bar them: the same connection can join the same
        // room again at once.
        await _b.SendAsync(new { type = "joinRoom", room = "R1" });
        await _b.ExpectAsync("roomJoined");
    }

    [Fact]
    public async Task Only_the_creator_of_a_full_room_starts_and_each_side_is_told_its_role()
    {
        await CreateAsync("R1");
        // Each refusal isolates one condition. Here the sender is the creator but alone; further
        // down the room is full but the sender is the joiner.
        await _a.SendAsync(new { type = "start" });
        await _a.ExpectErrorAsync(ErrorCode.NoOpponent);
        await JoinAsync("R1");
        await _b.SendAsync(new { type = "start" });
        await _b.ExpectErrorAsync(ErrorCode.NotCreator);

        await _a.SendAsync(new { type = "start" });

        // Each side learns its role, SendSyncServer for the creator and SendSyncClient for the
        // joiner, before it gets SendStartGame.
        await _a.ExpectAsync("SendSyncServer");
        var creatorStart = await _a.ExpectAsync("SendStartGame");
        await _b.ExpectAsync("SendSyncClient");
        var joinerStart = await _b.ExpectAsync("SendStartGame");
        // Both ride one track: the race's seed is the room's, handed to each side at the start.
        Assert.NotNull(creatorStart.Number(RoomField.Seed));
        // Two missing seeds would compare as equal too, so this check means something only after
        // the one that the seed is present.
        Assert.Equal(creatorStart.Number(RoomField.Seed), joinerStart.Number(RoomField.Seed));
    }

    [Fact]
    public async Task Live_frames_reach_the_opponent_unchanged_at_most_ten_a_second()
    {
        await StartRaceAsync();
        var frame = Pictures.Jpeg();

        // All 15 frames fall on one instant of the standing clock, so the limit lets 10 through
        // and drops 5 without an error to the sender.
        for (var i = 0; i < 15; i++)
            await _a.SendImageAsync(BinaryKind.Frame, frame, CancellationToken.None);
        // Marks the end of the burst. It is relayed to B as SendNullAvatar behind the frames, so B
        // can read until it arrives without knowing how many frames got through; if it never came,
        // NextAsync would time out and fail the test.
        await _a.SendAsync(new { type = "nullAvatar" });
        var received = new List<RoomWireMessage>();
        RoomWireMessage next;
        while ((next = await _b.NextAsync()).Type != "SendNullAvatar")
            received.Add(next);
        // A second on the clock makes room for frames again, so the next one is relayed.
        _clock.Advance(TimeSpan.FromSeconds(1));
        await _a.SendImageAsync(BinaryKind.Frame, frame, CancellationToken.None);
        var afterASecond = await _b.NextAsync();

        Assert.Equal(10, received.Count);
        Assert.All(received, message =>
        {
            Assert.Equal(BinaryKind.Frame, message.Kind);
            Assert.Equal(frame, message.File);
        });
        Assert.Equal(BinaryKind.Frame, afterASecond.Kind);
    }

    /// <summary>
    /// Each case breaks a different rule: a PNG of modest size has the wrong format, the JPEG of
    /// 640 by 480 is too large, and the last is not a picture. The label serves only to name the
    /// case when the assertion fails.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames => new()
    {
        { "PNG", Pictures.Png(60, 80) },
        { "oversized picture", Pictures.Jpeg(640, 480) },
        { "noise", [0xFF, 0xD8, 0xFF, 0x00, 0x13, 0x37] },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task A_frame_that_is_not_a_small_JPEG_is_refused_and_not_relayed(string what, byte[] file)
    {
        await StartRaceAsync();

        await _a.SendImageAsync(BinaryKind.Frame, file, CancellationToken.None);
        await _a.ExpectErrorAsync(ErrorCode.BadFrame);
        // Proves the absence of a relay without waiting: had the bad frame been passed on, B would
        // read it before this marker.
        await _a.SendAsync(new { type = "nullAvatar" });

        Assert.True((await _b.NextAsync()).Type == "SendNullAvatar", what);
    }

    [Fact]
    public async Task An_avatar_sent_before_the_opponent_joins_is_shown_to_it_on_joining()
    {
        var avatar = Pictures.Png(128, 128);
        // Sent while A is in no room, so the server has to keep it for the connection. An accepted
        // avatar gets no reply, since CreateAsync expects roomCreated as the very next message.
        await _a.SendImageAsync(BinaryKind.Avatar, avatar, CancellationToken.None);
        await CreateAsync("R1");

        await _b.SendAsync(new { type = "joinRoom", room = "R1" });
        await _b.ExpectAsync("roomJoined");
        await _b.ExpectAsync("SendJoinRoom");
        // The picture takes the place of the SendNullAvatar that B would get here if A had no
        // avatar.
        var shown = await _b.NextAsync();

        Assert.Equal(BinaryKind.Avatar, shown.Kind);
        Assert.Equal(avatar, shown.File);
    }

    [Fact]
    public async Task A_broken_avatar_is_refused()
    {
        // A picture of 128 by 128 is accepted in the test before, so only the cut after 70 bytes
        // can be the reason for the refusal.
        await _a.SendImageAsync(BinaryKind.Avatar, Pictures.Png(128, 128)[..70], CancellationToken.None);

        await _a.ExpectErrorAsync(ErrorCode.BadAvatar);
    }

    [Fact]
    public async Task The_first_run_to_end_loses_both_are_told_and_the_ranking_counts_it()
    {
        await StartRaceAsync();

        await _b.SendAsync(new { type = "runEnded", reason = "crash" });

        var aOutcome = await _a.ExpectAsync("raceOutcome");
        var bOutcome = await _b.ExpectAsync("raceOutcome");
        Assert.True(aOutcome.Flag("won"));
        Assert.False(bOutcome.Flag("won"));
        Assert.Equal("crash", aOutcome.Text("reason"));
        // The race is decided by the first run to end, so A's own end comes too late to change the
        // result and is answered with NotRacing.
        await _a.SendAsync(new { type = "runEnded", reason = "offTrack" });
        await _a.ExpectErrorAsync(ErrorCode.NotRacing);
        // One race gives the winner one win and still lists the loser, with none.
        Assert.Equal("PlayA;Null;1\nPlayB;Null;0", await RankingEventuallyAsync("PlayA;Null;1\nPlayB;Null;0"));
    }

    [Fact]
    public async Task Each_side_s_final_score_reaches_the_other_once_a_race()
    {
        // Outside a room a score has nobody to go to, so it is refused before any race is
        // considered.
        await _a.SendAsync(new { type = "raceScore", score = 10 });
        await _a.ExpectErrorAsync(ErrorCode.NotInRoom);
        await StartRaceAsync();
        await _b.SendAsync(new { type = "runEnded", reason = "crash" });
        await _a.ExpectAsync("raceOutcome");
        await _b.ExpectAsync("raceOutcome");

        // The loser's score as its run ended, the winner's when it stopped after the outcome.
        await _b.SendAsync(new { type = "raceScore", score = 812 });
        await _a.SendAsync(new { type = "raceScore", score = 1_204 });

        Assert.Equal(812, (await _a.ExpectAsync("SendRaceScore")).Number("score"));
        Assert.Equal(1_204, (await _b.ExpectAsync("SendRaceScore")).Number("score"));
        // A negative number, a string, a number beyond 32 bits and a fraction. A has already
        // handed in its score, yet these get BadMessage and not NotRacing, so the value is checked
        // before the state of the race.
        foreach (var score in new object[] { -5, "12", 10_000_000_000L, 0.5 })
        {
            await _a.SendAsync(new { type = "raceScore", score });
            await _a.ExpectErrorAsync(ErrorCode.BadMessage);
        }
        // Well formed this time, so it is refused only because A's one score for this race has
        // been used.
        await _a.SendAsync(new { type = "raceScore", score = 99_999 });
        await _a.ExpectErrorAsync(ErrorCode.NotRacing);
    }

    [Fact]
    public async Task A_racer_who_disconnects_loses()
    {
        await StartRaceAsync();

        // B drops out without sending runEnded; the server has to end the race on its own and name
        // "disconnect" as the reason.
        await _b.DisposeAsync();

        var outcome = await _a.ExpectAsync("raceOutcome");
        Assert.True(outcome.Flag("won"));
        Assert.Equal("disconnect", outcome.Text("reason"));
        // Losing the joiner does not close the room: A stays in it, alone on the player list.
        Assert.Equal("PlayA", (await _a.ExpectAsync("SendJoinRoom")).Text("players"));
        Assert.Equal("PlayA;Null;1\nPlayB;Null;0", await RankingEventuallyAsync("PlayA;Null;1\nPlayB;Null;0"));
    }

    [Fact]
    public async Task A_creator_who_leaves_closes_the_room()
    {
        await CreateAsync("R1");
        await JoinAsync("R1");

        await _a.SendAsync(new { type = "leaveRoom" });

        // The two sides get different reasons for the same event: "left" for the one who asked,
        // "closed" for the one put out by it.
        Assert.Equal("left", (await _a.ExpectAsync("roomLeft")).Text("reason"));
        Assert.Equal("closed", (await _b.ExpectAsync("roomLeft")).Text("reason"));
        await _b.SendAsync(new { type = "joinRoom", room = "R1" });
        await _b.ExpectErrorAsync(ErrorCode.RoomNotFound);
    }

    [Fact]
    public async Task An_idle_room_is_closed()
    {
        await CreateAsync("R1");
        await JoinAsync("R1");

        // The 125 seconds pass at once on the fake clock, with no message from either player in
        // between.
        _clock.Advance(TimeSpan.FromSeconds(125));

        Assert.Equal("idle", (await _a.ExpectAsync("roomLeft")).Text("reason"));
        Assert.Equal("idle", (await _b.ExpectAsync("roomLeft")).Text("reason"));
    }

    /// <summary>
    /// Pairs of raw text and expected error code. Both runEnded cases come from a player who is not
    /// racing, but the unknown reason gives BadMessage, so the reason is checked first.
    /// </summary>
    public static TheoryData<string, string> HostileRequests => new()
    {
        { "not json", ErrorCode.BadMessage },
        { "[1,2,3]", ErrorCode.BadMessage },
        { "{\"type\":\"dance\"}", ErrorCode.BadMessage },
        { "{\"type\":\"createRoom\",\"room\":\"a;b\"}", ErrorCode.BadName },
        { "{\"type\":\"createRoom\",\"room\":\"a\\nb\"}", ErrorCode.BadName },
        { "{\"type\":\"createRoom\",\"room\":42}", ErrorCode.BadName },
        { "{\"type\":\"joinRoom\",\"room\":\"nowhere\"}", ErrorCode.RoomNotFound },
        { "{\"type\":\"runEnded\",\"reason\":\"crash\"}", ErrorCode.NotRacing },
        { "{\"type\":\"runEnded\",\"reason\":\"bored\"}", ErrorCode.BadMessage },
        { "{\"type\":\"hello\",\"name\":\"Eve;Mallory\"}", ErrorCode.BadName },
    };

    [Theory]
    [MemberData(nameof(HostileRequests))]
    public async Task A_hostile_request_is_refused_and_the_connection_goes_on(string text, string code)
    {
        await _a.SendTextAsync(text, CancellationToken.None);
        await _a.ExpectErrorAsync(code);

        // An ordinary request must still be answered, which shows that the refusal did not close
        // the connection.
        await _a.SendAsync(new { type = "listRooms" });
        await _a.ExpectAsync("rooms");
    }

    [Fact]
    public async Task Requests_before_hello_are_refused()
    {
        await using var stranger = await _server.ConnectRoomsAsync();

        await stranger.SendAsync(new { type = "createRoom", room = "R9" });

        await stranger.ExpectErrorAsync(ErrorCode.HelloFirst);
    }

    [Fact]
    public async Task A_message_over_the_size_limit_closes_the_connection()
    {
        // The server closes while the message is still going out, so the send itself may end cut short.
        var sending = _a.SendImageAsync(BinaryKind.Avatar, new byte[2 * 1024 * 1024], CancellationToken.None);

        // Read while the send is still running; awaiting the 2 MiB send first could throw before
        // the close status had been seen.
        var closing = await _a.NextAsync();

        Assert.Equal(WebSocketCloseStatus.MessageTooBig, closing.CloseStatus);
        // Waits for the send to finish and accepts either ending, so that its exception does not
        // go unobserved.
        await Record.ExceptionAsync(() => sending);
    }

    [Fact]
    public async Task Two_players_of_one_room_cannot_share_a_name()
    {
        await using var twin = await _server.ConnectRoomsAsync();
        // Hello accepts a name that another connection already uses; the clash counts only once
        // both would be in one room.
        await twin.HelloAsync("PlayA");
        await CreateAsync("R1");

        await twin.SendAsync(new { type = "joinRoom", room = "R1" });

        await twin.ExpectErrorAsync(ErrorCode.NameTaken);
    }

    private Task CreateAsync(string room) => _a.CreateAsync(room);

    private Task JoinAsync(string room) => _b.JoinAsync(_a, room);

    /// <summary>
    /// Needs both players outside any room. Afterwards the race is running and neither side has
    /// anything unread, so the next message belongs to the test's own step.
    /// </summary>
    private async Task StartRaceAsync()
    {
        await CreateAsync("R1");
        await JoinAsync("R1");
        await _a.StartAsync(_b);
    }

    /// <summary>
    /// The ranking may be written after the players hear the outcome, so this asks up to 100 times
    /// with 50 ms between, roughly five seconds plus the requests. It returns the last text even
    /// when it does not match, so that the caller's assertion shows the difference.
    /// </summary>
    private async Task<string> RankingEventuallyAsync(string expected)
    {
        var text = "";
        for (var attempt = 0; attempt < 100 && text != expected; attempt++)
        {
            text = (await _server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())).Text;
            if (text != expected)
                await Task.Delay(50);
        }
        return text;
    }
}
