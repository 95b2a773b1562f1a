using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>The revive offer's price line.</summary>
    public void UpdateNeedKeys(int total) => Modules.SetLabel(textNeedKeys, Words.Of(AllLanguages.playKeyNeed) + " " + Words.Number(total));

    /// <summary>The revive offer's count of the player's keys.</summary>
    public void UpdateKeys() => Modules.SetLabel(textTotalKeySave, Words.Number(Modules.totalKey));
}
