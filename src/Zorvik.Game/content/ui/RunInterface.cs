using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.economy;
using Zorvik.Game.economy.missions;
using Zorvik.Game.flow;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.lang;
using Zorvik.Game.track;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The in-run display: score top right with the coins below it, the multiplier top right and the pause
/// and record buttons top left, the rival panel, the tutorial panel in the middle of the screen, the
/// power-up countdowns on the right, the buy buttons bottom left, the "+n" effects, and the cracked-screen
/// overlay.
/// </summary>
public static class RunInterface
{
    public static GameObject Build(GameObject canvas, PageMainGame page, TerrainController track)
    {
        var run = Fill(canvas, "ContainUIPlay").GameObject;
        // In a run the direction and press keys are the hero's; the back key pauses.
        BackStack.Mark(run, page.BackInRun).KeysMoveFocus = false;
        var topRight = new Vector2(1f, 1f);
        var scoreBox = Rect(run, "ScoreBox", topRight, new Vector2(-24f, -20f), new Vector2(260f, 58f));
        ShadedPanel(scoreBox);
        var score = Text(scoreBox.GameObject, "TextScorePlay", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 54f), 40, Alignment.MiddleCenter);
        score.Text = "0000000";
        track.textScorePlay = score.GameObject.AddComponent<TrackLabel>();
        page.textScorePlay = score;

        var coinBox = Rect(run, "CoinBox", topRight, new Vector2(-24f, -90f), new Vector2(180f, 50f));
        ShadedPanel(coinBox);
        Panel(Rect(coinBox.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(40f, 40f)), Color.White, Icons.coin).RaycastTarget = false;
        var coins = Text(coinBox.GameObject, "TextCoinPlay", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(120f, 46f), 32, Alignment.MiddleRight);
        coins.Text = "0";
        page.textCoinPlay = coins;

        var multiplier = Text(run, "TextXPointPlay", topRight, new Vector2(-290f, -20f), new Vector2(90f, 58f), 36, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f));
        multiplier.Text = "x1";
        page.textXPointPlay = multiplier;

        var pause = Button(run, "ButtonPause", new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(64f, 64f), shade, Icons.pause, null, page.ButtonPauseGameClick);
        page.buttonPause = pause.GameObject;
        SwitchableLook(pause);
        RecordButtons.Build(run, page);

        page.panelHighScoreNow = RivalPanel(run, track);
        page.panelGameGuide = GuidePanel(run);
        var countdowns = Rect(run, "ContainMesItems", new Vector2(1f, 0.5f), new Vector2(-24f, -20f), Vector2.Zero).GameObject;
        countdowns.AddComponent<CountdownStack>();
        page.containMesItems = countdowns;
        var spare = Rect(run, "SpareMesItems", new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject;
        spare.SetActive(false);
        page.spareMesItems = spare;
        page.panelShowEatItemsLeft = CountdownPanels.BuildLeft(canvas.World);
        page.panelShowEatItemsRight = CountdownPanels.BuildRight(canvas.World);
        page.containButtonBuy = Rect(run, "ContainButtonBuy", Vector2.Zero, new Vector2(24f, 24f), Vector2.Zero).GameObject;
        page.panelShowBuyItems = BuyButtonTemplate.Build(canvas.World);
        page.containEffectAddPoint = Fill(run, "ContainEffectAddPoint").GameObject;
        OfferDialogView.CreateHud(run.Transform);
        var crack = Fill(canvas, "PanelCrackGlass");
        Panel(crack, Color.White, CrackedGlass.sprite).RaycastTarget = false;
        crack.GameObject.SetActive(false);
        page.panelCrackGlass = crack.GameObject;
        OverWorld(run);
        OverWorld(page.panelShowEatItemsLeft);
        OverWorld(page.panelShowEatItemsRight);
        OverWorld(page.panelShowBuyItems);
        return run;
    }

    private static GameObject RivalPanel(GameObject run, TerrainController track)
    {
        var panel = Rect(run, "PanelHighScoreNow", new Vector2(1f, 1f), new Vector2(-24f, -150f), new Vector2(220f, 64f));
        Panel(panel, shade);
        Panel(Rect(panel.GameObject, "Avatar", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(52f, 52f)), Color.White, Icons.hero);
        Text(panel.GameObject, "TextHighScore", new Vector2(1f, 1f), new Vector2(-8f, -4f), new Vector2(150f, 28f), 20, Alignment.MiddleRight).GameObject.AddComponent<TrackLabel>();
        var missing = Text(panel.GameObject, "TextPointsMissing", new Vector2(1f, 0f), new Vector2(-8f, 4f), new Vector2(150f, 28f), 22, Alignment.MiddleRight, new Color(1f, 0.85f, 0.3f));
        // The track gets the lower line, TextPointsMissing, although its field is called
        // textHighScore.
        track.textHighScore = missing.GameObject.AddComponent<TrackLabel>();
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>How far above the tutorial panel's top the arrow's middle stands: above the instruction, which reaches 40 above it.</summary>
    private const float guideHintMiddle = 92f;

    /// <summary>The tutorial: one instruction line, the arrow that points the way, and the head-start icon of its last step.</summary>
    private static GameObject GuidePanel(GameObject run)
    {
        var panel = Rect(run, "PanelGameGuide", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(640f, 200f)).GameObject;
        // The arrow points the way on the track, which reads the same in every language.
        panel.AddComponent<KeepLeftToRight>();
        // Room for the instruction and the desktop controls under it; a long language shrinks to fit.
        var line = Localized(panel, "TextGuide", AllLanguages.playSwipeLeft, new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(900f, 130f), 44, Alignment.MiddleCenter);
        line.BestFit = true;
        line.MinFontSize = 22;
        line.MaxFontSize = 44;
        // The arrow and the head-start picture head the instruction, at the top of the screen: lower down, over
        // the track, the hero's head comes up into them as it runs and jumps.
        var arrow = Rect(panel, "ArrowGuide", new Vector2(0.5f, 1f), new Vector2(0f, guideHintMiddle), new Vector2(84f, 84f));
        // It turns about its middle, so each way points from the same place.
        arrow.Pivot = new Vector2(0.5f, 0.5f);
        Panel(arrow, Color.White, Icons.arrow).RaycastTarget = false;
        var icon = Rect(panel, "IconItemBuy", new Vector2(0.5f, 1f), new Vector2(0f, guideHintMiddle), new Vector2(80f, 80f));
        icon.Pivot = new Vector2(0.5f, 0.5f);
        var image = Panel(icon, Color.White, ShopIcons.headStart);
        image.RaycastTarget = false;
        image.Enabled = false;
        var skip = Button(panel, "ButtonSkipTutorial", new Vector2(1f, 0f), new Vector2(200f, 20f), new Vector2(190f, 52f), shade, null, null,
            () => Modules.pageMainGame?.PressCommand(Zorvik.Contract.Replays.RunCommand.skipTutorial));
        var skipLabel = Localized(skip.GameObject, "Caption", AllLanguages.playSkipTutorial, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 44f), 22, Alignment.MiddleCenter);
        skipLabel.BestFit = true;
        skipLabel.MinFontSize = 14;
        skipLabel.MaxFontSize = 22;
        return panel;
    }
}
