using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy.rewards;
using static Zorvik.Game.content.economy.EconomyStyle;

namespace Zorvik.Game.content.economy;

/// <summary>The free-coin offer over a page: a dimmed screen, a panel with the coin, its line, the video button and a close button.</summary>
internal static class FreeCoinPanel
{
    public static showCoin Build(GameObject canvas)
    {
        var view = Fill(canvas, "PanelFreeCoin");
        Image(view, new Zorvik.Engine.Rendering.Color(0f, 0f, 0f, 0.6f), Zorvik.Engine.UI.Sprite.White);
        var box = Rect(view.GameObject, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 300f));
        Image(box, panel);
        var offer = box.GameObject.AddComponent<showCoin>();
        offer.butView = view.GameObject;
        Icon(box.GameObject, "Coin", Icons.coin, new Vector2(0.5f, 1f), new Vector2(0f, -24f), 76f);
        offer.descText = Text(box.GameObject, "Description", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(460f, 52f), 28, Alignment.MiddleCenter);
        Text(box.GameObject, "Amount", new Vector2(0.5f, 0.5f), new Vector2(0f, -36f), new Vector2(460f, 40f), 30, Alignment.MiddleCenter, accent).Text = "+" + showCoin.coinReward;
        offer.btnText = Button(box.GameObject, "ButtonView", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(240f, 64f), green, offer.buyViewBtn, 28).caption;
        Button(box.GameObject, "ButtonClose", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(52f, 52f), quiet, offer.hideView, 26).caption.Text = "X";
        // A box over the page: the back key closes it, and the focus goes into it rather than stay on the page under it.
        flow.BackStack.Mark(view.GameObject, offer.hideView);
        view.GameObject.SetActive(false);
        return offer;
    }
}
