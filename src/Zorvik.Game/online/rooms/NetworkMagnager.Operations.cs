using Zorvik.Contract.Rooms;
using Zorvik.Engine.Rendering;
using Zorvik.Game.online.pictures;
using Zorvik.Game.state;

namespace Zorvik.Game.online.rooms;

/// <summary>The room operations the panels, the hero and the flow ask for, carried out by the room service.</summary>
public sealed partial class NetworkMagnager
{
    /// <summary>Asks for the room list (the online panel does every 3 s).</summary>
    public void UpdateRooms() => Connection()?.Send(RoomRequest.ListRooms());

    public void CreateRoom(string name) => Connection()?.Send(RoomRequest.CreateRoom(name));

    /// <summary>Asks to join any open room; false when the game plays offline and nothing was asked.</summary>
    public bool JoinRandom()
    {
        RoomSocket? connection = Connection();
        connection?.Send(RoomRequest.JoinRandom());
        return connection is not null;
    }

    public void JoinRoom(string name) => Connection()?.Send(RoomRequest.JoinRoom(name));

    /// <summary>The room creator starts the race (after the find-opponent countdown or from the room box).</summary>
    public void StartGame()
    {
        if (inRoom && isCreator)
            socket?.Send(RoomRequest.Start());
    }

    public void KickPlayer()
    {
        if (inRoom && isCreator)
            socket?.Send(RoomRequest.Kick());
    }

    public void CancelRoom()
    {
        if (inRoom)
            socket?.Send(RoomRequest.LeaveRoom());
        LeaveRoomState();
    }

    /// <summary>
    /// Leaves the room after a run that left the track: during a race the service first hears how the run
    /// ended, so the opponent wins it as a race; this side's run ends in the normal game over.
    /// </summary>
    public void ResetRoom()
    {
        if (racing)
            SendRunEnded(RoomReason.OffTrack);
        // An outcome already showing gives way too: the game over banks this run, the result box would again.
        if (raceRun)
            runEffect?.ResetView();
        CloseRaceRun();
        CancelRoom();
    }

    /// <summary>The race's result box was closed: the run is over and the room is left.</summary>
    public void EndRace()
    {
        CloseRaceRun();
        CancelRoom();
    }

    /// <summary>This side's run ended during a race ("crash" or "offTrack"); the first to end loses.</summary>
    public void SendRunEnded(string reason)
    {
        if (racing && reason is RoomReason.Crash or RoomReason.OffTrack)
            socket?.Send(RoomRequest.RunEnded(reason));
    }

    /// <summary>This side's score of the race just decided: the opponent's results show it.</summary>
    private void TellRaceScore(long score)
    {
        if (inRoom)
            socket?.Send(RoomRequest.RaceScore(score));
    }

    public void DisconectNetwork()
    {
        socket?.Dispose();
        socket = null;
        LeaveRoomState();
    }

    /// <summary>Shows this player's avatar to the opponent, or tells it there is none.</summary>
    public void SyncAvatar()
    {
        if (Modules.fbMyAvatar?.Texture is { } texture)
            socket?.SendPicture(RoomMessage.avatarKind, PictureCodec.EncodeJpeg(texture, Math.Min(texture.Width, 256), Math.Min(texture.Height, 256)));
        else
            socket?.Send(RoomRequest.NullAvatar());
    }
}
