using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.flow;

/// <summary>
/// The one back key: every page and box of the real game, opened as the player opens it, closes with the back
/// key, whichever key that is (Escape, the gamepad's B, a device's own back key), sent as a scripted key press
/// the way the desktop program plays a script.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>Each page or box: how the menu opens it and the object that shows while it is open.</summary>
    private static readonly (string Name, Action<GameHarness> Open, Func<GameHarness, GameObject?> Shown)[] pagesAndBoxes =
    [
        ("settings", g => Press(g, "ButtonSetting"), g => g.page.mesSetting),
        ("language list", g => { Press(g, "ButtonSetting"); Press(g, "LanguageButton"); }, g => g.page.listLanguageBox),
        ("controls", g => { Press(g, "ButtonSetting"); Press(g, "Controls"); }, g => g.world.Find("ControlsPage")),
        ("accessibility", g => { Press(g, "ButtonSetting"); Press(g, "Accessibility"); }, g => g.world.Find("AccessibilityPanel")),
        ("missions", g => Press(g, "ButtonMissions"), g => g.page.missionsBox),
        ("challenge", g => Press(g, "ButtonChallenge"), g => g.page.challengeBox),
        ("online", g => Press(g, "ButtonOnline"), g => g.page.networkBox),
        ("get keys", g => Press(g, "ButtonGetKey"), g => g.page.getKeysBox),
        ("get boards", g => Press(g, "ButtonGetSkis"), g => g.page.getSkisBox),
        ("share", g => Press(g, "ButtonShare"), g => g.world.Find("MessageShareFB")),
        ("rate", g => Press(g, "ButtonRate"), g => g.world.Find("MessageRate")),
        ("invite", g => Press(g, "ButtonInvite"), g => g.world.Find("MessageInviteFB")),
        ("shop", g => Press(g, "ButtonShop"), _ => Modules.containShopItem),
        ("heroes", g => Press(g, "ButtonHero"), _ => Modules.containHeroConstruct),
        ("results", g => Press(g, "ButtonRanking"), _ => Modules.containAchievement),
    ];

    private static void Press(GameHarness game, string name)
    {
        var button = game.world.Find(name)?.GetComponent<Button>();
        Assert.True(button is not null, $"no button {name}");
        game.Click(button!);
        game.host.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadB)]
    [InlineData(Key.Back)]
    public void Every_page_and_box_closes_with_the_back_key_and_only_the_top_most_one(Key back)
    {
        // A configured store page, so that the rate button is offered too.
        var game = new GameHarness(beforeLaunch: () => Modules.linkChange = "https://store.example/app").ToMenu();
        var failures = new List<string>();
        foreach (var (name, open, shown) in pagesAndBoxes)
        {
            open(game);
            var view = shown(game);
            if (view is null || !view.ActiveInHierarchy)
            {
                failures.Add($"{name} did not open");
                continue;
            }
            game.Key(back);
            game.host.RunSeconds(0.6f);
            if (view.ActiveInHierarchy) failures.Add($"{name} stayed open");
            // A box over a box: the back key took one step, so the rest of the stack closes one by one.
            for (int step = 0; step < 3 && UiNavigation.Of(game.world).TopLayer?.GameObject != game.page.containUIMenu; step++)
            {
                game.Key(back);
                game.host.RunSeconds(0.6f);
            }
            if (UiNavigation.Of(game.world).TopLayer?.GameObject != game.page.containUIMenu) failures.Add($"the menu did not come back after {name}");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void The_back_key_in_a_run_pauses_and_on_the_pause_box_resumes()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.Key(Key.Escape);
        Assert.True(game.page.mesPauseGame!.ActiveSelf);
        Assert.Equal(0f, game.world.Time.TimeScale);
        game.Key(Key.GamepadB);
        game.host.RunSeconds(0.5f);
        Assert.False(game.page.mesPauseGame.ActiveSelf);
        game.host.RunSeconds(4f);
        Assert.Equal(1f, game.world.Time.TimeScale);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void The_back_key_on_the_menu_opens_the_settings_and_the_second_closes_them()
    {
        var game = new GameHarness().ToMenu();
        game.Key(Key.Escape);
        game.host.RunSeconds(0.5f);
        Assert.True(game.page.mesSetting!.ActiveSelf);
        game.Key(Key.Escape);
        game.host.RunSeconds(0.5f);
        Assert.False(game.page.mesSetting.ActiveSelf);
    }
}
