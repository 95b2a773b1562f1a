using System.Text.Json;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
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

    /// <summary>The rooms of the last room list.</summary>
    public IReadOnlyList<RoomEntry> rooms { get; private set; } = [];
    public bool inRoom { get; private set; }
    public bool isRoomCreator => isCreator;
    public bool isRacing => racing;
    public string roomName { get; private set; } = "";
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
        if (socket is null)
            return;
        while (socket is not null && socket.TryReceive(out RoomMessage message))
            Dispatch(message);
        if (racing && syncWrite?.TakeFrame() is { } frame)
            socket?.SendPicture(RoomMessage.liveFrameKind, frame);
    }

    protected override void OnDestroy() => DisconectNetwork();

    /// <summary>Connects under the present online name when not connected.</summary>
    private RoomSocket? Connection()
    {
        if (socket is { isClosed: false })
            return socket;
        if (!Uri.TryCreate(Modules.linkRoomService, UriKind.Absolute, out Uri? address) || address.Scheme is not ("ws" or "wss"))
        {
            messageNetwork?.ShowQuickMessage(OnlineTexts.offline, 2f);
            return null;
        }
        socket = RoomSocket.Open(address, Modules.namePlayOnline, World.Device.DeviceUniqueIdentifier);
        return socket;
    }

    private void Dispatch(RoomMessage message)
    {
        switch (message.type)
        {
            case "AskJoinRoom": AskJoinRoom(message.Text("name")); break;
            case "SendJoinRoom": SendJoinRoom(message.Text("players")); break;
            case "SendKickPlayer": SendKickPlayer(message.Text("name")); break;
            case "SendSyncServer": SendSyncServer(); break;
            case "SendSyncClient": SendSyncClient(); break;
            case "SendStartGame": SendStartGame(); break;
            case "SendNullAvatar": SendNullAvatar(); break;
            case RoomMessage.pictureType when message.pictureKind == RoomMessage.avatarKind: SendSyncAvatar(message.picture!); break;
            case RoomMessage.pictureType when message.pictureKind == RoomMessage.liveFrameKind: syncRead?.ShowFrame(message.picture); break;
            case "rooms": OnRoomList(message.body); break;
            case "roomCreated": OnCreatedRoom(message.Text("room")); break;
            case "roomJoined": OnJoinedRoom(message.Text("room")); break;
            case "roomLeft": OnLeftRoom(message.Text("reason")); break;
            case "randomJoinFailed": OnRandomJoinFailed(); break;
            case "raceOutcome": OnRaceOutcome(message.Flag("won")); break;
            case "error": messageNetwork?.ShowQuickMessage(OnlineTexts.Refusal(message.Text("code")), 2f); break;
            case RoomMessage.disconnected: OnDisconnected(); break;
        }
    }

    private void OnRoomList(JsonElement body)
    {
        var list = new List<RoomEntry>();
        if (body.TryGetProperty("rooms", out JsonElement entries) && entries.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement entry in entries.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("room", out JsonElement room) || room.ValueKind != JsonValueKind.String)
                    continue;
                int players = entry.TryGetProperty("players", out JsonElement p) && p.TryGetInt32(out int n) ? n : 0;
                bool open = entry.TryGetProperty("open", out JsonElement o) && o.ValueKind == JsonValueKind.True;
                list.Add(new RoomEntry(room.GetString()!, players, open));
            }
        }
        rooms = list;
        messageNetwork?.ShowRooms(list);
    }
}
