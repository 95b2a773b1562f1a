using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>How a shop row's purchase is paid: the coins are taken and stored, the purchase confirmed, and the
/// page's coin label shows the new total.</summary>
public static class ShopPayment
{
    public static void Pay(int cost, Label? textCoin)
    {
        Modules.totalCoin -= cost;
        Modules.SaveCoin();
        AdShow.AdAlert("购买成功", "Purchase successful");
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));
    }
}
