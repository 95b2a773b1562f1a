using Zorvik.Game.lang;

namespace Zorvik.Game.economy.rewards;

/// <summary>The free-board box: one hoverboard (up to the cap) for every watched video, with no waiting time.</summary>
public sealed class CooldownSkis : CooldownBox
{
    protected override string rewardName => "Skis";
    protected override IReadOnlyList<string> title => AllLanguages.menuGetHoverboard;
    protected override IReadOnlyList<string> info => AllLanguages.menuNoteHoverboard;
    protected override string successText => Words.Of(AllLanguages.menuGetFreeHua) + " +1";

    /// <summary>The board box keeps no time; its status line invites to watch.</summary>
    public override void UpdateTime() => Zorvik.Game.state.Modules.SetLabel(textStatus, Words.Of(AllLanguages.menuClickView));
}
