using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>How a shop row's purchase is paid: the coins are taken and stored, the purchase confirmed by a short
/// notice that goes by itself (a success needs no OK; a failure keeps its message on the row), and the page's
/// coin label shows the new total.</summary>
public static class ShopPayment
{
    public static void Pay(int cost, Label? textCoin)
    {
        Modules.totalCoin -= cost;
        Modules.SaveCoin();
        ClientIdeSystem.Control(ClientIde.Toast, Words.Of(AllLanguages.shopBuyDone));
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));
    }
}
