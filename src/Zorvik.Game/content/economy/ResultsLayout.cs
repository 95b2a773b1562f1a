using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.online.results;
using static Zorvik.Game.content.economy.EconomyStyle;
using Zorvik.Game.flow;
using Zorvik.Game.flow.celebration;
using Zorvik.Game.content.audio;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The results page and the new-best page. Results: keys and coins at the top, the score and the coins of
/// the run counting up on one panel, the double-coin offer under them, the leaderboard's tabs beside it, and
/// home, play and shop below. New best: the title, the score counting up, the hero riding in on its stage and
/// cheering, confetti and a fanfare, and a tap anywhere to go on.
/// </summary>
internal static class ResultsLayout
{
    public static PageAchievement BuildResults(GameObject container)
    {
        var (pageObject, canvas) = PageObject(container, "CanvasResults");
        var page = pageObject.AddComponent<PageAchievement>();
        BackStack.Mark(canvas, page.ButtonGoHomeClick);
        canvas.GetComponent<PageScreenFit>()!.leastShortSide = 480f;
        var top = ColumnBand(canvas, "TopBar", 0f, 0f);
        top.AnchorMin = top.AnchorMax = top.Pivot = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(column, 72f);
        top.AnchoredPosition = new Vector2(0f, -10f);
        page.textCoin = Counter(top.GameObject, "Coins", Icons.coin, new Vector2(0f, 0.5f), Vector2.Zero, 230f);
        page.textKey = Counter(top.GameObject, "Keys", Icons.key, new Vector2(1f, 0.5f), Vector2.Zero, 190f);

        // The run's score on the left, the leaderboard on the right.
        var board = Rect(canvas, "Scores", new Vector2(0.5f, 0.5f), new Vector2(-330f, 88f), new Vector2(480f, 364f));
        Image(board, panel);
        page.textTitle = Text(board.GameObject, "TitleScore", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(440f, 44f), 30, Alignment.MiddleCenter, accent);
        Icon(board.GameObject, "ScoreIcon", Icons.trophy, new Vector2(0.5f, 1f), new Vector2(-200f, -90f), 64f);
        page.textHighScore = Text(board.GameObject, "TextHighScore", new Vector2(0.5f, 1f), new Vector2(40f, -84f), new Vector2(340f, 80f), 64, Alignment.MiddleLeft);
        page.textHighScore.GameObject.AddComponent<EffectUpScore>();
        Icon(board.GameObject, "CoinIcon", Icons.coin, new Vector2(0.5f, 1f), new Vector2(-200f, -180f), 56f);
        page.textHighCoin = Text(board.GameObject, "TextHighCoin", new Vector2(0.5f, 1f), new Vector2(40f, -176f), new Vector2(340f, 70f), 52, Alignment.MiddleLeft, accent);
        page.textHighCoin.GameObject.AddComponent<EffectUpScore>();
        var (offer, caption) = Button(board.GameObject, "ButtonDoubleCoin", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(360f, 72f), Color.White, page.DoubleCoins, 30);
        page.doubleCoin = offer;
        page.textDoubleCoin = caption;
        page.textRaceScores = Text(board.GameObject, "TextRaceScores", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(440f, 72f), 30, Alignment.MiddleCenter);
        page.textRaceScores.GameObject.SetActive(false);
        page.colorBlinkCoinB = green;
        page.leaderboard = LeaderboardLayout.Build(canvas, new Vector2(290f, 10f));

        HomeButton(canvas, page.ButtonGoHomeClick);
        Button(canvas, "ButtonWatch", new Vector2(0.5f, 0f), new Vector2(-330f, 176f), new Vector2(240f, 64f), blue, page.ButtonWatchClick, 28, AllLanguages.replayWatch);
        page.textPlay = Button(canvas, "ButtonPlay", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(260f, 78f), green, page.ButtonPlayClick, 34).caption;
        IconButton(canvas, "ButtonShop", new Vector2(0.5f, 0f), new Vector2(240f, 18f), new Vector2(180f, 70f), orange, Icons.cart, page.ButtonShopClick);
        var places = new WidgetPlaces(canvas, "Scores", "Leaderboard", "ButtonWatch");
        var scores = new WidgetPlaces(board.GameObject, "TitleScore", "ScoreIcon", "TextHighScore", "CoinIcon", "TextHighCoin", "ButtonDoubleCoin", "TextRaceScores");
        var leaderboard = LeaderboardLayout.Places(page.leaderboard.GameObject);
        Label[] shrinking = [page.textTitle, page.textHighScore, page.textHighCoin];
        canvas.GetComponent<PageScreenFit>()!.arrange = room =>
        {
            ArrangeResults(places, scores, leaderboard, room);
            ShrinkWhenCompact(shrinking, room);
        };
        return page;
    }

    private const float margin = 24f;
    private const float middleTop = 90f;
    /// <summary>What the home, play and shop buttons take from the bottom.</summary>
    private const float middleBottom = 106f;
    /// <summary>The score column's least width beside the board; the board takes the rest, up to its own width.</summary>
    private const float leastScoresWidth = 273f;
    private const float compactScoresHeight = 228f;

    /// <summary>
    /// A room too small for the score beside the full board (a large interface size): the board keeps a readable
    /// width on the right, as high as the room leaves between the counters and the bottom buttons (its list scrolls
    /// in what is left), and the run's score, coins, the double-coin offer and WATCH close up in a column on its left.
    /// </summary>
    private static void ArrangeResults(WidgetPlaces places, WidgetPlaces scores, WidgetPlaces leaderboard, Vector2 room)
    {
        places.Restore();
        scores.Restore();
        leaderboard.Restore();
        if (!PageScreenFit.IsCompact(room)) return;
        float height = room.Y - middleTop - middleBottom;
        float board = MathF.Min(LeaderboardLayout.size.X, room.X - 2f * margin - 12f - leastScoresWidth);
        places.Place("Leaderboard", new Vector2(room.X / 2f - margin - board / 2f, room.Y / 2f - middleTop - height / 2f), new Vector2(board, height));
        LeaderboardLayout.Resize(leaderboard, board, height);

        float width = room.X - 2f * margin - board - 12f;
        float middle = -room.X / 2f + margin + width / 2f;
        places.Place("Scores", new Vector2(middle, room.Y / 2f - middleTop - compactScoresHeight / 2f), new Vector2(width, compactScoresHeight));
        float inner = width - 20f;
        scores.Place("TitleScore", new Vector2(0f, -8f), new Vector2(inner, 36f));
        scores.Place("ScoreIcon", new Vector2(-inner / 2f + 24f, -54f), new Vector2(48f, 48f));
        scores.Place("TextHighScore", new Vector2(30f, -50f), new Vector2(inner - 70f, 56f));
        scores.Place("CoinIcon", new Vector2(-inner / 2f + 24f, -116f), new Vector2(40f, 40f));
        scores.Place("TextHighCoin", new Vector2(30f, -112f), new Vector2(inner - 70f, 48f));
        scores.Place("ButtonDoubleCoin", new Vector2(0f, 8f), new Vector2(inner, 56f));
        scores.Place("TextRaceScores", new Vector2(0f, 8f), new Vector2(inner, 56f));
        places.Place("ButtonWatch", new Vector2(middle, room.Y - middleTop - compactScoresHeight - 8f - 56f), new Vector2(width, 56f));
    }

    public static PageHighScore BuildHighScore(GameObject container)
    {
        var (pageObject, canvas) = PageObject(container, "CanvasHighScore");
        var page = pageObject.AddComponent<PageHighScore>();
        BackStack.Mark(canvas, page.TapToContinue);
        // A clear stage: the page's glow and confetti show round the hero.
        var stage = PreviewStage.Create(container.Transform, "HeroStage", Vector3.Zero, new Vector3(0f, 1.5f, 6.5f), 512, backdrop with { A = 0f });
        // Feet a little below the stage's middle, where its camera looks, so the whole figure is framed.
        page.pointBeginHero = new Vector3(0f, -1f, -6f);
        page.pointShowHero = new Vector3(0f, -1f, 0f);
        page.angleBeginHero = Vector3.Zero;

        var tapArea = Fill(canvas, "TapToContinue");
        Image(tapArea, new Color(0f, 0f, 0f, 0f), Sprite.White);
        tapArea.GameObject.AddComponent<Button>().OnClick.AddListener(page.TapToContinue);
        page.textTitleHighScore = Text(canvas, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(column, 70f), 52, Alignment.MiddleCenter, accent);
        page.textHighScore = Text(canvas, "TextHighScore", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(column, 90f), 76, Alignment.MiddleCenter);
        // The new best counts up for a second and a half, long enough to be watched, while the poppers go off.
        page.textHighScore.GameObject.AddComponent<EffectUpScore>().timeEffect = 76;
        // A warm light breathing behind the hero, so the page glows instead of lying dark.
        var glow = Image(Rect(canvas, "HeroGlow", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(620f, 620f)), new Color(1f, 0.78f, 0.25f, 0.3f), Zorvik.Game.content.effects.SoftDisc.sprite);
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent<PulseScale>().amount = 0.08f;
        var view = Image(Rect(canvas, "HeroView", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(380f, 380f)), Color.White, stage.sprite);
        view.RaycastTarget = false;
        page.textTapToContinue = Text(canvas, "TextTap", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(column, 60f), 34, Alignment.MiddleCenter);
        page.celebration = CelebrationLayer.Add(canvas, pageObject, CelebrationSounds.shared.fanfare, Celebration.Poppers);
        canvas.GetComponent<PageScreenFit>()!.leastShortSide = 480f;
        var places = new WidgetPlaces(canvas, "HeroGlow", "HeroView", "TextTitle", "TextHighScore", "TextTap");
        Label[] shrinking = [page.textTitleHighScore, page.textHighScore, page.textTapToContinue];
        canvas.GetComponent<PageScreenFit>()!.arrange = room =>
        {
            ArrangeHighScore(places, room);
            ShrinkWhenCompact(shrinking, room);
        };
        return page;
    }

    /// <summary>A compact column's words are narrower: a long score or title shrinks to fit rather than wrap; in the
    /// full layout they keep their size as built.</summary>
    private static void ShrinkWhenCompact(Label[] labels, Vector2 room)
    {
        bool compact = PageScreenFit.IsCompact(room);
        foreach (var label in labels)
        {
            if (compact) Shrinking(label);
            else label.BestFit = false;
        }
    }

    private const float heroViewSide = 380f;
    private const float glowSide = 620f;

    /// <summary>A room too low for the words above and below the hero (a large interface size): the hero and its glow
    /// stand on the left, the title, the score and the tap line in a column on the right.</summary>
    private static void ArrangeHighScore(WidgetPlaces places, Vector2 room)
    {
        places.Restore();
        if (!PageScreenFit.IsCompact(room)) return;
        float side = MathF.Min(heroViewSide, MathF.Min(room.Y - 2f * margin, room.X / 2f - 1.5f * margin));
        float heroMiddle = -room.X / 4f + margin / 2f;
        places.Place("HeroView", new Vector2(heroMiddle, 0f), new Vector2(side, side));
        float glow = side * glowSide / heroViewSide;
        places.Place("HeroGlow", new Vector2(heroMiddle, 0f), new Vector2(glow, glow));
        float wordsMiddle = room.X / 4f - margin / 2f;
        float words = room.X / 2f - 1.5f * margin;
        places.Place("TextTitle", new Vector2(wordsMiddle, places.Offset("TextTitle").Y), new Vector2(words, 70f));
        places.Place("TextHighScore", new Vector2(wordsMiddle, places.Offset("TextHighScore").Y), new Vector2(words, 90f));
        places.Place("TextTap", new Vector2(wordsMiddle, places.Offset("TextTap").Y), new Vector2(words, 60f));
    }
}
