/*
 * Drives the real menu through a GameHarness brought to the menu page, using key presses and
 * button clicks, and checks which box objects are active afterwards. Boxes held by the page are
 * read from its fields, while the social boxes are looked up by name in the world. The second test
 * inspects the in-memory notification service after the same start-up, so it covers the reminder
 * as the game itself schedules it.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.Platform;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.missions;
using Zorvik.Game.online.sharing;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.Tests.economy;

namespace Zorvik.Game.Tests.settings;

/// <summary>The boxes of the real menu: opened by its buttons and the back key, and the reminder the main
/// scene schedules.</summary>
public sealed class MenuBoxesTests
{
    [Fact]
    public void The_menu_buttons_and_the_back_key_open_and_close_the_boxes()
    {
        // A configured store page, so that the rate button is offered too.
        var game = new GameHarness(beforeLaunch: () => Modules.linkChange = "https://store.example/app").ToMenu();
        var menu = game.page.containUIMenu!;

        // With no box open, the back key opens the settings panel; pressed again, it closes that
        // panel.
        game.Key(Key.Back);
        Assert.True(game.page.mesSetting!.ActiveSelf);
        var panel = game.page.mesSetting.GetComponent<MessageSetting>()!;
        Assert.Equal(Zorvik.Game.lang.AllLanguages.menuSetting[0], panel.textTitle!.Text);
        game.Key(Key.Back);
        Assert.False(game.page.mesSetting.ActiveSelf);

        game.Click(Modules.GetChildGameObject(menu, "ButtonSetting")!.GetComponent<Button>()!);
        Assert.True(game.page.mesSetting.ActiveSelf);
        game.Click(Modules.GetChildGameObject(game.page.mesSetting, "LanguageButton")!.GetComponent<Button>()!);
        Assert.True(game.page.listLanguageBox!.ActiveSelf);
        // One back key closes the top-most box only: the list, then the panel under it.
        game.Key(Key.Back);
        // The list gets twenty frames to finish closing before it is checked. The panel must still
        // be active then, which shows that one key press did not reach both boxes.
        game.host.RunFrames(20);
        Assert.False(game.page.listLanguageBox.ActiveSelf);
        Assert.True(game.page.mesSetting.ActiveSelf);
        game.Key(Key.Back);
        Assert.False(game.page.mesSetting.ActiveSelf);

        // Offline there is no mission to offer: the dialog opens on its note.
        game.Click(Modules.GetChildGameObject(menu, "ButtonMissions")!.GetComponent<Button>()!);
        var missions = game.page.missionsBox!.GetComponent<MissionsController>()!;
        Assert.True(game.page.missionsBox.ActiveSelf);
        game.host.RunFrames(5);
        Assert.True(missions.textNoContent!.GameObject.ActiveSelf);
        game.Click(Modules.GetChildGameObject(game.page.missionsBox, "Close")!.GetComponent<Button>()!);
        Assert.False(game.page.missionsBox.ActiveSelf);

        game.Click(Modules.GetChildGameObject(menu, "ButtonChallenge")!.GetComponent<Button>()!);
        Assert.True(game.page.challengeBox!.ActiveSelf);
        game.page.challengeBox.GetComponent<ChallengeController>()!.ButtonCloseClick();

        // Each pair names a menu button and the object it must open. The lookup follows the click,
        // and the title must hold text.
        foreach (var (button, box) in new[] { ("ButtonShare", "MessageShareFB"), ("ButtonRate", "MessageRate"), ("ButtonInvite", "MessageInviteFB") })
        {
            game.Click(Modules.GetChildGameObject(menu, button)!.GetComponent<Button>()!);
            var shown = game.world.Find(box)!.GetComponent<SocialBox>()!;
            Assert.False(string.IsNullOrEmpty(shown.textTitle!.Text));
            shown.ButtonCloseClick();
            game.host.RunFrames(20);
            Assert.False(shown.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_main_scene_leaves_one_come_back_reminder()
    {
        var game = new GameHarness().ToMenu();
        var pending = ((MemoryNotificationService)game.world.Notifications).Pending;
        var reminder = Assert.Single(pending);
        Assert.Equal(CallNotifications.reminderId, reminder.Id);
        // The bound is midnight at the start of the fourth day, not four full days. A start at
        // 21:00 with a reminder at 20:00 is an hour short of four days and still passes.
        Assert.True(reminder.Due >= game.world.Device.Now.AddDays(4).Date);
    }
}
