using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.race;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;
using Zorvik.Game.content.economy;
using Zorvik.Game.content.ui;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.online.panels;

/// <summary>
/// Builds the online race's interface on its own canvas, in the game's flat style: the online panel with its
/// two tabs, the find-opponent box, the room box, the opponent's live frame with the outcome effect in the
/// HUD's corner, the result box and the result stage; and the room manager that ties them together.
/// </summary>
public static class OnlineInterface
{
    public const int sortOrder = 40;

    private static readonly Color box = new(0.09f, 0.13f, 0.24f, 0.94f);
    private static readonly Color row = new(0.16f, 0.21f, 0.35f, 1f);
    private static readonly Color field = new(0.03f, 0.05f, 0.1f, 1f);
    /// <summary>
    /// The cover behind the online, find-opponent and room boxes. The result box passes a clear
    /// cover instead, so the hero's pose is not darkened.
    /// </summary>
    private static readonly Color dim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color rowInk = new(0.1f, 0.13f, 0.24f);

    /// <summary>
    /// Builds the pieces for the main page: its online boxes, the live frame of its in-run display, the result
    /// box and stage (registered on the page, which hands them to the game state), the first fill of its rival
    /// panel, and the room manager, which starts races on the page.
    /// </summary>
    public static NetworkMagnager Build(World world, PageMainGame page)
    {
        // Set before any builder runs, because the avatar images, the live frame and the ranking
        // template read this sprite while they are being built. A sprite already set is kept.
        Modules.iconAvatarNull ??= Icons.hero;
        Canvas canvas = NewCanvas(world, "OnlineCanvas", sortOrder);
        GameObject root = canvas.GameObject;
        var network = world.CreateObject("NetworkManager").AddComponent<NetworkMagnager>();
        network.mainPage = page.GameObject;
        network.messageNetwork = OnlinePanel(root, network);
        network.messageFindBox = FindOpponentBox(root, network);
        network.messageRoomBox = RoomBox(root, network);
        (network.imageShowLive, network.runEffect) = LiveFrame(root, page.containUIPlay);
        // The page receives the objects to switch on and off, while the manager keeps the
        // components. The rival panel is the white border, since that is where the run effect
        // sits.
        page.networkBox = network.messageNetwork.GameObject;
        page.findOpponentsBox = network.messageFindBox.GameObject;
        page.roomBox = network.messageRoomBox.GameObject;
        page.panelViewEnemy = network.runEffect.GameObject;
        page.resultOnlineBox = ResultBox(root, page.GameObject, network);
        // The page's own object is passed as the camera: the stage becomes its child and so moves
        // with it.
        page.parentResultOnline = ResultStage(page.GameObject);
        page.GameObject.AddComponent<RivalPanelStart>();
        return network;
    }

    /// <summary>The height the tabs take at the top of the online box.</summary>
    private const float tabsHeight = 74f;

    private static MessageNetwork OnlinePanel(GameObject canvas, NetworkMagnager network)
    {
        var (root, p) = Modal(canvas, "MessageNetwork", Vector2.Zero, new Vector2(760f, 560f), dim);
        var messages = root.AddComponent<MessageNetwork>();
        BackStack.Mark(root, messages.ButtonCloseBox);
        messages.network = network;
        messages.tabNetwork = Caption(p, "TabNetwork", AllLanguages.menuOnline, new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(220f, 52f), Ui.buttonBlue, messages.ButtonNetwork).TargetGraphic as Image;
        messages.tabRanking = Caption(p, "TabRanking", AllLanguages.topTopMultiplayer, new Vector2(0f, 1f), new Vector2(260f, -16f), new Vector2(220f, 52f), Ui.buttonBlue, messages.ButtonRanking).TargetGraphic as Image;
        messages.MarkTab(network: true);
        var close = Caption(p, "ButtonClose", null, new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(52f, 52f), Ui.buttonOrange, messages.ButtonCloseBox);
        close.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text = "X";

        // A large interface size gives the box less height than it is built with: the tabs' panels take what
        // is left under the tabs, and their lists scroll.
        p.AddComponent<InterfaceScaled>().scrollsToFit = true;
        var network_ = Fill(p, "PanelNetwork", 16f, 16f, 16f, tabsHeight).GameObject;
        messages.panelNetwork = network_;
        messages.inputNamePlay = Input(network_, "InputNamePlay", AllLanguages.onlinePlayerName, new Vector2(0f, 1f), new Vector2(0f, 0f));
        messages.inputNameRoom = Input(network_, "InputNameRoom", AllLanguages.onlineRoomName, new Vector2(0f, 1f), new Vector2(0f, -70f));
        Caption(network_, "ButtonCreateRoom", AllLanguages.onlineCreateRoom, new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(220f, 56f), Ui.buttonGreen, messages.ButtonCreateRoom);
        Caption(network_, "ButtonJoinRandom", AllLanguages.onlineQuickMatch, new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(220f, 56f), Ui.buttonGreen, messages.ButtonJoinRandom);
        messages.loadingTextA = LoadingCaption(network_, "LoadingTextA", new Vector2(0.5f, 0.4f));
        var listA = Fill(network_, "ContentFullA", 0f, 0f, 0f, 150f);
        Panel(listA, field);
        messages.contentFullA = listA.GameObject;
        var (_, content) = EconomyStyle.VerticalList(listA, 6f);
        content.GameObject.Name = "ContentListRoom";
        messages.contentListRoom = content.GameObject;
        messages.roomButtonTemplate = RoomRowTemplate(canvas.World);

        var ranking = Fill(p, "PanelRanking", 16f, 16f, 16f, tabsHeight).GameObject;
        ranking.SetActive(false);
        messages.panelRanking = ranking;
        messages.loadingTextB = LoadingCaption(ranking, "LoadingTextB", new Vector2(0.5f, 0.5f));
        messages.contentFullB = Fill(ranking, "ContentFullB").GameObject;
        // Where the ranking list goes, at its size: the panel less a margin.
        messages.pointListMultiPlayer = Fill(ranking, "PointListMultiPlayer", 14f, 20f, 14f, 20f).GameObject;
        messages.listTempMultiPlayer = RankingTemplate(canvas.World);

        var quick = Rect(p, "QuickMessageBox", new Vector2(0.5f, 0f), new Vector2(0f, -60f), new Vector2(600f, 50f));
        Panel(quick, Ui.shade);
        messages.quickMessageBox = quick.GameObject;
        messages.textContentMessage = Text(quick.GameObject, "TextContentMessage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(590f, 46f), 20, Alignment.MiddleCenter);
        quick.GameObject.SetActive(false);
        root.SetActive(false);
        return messages;
    }

    private static MessageFindOpponent FindOpponentBox(GameObject canvas, NetworkMagnager network)
    {
        var (root, p) = Modal(canvas, "MessageFindOpponent", Vector2.Zero, new Vector2(560f, 320f), dim);
        var find = root.AddComponent<MessageFindOpponent>();
        BackStack.Mark(root, find.ButtonCloseBox);
        find.network = network;
        Localized(p, "Title", AllLanguages.menuFindOpponents, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(520f, 40f), 28, Alignment.MiddleCenter);
        find.myAvatar = Panel(Rect(p, "MyAvatar", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(128f, 128f)), Color.White, Modules.iconAvatarNull);
        find.enemyAvatar = Panel(Rect(p, "EnemyAvatar", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(128f, 128f)), Color.White, Modules.iconAvatarNull);
        var loading = Localized(p, "IconLoading", AllLanguages.menuWaitMoment, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 60f), 26, Alignment.MiddleCenter);
        find.iconLoading = loading.GameObject;
        var number = Text(p, "NumLoading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 90f), 72, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f));
        find.numLoading = number.GameObject;
        Caption(p, "ButtonClose", AllLanguages.menuCancel, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(200f, 50f), Ui.buttonOrange, find.ButtonCloseBox);
        root.SetActive(false);
        return find;
    }

    private static MessageRoom RoomBox(GameObject canvas, NetworkMagnager network)
    {
        var (root, p) = Modal(canvas, "MessageRoom", Vector2.Zero, new Vector2(520f, 300f), dim);
        var room = root.AddComponent<MessageRoom>();
        BackStack.Mark(root, room.ButtonClose);
        room.network = network;
        room.textTitleMessage = Text(p, "TextTitleMessage", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(480f, 44f), 30, Alignment.MiddleCenter);
        room.nameCompetitor = Text(p, "NameCompetitor", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(480f, 44f), 26, Alignment.MiddleCenter);
        room.butKick = Caption(p, "ButKick", AllLanguages.onlineKick, new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(150f, 54f), Ui.buttonOrange, room.ButtonKick);
        room.butStart = Caption(p, "ButStart", AllLanguages.menuPlay, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(150f, 54f), Ui.buttonGreen, room.ButtonStart);
        Caption(p, "ButClose", AllLanguages.menuCancel, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(150f, 54f), Ui.buttonBlue, room.ButtonClose);
        root.SetActive(false);
        return room;
    }

    private static readonly Vector2 liveFrameSize = new(128f, 168f);
    /// <summary>Right of the buy buttons' column and their caption bands, from the left.</summary>
    private const float besideBuyButtons = 160f;

    private static (Image frame, RunEffectViewEnemy effect) LiveFrame(GameObject canvas, GameObject? containUIPlay)
    {
        // The opponent's screen at twice the capture size with a white border, on the left under the run's
        // pause and record buttons, clear of the buy buttons in the corner below. It grows with the run's display,
        // in a room of the same units, so it stays where the run's buttons leave it room.
        var run = Fill(canvas, "RunCorner").GameObject;
        var border = Rect(run, "PanelViewEnemy", new Vector2(0f, 1f), new Vector2(24f, -172f), liveFrameSize);
        Panel(border, Color.White).RaycastTarget = false;
        var frame = Panel(Rect(border.GameObject, "ImageShowLive", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 160f)), Color.White, Modules.iconAvatarNull);
        frame.RaycastTarget = false;
        var effect = border.GameObject.AddComponent<RunEffectViewEnemy>();
        effect.containUIPlay = containUIPlay;
        effect.avatarEnemy = frame;
        var shown = Rect(run, "EffectViewEnemy", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 260f));
        Panel(shown, Ui.shade).RaycastTarget = false;
        effect.textMessage = Text(shown.GameObject, "TextMessage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 240f), 80, Alignment.MiddleCenter);
        effect.effectObject = shown.GameObject;
        shown.GameObject.SetActive(false);
        border.GameObject.SetActive(false);
        var places = new WidgetPlaces(run, "PanelViewEnemy");
        InterfaceScaledFrame.AddTo(run, (room, _) =>
        {
            places.Restore();
            // A room too low for it between the record button and the buy buttons: at the bottom, beside them.
            if (InterfaceScaledFrame.IsCompact(room))
                places.Place("PanelViewEnemy", new Vector2(besideBuyButtons, liveFrameSize.Y + 24f - room.Y));
        });
        return (frame, effect);
    }

    private static GameObject ResultBox(GameObject canvas, GameObject mainPage, NetworkMagnager network)
    {
        // The hero's pose stays in view on the left; the run's display behind can no longer be pressed.
        var (root, p) = Modal(canvas, "ResultOnlineBox", new Vector2(220f, 0f), new Vector2(420f, 380f), Color.Clear);
        var result = root.AddComponent<MessageResultOnline>();
        BackStack.Mark(root, result.ButtonOkayClick);
        result.mainPage = mainPage;
        result.network = network;
        result.textOutcome = Text(p, "TextOutcome", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(400f, 56f), 40, Alignment.MiddleCenter);
        result.textTitle = Text(p, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(400f, 40f), 28, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f));
        result.textBonus = Text(p, "TextBonus", new Vector2(0.5f, 1f), new Vector2(0f, -122f), new Vector2(400f, 36f), 26, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f));
        result.textScore = Text(p, "TextScore", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(400f, 36f), 26, Alignment.MiddleCenter);
        result.textCoins = Text(p, "TextCoins", new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(400f, 36f), 24, Alignment.MiddleCenter);
        var okay = Caption(p, "ButtonOkay", null, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(200f, 56f), Ui.buttonGreen, result.ButtonOkayClick);
        result.textButOkay = okay.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The stage of the hero's pose, carried by the run camera on the left of the view (the result box stands on
    /// the right): a coloured board in a glowing frame. It is turned to face the camera, so a pose placed at its
    /// origin with no rotation looks at the player.
    /// </summary>
    private static GameObject ResultStage(GameObject camera)
    {
        World world = camera.World;
        var stage = world.CreateObject("ParentResultOnline", camera.Transform);
        stage.Transform.LocalPosition = new Vector3(-1.25f, -1.05f, 4.6f);
        // The half turn reverses the stage's own x and z. A child at z -0.75 therefore lies at 4.6
        // + 0.75 = 5.35 in front of the camera, behind a pose at the origin. In height, -1.05 +
        // 1.05 = 0 puts the boards level with the camera.
        stage.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var colors = stage.AddComponent<ColorBGWinLose>();
        // Both materials start in the winning colours, and the component holds them so that it can
        // reach them later. They must exist before the panels below are given them.
        colors.matBackground = new Material("ResultBackground", colors.winBackground);
        colors.matGlow = new Material("ResultGlow", colors.winGlow);
        // The glow is 0.2 larger than the backdrop in width and height and 0.05 farther from the
        // camera, so only a rim of about 0.1 shows on each side. At equal depth the two boards
        // would overlap.
        StagePanel(stage, "Glow", new Vector3(0f, 1.05f, -0.75f), new Vector3(2.5f, 2.7f, 0.05f), colors.matGlow);
        StagePanel(stage, "Backdrop", new Vector3(0f, 1.05f, -0.7f), new Vector3(2.3f, 2.5f, 0.05f), colors.matBackground);
        stage.SetActive(false);
        return stage;
    }

    /// <summary>
    /// Makes one board from a cube flattened by its scale. The parent is set at creation, so
    /// position and scale are relative to the stage and follow its half turn.
    /// </summary>
    private static void StagePanel(GameObject stage, string name, Vector3 position, Vector3 scale, Material material)
    {
        var panel = stage.World.CreateObject(name, stage.Transform);
        panel.Transform.LocalPosition = position;
        panel.Transform.LocalScale = scale;
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Material = material;
    }

    /// <summary>
    /// Builds the row that MessageNetwork.ShowRooms copies for each open room. ButtonRoom must sit
    /// on the root, where ShowRooms looks for it, and it is added before the button because its
    /// method is the click handler.
    /// </summary>
    private static GameObject RoomRowTemplate(World world)
    {
        GameObject template = world.CreateTemplate("ButtonRoom");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(700f, 48f);
        // The layout group stacks rows by this height with a spacing of 6. Six rows take 6 × 48 +
        // 5 × 6 = 318 of the list's 320.
        template.AddComponent<LayoutElement>().PreferredHeight = 48f;
        template.AddComponent<Image>().Color = row;
        var roomButton = template.AddComponent<ButtonRoom>();
        var button = template.AddComponent<Button>();
        button.OnClick.AddListener(roomButton.ClickButton);
        var name = template.CreateChild("TextName");
        name.AddComponent<RectTransform>().Stretch(16f, 0f, 16f, 0f);
        var label = name.AddComponent<Label>();
        label.FontSize = 22;
        label.Alignment = Alignment.MiddleLeft;
        // The text lets presses through, so a press on the room's name reaches the button behind
        // it.
        label.RaycastTarget = false;
        roomButton.textName = label;
        return template;
    }

    /// <summary>The ranking list: a scroll view whose "Content" holds the row template "Item", light rows with dark
    /// text (the odd ones get the list's grey tint).</summary>
    private static GameObject RankingTemplate(World world)
    {
        GameObject template = world.CreateTemplate("ListMultiPlayer");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(700f, 430f);
        var (_, content) = EconomyStyle.VerticalList(rect, 4f);
        // No reference to the row or its parts is kept here, so whoever fills the copied list has
        // only names and order to find them by. Treat both as fixed when changing the layout.
        var item = content.GameObject.CreateChild("Item");
        item.AddComponent<RectTransform>().SizeDelta = new Vector2(700f, 52f);
        item.AddComponent<LayoutElement>().PreferredHeight = 52f;
        item.AddComponent<Image>().Color = Color.White;
        RowPart(item, "Index", 0f, 60f, Alignment.MiddleCenter);
        var avatar = item.CreateChild("Avatar");
        var avatarRect = avatar.AddComponent<RectTransform>();
        avatarRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // With a centred pivot, the 44-wide picture covers 68 to 112, between the index, which
        // ends at 60, and the name, which starts at 120.
        avatarRect.AnchoredPosition = new Vector2(90f, 0f);
        avatarRect.SizeDelta = new Vector2(44f, 44f);
        var picture = avatar.AddComponent<Image>();
        picture.Sprite = Modules.iconAvatarNull;
        picture.RaycastTarget = false;
        RowPart(item, "Name", 120f, 380f, Alignment.MiddleLeft);
        RowPart(item, "Score", 520f, 160f, Alignment.MiddleRight);
        return template;
    }

    /// <summary>
    /// Adds one text column to a ranking row, measured from the row's left edge. The score, with
    /// left 520 and width 160, covers 520 to 680 of the 700-wide row.
    /// </summary>
    private static void RowPart(GameObject item, string name, float left, float width, Alignment alignment)
    {
        var part = item.CreateChild(name);
        var rect = part.AddComponent<RectTransform>();
        // The anchors span the parent's full height, so a height of 0 in SizeDelta means exactly
        // as tall as the row. The left pivot makes the x position the column's left edge, not its
        // middle.
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(left, 0f);
        rect.SizeDelta = new Vector2(width, 0f);
        var label = part.AddComponent<Label>();
        label.FontSize = 22;
        label.Alignment = alignment;
        label.Color = rowInk;
        label.RaycastTarget = false;
    }

    /// <summary>A box over the whole screen: a cover of <paramref name="cover"/> that takes every press outside the
    /// box, and the box itself. The box's component goes on the cover, which is what opens and closes.</summary>
    private static (GameObject root, GameObject box) Modal(GameObject canvas, string name, Vector2 offset, Vector2 size, Color cover)
    {
        var root = Fill(canvas, name);
        Panel(root, cover);
        // The box is a child of the cover, so both appear and vanish together. The offset moves
        // the box alone, while the cover still fills the canvas.
        var face = Rect(root.GameObject, "Box", new Vector2(0.5f, 0.5f), offset, size);
        Panel(face, box);
        return (root.GameObject, face.GameObject);
    }

    /// <summary>
    /// Builds a name field with a translated caption on the left and the typed text on the right.
    /// The widths 170 and 280 plus two margins of 12 use 474 of the 480, so widening either part
    /// makes them meet.
    /// </summary>
    private static InputField Input(GameObject parent, string name, IReadOnlyList<string> caption, Vector2 anchor, Vector2 offset)
    {
        var rect = Rect(parent, name, anchor, offset, new Vector2(480f, 56f));
        Panel(rect, field);
        Localized(rect.GameObject, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(170f, 50f), 18, Alignment.MiddleLeft).Color = new Color(0.7f, 0.78f, 0.95f);
        var text = Text(rect.GameObject, "Text", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(280f, 50f), 24, Alignment.MiddleLeft);
        // Typed tags stay visible as characters instead of changing how the name looks.
        text.RichText = false;
        var input = rect.GameObject.AddComponent<InputField>();
        input.TextComponent = text;
        // The limit comes from the class that also checks the names, so the field and the check
        // share one source for the length.
        input.CharacterLimit = OnlineNames.maxLength;
        return input;
    }

    /// <summary>A button with its caption in the middle: a row of the tables, or none for a caption its box sets.</summary>
    private static Button Caption(GameObject parent, string name, IReadOnlyList<string>? caption, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Action onClick)
    {
        // The button is created without its own text, and the label is added below in one of two
        // kinds: a plain empty one the caller writes to, or a localized one tied to a table row.
        // Both are named "Caption" and are as large as the button.
        var button = Ui.Button(parent, name, anchor, offset, size, color, null, null, onClick);
        if (caption is null)
            Text(button.GameObject, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, size, 20, Alignment.MiddleCenter);
        else
            Localized(button.GameObject, "Caption", caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 20, Alignment.MiddleCenter);
        return button;
    }

    /// <summary>The caption where a tab's list will be: "Loading..." until the panel says otherwise.</summary>
    private static GameObject LoadingCaption(GameObject tab, string name, Vector2 anchor)
    {
        // Uses the same row and composing function that CallStart and ButtonRanking pass to
        // ShowCaption, so the text reads the same before and after the first load starts.
        var label = Localized(tab, name, AllLanguages.topLoading, anchor, Vector2.Zero, new Vector2(700f, 40f), 24, Alignment.MiddleCenter);
        label.GetComponent<LocalizedLabel>()!.compose = OnlineTexts.Loading;
        return label.GameObject;
    }
}
