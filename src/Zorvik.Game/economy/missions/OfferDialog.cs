using System.Collections;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// What the missions dialog and the challenge dialog share: a record offered by the server, accepted with
/// the one button, cancelled with the same button, and kept in the stored progress.
/// <para>States: <i>empty</i> (the no-content note, apply) → <i>offered</i> (only through a server reply;
/// the record, apply) → <i>accepted</i> (the record, cancel) → <i>empty</i> again on cancel.</para>
/// <para>The component sits on the dialog's own object, so the menu opens it by sending it
/// <see cref="UpdateLanguage"/> and showing the object. Showing it refreshes it from the stored record and,
/// while nothing is accepted, asks the server for today's record. The routine runs on
/// <see cref="requestRunner"/> when one is set (an object that stays active), so that a reply still arrives
/// after the dialog closes and the daily request can run while it is closed.</para>
/// </summary>
public abstract class OfferDialog : Component
{
    public GameObject? messageBox;
    public GameObject? parentContent;
    public Image? imageButApplyCancel;
    public Color colorApply = Color.FromBytes(255, 196, 38);
    public Color colorCancel = Color.FromBytes(86, 104, 140);
    public Label? textTitle;
    public Label? textInfo;
    public Label? textNote;
    public Label? textNoContent;
    public Label? textApplyCancel;
    /// <summary>The picture of the record's reward.</summary>
    public Image? iconResult;
    /// <summary>Polling period of the request, in seconds.</summary>
    public float requestTime = 0.1f;
    /// <summary>How long the request is polled; after that it is waited for without polling.</summary>
    public float maxTime = 10f;
    /// <summary>Runs the server request; this component when none is set.</summary>
    public Component? requestRunner;

    private Routine? request;

    /// <summary>Shows the picture of reward <paramref name="reward"/> (an index into the bonus icons) on <see cref="iconResult"/>.</summary>
    protected void ShowReward(int reward)
    {
        if (iconResult && reward < Modules.listIconBonus.Count)
            iconResult.Sprite = Modules.listIconBonus[reward];
    }

    // ---- What each dialog puts in ----

    protected abstract string dataUse { get; set; }
    protected abstract string dataNew { get; set; }
    protected abstract string dataOld { get; }
    protected abstract bool newToday { get; }
    protected abstract bool autoGet { get; set; }
    protected abstract string link { get; }
    protected abstract WebForm RequestForm();
    protected abstract IReadOnlyList<string> titleRow { get; }
    protected abstract IReadOnlyList<string> infoRow { get; }
    protected abstract IReadOnlyList<string> noteRow { get; }
    protected abstract IReadOnlyList<string> noContentRow { get; }

    /// <summary>Whether the text reads as a record of this dialog's kind.</summary>
    protected abstract bool IsRecord(string text);

    /// <summary>Stores <see cref="dataUse"/>.</summary>
    protected abstract void SaveUse();

    /// <summary>Parses <see cref="dataUse"/> into the run's values.</summary>
    protected abstract void ResetRun();

    /// <summary>Shows the record's content.</summary>
    public abstract void SetValueContent(string record);

    // ---- The dialog ----

    /// <summary>Fills the dialog from the stored record; the run reset calls it with false.</summary>
    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages)
            UpdateLanguage();
        HandleFailLoad();
        if (dataUse == "")
            return;
        autoGet = false;
        SetOffer(dataUse, accepted: true);
        ResetRun();
    }

    public void UpdateLanguage()
    {
        int language = Modules.indexLanguage;
        Modules.SetLabel(textTitle, titleRow[language]);
        Modules.SetLabel(textInfo, infoRow[language]);
        Modules.SetLabel(textNote, noteRow[language]);
        Modules.SetLabel(textNoContent, noContentRow[language]);
        Modules.SetLabel(textApplyCancel, (dataUse != "" ? AllLanguages.menuCancel : AllLanguages.menuApply)[language]);
    }

    /// <summary>The empty state: no record, the note that there is none, the apply button.</summary>
    public void HandleFailLoad()
    {
        SetButton(accepted: false);
        textNoContent?.GameObject.SetActive(true);
        parentContent?.SetActive(false);
    }

    /// <summary>
    /// The one button. Showing the cancel word of any language, it cancels: the empty record is stored and
    /// the dialog shows its empty state, as it does whenever no record is taken. Otherwise it accepts the
    /// record shown, or closes the dialog when there is none.
    /// </summary>
    public void ButtonApplyCancelClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (textApplyCancel && AllLanguages.menuCancel.Contains(textApplyCancel.Text))
        {
            dataNew = "";
            dataUse = "";
            SaveUse();
            ResetRun();
            HandleFailLoad();
            return;
        }
        if (textNoContent && textNoContent.GameObject.ActiveSelf)
            ButtonCloseClick();
        else
            Accept();
    }

    public void ButtonCloseClick()
    {
        SaveUse();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject box = messageBox ?? GameObject;
        box.GetComponent<Animator>()?.SetTrigger("TriClose");
        box.SetActive(false);
        AdShow.AdHome();
    }

    /// <summary>Starts the server request unless one is running or a record is accepted already.</summary>
    public void RequestRecord()
    {
        if (dataUse != "" || (request is not null && !request.IsDone))
            return;
        Component runner = requestRunner && requestRunner.GameObject.ActiveInHierarchy ? requestRunner : this;
        request = runner.StartCoroutine(AskServer());
    }

    protected override void OnEnable()
    {
        StartShowMessage(false);
        AdShow.AdCom();
        RequestRecord();
    }

    /// <summary>Accepts the record last received.</summary>
    protected void Accept()
    {
        if (!IsRecord(dataNew))
            return;
        SetButton(accepted: true);
        dataUse = dataNew;
        SaveUse();
        ResetRun();
        autoGet = false;
    }

    /// <summary>Asks the server for today's record and offers it, or shows the empty state.</summary>
    protected IEnumerator AskServer()
    {
        using WebRequest reply = World.Web.Post(link, RequestForm());
        yield return new ReplyWait(() => reply.IsDone, requestTime, maxTime).Run();
        HandleReply(reply.Error is null ? reply.Text : "");
    }

    private void HandleReply(string text)
    {
        // A record accepted while the request ran stays as it is.
        if (dataUse != "")
            return;
        if (text == "null" || !IsRecord(text) || (!newToday && text == dataOld))
        {
            HandleFailLoad();
            return;
        }
        dataNew = text;
        SetOffer(text, accepted: false);
        if (autoGet)
            Accept();
    }

    private void SetOffer(string record, bool accepted)
    {
        textNoContent?.GameObject.SetActive(false);
        parentContent?.SetActive(true);
        SetValueContent(record);
        SetButton(accepted);
    }

    private void SetButton(bool accepted)
    {
        Modules.SetLabel(textApplyCancel, (accepted ? AllLanguages.menuCancel : AllLanguages.menuApply)[Modules.indexLanguage]);
        if (imageButApplyCancel)
            imageButApplyCancel.Color = accepted ? colorCancel : colorApply;
    }
}
