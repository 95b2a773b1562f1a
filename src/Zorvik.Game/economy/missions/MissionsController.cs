using System.Collections;
using System.Globalization;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The missions dialog: today's task from the server (collect a number of one kind of pick-up in one run,
/// for a reward of one kind and amount), accepted or cancelled with the one button. While a mission is
/// accepted the dialog also shows the most the player has collected of it in one run.
/// </summary>
public sealed class MissionsController : OfferDialog
{
    public Image? iconRequire;
    /// <summary>The name of what to collect.</summary>
    public Label? nameRequire;
    public Label? numRequire;
    public Label? numResult;
    /// <summary>Best run so far against the required count, while the mission is accepted.</summary>
    public Label? textProgress;

    protected override string dataUse { get => Modules.dataMissionsUse; set => Modules.dataMissionsUse = value; }
    protected override string dataNew { get => Modules.dataMissionsNew; set => Modules.dataMissionsNew = value; }
    protected override string dataOld => Modules.dataMissionsOld;
    protected override bool newToday => Modules.newMissions;
    protected override bool autoGet { get => Modules.autoGetMissions; set => Modules.autoGetMissions = value; }
    protected override string link => Modules.linkGetMissions;
    protected override WebForm RequestForm() => LeaderboardForms.Missions();
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuMissions;
    protected override IReadOnlyList<string> infoRow => AllLanguages.menuTitleMissions;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteMissions;
    protected override IReadOnlyList<string> noContentRow => AllLanguages.menuNoMissions;

    /// <summary>Accepts the record last received.</summary>
    public void GetNewMissions() => Accept();

    /// <summary>The server request, as a routine; <see cref="OfferDialog.RequestRecord"/> starts it.</summary>
    public IEnumerator GetValueMissions() => AskServer();

    public override void SetValueContent(string record)
    {
        MissionRecord? mission = MissionRecord.Parse(record);
        if (mission is null)
            return;
        int kind = (int)mission.requirement;
        var shown = kind < Modules.listMissions.Count ? Modules.listMissions[kind] : null;
        if (iconRequire && shown is not null)
            iconRequire.Sprite = shown.icon;
        Modules.SetLabel(nameRequire, shown?.title is { } title ? Words.Of(title) : "");
        Modules.SetLabel(numRequire, "x" + Number(mission.requiredCount));
        ShowReward((int)mission.reward);
        Modules.SetLabel(numResult, "x" + Number(mission.rewardAmount));
        bool accepted = record == Modules.dataMissionsUse;
        textProgress?.GameObject.SetActive(accepted);
        if (accepted)
            Modules.SetLabel(textProgress, Number(Math.Min(Modules.bestItemMissions, mission.requiredCount)) + " / " + Number(mission.requiredCount));
    }

    protected override bool IsRecord(string text) => MissionRecord.Parse(text) is not null;

    protected override void SaveUse() => Modules.SaveDataMissions();

    protected override void ResetRun()
    {
        if (Modules.dataMissionsUse != Modules.parsedMissionsData)
            Modules.bestItemMissions = 0;
        Modules.ResetMissions();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
