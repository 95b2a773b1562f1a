/*
 * Builds the shop page's object tree in code and returns the page component with its labels,
 * panels and lists filled in. Build lays the fixed parts first, then fills one scrolling panel
 * through GoodRow and the other through UpgradeRow, both of which start from the folding shell
 * made by Row. The rows keep references to the coin counter and the free-coin panel, so those must
 * exist before the first row is made. A price travels by its label: the text shown in the row is
 * what PriceOn reads back for PriceAffordance.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.economy.shop;
using Zorvik.Game.online.results;
using static Zorvik.Game.content.economy.EconomyStyle;
using Zorvik.Game.flow;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The shop page: coins, keys and best score along the top, the two tabs, the tab's list of rows that
/// open to show their details, and home, play and ranking along the bottom. The goods' prices are set here.
/// </summary>
internal static class ShopLayout
{
    /// <summary>The prices of the goods in coins, by item code (the coins and keys rows sell nothing).</summary>
    public static readonly IReadOnlyDictionary<int, int> goodPrices = new Dictionary<int, int>
    {
        [GoodKind.hoverboard] = 1500,
        [GoodKind.mysteryBox] = 3000,
        [GoodKind.headStart] = 2000,
        [GoodKind.scoreBooster] = 3000,
    };

    /// <summary>
    /// The closed part keeps its 84 units at the top when a row opens, and the other 84 hold the
    /// detail text, so raising openRow alone gives that text more room.
    /// </summary>
    private const float closedRow = 84f;
    private const float openRow = 168f;

    public static PageShopItems Build(GameObject container)
    {
        var (pageObject, canvas) = PageObject(container, "CanvasShop");
        // The top bar, the tabs and the bottom buttons take 278 units; the list scrolls in what is left.
        canvas.GetComponent<PageScreenFit>()!.leastShortSide = 420f;
        var page = pageObject.AddComponent<PageShopItems>();
        // The back stack gets the home button's own handler, so both ways out of the page run the
        // same code.
        BackStack.Mark(canvas, page.ButtonGoHomeClick);
        (page.textCoin, page.textKey, page.textHighScore) = TopBar(canvas);
        page.textHighScore.GameObject.AddComponent<EffectUpScore>();
        // The label is a child of its counter, so its parent is the object the "+" belongs on;
        // textCoin must be set by now.
        CoinButton(page.textCoin.Transform.Parent!.GameObject);
        // Made before the rows because their buy buttons keep a reference to it. Its view is moved
        // behind its siblings in order at the end, or widgets added later would cover it.
        var freeCoin = FreeCoinPanel.Build(canvas);
        page.freeCoin = freeCoin;

        var tabs = ColumnBand(canvas, "Tabs", 0f, 0f);
        // Replaces the anchoring ColumnBand gave: with both anchors on one point, SizeDelta is the
        // bar's real size and the offset counts from the canvas's top edge. The bar covers 92 to
        // 152 units down.
        tabs.AnchorMin = tabs.AnchorMax = tabs.Pivot = new Vector2(0.5f, 1f);
        tabs.SizeDelta = new Vector2(column, 60f);
        tabs.AnchoredPosition = new Vector2(0f, -92f);
        // Each tab is half the column less 6 and they are pinned to opposite ends, so a gap of 12
        // stays between them whatever the column's width.
        page.textBuyItemA = Button(tabs.GameObject, "TabBuyItem", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(column / 2f - 6f, 56f), blue, page.ButtonBuyItemClick).caption;
        page.textUpgradeA = Button(tabs.GameObject, "TabUpgrades", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(column / 2f - 6f, 56f), orange, page.ButtonUpgradesClick).caption;

        page.panelBuyItem = ListPanel(canvas, "PanelBuyItem", out page.textBuyItemB, out var goodsList, out var goodsScroll);
        page.panelUpgrades = ListPanel(canvas, "PanelUpgrades", out page.textUpgradeB, out var upgradeList, out var upgradeScroll);
        // Both panels fill the same band, so one must start inactive or they would lie over each
        // other.
        page.panelUpgrades.SetActive(false);

        // The goods for sale first, where the page opens; the coin and key totals below them.
        page.textSingleUse = Heading(goodsList, "HeadingSingleUse");
        // GoodRow also appends to page.textBuy, so listSingleItems and textBuy both fill in the
        // order of these calls; moving a row shifts its place in both.
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.hoverboard, ShopIcons.hoverboard, freeCoin, "Hoverboard", out var board));
        (page.textHoverboard, page.textHoverboardNote) = board;
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.mysteryBox, ShopIcons.mysteryBox, freeCoin, "ChestBox", out var box));
        (page.textChestBox, page.textChestBoxNote) = box;
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.headStart, ShopIcons.headStart, freeCoin, "HeadStart", out var head));
        (page.textHeadStart, page.textHeadStartNote) = head;
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.scoreBooster, ShopIcons.scoreBooster, freeCoin, "ScoreBooster", out var booster));
        (page.textScoreBooster, page.textScoreBoosterNote) = booster;
        page.textBuyCoins = Heading(goodsList, "HeadingCoins");
        // With a null name GoodRow takes the object's name from the code and blanks the title; the
        // page keeps no hold on this row's title or detail.
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.coins, Icons.coin, freeCoin, null, out _));
        page.textBuyKeys = Heading(goodsList, "HeadingKeys");
        page.listSingleItems.Add(GoodRow(page, goodsList, goodsScroll, GoodKind.keys, Icons.key, freeCoin, null, out _));

        // Run after the goods, so the upgrades' captions follow the six goods' captions in
        // page.textBuy.
        foreach (var kind in UpgradeKind.all) UpgradeRow(page, upgradeList, upgradeScroll, kind.codeItem, freeCoin);

        var bottom = new Vector2(0.5f, 0f);
        HomeButton(canvas, page.ButtonGoHomeClick);
        page.textPlay = Button(canvas, "ButtonPlay", bottom, new Vector2(0f, 18f), new Vector2(260f, 78f), green, page.ButtonPlayClick, 34).caption;
        Button(canvas, "ButtonRank", bottom, new Vector2(240f, 18f), new Vector2(180f, 70f), blue, page.ButtonRankClick, 26, Zorvik.Game.lang.AllLanguages.menuTopRun);
        // Over everything else of the page when it opens.
        freeCoin.butView!.Transform.SetAsLastSibling();
        return page;
    }

    /// <summary>A "+" at the end of the coin counter: 1000 coins for a watched video.</summary>
    private static void CoinButton(GameObject coinCounter)
    {
        // This component sits on the counter, not on the button, so it exists in time to be passed
        // directly as the click handler.
        var product = coinCounter.AddComponent<ProductButton>();
        Button(coinCounter, "ButtonFreeCoins", new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(48f, 48f), green, product.OnClick, 30).caption.Text = "+";
    }

    /// <summary>
    /// The band leaves 110 units free at the bottom, where the play button reaches 96 (18 + 78),
    /// and 168 at the top, just below the tabs. The scroll view is handed out with the list because
    /// each row's expand button needs it.
    /// </summary>
    private static GameObject ListPanel(GameObject canvas, string name, out Label heading, out RectTransform list, out ScrollRect scroll)
    {
        var band = ColumnBand(canvas, name, 110f, 168f);
        Image(band, panel);
        heading = Text(band.GameObject, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(column - 40f, 44f), 28, Alignment.MiddleCenter, accent);
        // The top inset of 54 clears the heading, which ends 50 units down (6 + 44).
        var area = Fill(band.GameObject, "List", 12f, 12f, 12f, 54f);
        (scroll, list) = VerticalList(area);
        return band.GameObject;
    }

    /// <summary>
    /// A heading is a child of the list like the rows, so it scrolls with them and takes 36 units
    /// of the layout.
    /// </summary>
    private static Label Heading(RectTransform list, string name)
    {
        var rect = list.World.CreateObject(name, list.Transform).AddComponent<RectTransform>();
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 36f;
        return FillText(rect.GameObject, "Text", 24, Alignment.MiddleLeft, 6f, dim);
    }

    /// <summary>A row: its closed top line ("AllElements") and the detail under it, seen when the row opens.</summary>
    private static (GameObject row, GameObject top, Label title, Label detail) Row(RectTransform list, ScrollRect scroll, string name, Zorvik.Engine.UI.Sprite icon)
    {
        var row = list.World.CreateObject(name, list.Transform).AddComponent<RectTransform>();
        // The colour is named through its class because the local variable row hides the imported
        // one.
        Image(row, EconomyStyle.row);
        // The detail starts 84 units down, outside a closed row; the mask cuts it off until the
        // row grows.
        row.GameObject.AddComponent<RectMask>();
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = closedRow;
        var top = Rect(row.GameObject, "AllElements", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(column - 24f, closedRow));
        Icon(top.GameObject, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 60f);
        var title = Shrinking(Text(top.GameObject, "Title", new Vector2(0f, 0.5f), new Vector2(84f, 12f), new Vector2(280f, 40f), 26, Alignment.MiddleLeft));
        // Height 168 - 84 - 6 = 78, which leaves 6 units free under the text in an open row.
        var detail = Shrinking(Text(row.GameObject, "Note", new Vector2(0.5f, 1f), new Vector2(0f, -closedRow), new Vector2(column - 60f, openRow - closedRow - 6f), 21, Alignment.UpperLeft, dim));
        // The handler is empty because the component that answers the click lives on the button
        // itself and can only be added once the button exists; its listener follows below.
        var expand = Button(top.GameObject, "ButDown", new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(48f, 48f), quiet, () => { }, 26);
        expand.caption.Text = "v";
        var down = expand.button.GameObject.AddComponent<ButtonDownItem>();
        down.listItems = list.GameObject;
        down.minHeightItem = closedRow;
        down.maxHeightItem = openRow;
        down.myScrollrect = scroll;
        expand.button.OnClick.AddListener(down.ButtonClick);
        return (row.GameObject, top.GameObject, title, detail);
    }

    private static GameObject GoodRow(PageShopItems page, RectTransform list, ScrollRect scroll, int code, Zorvik.Engine.UI.Sprite icon, showCoin freeCoin, string? name, out (Label title, Label detail) texts)
    {
        // Only the coins and keys rows may pass a null name: any code other than coins would be
        // called "Keys".
        string rowName = name ?? (code == GoodKind.coins ? "Coins" : "Keys");
        var (row, top, title, detail) = Row(list, scroll, "Row" + rowName, icon);
        texts = (title, detail);
        // One label serves two components: the controller's total and the buy button's note both
        // write here.
        var stockLine = Text(top, "Total", new Vector2(0f, 0.5f), new Vector2(84f, -20f), new Vector2(260f, 30f), 20, Alignment.MiddleLeft, dim);
        var controller = row.AddComponent<BuyItemController>();
        controller.codeItem = code;
        controller.textTotal = stockLine;
        // Measured from the right edge, the expand button covers 8 to 56, the buy button 66 to
        // 196, and the price ends at 216; widening one means moving the others.
        var price = Text(top, "Price", new Vector2(1f, 0.5f), new Vector2(-216f, 0f), new Vector2(100f, 40f), 24, Alignment.MiddleRight, accent);
        price.Text = goodPrices.TryGetValue(code, out int coins) ? coins.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        var (button, caption) = Button(top, "ButtonBuy" + rowName, new Vector2(1f, 0.5f), new Vector2(-66f, 0f), new Vector2(130f, 54f), green, () => { }, 24);
        page.textBuy.Add(caption);
        var buy = button.GameObject.AddComponent<ButtonBuyItem>();
        buy.codeItem = code;
        buy.textCost = price;
        buy.textNote = stockLine;
        buy.textCoin = page.textCoin;
        buy.freeCoin = freeCoin;
        buy.colorNotCoin = error;
        button.OnClick.AddListener(buy.ButtonClick);
        // The label is read when the delegate runs, not now, so a changed price is followed. Only
        // bare digits count: "1500" gives 1500, while an empty label or "1,500" gives null.
        PriceAffordance.Add(button, price, () => PriceOn(price));
        if (name is null) title.Text = "";
        return row;
    }

    /// <summary>The price a row's price label shows, or none (the coin and key rows sell for money, not coins).</summary>
    private static int? PriceOn(Label price) =>
        int.TryParse(price.Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int coins) ? coins : null;

    private static void UpgradeRow(PageShopItems page, RectTransform list, ScrollRect scroll, int code, showCoin freeCoin)
    {
        // The code doubles as the index into UpgradeKind.all, so an entry's codeItem must equal
        // its position there or the row shows another upgrade.
        var kind = UpgradeKind.all[code].kind;
        // "Upgrade" keeps the hoverboard's upgrade row apart from the goods' hoverboard row.
        string rowName = "Upgrade" + kind.name;
        // The icon is made by a call, so an upgrade listed without one throws here.
        var (row, top, title, detail) = Row(list, scroll, "Row" + rowName, kind.icon!());
        page.textUpgradeTitles.Add(title);
        page.textUpgradeNotes.Add(detail);
        var bar = Bar(top, "Progress", new Vector2(0f, 0.5f), new Vector2(84f, -20f), new Vector2(250f, 14f));
        // Shares the progress bar's spot at (84, -20), so the two overlap when both are visible.
        var note = Text(top, "Message", new Vector2(0f, 0.5f), new Vector2(84f, -20f), new Vector2(280f, 30f), 20, Alignment.MiddleLeft);
        var price = Text(top, "Price", new Vector2(1f, 0.5f), new Vector2(-216f, 0f), new Vector2(110f, 40f), 24, Alignment.MiddleRight, accent);
        var display = row.AddComponent<UpgradesController>();
        display.codeItem = code;
        display.progressBox = bar;
        display.textCost = price;
        display.textNote = note;
        var (button, caption) = Button(top, "ButtonBuy" + rowName, new Vector2(1f, 0.5f), new Vector2(-66f, 0f), new Vector2(130f, 54f), green, () => { }, 24);
        page.textBuy.Add(caption);
        var buy = button.GameObject.AddComponent<ButtonUpgradesItem>();
        buy.codeItem = code;
        // The buy button gets the object that holds the bar, while the display above gets the bar
        // itself.
        buy.progressBox = bar.Transform.Parent!.GameObject;
        buy.textCost = price;
        buy.textNote = note;
        buy.textCoin = page.textCoin;
        buy.freeCoin = freeCoin;
        buy.colorError = error;
        button.OnClick.AddListener(buy.ButtonClick);
        PriceAffordance.Add(button, price, () => PriceOn(price));
    }
}
