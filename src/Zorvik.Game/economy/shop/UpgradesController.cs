using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>The display of one upgrade row: the price of the next level and the level as a fill bar.</summary>
public sealed class UpgradesController : Component
{
    public int codeItem;
    /// <summary>Drawn as a bar filled to level / 10.</summary>
    public Image? progressBox;
    public Label? textCost;
    public Label? textNote;

    protected override void Start()
    {
        LoadDataNow();
        textNote?.GameObject.SetActive(false);
    }

    public void LoadDataNow()
    {
        if (UpgradeKind.Of(codeItem) is not { } kind) return;
        int level = kind.level();
        Modules.SetLabel(textCost, UpgradeKind.PriceAt(level).ToString(CultureInfo.InvariantCulture));
        if (progressBox) progressBox.FillAmount = level / (float)Modules.maxLevelItem;
    }
}
