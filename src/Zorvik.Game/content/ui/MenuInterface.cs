/*
 * Builds the menu's widgets and ties them to the page: the buttons call the page's click handlers,
 * and the page receives the stock labels and anchors it works with. Build makes the container and
 * its contents, calls Stock once for each of the two counters, and returns the container.
 * MenuBoxes later reads that container from page.containUIMenu, so it has to be stored there
 * before the boxes are built. Object names act as keys: MenuArrangement moves widgets by name in a
 * small room, and MenuBoxes finds ButtonShare by name, so a rename here must be made there too.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The menu over the hero: the tap-to-play area behind everything, the stocks of hoverboards and keys with
/// their get-more buttons at the top, the online, daily-run and race-your-best buttons under them, the page buttons along the bottom and the
/// boxes' buttons on the right.
/// </summary>
public static class MenuInterface
{
    public static GameObject Build(GameObject canvas, PageMainGame page)
    {
        var menu = Fill(canvas, "ContainUIMenu").GameObject;

        // Created before the other widgets so that they lie above it; a press that lands on none
        // of them starts the run. The clear panel gives the button a surface without drawing
        // anything.
        var tapArea = Fill(menu, "TapToPlay");
        Panel(tapArea, Color.Clear);
        var play = tapArea.GameObject.AddComponent<Button>();
        play.OnClick.AddListener(() => page.ClickPlayGame(true));
        // Sits 2 units above the key line: that one starts at 160 and is 32 high, so 160 + 32 + 2
        // = 194. MenuArrangement keeps the same spacing when it moves both.
        var prompt = Localized(menu, "TextTapToPlay", AllLanguages.menuTapToPlay, new Vector2(0.5f, 0f), new Vector2(0f, 194f), new Vector2(600f, 64f), 44, Alignment.MiddleCenter);
        prompt.GameObject.AddComponent<PulseScale>();
        // No text is set here; PlayKeysHint writes it on its first update and again when the
        // language or the gamepad connection changes.
        var keys = Text(menu, "TextPlayKeys", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(600f, 32f), 22, Alignment.MiddleCenter, new Color(1f, 1f, 1f, 0.85f));
        keys.GameObject.AddComponent<PlayKeysHint>();
        // The play area covers the screen; the ring goes round its prompt, and Enter starts a run at once.
        play.FocusFrame = prompt.RectTransform;
        BackStack.Mark(menu, page.ButtonSettingClick, play).PressFirstFocusDirectly = true;
        Text(menu, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(360f, 70f), 52, Alignment.MiddleCenter, new Color(1f, 0.85f, 0.3f)).Text = "ZORVIK";

        var (skisLabel, skisAnchor) = Stock(menu, "Skis", new Vector2(24f, -24f), Icons.board, page.ButtonSkisMenuClick);
        var (keyLabel, keyAnchor) = Stock(menu, "Key", new Vector2(264f, -24f), Icons.key, page.ButtonKeyMenuClick);
        // Both page fields hold the same label, so a write through either shows in the one
        // counter; the keys below work alike.
        page.textTotalSkis = page.textSkis = skisLabel;
        page.textTotalKeys = page.textKey = keyLabel;
        page.parentSkis = skisAnchor;
        page.parentKey = keyAnchor;

        var bottom = new Vector2(0.5f, 0f);
        var square = new Vector2(96f, 96f);
        // The four page buttons stand 220 apart about the middle (-330, -110, 110, 330), which is
        // also the widest spacing MenuArrangement gives them.
        Button(menu, "ButtonRanking", bottom, new Vector2(-330f, 40f), square, buttonBlue, Icons.trophy, AllLanguages.menuTopRun, page.ButtonRankingClick);
        Button(menu, "ButtonHero", bottom, new Vector2(-110f, 40f), square, buttonOrange, Icons.hero, AllLanguages.menuHero, page.ButtonHeroClick);
        Button(menu, "ButtonShop", bottom, new Vector2(110f, 40f), square, buttonGreen, Icons.cart, AllLanguages.menuShop, page.ButtonShopClick);
        // MenuBoxes adds a second listener to this button, which opens the share box.
        Button(menu, "ButtonShare", bottom, new Vector2(330f, 40f), square, buttonBlue, Icons.share, AllLanguages.menuShare, page.ButtonInviteFacebook);

        Button(menu, "ButtonOnline", new Vector2(0f, 1f), new Vector2(24f, -116f), new Vector2(72f, 72f), buttonBlue, Icons.globe, AllLanguages.menuOnline, page.ButtonOnlineClick);
        Button(menu, "ButtonDailyRun", new Vector2(0f, 1f), new Vector2(24f, -232f), new Vector2(72f, 72f), buttonOrange, Icons.star, AllLanguages.menuDailyRun, page.ButtonDailyRunClick);
        // Centred on the daily-run button beside it: 72 against 64 high leaves 4 units above,
        // hence 236 against the button's 232.
        var daily = Text(menu, "TextDailyRun", new Vector2(0f, 1f), new Vector2(112f, -236f), new Vector2(300f, 64f), 20, Alignment.MiddleLeft);
        menu.AddComponent<DailyRunCaption>().text = daily;
        Button(menu, "ButtonRaceBest", new Vector2(0f, 1f), new Vector2(24f, -348f), new Vector2(72f, 72f), buttonGreen, Icons.hero, AllLanguages.menuRaceBest, page.ButtonRaceBestClick);
        Button(menu, "ButtonReplays", new Vector2(0f, 1f), new Vector2(24f, -464f), new Vector2(72f, 72f), buttonBlue, Icons.play, AllLanguages.replayList, page.ButtonReplaysClick);

        var right = new Vector2(1f, 1f);
        var small = new Vector2(72f, 72f);
        // The right column steps down by 116 units; MenuBoxes continues it at 372 and 488 with the
        // rate and invite buttons.
        Button(menu, "ButtonSetting", right, new Vector2(-24f, -24f), small, shade, Icons.gear, null, page.ButtonSettingClick);
        Button(menu, "ButtonMissions", right, new Vector2(-24f, -140f), small, buttonOrange, Icons.trophy, AllLanguages.menuMissions, page.ButtonMissionsClick);
        Button(menu, "ButtonChallenge", right, new Vector2(-24f, -256f), small, buttonGreen, Icons.key, AllLanguages.menuChallenge, page.ButtonChallengeClick);
        OverWorld(menu);
        return menu;
    }

    /// <summary>A stock counter: icon, number and a "+" that opens the free-reward box. Returns the number's label and the pop-up anchor.</summary>
    private static (Label total, GameObject anchor) Stock(GameObject menu, string name, Vector2 offset, Sprite icon, Action getMore)
    {
        // The second counter starts at 264, so with this width it ends at 464, the edge
        // MenuArrangement holds as stocksRight when it places the title; change them together.
        var box = Rect(menu, "Stock" + name, new Vector2(0f, 1f), offset, new Vector2(200f, 60f));
        ShadedPanel(box);
        var iconRect = Rect(box.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(48f, 48f));
        Panel(iconRect, Color.White, icon).RaycastTarget = false;
        var total = Text(box.GameObject, "TextTotal" + name, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(80f, 50f), 30, Alignment.MiddleLeft);
        total.Text = "0";
        Button(box.GameObject, "ButtonGet" + name, new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(48f, 48f), buttonGreen, null, null, getMore);
        // Laid over the button with the same anchor, offset and size, since the button itself gets
        // neither icon nor caption.
        Text(box.GameObject, "Plus", new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(48f, 48f), 34, Alignment.MiddleCenter).Text = "+";
        var anchor = Rect(box.GameObject, "EffectAnchor", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        return (total, anchor);
    }
}
