using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy.heroes;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.online.results;
using static Zorvik.Game.content.economy.EconomyStyle;
using Zorvik.Game.flow;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The hero page: coins, keys and best score at the top, the heroes and boards tabs, the chosen tab's row
/// of live thumbnails with the detail area under it (description, sale badge and the coin button that
/// shows the price or the ownership), and home, play and ranking along the bottom.
/// </summary>
internal static class HeroPageLayout
{
    /// <summary>
    /// Offsets relies on these sizes matching what the rows and the layout group use, so change
    /// them here and not in one place alone.
    /// </summary>
    private const float rowWidth = 150f;
    private const float rowHeight = 180f;
    private const float rowSpacing = 12f;
    /// <summary>
    /// With a column 680 wide this is 656, the visible width that Offsets centres rows in.
    /// </summary>
    private const float listWidth = column - 24f;

    public static PageConstructHero Build(GameObject container)
    {
        var world = container.World;
        var (pageObject, canvas) = PageObject(container, "CanvasHero");
        var page = pageObject.AddComponent<PageConstructHero>();
        BackStack.Mark(canvas, page.ButtonGoHomeClick);
        canvas.GetComponent<PageScreenFit>()!.leastShortSide = 480f;
        page.stageParent = container.Transform;
        (page.textCoin, page.textKey, page.textHighScore) = TopBar(canvas);
        page.textHighScore.GameObject.AddComponent<EffectUpScore>();
        page.audioHero = HeroVoices.Build();
        page.freeCoin = FreeCoinPanel.Build(canvas);

        var tabs = ColumnBand(canvas, "Tabs", 0f, 0f);
        tabs.AnchorMin = tabs.AnchorMax = tabs.Pivot = new Vector2(0.5f, 1f);
        tabs.SizeDelta = new Vector2(column, 60f);
        tabs.AnchoredPosition = new Vector2(0f, -92f);
        page.textCharactersA = Button(tabs.GameObject, "TabHeroes", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(column / 2f - 6f, 56f), blue, () => page.ButtonBuyHeroClick(true)).caption;
        page.textHoverboardA = Button(tabs.GameObject, "TabBoards", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(column / 2f - 6f, 56f), orange, () => page.ButtonBuySkisClick(true)).caption;

        var hero = Panel(world, canvas, "PanelBuyHero", page.ButtonCoinHeroClick, page.PriceOfHeroShown);
        page.panelBuyHero = hero.panel;
        page.textCharactersB = hero.heading;
        page.contentHero = hero.content;
        page.itemTempHero = RowTemplate(world, "RowHero");
        page.textNoteHero = hero.note;
        page.textValueHero = hero.value;
        page.iconHeroSale = hero.sale;
        page.pointShowThumHero = new Vector3(0f, -0.95f, 0f);
        page.valueScrollHero = Offsets(Zorvik.Game.state.Modules.listHeroUse.Count, listWidth);

        var board = Panel(world, canvas, "PanelBuySkis", page.ButtonCoinSkisClick, page.PriceOfBoardShown);
        page.panelBuySkis = board.panel;
        page.textHoverboardB = board.heading;
        page.contentSkis = board.content;
        page.itemTempSkis = RowTemplate(world, "RowBoard");
        page.textNoteSkis = board.note;
        page.textValueSkis = board.value;
        page.iconSkisSale = board.sale;
        page.pointShowThumSkis = new Vector3(0f, 0.15f, 0f);
        page.scaleShowThumSkis = new Vector3(0.95f);
        page.valueScrollSkis = Offsets(Zorvik.Game.state.Modules.listSkisUse.Count, listWidth);
        board.panel.SetActive(false);

        HomeButton(canvas, page.ButtonGoHomeClick);
        page.textPlay = Button(canvas, "ButtonPlay", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(260f, 78f), green, page.ButtonPlayClick, 34).caption;
        IconButton(canvas, "ButtonRank", new Vector2(0.5f, 0f), new Vector2(240f, 18f), new Vector2(180f, 70f), blue, Icons.trophy, page.ButtonRankClick);
        // Over everything else of the page when it opens.
        page.freeCoin.butView!.Transform.SetAsLastSibling();
        var heroPlaces = new WidgetPlaces(hero.panel, panelParts);
        var boardPlaces = new WidgetPlaces(board.panel, panelParts);
        var bands = new WidgetPlaces(canvas, "PanelBuyHero", "PanelBuySkis");
        canvas.GetComponent<PageScreenFit>()!.arrange = room =>
        {
            float list = Arrange(bands, room);
            ArrangePanel(heroPlaces, hero.heading, room, list);
            ArrangePanel(boardPlaces, board.heading, room, list);
            Refill(page.valueScrollHero, Zorvik.Game.state.Modules.listHeroUse.Count, list);
            Refill(page.valueScrollSkis, Zorvik.Game.state.Modules.listSkisUse.Count, list);
        };
        return page;
    }

    private static readonly string[] panelParts = ["List", "Detail", "Note", "ButtonCoin"];
    private const float bandTop = 168f;
    private const float bandBottom = 110f;
    /// <summary>Where a compact page's band begins, from the top: right under the tabs, its heading (the tab's own word) left out.</summary>
    private const float compactBandTop = 160f;
    private const float inset = 8f;

    /// <summary>A room too low for the list above its detail (a large interface size): the band takes the room's
    /// width and the height the tabs and the bottom buttons leave. Returns the list's width.</summary>
    private static float Arrange(WidgetPlaces bands, Vector2 room)
    {
        bands.Restore();
        if (!PageScreenFit.IsCompact(room)) return listWidth;
        float width = MathF.Min(room.X - 48f, 860f);
        foreach (var band in new[] { "PanelBuyHero", "PanelBuySkis" })
            bands.Place(band, new Vector2(0f, (bandBottom - compactBandTop) / 2f), new Vector2(width, -(bandBottom + compactBandTop)));
        return MathF.Round(width * 0.48f);
    }

    /// <summary>The compact band: the list of thumbnails on the left, the detail beside it, its words above the coin button.</summary>
    private static void ArrangePanel(WidgetPlaces places, Label heading, Vector2 room, float list)
    {
        places.Restore();
        bool compact = PageScreenFit.IsCompact(room);
        heading.GameObject.SetActive(!compact);
        if (!compact) return;
        float band = MathF.Min(room.X - 48f, 860f);
        float height = rowHeight + 16f;
        // The list in the band's middle; the detail as high as the band, so that a size below the largest (a taller
        // band) gives its words more height. A lower coin button leaves them more too, so they shrink less to fit.
        float bandHeight = room.Y - bandBottom - compactBandTop;
        float above = MathF.Max(inset, (bandHeight - height) / 2f);
        places.Place("List", new Vector2(-band / 2f + inset + list / 2f, -above), new Vector2(list, height));
        float left = inset + list + 10f;
        places.Place("Detail", new Vector2((left - inset) / 2f, 0f), new Vector2(-(left + inset), -2f * inset));
        float detail = band - left - inset;
        float detailHeight = bandHeight - 2f * inset;
        const float button = 56f;
        places.Place("Note", new Vector2(14f, -10f), new Vector2(detail - 28f - 60f, detailHeight - 10f - button - 12f - 8f));
        places.Place("ButtonCoin", new Vector2(-16f, -(detailHeight / 2f - button / 2f - 12f)), new Vector2(220f, button));
    }

    private static void Refill(List<float> offsets, int rows, float width)
    {
        offsets.Clear();
        offsets.AddRange(Offsets(rows, width));
    }

    /// <summary>The scroll offset that brings row k into view: rows before it slide out to the left, up to the end of the list.</summary>
    private static List<float> Offsets(int rows, float width)
    {
        float contentWidth = rows * rowWidth + Math.Max(0, rows - 1) * rowSpacing + 2f * rowSpacing;
        float furthest = Math.Max(0f, contentWidth - width);
        return Enumerable.Range(0, rows).Select(k => -Math.Clamp(k * (rowWidth + rowSpacing) - width / 2f + rowWidth / 2f, 0f, furthest)).ToList();
    }

    private static (GameObject panel, Label heading, RectTransform content, Label note, Label value, Image sale) Panel(World world, GameObject canvas, string name, Action coinClick, Func<int?> priceOf)
    {
        var band = ColumnBand(canvas, name, 110f, 168f);
        Image(band, EconomyStyle.panel);
        var heading = Text(band.GameObject, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(column - 40f, 40f), 28, Alignment.MiddleCenter, accent);

        var area = Rect(band.GameObject, "List", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(listWidth, rowHeight + 16f));
        var viewport = Fill(area.GameObject, "Viewport");
        Image(viewport, new Color(0f, 0f, 0f, 0.15f));
        viewport.GameObject.AddComponent<RectMask>();
        var content = world.CreateObject("Content", viewport.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(100f, 0f);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = rowSpacing;
        layout.Padding = new Padding(rowSpacing, rowSpacing, 8f, 8f);
        layout.ChildForceExpandHeight = true;
        var fit = content.GameObject.AddComponent<ContentSizeFitter>();
        fit.FitWidth = true;
        fit.FitHeight = false;
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;

        var detail = Fill(band.GameObject, "Detail", 14f, 14f, 14f, 50f + rowHeight + 30f);
        Image(detail, EconomyStyle.row);
        var note = Shrinking(Text(detail.GameObject, "Note", new Vector2(0f, 1f), new Vector2(14f, -10f), new Vector2(column - 320f, 150f), 22, Alignment.UpperLeft, text));
        var sale = Icon(detail.GameObject, "Sale", ShopIcons.sale, new Vector2(1f, 1f), new Vector2(-20f, -10f), 54f);
        var (coin, value) = Button(detail.GameObject, "ButtonCoin", new Vector2(1f, 0.5f), new Vector2(-16f, -10f), new Vector2(240f, 70f), green, coinClick, 28);
        var mark = coin.GameObject.AddComponent<PriceCoinMark>();
        mark.caption = value;
        mark.coin = Icon(coin.GameObject, "CoinIcon", Icons.coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 40f);
        Zorvik.Game.economy.PriceAffordance.Add(coin, value, priceOf);
        return (band.GameObject, heading, content, note, value, sale);
    }

    /// <summary>A list row: its face, the sale badge as its first child, and the picture of its thumbnail.</summary>
    private static GameObject RowTemplate(World world, string name)
    {
        var row = world.CreateTemplate(name);
        var rect = row.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(rowWidth, rowHeight);
        var face = Image(rect, quiet);
        var element = row.AddComponent<LayoutElement>();
        element.PreferredWidth = rowWidth;
        element.PreferredHeight = rowHeight;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = face;
        var marks = row.AddComponent<ChangeImageClick>();
        // Both states use the same sprite, so a marked row differs from an unmarked one by colour
        // alone.
        marks.spriteFrontButton = marks.spriteOriginButton = Zorvik.Game.bridge.Panels.rounded;
        marks.colorFontButton = accent;
        marks.colorOriginButton = quiet;
        var picture = Image(Fill(row, "Thumb", 8f, 8f, 8f, 8f), Color.White, Sprite.White);
        // The picture covers most of the face; letting clicks through it keeps the row's button
        // working there.
        picture.RaycastTarget = false;
        var sale = Icon(row, "Sale", ShopIcons.sale, new Vector2(1f, 1f), new Vector2(-4f, -4f), 40f);
        // The badge is created last and moved to the front, so child 0 is the badge and child 1
        // the thumbnail. Keep that order when adding children.
        sale.Transform.SetSiblingIndex(0);
        return row;
    }
}
