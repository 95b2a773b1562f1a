using Zorvik.Contract.Rooms;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.panels;
using Zorvik.Game.online.pictures;
using Zorvik.Game.online.race;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Game.online.rooms;

/// <summary>The handlers of the room messages, each named after its message.</summary>
public sealed partial class NetworkMagnager
{
    public void AskJoinRoom(string name)
    {
        Modules.listNamePlayer.Add(name);
        messageRoomBox?.UpdateStatus();
        // A quick match waits in its own room: the countdown starts as soon as someone joins.
        if (messageFindBox is { isWaitingForOpponent: true })
            messageFindBox.BeginCountdown();
    }

    public void SendJoinRoom(string players)
    {
        Modules.listNamePlayer = PlayerList.ExportDataArray(players);
        messageRoomBox?.UpdateStatus();
        messageFindBox?.UpdateAvatarEnemy();
    }

    /// <summary>The kicked player is the one whose name matches; the room service then sends it out.</summary>
    public void SendKickPlayer(string name)
    {
        if (name == Modules.namePlayOnline)
            messageNetwork?.ShowQuickMessage(OnlineTexts.kicked, 2f);
        else
            Modules.listNamePlayer.Remove(name);
        messageRoomBox?.UpdateStatus();
    }

    /// <summary>The room creator's side: the opponent's frames are read, this side's are written.</summary>
    public void SendSyncServer() => WireLiveViews("PreSyncServer");

    /// <summary>The joining side: the same wiring.</summary>
    public void SendSyncClient() => WireLiveViews("PreSyncClient");

    private void WireLiveViews(string readerName)
    {
        if (syncRead)
            Destroy(syncRead.GameObject);
        syncRead = GameObject.CreateChild(readerName + "(Clone)").AddComponent<SendViewEnemyNew>();
        syncRead.myImage = imageShowLive;
        syncRead.isWriting = false;
        syncRead.CallStart();
        if (syncWrite)
        {
            syncWrite.myImage = imageShowLive;
            syncWrite.isWriting = true;
            syncWrite.CallStart();
        }
    }

    /// <summary>The race starts: the run begins from the room's <paramref name="seed"/>, the one the opponent got,
    /// so both ride the same track (a server that sends none leaves each side its own).</summary>
    public void SendStartGame(long? seed)
    {
        ReplaySession.nextSeed = seed;
        opponentScore = null;
        raceScore = null;
        opponentName = Modules.listNamePlayer.FirstOrDefault(name => name != Modules.namePlayOnline && name.Length > 0) ?? "";
        racing = true;
        raceRun = true;
        runEndSent = false;
        imageShowLive?.GameObject.SetActive(true);
        if (imageShowLive is not null)
            imageShowLive.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
        EnsureCaptureCamera();
        ShowLiveView(true);
        SkipTutorial();
        Modules.startViewOnline = true;
        runEffect?.ResetView();
        mainPage?.SendMessage("ClickPlayGame", false);
        messageFindBox?.Close();
        messageRoomBox?.GameObject.SetActive(false);
        messageNetwork?.GameObject.SetActive(false);
    }

    public void SendSyncAvatar(byte[] file)
    {
        Texture? texture = PictureCodec.TryDecode(file, PictureLimits.roomAvatar);
        if (texture is not null)
        {
            receiveImage = texture;
            Modules.fbEnemyAvatar = Sprite.Create(receiveImage);
        }
        messageFindBox?.UpdateAvatarEnemy();
    }

    /// <summary>The opponent's score of the race just run, as its game told it once its run was over.</summary>
    public void SendRaceScore(long score)
    {
        opponentScore = score;
        Modules.PageOf(Modules.containAchievement)?.GetComponent<results.PageAchievement>()?.ShowRaceScores();
    }

    public void SendNullAvatar()
    {
        Modules.fbEnemyAvatar = null;
        messageFindBox?.UpdateAvatarEnemy();
    }

    private void OnCreatedRoom(string room)
    {
        inRoom = true;
        isCreator = true;
        roomName = room;
        SyncAvatar();
        if (messageFindBox is not { isWaitingForOpponent: true })
            messageRoomBox?.CallStart();
    }

    private void OnJoinedRoom(string room)
    {
        inRoom = true;
        isCreator = false;
        roomName = room;
        SyncAvatar();
        messageFindBox?.CallStart();
    }

    private void OnRandomJoinFailed()
    {
        // No open room: open one and wait in it, so the next quick match finds this player.
        if (messageFindBox is { isClose: false })
        {
            messageFindBox.WaitForOpponent();
            Connection()?.Send(RoomRequest.CreateRoom(QuickMatchRoom()));
        }
    }

    private void OnLeftRoom(string reason)
    {
        bool wasRacing = racing;
        LeaveRoomState();
        messageRoomBox?.GameObject.SetActive(false);
        messageFindBox?.Close();
        if (reason == RoomReason.Kicked)
            messageNetwork?.ShowQuickMessage(OnlineTexts.kicked, 2f);
        else if (reason is RoomReason.Closed or RoomReason.Idle && !wasRacing)
            messageNetwork?.ShowQuickMessage(OnlineTexts.roomClosed, 2f);
    }

    /// <summary>The service decided the race. A run that left the track has left the room already and ends in
    /// the normal game over; its outcome is not shown.</summary>
    private void OnRaceOutcome(bool won)
    {
        if (!racing)
            return;
        racing = false;
        // The race's score is the run's as the race was decided; told at once, while both are surely still in
        // the room (either may leave as soon as its result box closes).
        raceScore = LeaderboardForms.RoundScore(Modules.scorePlayer);
        TellRaceScore(raceScore.Value);
        runEffect?.StartView(won);
    }

    private void OnDisconnected()
    {
        bool everOpen = socket?.wasOpen ?? false;
        socket = null;
        bool wasRacing = racing;
        LeaveRoomState();
        messageRoomBox?.GameObject.SetActive(false);
        messageFindBox?.Close();
        // A race cut off by the connection is lost on the service; the run ends here as it does there.
        if (wasRacing)
            runEffect?.StartView(false);
        if (everOpen)
            messageNetwork?.ShowQuickMessage(OnlineTexts.disconnected, 2f);
        else
            messageNetwork?.ShowOffline();
    }

    private void LeaveRoomState()
    {
        inRoom = false;
        isCreator = false;
        racing = false;
        roomName = "";
        Modules.listNamePlayer = [];
    }

    private string QuickMatchRoom() =>
        Modules.nameRoomOnline + "-" + World.Random.Range(0, 100000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A race is run on the open track: a player whose tutorial is still to come races without it (no obstacles
    /// and no score would make a race that never ends). It is left off for the race only, so the next run of
    /// the player's own teaches as before.
    /// </summary>
    private void SkipTutorial()
    {
        if (Modules.gameGuide != "YES")
            return;
        tutorialSkipped = true;
        Modules.gameGuide = "NO";
        Modules.panelGameGuide?.SetActive(false);
    }

    /// <summary>The opponent's frame in the corner and the capture of this side's view, both only during a race.</summary>
    private void ShowLiveView(bool shown)
    {
        runEffect?.GameObject.SetActive(shown);
        if (cameraRender)
            cameraRender.GameObject.SetActive(shown);
    }

    private void CloseRaceRun()
    {
        raceRun = false;
        ShowLiveView(false);
        if (tutorialSkipped)
            Modules.gameGuide = "YES";
        tutorialSkipped = false;
    }

    /// <summary>The capture camera, a child of the run camera with its view, drawing into <see cref="myRender"/>.</summary>
    private void EnsureCaptureCamera()
    {
        if (cameraRender)
            return;
        Camera? main = Camera.MainOf(World);
        var holder = main is null ? GameObject.CreateChild("CameraRender") : World.CreateObject("CameraRender", main.Transform);
        cameraRender = holder.AddComponent<Camera>();
        cameraRender.TargetTexture = myRender;
        cameraRender.Depth = -1f;
        if (main is not null)
        {
            cameraRender.FieldOfView = main.FieldOfView;
            cameraRender.FarClip = main.FarClip;
            cameraRender.ClearColor = main.ClearColor;
            cameraRender.CullingMask = main.CullingMask;
        }
    }
}
