using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>The display of one buy-items row: its stock line.</summary>
public sealed class BuyItemController : Component
{
    public int codeItem;
    public Label? textTotal;

    protected override void Start() => LoadDataNow();

    public void LoadDataNow()
    {
        if (GoodKind.Of(codeItem) is { } kind) Modules.SetLabel(textTotal, kind.stockLine);
    }
}
