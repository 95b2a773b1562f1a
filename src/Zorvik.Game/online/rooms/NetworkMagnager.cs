using System.Text.Json;
using Zorvik.Contract.Rooms;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.panels;
using Zorvik.Game.online.pictures;
using Zorvik.Game.online.race;
using Zorvik.Game.state;

namespace Zorvik.Game.online.rooms;

/// <summary>
/// The online race's link to the room service. It owns the connection, takes the received messages on the
/// main thread once per frame and hands each to its handler (named after the message), carries out the room
/// operations the panels ask for, sends this side's live frames and shows the opponent's. It registers its
/// object as <c>Modules.networkManager</c>, so that the hero and the flow reach it by message
/// (<c>ResetRoom</c>, <c>SendRunEnded</c>).
/// </summary>
public sealed partial class NetworkMagnager : Component
{
    public MessageFindOpponent? messageFindBox;
    public MessageRoom? messageRoomBox;
    public MessageNetwork? messageNetwork;
    public RunEffectViewEnemy? runEffect;
    /// <summary>The main page: a race starts a run on it without the tap sound (<c>ClickPlayGame(false)</c>).</summary>
    public GameObject? mainPage;
    /// <summary>The live-picture frame of the HUD.</summary>
    public Image? imageShowLive;
    /// <summary>The texture the capture camera draws into; read back after each frame.</summary>
    public RenderTexture? myRender;
    /// <summary>The camera drawing <see cref="myRender"/>; made under the main camera when the race starts.</summary>
    public Camera? cameraRender;

    private RoomSocket? socket;
    private SendViewEnemyNew? syncWrite;
    private SendViewEnemyNew? syncRead;
    private Texture? receiveImage;
    private bool isCreator;
    private bool racing;
    private bool raceRun;
    private bool runEndSent;
    private bool tutorialSkipped;

    /// <summary>The rooms of the last room list.</summary>
    public IReadOnlyList<RoomEntry> rooms { get; private set; } = [];
    public bool inRoom { get; private set; }
    public bool isRoomCreator => isCreator;
    public bool isRacing => racing;
    /// <summary>A race's run is on this side, from the start until its result box is closed.</summary>
    public bool isRaceRun => raceRun;
    /// <summary>A room service address is set; without one the game plays offline.</summary>
    public bool hasService => ServiceAddress() is not null;
    public string roomName { get; private set; } = "";
    /// <summary>The opponent's score of the last race, once its game has told it; null until then.</summary>
    public long? opponentScore { get; private set; }
    /// <summary>This player's score of the last race, as the race was decided; null until then.</summary>
    public long? raceScore { get; private set; }
    /// <summary>The other player of the last race, as the room's player list named it at the start (the opponent
    /// may have left the room by the time the results show).</summary>
    public string opponentName { get; private set; } = "";
    public SendViewEnemyNew? liveViewReader => syncRead;
    public SendViewEnemyNew? liveViewWriter => syncWrite;

    protected override void Awake()
    {
        Modules.networkManager = GameObject;
        myRender ??= new RenderTexture(60, 80) { Name = "LiveView", ReadBack = true };
        syncWrite = GameObject.CreateChild("PreSyncWrite").AddComponent<SendViewEnemyNew>();
        syncWrite.myRender = myRender;
    }

    protected override void Update()
    {
        while (socket is not null && socket.TryReceive(out RoomMessage message))
            Dispatch(message);
        if (racing && syncWrite?.TakeFrame() is { } frame)
            socket?.SendPicture(RoomMessage.liveFrameKind, frame);
        FollowRaceRun();
    }

    /// <summary>
    /// The race's run ends as any run does, with a fatal crash: the room service hears of it at once (the first
    /// run to end loses), and once the crash has knocked the track back the run stops there. A race offers no
    /// revive; its outcome and result box end the run.
    /// </summary>
    private void FollowRaceRun()
    {
        if (!raceRun || Modules.statusGame != StatusGame.over)
            return;
        if (racing && !runEndSent)
        {
            runEndSent = true;
            SendRunEnded(RoomReason.Crash);
        }
        if (Modules.runGameOverEffect)
            Modules.statusGame = StatusGame.stop;
    }

    protected override void OnDestroy() => DisconectNetwork();

    /// <summary>Connects under the present online name when not connected; offline it says so and gives none.</summary>
    private RoomSocket? Connection()
    {
        if (socket is { isClosed: false })
            return socket;
        if (ServiceAddress() is not { } address)
        {
            messageNetwork?.ShowQuickMessage(OnlineTexts.offline, 2f);
            return null;
        }
        socket = RoomSocket.Open(World.MainThread, address, Modules.namePlayOnline, World.Device.DeviceUniqueIdentifier, ServerIdentity.Secret());
        return socket;
    }

    private static Uri? ServiceAddress() =>
        Uri.TryCreate(Modules.linkRoomService, UriKind.Absolute, out Uri? address) && address.Scheme is "ws" or "wss" ? address : null;

    private void Dispatch(RoomMessage message)
    {
        switch (message.type)
        {
            case MessageType.AskJoinRoom: AskJoinRoom(message.Text(RoomField.Name)); break;
            case MessageType.SendJoinRoom: SendJoinRoom(message.Text(RoomField.Players)); break;
            case MessageType.SendKickPlayer: SendKickPlayer(message.Text(RoomField.Name)); break;
            case MessageType.SendSyncServer: SendSyncServer(); break;
            case MessageType.SendSyncClient: SendSyncClient(); break;
            case MessageType.SendStartGame: SendStartGame(message.Number(RoomField.Seed)); break;
            case MessageType.SendNullAvatar: SendNullAvatar(); break;
            case MessageType.SendRaceScore when message.Number(RoomField.Score) is { } score: SendRaceScore(score); break;
            case RoomMessage.pictureType when message.pictureKind == RoomMessage.avatarKind: SendSyncAvatar(message.picture!); break;
            case RoomMessage.pictureType when message.pictureKind == RoomMessage.liveFrameKind: syncRead?.ShowFrame(message.picture); break;
            case MessageType.Rooms: OnRoomList(message.body); break;
            case MessageType.RoomCreated: OnCreatedRoom(message.Text(RoomField.Room)); break;
            case MessageType.RoomJoined: OnJoinedRoom(message.Text(RoomField.Room)); break;
            case MessageType.RoomLeft: OnLeftRoom(message.Text(RoomField.Reason)); break;
            case MessageType.RandomJoinFailed: OnRandomJoinFailed(); break;
            case MessageType.RaceOutcome: OnRaceOutcome(message.Flag(RoomField.Won)); break;
            case MessageType.Error: messageNetwork?.ShowQuickMessage(OnlineTexts.Refusal(message.Text(RoomField.Code)), 2f); break;
            case RoomMessage.disconnected: OnDisconnected(); break;
        }
    }

    private void OnRoomList(JsonElement body)
    {
        var list = new List<RoomEntry>();
        if (body.TryGetProperty(RoomField.Rooms, out JsonElement entries) && entries.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement entry in entries.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(RoomField.Room, out JsonElement room) || room.ValueKind != JsonValueKind.String)
                    continue;
                int players = entry.TryGetProperty(RoomField.Players, out JsonElement p) && p.TryGetInt32(out int n) ? n : 0;
                bool open = entry.TryGetProperty(RoomField.Open, out JsonElement o) && o.ValueKind == JsonValueKind.True;
                list.Add(new RoomEntry(room.GetString()!, players, open));
            }
        }
        rooms = list;
        messageNetwork?.ShowRooms(list);
    }
}
