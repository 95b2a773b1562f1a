/*
 * Exercises the settings panel against a headless host, a temporary install and a desktop channel
 * that records messages. Launch wires these together and can be called again to act as a restart
 * over the same profile; it replaces the host, channel and panel fields, so later checks see the
 * new ones. Open shows the panel, and tests then call its button methods or set its slider, and
 * compare static values in Modules, stored text and shown text. The last test uses a full
 * GameHarness instead, because it measures the panel's real layout on screen.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.channel;
using Zorvik.Game.lang;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using Zorvik.Game.Tests.state;

namespace Zorvik.Game.Tests.settings;

public sealed class SettingsTests : IDisposable
{
    private readonly TestInstall install = new();
    private HeadlessHost host = null!;
    private MessageSetting panel = null!;
    private DesktopChannel channel = null!;
    /// <summary>
    /// A tenth of a second at 44100 samples per second; its name is what the clicks counter looks
    /// for.
    /// </summary>
    private readonly AudioClip click = new("click", new float[4410]);

    public SettingsTests() => Launch();

    public void Dispose()
    {
        // The native handler and the language refresh are static, so they are put back here to
        // keep one test from affecting the next.
        ClientIdeSystem.UseNative(null);
        LanguageRefresh.ResetToDefaults();
        install.Dispose();
    }

    /// <summary>A start of the program over the same profile, with the panel built and its menu music.</summary>
    private void Launch()
    {
        install.Launch();
        host = new HeadlessHost(install.world);
        install.world.CreateObject(ClientIdeMessage.objectName).AddComponent<ClientIdeMessage>();
        channel = DesktopChannel.Install(install.world, install.folder);
        var sounds = install.world.CreateObject("Sounds");
        // Modules holds the audio sources and the click sound statically, so they are replaced at
        // each launch with objects of the new world.
        Modules.audioSource = [sounds.AddComponent<AudioSource>(), sounds.AddComponent<AudioSource>()];
        Modules.audioButton = click;
        var canvas = install.world.CreateObject("MenuCanvas");
        canvas.AddComponent<Canvas>();
        panel = SettingsPanelView.Create(canvas.Transform);
        host.RunFrame();
    }

    private void Open()
    {
        // The texts and values are refreshed before the panel is made active, and one frame then
        // runs so that the panel is ready for use.
        panel.StartShowMessage();
        panel.GameObject.SetActive(true);
        host.RunFrame();
    }

    /// <summary>
    /// Counts on the current host only, so a test compares it with a figure taken after its last
    /// launch.
    /// </summary>
    private int clicks => host.Audio.Played.Count(name => name == "click");

    [Fact]
    public void Every_control_stores_its_value_and_the_next_launch_reads_it()
    {
        Open();
        panel.ButtonVolumeBGClick();
        panel.ButtonVolumeATClick();
        panel.ButtonReducedEffects();
        panel.sliderSensitivity!.Value = 0.23f;
        panel.ButtonCountryEnemy();
        panel.ButtonCurvedWorld();
        panel.ButtonLanguageClick();
        host.RunFrame();
        // Single fails the test if no row, or more than one, carries language index 6.
        var arabic = panel.listLanguages!.GetComponentsInChildren<ButtonLanguage>().Single(row => row.indexLang == 6);
        arabic.ClickButton();

        Launch();
        // One press takes both volumes, the rivals and the curved world from on to 0, and the
        // effects from high to 2. The slider's 0.23 is kept as the whole number 23.
        Assert.Equal((0, 0, 2, 23, 0, 0, 6), (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect,
            Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.indexLanguage));

        Open();
        Assert.Equal(AllLanguages.menuSetting[6], panel.textTitle!.Text);
        Assert.Equal(AllLanguages.menuOff[6], panel.valueVolumeBG!.Text);
        Assert.Equal(AllLanguages.menuLow[6], panel.valueReducedEffect!.Text);
        // Until friends exist, the setting says what it does: no rivals in the run.
        Assert.Equal(AllLanguages.menuFriendNoRivals[6], panel.valueCountryEnemy!.Text);
        Assert.Equal(AllLanguages.listLanguage[6], panel.valueLanguage!.Text);
        Assert.Equal(0.23f, panel.sliderSensitivity.Value, 3);
        Assert.False(panel.curvedWorld!.ActiveSelf);
    }

    [Fact]
    public void The_effects_button_steps_high_low_medium_and_stores_each_step_with_anti_aliasing_only_at_high()
    {
        Open();
        Assert.True(panel.World.RenderSettings.Antialiasing);
        // The stored numbers run against the quality: 0 is high, 1 medium and 2 low. Starting at
        // 0, the presses give 2, 1 and 0, so the third one returns to the start and must switch
        // anti-aliasing back on.
        foreach (var (stored, shown, smoothed) in new[] { (2, AllLanguages.menuLow, false), (1, AllLanguages.menuMedium, false), (0, AllLanguages.menuHigh, true) })
        {
            panel.ButtonReducedEffects();
            Assert.Equal(shown[0], panel.valueReducedEffect!.Text);
            Assert.Equal(stored.ToString(), SaveLoadData.LoadData(StoredKeys.SaveReducedEffect, true));
            Assert.Equal(smoothed, panel.World.RenderSettings.Antialiasing);
        }
    }

    [Fact]
    public void Turning_sounds_off_is_silent_and_on_again_clicks()
    {
        Open();
        int before = clicks;
        panel.ButtonVolumeATClick();
        // The press that turns sounds off adds no click and the press that turns them on adds one,
        // so the click obeys the new setting, not the old one.
        Assert.Equal(before, clicks);
        panel.ButtonVolumeATClick();
        Assert.Equal(before + 1, clicks);
    }

    [Fact]
    public void Music_restarts_on_the_menu_page_at_the_new_volume()
    {
        var page = install.world.CreateObject("MainCamera").AddComponent<Zorvik.Game.flow.PageMainGame>();
        // The panel reaches the music through this static page, whose own object carries the audio
        // source read below.
        Modules.pageMainGame = page;
        Modules.audioBackgrond = new AudioClip("music", new float[44100]);
        Open();
        panel.ButtonVolumeBGClick();
        var music = page.GetComponent<AudioSource>()!;
        // Music turned off keeps playing at volume 0 instead of stopping.
        Assert.Equal((0f, true), (music.Volume, music.IsPlaying));
        panel.ButtonVolumeBGClick();
        Assert.Equal((1f, true), (music.Volume, music.IsPlaying));
    }

    [Fact]
    public void The_slider_applies_the_swipe_lengths_at_once()
    {
        var page = install.world.CreateObject("MainCamera").AddComponent<Zorvik.Game.flow.PageMainGame>();
        Modules.pageMainGame = page;
        page.originSwipeDistX = page.originSwipeDistY = 50;
        Open();
        panel.sliderSensitivity!.Value = 0.6f;
        Assert.Equal(60, Modules.valueSensitivity);
        // A higher sensitivity asks for a shorter swipe. From an origin of 50, a slider at 0.6
        // gives 48 and a slider at 0 gives 60. No frame runs in between, so the change must happen
        // inside the slider's setter.
        Assert.Equal((48, 48), (page.minSwipeDistX, page.minSwipeDistY));
        panel.sliderSensitivity.Value = 0f;
        Assert.Equal((60, 60), (page.minSwipeDistX, page.minSwipeDistY));
    }

    [Fact]
    public void Opening_refreshes_every_row_in_the_language_of_the_moment()
    {
        Open();
        panel.ButtonCloseMessage();
        // The index is set directly while the panel is closed, without a click on a language row,
        // so the new texts have to come from opening the panel.
        Modules.indexLanguage = 7;
        Open();
        Assert.Equal(AllLanguages.menuSensitivity[7], panel.textSensitivity!.Text);
        Assert.Equal(AllLanguages.menuCompititor[7], panel.textCompetitor!.Text);
        Assert.Equal(AllLanguages.menuPrivacyPolicy[7], panel.textButtonPrivacyPolicy!.Text);
        Assert.Equal(AllLanguages.menuCountry[7], panel.valueCountryEnemy!.Text);
    }

    [Fact]
    public void The_back_key_closes_the_list_then_the_panel_under_it()
    {
        Open();
        panel.ButtonLanguageClick();
        host.RunFrame();
        // The tap is scripted for the host's current frame, so it takes effect in the frames run
        // next. Twenty frames leave time for the box to close.
        host.Script!.Tap(host.Script.Frame, Key.Back);
        host.RunFrames(20);
        Assert.False(panel.listLanguages!.ActiveSelf);
        Assert.True(panel.GameObject.ActiveSelf);
        host.Script!.Tap(host.Script.Frame, Key.Back);
        host.RunFrames(20);
        Assert.False(panel.GameObject.ActiveSelf);
        // Contains accepts other messages around this one and does not check when it was sent.
        Assert.Contains((ClientIde.Native, "106"), channel.received);
    }

    [Fact]
    public void The_privacy_button_opens_the_policy_text()
    {
        Open();
        panel.ButtonPrivacyPolicy();
        host.RunFrames(3);
        Assert.True(panel.privacyPolicy!.View!.ActiveSelf);
        Assert.Equal(PrivacyText.current, panel.privacyPolicy.contetText!.Text);
    }

    [Fact]
    public void Quit_opens_the_games_exit_panel_whose_quit_ends_the_program_without_asking_again()
    {
        Open();
        panel.ButtonQuitGame();
        host.RunFrames(2);
        Assert.True(panel.exitPanel!.GameObject.ActiveSelf);
        // The exit panel takes the place of the channel's own quit dialog, which must stay hidden
        // both now and after the real quit.
        Assert.False(channel.quitDialog.isShown);

        // Backing out comes first, to show that opening and hiding the panel requests no quit.
        // Only QuitGame on the second visit may set the request.
        panel.exitPanel.HidePanel();
        Assert.False(install.world.QuitRequested);
        panel.ButtonQuitGame();
        host.RunFrames(2);
        panel.exitPanel.QuitGame();
        host.RunFrames(1);
        Assert.False(channel.quitDialog.isShown);
        Assert.True(install.world.QuitRequested);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(6, 1920, 1080)]
    public void At_the_largest_interface_size_the_settings_grow_by_half_and_scroll_each_control_whole_into_the_panel(int language, int width, int height)
    {
        var game = new Zorvik.Game.Tests.e2e.GameHarness().ToMenu();
        game.script.Width = width;
        game.script.Height = height;
        Modules.indexLanguage = language;
        // Set before the panel opens; 150 is a percentage and must appear as a local scale of 1.5.
        Modules.interfaceScale = 150;
        game.page.ButtonSettingClick();
        game.host.RunSeconds(0.6f);
        var panel = game.page.mesSetting!.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!;
        // Measured once, after the opening has had 0.6 seconds, and used as the fixed frame for
        // the controls below.
        var bounds = panel.GetScreenRect();
        Assert.Equal(1.5f, panel.Transform.LocalScale.X, 2);
        Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.XMax <= width && bounds.YMax <= height, $"the panel {bounds} leaves the screen");
        var navigation = Zorvik.Engine.UI.UiNavigation.Of(game.world);
        foreach (var control in panel.GameObject.GetComponentsInChildren<Selectable>())
        {
            // Focus is what brings a control into view, so it is given first and the position is
            // read two frames later. A control cut off at any edge fails.
            navigation.Focus(control);
            game.host.RunFrames(2);
            var at = control.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.True(at.X >= bounds.X && at.XMax <= bounds.XMax && at.Y >= bounds.Y && at.YMax <= bounds.YMax, $"{control.GameObject.Name} {at} is not whole in the panel {bounds}");
        }
    }
}
