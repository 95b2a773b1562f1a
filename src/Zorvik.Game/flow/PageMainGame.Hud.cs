using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.flow.hud;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>Template of an in-run buy button (head start or score booster).</summary>
    public GameObject? panelShowBuyItems;
    /// <summary>0 not recording, 1 recording.</summary>
    public int statusRecord;
    public Image? imgRecordIcon;
    /// <summary>The upload button beside it: shown while the run is kept, it sends the run's replay when the run ends.</summary>
    public GameObject? buttonUpload;
    public Color colorRecordStart = new(0.92f, 0.26f, 0.26f);
    /// <summary>Captions of the online race's apply and find-opponent buttons.</summary>
    public Label? textButApply, textFindOpponents;

    /// <summary>The buttons that spend stocked head starts and score boosters, put up as play begins; the
    /// head start stands lowest, and the head start stays locked until the hero allows the hoverbike.</summary>
    public void CreateButtonItemBuys()
    {
        bool headStarts = Modules.totalHeadStart > 0;
        float boosterY = headStarts ? 150f : 0f;
        if (Modules.totalHeadStart >= 1) CallButtonItemBuy(10f, 0f, Modules.iconHeadStart, Modules.totalHeadStart, ButtonItemBuy.headStart);
        if (Modules.totalScoreBooster >= 1) CallButtonItemBuy(10f, boosterY, Modules.iconScoreBooster, Modules.totalScoreBooster, ButtonItemBuy.scoreBooster);
        Modules.SetAllowHoverbike(false);
    }

    /// <summary>One buy button at (<paramref name="pointX"/>, <paramref name="pointY"/> + 100) on the buy bar, showing its stock <paramref name="totalTime"/>.</summary>
    public void CallButtonItemBuy(float pointX, float pointY, Sprite? iconButton, int totalTime, string codeItem)
    {
        if (!panelShowBuyItems || !containButtonBuy) return;
        var button = World.Instantiate(panelShowBuyItems, containButtonBuy.Transform);
        button.Transform.LocalPosition = new System.Numerics.Vector3(pointX, pointY + 100f, 0f);
        button.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var buy = button.GetComponent<ButtonItemBuy>();
        if (buy) buy.codeItem = codeItem;
        var icon = Modules.GetChildGameObject(button, "Icon");
        var image = icon ? icon.GetComponent<Image>() : null;
        if (image) image.Sprite = iconButton;
        var number = Modules.GetChildGameObject(button, "Number");
        Modules.SetLabel(number ? number.GetComponent<Label>() : null, Words.Number(totalTime));
        button.GetComponent<Animator>()?.SetTrigger("TriOpen");
    }

    /// <summary>The record button: keeps the run in progress, and a second press lets it go. The button's
    /// icon turns red and beats while the run is kept.</summary>
    public void ButtonRecord()
    {
        var recorder = Recorder.Instance;
        if (!recorder || !recorder.isEnable) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (statusRecord == 0 && recorder.StartRecord()) statusRecord = 1;
        else ButtonStopRecord();
        ShowRecordMark();
    }

    /// <summary>The run goes back to not kept (every new run starts so).</summary>
    public void ButtonStopRecord()
    {
        var recorder = Recorder.Instance;
        if (recorder) recorder.StopRecord();
        statusRecord = 0;
        ShowRecordMark();
    }

    private Color? recordIdle;

    private void ShowRecordMark()
    {
        if (!imgRecordIcon) return;
        recordIdle ??= imgRecordIcon.Color;
        imgRecordIcon.Color = statusRecord == 1 ? colorRecordStart : recordIdle.Value;
        if (buttonUpload) buttonUpload.SetActive(statusRecord == 1 || online.leaderboard.ReplayUpload.currentRequested);
        var beat = imgRecordIcon.GetComponent<Zorvik.Game.content.ui.PulseScale>();
        if (beat)
        {
            beat.Enabled = statusRecord == 1;
            if (statusRecord == 0) imgRecordIcon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>
    /// Sends the kept run to the verified boards: its replay goes up with the score post when the run ends, best
    /// or not. The button greys out once pressed; a run that is not kept has nothing to send.
    /// </summary>
    public void ButtonUploadVideo(GameObject myButton)
    {
        var recorder = Recorder.Instance;
        if (!recorder || !recorder.isAvailableVideo || online.leaderboard.ReplayUpload.currentRequested) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        online.leaderboard.ReplayUpload.currentRequested = true;
        myButton.GetComponent<ButtonStatus>()?.Disable();
    }

    /// <summary>The page's own texts in the present language; the tutorial line changes at its next step.</summary>
    public void ChangeAllLanguage()
    {
        Modules.SetLabel(textButApply, Words.Of(AllLanguages.menuApply2));
        Modules.SetLabel(textFindOpponents, Words.Of(AllLanguages.menuFindOpponents));
    }
}
