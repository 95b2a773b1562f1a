using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy;
using Zorvik.Game.economy.box;
using static Zorvik.Game.content.economy.EconomyStyle;
using Zorvik.Game.flow;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The mystery box page: coins, keys and boxes left at the top, the box on its stage in the middle (the
/// whole screen is the tap area), the prize's title and note under it and the instruction line below.
/// </summary>
internal static class BoxPageLayout
{
    public static PageOpenMysteryBox Build(GameObject container)
    {
        var world = container.World;
        var (pageObject, canvas) = PageObject(container, "CanvasOpenBox");
        var page = pageObject.AddComponent<PageOpenMysteryBox>();
        BackStack.Mark(canvas, page.TapScene);
        canvas.GetComponent<PageScreenFit>()!.leastShortSide = 480f;
        // The stage's picture reaches from the screen's top to above the prize's words, so that the glow and the
        // burst fade out inside it instead of being cut at its edges; the camera stands back to keep the box's size.
        var stage = PreviewStage.Create(container.Transform, "BoxStage", Vector3.Zero, new Vector3(0f, 2.29f, -6f), 600, backdrop);
        page.containItemBonus = world.CreateObject("ContainItemBonus", stage.Transform);
        page.mysteryBox = PrizeModels.Box(world);
        page.effectAura = PrizeModels.Aura(world);
        page.effectExplosion = PrizeModels.Burst(world);
        page.listItemBonus = PrizeModels.Prizes(world);

        var tapArea = Fill(canvas, "TapScene");
        Image(tapArea, new Zorvik.Engine.Rendering.Color(0f, 0f, 0f, 0f), Zorvik.Engine.UI.Sprite.White);
        tapArea.GameObject.AddComponent<Button>().OnClick.AddListener(page.TapScene);

        // Built before the counters and the words, so they are drawn over it.
        var view = Image(Rect(canvas, "BoxView", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(600f, 600f)), Zorvik.Engine.Rendering.Color.White, stage.sprite);
        view.RaycastTarget = false;
        page.boxView = view.RectTransform;

        var top = ColumnBand(canvas, "TopBar", 0f, 0f);
        top.AnchorMin = top.AnchorMax = top.Pivot = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(column, 72f);
        top.AnchoredPosition = new Vector2(0f, -10f);
        page.textCoin = Counter(top.GameObject, "Coins", Icons.coin, new Vector2(0f, 0.5f), Vector2.Zero, 210f);
        page.textKey = Counter(top.GameObject, "Keys", Icons.key, new Vector2(0.5f, 0.5f), new Vector2(-10f, 0f), 170f);
        page.textBox = Counter(top.GameObject, "Boxes", ShopIcons.mysteryBox, new Vector2(1f, 0.5f), Vector2.Zero, 170f);

        page.textTitleItem = Text(canvas, "TextTitleItem", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(column, 56f), 40, Alignment.MiddleCenter, accent);
        page.textNoteItem = Text(canvas, "TextNoteItem", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(column, 56f), 24, Alignment.MiddleCenter, dim);
        page.textStatus = Text(canvas, "TextStatus", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(column, 60f), 34, Alignment.MiddleCenter);
        // Out of the box's place on the stage, over the prize (aimed again at the box when it opens).
        page.celebrationPrize = CelebrationLayer.Add(canvas, pageObject, Zorvik.Game.content.audio.CelebrationSounds.shared.prize,
            Zorvik.Game.flow.celebration.Celebration.Fountain(new Vector2(0.5f, 0.45f)));
        var places = new WidgetPlaces(canvas, "BoxView", "TextTitleItem", "TextNoteItem", "TextStatus");
        canvas.GetComponent<PageScreenFit>()!.arrange = room => Arrange(places, room);
        return page;
    }

    private const float topBarBottom = 90f;
    private const float margin = 24f;

    /// <summary>A room too low for the box above its words (a large interface size): the box stands on the left,
    /// as large as the room's height allows, and the prize's words and the instruction in a column on its right.</summary>
    private static void Arrange(WidgetPlaces places, Vector2 room)
    {
        places.Restore();
        if (!PageScreenFit.IsCompact(room)) return;
        float side = MathF.Min(600f, MathF.Min(room.Y - topBarBottom, room.X / 2f));
        places.Place("BoxView", new Vector2(margin + side / 2f - room.X / 2f, room.Y / 2f - (topBarBottom + room.Y) / 2f), new Vector2(side, side));
        float wordsWidth = room.X / 2f - 1.5f * margin;
        float wordsMiddle = room.X / 4f - margin / 2f;
        float wordsTop = room.Y - topBarBottom - 60f;
        places.Place("TextTitleItem", new Vector2(wordsMiddle, wordsTop - 56f), new Vector2(wordsWidth, 56f));
        places.Place("TextNoteItem", new Vector2(wordsMiddle, wordsTop - 56f - 96f), new Vector2(wordsWidth, 90f));
        places.Place("TextStatus", new Vector2(wordsMiddle, places.Offset("TextStatus").Y), new Vector2(wordsWidth, 60f));
    }
}
