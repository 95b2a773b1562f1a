using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.rewards;

/// <summary>
/// The free-key box. The waiting time runs from the date-time stored under "GetKey": the view button
/// answers only once <see cref="CooldownBox.secondsCooldown"/> seconds have passed, and a granted key
/// stores the present time, so the next free key waits again. A device clock set back before the stored
/// time forfeits the keys and restarts the wait.
/// </summary>
public sealed class CooldownKey : CooldownBox
{
    public const string datePrefix = "GetKey";

    /// <summary>The waiting time has passed.</summary>
    public bool allowClick { get; private set; }

    protected override string rewardName => "Key";
    protected override IReadOnlyList<string> title => AllLanguages.menuGetKeys;
    protected override IReadOnlyList<string> info => AllLanguages.menuNoteKeys;
    protected override string successText => Words.Of(AllLanguages.menuGetFreeKeys) + " +1";
    protected override bool mayWatch
    {
        get
        {
            UpdateTime();
            return allowClick;
        }
    }

    public override void UpdateTime()
    {
        double elapsed = (Modules.services.device.Now - Modules.LoadOldDateTime(datePrefix)).TotalSeconds;
        if (elapsed < 0)
        {
            Modules.totalKey = 0;
            Modules.SaveKey();
            Modules.SetLabel(textNumMenu, Words.Number(Modules.totalKey));
            Modules.SaveNewDateTime(datePrefix);
            allowClick = false;
            // On the next frame: the menu shows the box only once this first update (run while the box
            // is being filled) has returned.
            CancelInvoke(nameof(UpdateTime));
            Invoke(nameof(ButtonCloseClick), 0f);
            return;
        }
        allowClick = elapsed / secondsCooldown >= 1.0;
        if (buttonViewAds) buttonViewAds.Interactable = allowClick;
        Modules.SetLabel(textStatus, Words.Of(allowClick ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait));
    }

    public override void CallReward(bool obj)
    {
        base.CallReward(obj);
        if (!obj) return;
        Modules.SaveNewDateTime(datePrefix);
        allowClick = false;
        if (buttonViewAds) buttonViewAds.Interactable = false;
    }
}
