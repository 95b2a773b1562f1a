/*
 * Drives the online panel: CallStart opens it and starts a repeating room refresh, which goes out
 * through the room manager; ShowRooms turns a room list into clickable rows. Create, quick match
 * and join first check and save the names in the shared Modules state, then hand over to the room
 * manager. The ranking tab runs a score post beside a timer that polls its result; once the post
 * is confirmed, LoadRanking fetches and shows the list. Timers are started and cancelled by method
 * name, so a renamed method must keep its nameof references in step.
 */
using System.Collections;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;

namespace Zorvik.Game.online.panels;

/// <summary>
/// The online panel. The network tab holds the player and room names, the room list (refreshed every 3 s
/// while the panel is open), and create, quick-match and join; the ranking tab posts the score, then shows
/// the online-race ranking. A name that cannot be used flashes red for a second and nothing is sent.
/// </summary>
public sealed class MessageNetwork : Component
{
    public const float roomListSeconds = 3f;
    public const float flashSeconds = 1f;

    /// <summary>
    /// The A objects belong to the network tab and the B objects to the ranking tab; in both, the
    /// list and its caption take turns in the same place.
    /// </summary>
    public GameObject? contentFullA;
    public GameObject? contentFullB;
    public GameObject? loadingTextA;
    public GameObject? loadingTextB;
    public InputField? inputNamePlay;
    public InputField? inputNameRoom;
    public GameObject? contentListRoom;
    /// <summary>The row of the room list, copied once per room; it carries <see cref="ButtonRoom"/>.</summary>
    public GameObject? roomButtonTemplate;
    public GameObject? quickMessageBox;
    public Label? textContentMessage;
    public GameObject? panelNetwork;
    public GameObject? panelRanking;
    public GameObject? listTempMultiPlayer;
    public GameObject? pointListMultiPlayer;
    public NetworkMagnager? network;
    /// <summary>The tab buttons, the open one lit.</summary>
    public Image? tabNetwork;
    public Image? tabRanking;
    public Color tabOpenColor = new(0.18f, 0.5f, 0.93f);
    public Color tabClosedColor = new(0.16f, 0.21f, 0.35f);

    /// <summary>
    /// Text colours read from the inputs in CallStart, so that a red flash can be undone; white
    /// stands in when an input has no text component.
    /// </summary>
    private Color originColorPlay = Color.White;
    private Color originColorRoom = Color.White;
    /// <summary>
    /// The ranking built last, handed back to the next build; null until a first one succeeds,
    /// which is why the two properties below fall back to an empty list and null.
    /// </summary>
    private RankingList? panelTopMultiPlayer;
    /// <summary>
    /// Written by the callback of the score post and read by the polling in PostDataMultiplayer.
    /// </summary>
    private bool statusPost;

    public IReadOnlyList<Texture?> listAvatarMultiPlayer => panelTopMultiPlayer?.avatars ?? [];
    public GameObject? rankingList => panelTopMultiPlayer?.root;

    public void CallStart()
    {
        GameObject.SetActive(true);
        if (inputNamePlay is not null)
        {
            inputNamePlay.Text = Modules.namePlayOnline;
            originColorPlay = inputNamePlay.TextComponent?.Color ?? Color.White;
        }
        if (inputNameRoom is not null)
        {
            inputNameRoom.Text = Modules.nameRoomOnline;
            originColorRoom = inputNameRoom.TextComponent?.Color ?? Color.White;
        }
        contentFullA?.SetActive(false);
        ShowCaption(loadingTextA, AllLanguages.topLoading, OnlineTexts.Loading);
        // Cancelling first keeps a second opening from leaving two refresh timers running; the
        // zero delay asks for rooms at once instead of after the first 3 s.
        CancelInvoke(nameof(UpdateRooms));
        InvokeRepeating(nameof(UpdateRooms), 0f, roomListSeconds);
    }

    public void UpdateRooms()
    {
        // A missing room manager does not match this pattern: the name is still checked and saved,
        // but no list is requested.
        if (network is { hasService: false })
            ShowOffline();
        else if (CheckAndSavePlay(flash: false))
            network?.UpdateRooms();
    }

    /// <summary>The room service cannot be reached: the network tab says so where its room list would be.</summary>
    public void ShowOffline()
    {
        contentFullA?.SetActive(false);
        ShowCaption(loadingTextA, AllLanguages.onlineOffline);
    }

    /// <summary>Shows the rooms of the last list, one button each.</summary>
    public void ShowRooms(IReadOnlyList<RoomEntry> rooms)
    {
        loadingTextA?.SetActive(false);
        contentFullA?.SetActive(true);
        if (contentListRoom is null || roomButtonTemplate is null)
            return;
        // Counting up by index relies on Destroy leaving the children in place until the loop has
        // ended.
        for (int i = 0; i < contentListRoom.Transform.ChildCount; i++)
            Destroy(contentListRoom.Transform.GetChild(i).GameObject);
        foreach (RoomEntry room in rooms.Where(r => r.open))
        {
            GameObject row = World.Instantiate(roomButtonTemplate, contentListRoom.Transform);
            row.SetActive(true);
            if (row.GetComponent<ButtonRoom>() is { } button)
            {
                // The row sends its click to this object as the message "ButtonJoinSelect", so
                // that method's name and string parameter must stay as they are.
                button.networkManagerBox = GameObject;
                button.SetRoom(room.room, room.players);
            }
        }
    }

    public bool CheckAndSavePlay() => CheckAndSavePlay(flash: true);

    private bool CheckAndSavePlay(bool flash)
    {
        string? name = OnlineNames.Check(inputNamePlay?.Text ?? Modules.namePlayOnline);
        if (name is null)
        {
            if (flash)
                Flash(inputNamePlay, nameof(ReturnColorPlay));
            return false;
        }
        // Must run before the assignment below, or the names would never differ. Inside a room the
        // connection is kept and only the stored name changes.
        if (name != Modules.namePlayOnline && network is { inRoom: false })
            network.DisconectNetwork(); // the room service knows us by the name we said hello with
        Modules.namePlayOnline = name;
        Modules.SaveNetworkNamePlay();
        return true;
    }

    public bool CheckAndSaveRoom()
    {
        string? name = OnlineNames.Check(inputNameRoom?.Text ?? Modules.nameRoomOnline);
        if (name is null)
        {
            Flash(inputNameRoom, nameof(ReturnColorRoom));
            return false;
        }
        Modules.nameRoomOnline = name;
        Modules.SaveNetworkNameRoom();
        return true;
    }

    public void ReturnColorPlay() => Paint(inputNamePlay, originColorPlay);

    public void ReturnColorRoom() => Paint(inputNameRoom, originColorRoom);

    public void ButtonCreateRoom()
    {
        // The player name is checked first and a failure stops there, so with two bad names only
        // the player name flashes.
        if (!CheckAndSavePlay() || !CheckAndSaveRoom())
            return;
        network?.CreateRoom(Modules.nameRoomOnline);
        Click();
    }

    public void ButtonJoinRandom()
    {
        if (!CheckAndSavePlay())
            return;
        Click();
        // The find-opponent box opens only if the room manager reports that the quick match was
        // started.
        if (network is not null && network.JoinRandom())
            network.messageFindBox?.CallStart();
    }

    public void ButtonJoinSelect(string nameRoom)
    {
        if (!CheckAndSavePlay())
            return;
        network?.JoinRoom(nameRoom);
        Click();
    }

    public void ShowQuickMessage(string text, float seconds)
    {
        // Drops the hide still pending from an earlier message. Without this, a 3 s message
        // followed 2 s later by another would take the second one down after 1 s.
        CancelInvoke(nameof(HideQuickMessage));
        quickMessageBox?.SetActive(true);
        if (textContentMessage is not null)
            textContentMessage.Text = text;
        Invoke(nameof(HideQuickMessage), seconds);
    }

    public void HideQuickMessage() => quickMessageBox?.SetActive(false);

    public void ButtonNetwork()
    {
        panelNetwork?.SetActive(true);
        panelRanking?.SetActive(false);
        MarkTab(network: true);
        Click();
    }

    public void ButtonRanking()
    {
        panelNetwork?.SetActive(false);
        panelRanking?.SetActive(true);
        MarkTab(network: false);
        contentFullB?.SetActive(false);
        ShowCaption(loadingTextB, AllLanguages.topLoading, OnlineTexts.Loading);
        StartLoadRanking();
        Click();
    }

    public void StartLoadRanking()
    {
        // Reset before the new post starts, so that an earlier confirmation cannot let the ranking
        // load ahead of it.
        statusPost = false;
        CancelInvoke(nameof(PostDataMultiplayer));
        StartCoroutine(ScorePost.PostScore(World, confirmed =>
        {
            statusPost = confirmed;
            // The ranking waits for the post; until another try of the tab, the player learns why.
            if (!confirmed)
                ShowCaption(loadingTextB, AllLanguages.onlineLeaderboardOffline);
        }));
        Invoke(nameof(PostDataMultiplayer), 0f);
    }

    public void PostDataMultiplayer()
    {
        // Looks again every second until the post is confirmed: one confirmed after 2.3 s is
        // noticed at about 3 s. After a refusal the checks go on without loading anything, until
        // StartLoadRanking starts over.
        if (statusPost)
            StartCoroutine(LoadRanking());
        else
            Invoke(nameof(PostDataMultiplayer), 1f);
    }

    private IEnumerator LoadRanking()
    {
        using var request = World.Web.Post(Modules.linkGetDataMultiplayer, LeaderboardForms.Ranking());
        yield return ReplyWait.For(request, Modules.requestTime, Modules.maxTime);
        // A blank panel tells nothing: while nobody has raced, or without an answer, the caption says which.
        if (request.Error is not null || ListReply.IsEmpty(request.Text))
        {
            contentFullB?.SetActive(false);
            ShowCaption(loadingTextB, request.Error is null ? AllLanguages.boardNobody : AllLanguages.onlineLeaderboardOffline);
            yield break;
        }
        if (listTempMultiPlayer is null)
            yield break;
        // The condition is passed as a function, so it is evaluated when called: true while either
        // the achievement container or this panel is active in the hierarchy.
        RankingList? built = RankingList.Build(this, listTempMultiPlayer, panelTopMultiPlayer, request.Text,
            () => Modules.containAchievement is { ActiveInHierarchy: true } || GameObject.ActiveInHierarchy);
        // Only a newly built list needs a parent and a place. With null or the same list back, the
        // existing one stays where it is and is shown again below.
        if (built is not null && !ReferenceEquals(built, panelTopMultiPlayer))
        {
            panelTopMultiPlayer = built;
            if (contentFullB is not null)
                built.root.Transform.SetParent(contentFullB.Transform, keepWorld: false);
            // Comes after SetParent because anchors are measured against the parent's rectangle.
            PlaceAt(built.root, pointListMultiPlayer);
        }
        loadingTextB?.SetActive(false);
        contentFullB?.SetActive(true);
    }

    public void ButtonCloseBox()
    {
        CancelInvoke(nameof(UpdateRooms));
        CancelInvoke(nameof(HideQuickMessage));
        // Hidden directly because its timer has just been cancelled; otherwise the message would
        // still be there at the next opening.
        HideQuickMessage();
        GetComponent<Animator>()?.SetTrigger("TriClose");
        GameObject.SetActive(false);
        Click();
    }

    /// <summary>Lights the tab whose panel shows.</summary>
    public void MarkTab(bool network)
    {
        // The parameter hides the room manager field of the same name inside this method.
        if (tabNetwork is not null)
            tabNetwork.Color = network ? tabOpenColor : tabClosedColor;
        if (tabRanking is not null)
            tabRanking.Color = network ? tabClosedColor : tabOpenColor;
    }

    /// <summary>Puts the list where the marker stands in the same parent rectangle, at its size.</summary>
    private static void PlaceAt(GameObject list, GameObject? point)
    {
        if (point?.GetComponent<RectTransform>() is not { } marker || list.GetComponent<RectTransform>() is not { } rect)
            return;
        rect.SetAnchors(marker.AnchorMin, marker.AnchorMax);
        rect.Pivot = marker.Pivot;
        rect.AnchoredPosition = marker.AnchoredPosition;
        rect.SizeDelta = marker.SizeDelta;
    }

    /// <summary>Shows a tab's caption with a row of the tables, which it keeps showing in the current language.</summary>
    private static void ShowCaption(GameObject? caption, IReadOnlyList<string> row, Func<string, string>? compose = null)
    {
        if (caption is null)
            return;
        caption.SetActive(true);
        caption.GetComponent<LocalizedLabel>()?.Show(row, compose);
    }

    private void Flash(InputField? input, string restore)
    {
        Paint(input, settings.ColourScheme.Current.refused);
        // A second refusal restarts the full second: refused at 0 s and again at 0.6 s, the colour
        // returns at 1.6 s, not 1 s. The restore argument must name a parameterless method of this
        // component.
        CancelInvoke(restore);
        Invoke(restore, flashSeconds);
    }

    private static void Paint(InputField? input, Color color)
    {
        if (input?.TextComponent is { } label)
            label.Color = color;
    }

    private static void Click() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
