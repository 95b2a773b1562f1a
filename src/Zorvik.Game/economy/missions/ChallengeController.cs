using System.Collections;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The challenge dialog: today's word from the server, whose letters the player collects on the track in
/// order for a reward drawn from the record's range; accepted or cancelled with the one button.
/// </summary>
public sealed class ChallengeController : OfferDialog
{
    /// <summary>Shows the word.</summary>
    public Label? textValueText;

    protected override string dataUse { get => Modules.dataChallengeUse; set => Modules.dataChallengeUse = value; }
    protected override string dataNew { get => Modules.dataChallengeNew; set => Modules.dataChallengeNew = value; }
    protected override string dataOld => Modules.dataChallengeOld;
    protected override bool newToday => Modules.newChallenge;
    protected override bool autoGet { get => Modules.autoGetChallenge; set => Modules.autoGetChallenge = value; }
    protected override string link => Modules.linkGetChallenge;
    protected override WebForm RequestForm() => LeaderboardForms.Challenge();
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuChallenge;
    protected override IReadOnlyList<string> infoRow => AllLanguages.menuTitleChallenge;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteChallenge;
    protected override IReadOnlyList<string> noContentRow => AllLanguages.menuNoChallenge;

    /// <summary>Accepts the record last received.</summary>
    public void GetNewChallenge() => Accept();

    /// <summary>The server request, as a routine; <see cref="OfferDialog.RequestRecord"/> starts it.</summary>
    public IEnumerator GetValueChallenge() => AskServer();

    public override void SetValueContent(string record)
    {
        ChallengeRecord? challenge = ChallengeRecord.Parse(record);
        if (challenge is null)
            return;
        Modules.SetLabel(textValueText, challenge.word);
        ShowReward((int)challenge.reward);
    }

    protected override bool IsRecord(string text) => ChallengeRecord.Parse(text) is not null;

    protected override void SaveUse() => Modules.SaveDataChallenge();

    protected override void ResetRun() => Modules.ResetChallenge();
}
