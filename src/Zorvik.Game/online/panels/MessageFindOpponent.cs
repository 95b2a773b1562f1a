using System.Globalization;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;

namespace Zorvik.Game.online.panels;

/// <summary>
/// The find-opponent box: both avatars, a loading sign while the opponent is awaited, then a count-down of
/// 3, 2, 1 on the room creator's side, at whose end the race starts. Closing it leaves the room.
/// </summary>
public sealed class MessageFindOpponent : Component
{
    public Image? myAvatar;
    public Image? enemyAvatar;
    public GameObject? iconLoading;
    public GameObject? numLoading;
    public bool isClose;
    public NetworkMagnager? network;

    private bool randomRoom;
    private int countTime = 3;
    private bool counting;

    /// <summary>Waiting in a quick-match room of our own for someone to join.</summary>
    public bool isWaitingForOpponent => randomRoom && !isClose && !counting;

    public void CallStart()
    {
        GameObject.SetActive(true);
        Modules.fbEnemyAvatar = null;
        if (myAvatar is not null)
            myAvatar.Sprite = Modules.fbMyAvatar ?? Modules.iconAvatarNull;
        UpdateAvatarEnemy();
        iconLoading?.SetActive(true);
        numLoading?.SetActive(false);
        randomRoom = false;
        isClose = false;
        counting = false;
        countTime = 3;
    }

    /// <summary>A quick match found no open room and waits in its own.</summary>
    public void WaitForOpponent()
    {
        CallStart();
        randomRoom = true;
    }

    /// <summary>Someone joined: the count-down runs, one number a second.</summary>
    public void BeginCountdown()
    {
        counting = true;
        countTime = 3;
        iconLoading?.SetActive(false);
        numLoading?.SetActive(true);
        ShowCount();
        Invoke(nameof(RunCountTime), 1f);
    }

    public void RunCountTime()
    {
        countTime -= 1;
        ShowCount();
        if (countTime >= 1)
        {
            Invoke(nameof(RunCountTime), 1f);
            return;
        }
        CancelInvoke();
        network?.StartGame();
    }

    public void UpdateAvatarEnemy()
    {
        if (enemyAvatar is not null)
            enemyAvatar.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
    }

    public void ButtonCloseBox()
    {
        Close();
        GetComponent<Animator>()?.SetTrigger("TriClose");
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        network?.CancelRoom();
    }

    /// <summary>Hides the box without leaving the room (the race started, or the room is gone).</summary>
    public void Close()
    {
        CancelInvoke();
        isClose = true;
        counting = false;
        GameObject.SetActive(false);
    }

    private void ShowCount()
    {
        if (numLoading?.GetComponentInChildren<Label>() is { } label)
            label.Text = countTime.ToString(CultureInfo.InvariantCulture);
    }
}
