using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.rewards;

/// <summary>
/// A free-reward box of the menu: one item of stock for a watched video. The menu fills it with
/// <see cref="ShowMessageBox"/> and shows it; while it is open its status is redrawn once a second.
/// A failed video leaves the box open for another try.
/// </summary>
public abstract class CooldownBox : Component
{
    /// <summary>Seconds between two rewards of the box.</summary>
    public int secondsCooldown = 15;
    /// <summary>The menu's count of the box's stock.</summary>
    public Label? textNumMenu;
    public GameObject? messageBox;
    public Label? textTitle;
    public Label? textInfo;
    public Label? textStatus;
    /// <summary>The box's video button; it answers only while a video may be asked for.</summary>
    public Button? buttonViewAds;

    /// <summary>What the video is asked for ("Key" or "Skis"); also the stock <see cref="Modules.RewardKeysSkis"/> raises.</summary>
    protected abstract string rewardName { get; }
    protected abstract IReadOnlyList<string> title { get; }
    protected abstract IReadOnlyList<string> info { get; }
    protected abstract string successText { get; }

    public void ShowMessageBox()
    {
        Modules.SetLabel(textTitle, Words.Of(title));
        Modules.SetLabel(textInfo, Words.Of(info));
        CancelInvoke(nameof(UpdateTime));
        UpdateTime();
        InvokeRepeating(nameof(UpdateTime), 1f, 1f);
    }

    /// <summary>The box's once-a-second update.</summary>
    public abstract void UpdateTime();

    /// <summary>Whether the video may be asked for now.</summary>
    protected virtual bool mayWatch => true;

    public void ButtonViewAdsClick()
    {
        if (!mayWatch) return;
        RewardedVideo.Request(rewardName, watched =>
        {
            if (!watched)
            {
                RewardedVideo.Toast(Words.Of(AllLanguages.no404));
                return;
            }
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            Modules.itemBonusViewAds = rewardName;
            CallReward(true);
            ButtonCloseClick();
            RewardedVideo.Alert(successText);
        });
    }

    public virtual void CallReward(bool obj)
    {
        if (!obj) return;
        Modules.RewardKeysSkis();
        Modules.SetLabel(textNumMenu, Words.Number(rewardName == "Key" ? Modules.totalKey : Modules.totalSkis));
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelInvoke(nameof(UpdateTime));
        if (!messageBox) return;
        var animator = messageBox.GetComponent<Zorvik.Engine.Animation.Animator>();
        if (animator && animator.Controller is not null) animator.SetTrigger("TriClose");
        else messageBox.SetActive(false);
    }
}
