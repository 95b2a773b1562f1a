using Zorvik.Contract.Rooms;

namespace Zorvik.Server.Rooms;

/// <summary>Starting a race, deciding it, and relaying avatars and live frames.</summary>
public sealed partial class RoomLobby
{
    private static readonly string[] RunEndReasons = [RoomReason.Crash, RoomReason.OffTrack];

    /// <summary>The highest race score passed on: the highest a score post accepts by default.</summary>
    private const long MaxRaceScore = 1_000_000_000;

    public void Start(RoomPlayer player)
    {
        lock (_gate)
        {
            if (!IsCreatorWithOpponent(player, MessageType.Start, out var room))
                return;
            room.State = RoomState.Racing;
            room.Creator.Send(new { type = MessageType.SendSyncServer });
            room.Joiner!.Send(new { type = MessageType.SendSyncClient });
            // One track for both: each game starts its race run from this seed.
            long seed = System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(System.Security.Cryptography.RandomNumberGenerator.GetBytes(sizeof(long)));
            foreach (var member in room.Members)
            {
                member.RaceScoreDue = true;
                member.Send(new { type = MessageType.SendStartGame, seed });
            }
        }
    }

    /// <summary>The player's run ended (a fatal crash or leaving the track): the first to end loses the race.</summary>
    public async Task RunEndedAsync(RoomPlayer player, string? reason)
    {
        IReadOnlyList<RaceResult> results;
        lock (_gate)
        {
            if (reason is null || !RunEndReasons.Contains(reason))
            {
                Refuse(player, MessageType.RunEnded, ErrorCode.BadMessage);
                return;
            }
            if (player.Room is not { State: RoomState.Racing } room)
            {
                Refuse(player, MessageType.RunEnded, ErrorCode.NotRacing);
                return;
            }
            results = Decide(room, loser: player, reason);
        }
        await RecordAsync(results);
    }

    /// <summary>
    /// The player's score once its race run is over, passed to the opponent for its results: once a race, while
    /// both are still in the room. A score is a whole number within what a score post accepts.
    /// </summary>
    public void RaceScore(RoomPlayer player, long? score)
    {
        lock (_gate)
        {
            if (!HasSaidHello(player, MessageType.RaceScore))
                return;
            if (score is not (>= 0 and <= MaxRaceScore))
            {
                Refuse(player, MessageType.RaceScore, ErrorCode.BadMessage);
                return;
            }
            if (player.Room is not { } room)
            {
                Refuse(player, MessageType.RaceScore, ErrorCode.NotInRoom);
                return;
            }
            if (!player.RaceScoreDue)
            {
                Refuse(player, MessageType.RaceScore, ErrorCode.NotRacing);
                return;
            }
            player.RaceScoreDue = false;
            room.OpponentOf(player)?.Send(new { type = MessageType.SendRaceScore, score });
        }
    }

    public void NullAvatar(RoomPlayer player)
    {
        lock (_gate)
        {
            if (!HasSaidHello(player, MessageType.NullAvatar))
                return;
            player.Avatar = null;
            player.Room?.OpponentOf(player)?.Send(new { type = MessageType.SendNullAvatar });
        }
    }

    /// <summary>Keeps the player's avatar and shows it to the opponent, now and to anyone who joins later.</summary>
    public void Avatar(RoomPlayer player, byte[] message)
    {
        var file = message.AsSpan(1);
        if (file.Length > Settings.MaxAvatarBytes || !ImageCheck.IsAvatar(file, Settings.MaxAvatarWidth, Settings.MaxAvatarHeight))
        {
            Refuse(player, "avatar", ErrorCode.BadAvatar);
            return;
        }
        lock (_gate)
        {
            if (!HasSaidHello(player, "avatar"))
                return;
            player.Avatar = message;
            player.Room?.OpponentOf(player)?.SendBinary(message);
        }
    }

    /// <summary>
    /// Relays a live frame to the opponent while a race runs. Frames beyond the rate limit, frames outside a race
    /// and frames for a client that is not keeping up are dropped without a word, as a late frame is worthless.
    /// The lock only finds the opponent: the frame is queued (or, for another process's client, published) after
    /// it, so that thousands of frames a second do not queue for the lock every change of membership needs. A
    /// frame that meets the race's end on the way arrives just after the outcome, as one queued before it does.
    /// </summary>
    public void Frame(RoomPlayer player, byte[] message)
    {
        var file = message.AsSpan(1);
        if (file.Length > Settings.MaxFrameBytes || !ImageCheck.IsFrame(file, Settings.MaxFrameWidth, Settings.MaxFrameHeight))
        {
            Refuse(player, "frame", ErrorCode.BadFrame);
            return;
        }
        RoomPlayer? opponent;
        lock (_gate)
        {
            if (player.Room is not { State: RoomState.Racing } room)
                return;
            opponent = player.FrameGate.TryPass() ? room.OpponentOf(player) : null;
        }
        var relayed = opponent?.TrySendFrame(message) ?? false;
        (relayed ? metrics.FramesRelayed : metrics.FramesDropped).Inc();
    }

    /// <summary>Ends the race with the given loser; both players are told at once. Returns what the store is to count.</summary>
    private static IReadOnlyList<RaceResult> Decide(Room room, RoomPlayer loser, string reason)
    {
        room.State = RoomState.Waiting;
        var winner = room.OpponentOf(loser)!;
        winner.Send(new { type = MessageType.RaceOutcome, won = true, reason });
        loser.Send(new { type = MessageType.RaceOutcome, won = false, reason });
        var results = new List<RaceResult>(2);
        if (winner.IdUser is { } winnerId)
            results.Add(new RaceResult(winnerId, winner.Name!, Won: true));
        if (loser.IdUser is { } loserId)
            results.Add(new RaceResult(loserId, loser.Name!, Won: false));
        return results;
    }
}
