/*
 * Walks through the privacy question at startup and the ways to leave the game, in a headless host
 * with the desktop channel installed. Start builds a fresh world over the test's store and profile
 * folder, registers the gate, content pack and loading scenes, and runs one frame. The tests then
 * call the gate's handlers or press scripted keys, run frames, and look at the active scene, the
 * stored answer and the quit request. Store and profile last for the whole test, so anything to be
 * remembered from an earlier run, or read as a setting, must be in place before Start is called.
 */
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.channel;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.bridge;

public sealed class PrivacyAndExitTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("zorvik-profile-").FullName;
    /// <summary>
    /// Outlives the worlds built by Start, which is how a second start within one test finds the
    /// choices saved earlier.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();

    public void Dispose()
    {
        // The bridge is static, so the channel is detached before its profile folder is deleted;
        // otherwise it would stay reachable from the next test.
        ClientIdeSystem.UseNative(null);
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void The_first_start_asks_for_consent_and_accepting_stores_it_and_goes_on_to_the_loading_scene()
    {
        var (host, _) = Start();
        // Start has already run the frame that builds the gate's scene; the stored answer is read
        // after that, so the question can be expected only now.
        host.RunFrames(1);
        Assert.Equal(PrivacyGateScene.name, host.World.Scenes.Active.Name);
        Assert.True(ConsentView(host.World)!.ActiveInHierarchy);

        // Calls the accept handler directly. One frame later the content pack scene is active, and
        // within three more it has passed on to "Loading".
        host.World.FindObjectOfType<JPrivacyPolicy>()!.onEnter();
        host.RunFrames(1);
        Assert.Equal(ContentPacksScene.name, host.World.Scenes.Active.Name);
        host.RunFrames(3);

        Assert.Equal("Loading", host.World.Scenes.Active.Name);
        Assert.Equal(JPrivacyPolicy.agreed, store.GetString(StoredKeys.AgreePrivacyPolicy));
        Assert.True(ClientIdeMessage.Instance, "the receiver outlives the gate");
    }

    [Fact]
    public void The_question_is_answered_with_the_keyboard_alone_and_the_policy_closes_with_the_back_key()
    {
        var (host, _) = Start();
        host.RunFrames(1);
        var navigation = UiNavigation.Of(host.World);
        Button Named(string name) => host.World.Find(name)!.GetComponent<Button>()!;
        // Schedules the tap for the script's current frame, then runs two frames so that its
        // effect can be read when Press returns.
        void Press(Key key)
        {
            host.Script!.Tap(host.Script.Frame, key);
            host.RunFrames(2);
        }

        // Tabs until the button has focus, six times at most. If it is never reached, an assertion
        // below fails instead of the loop running forever.
        for (int i = 0; i < 6 && navigation.Focused != Named("Read"); i++) Press(Key.Tab);
        Press(Key.Enter);
        var details = host.World.FindObjectOfType<JPPDetails>()!;
        Assert.True(details.View!.ActiveInHierarchy, "Enter on the read button did not open the policy");
        // Back closes the policy only: the gate stays the active scene, so the key is not taken as
        // an answer to the question.
        Press(Key.Escape);
        Assert.False(details.View.ActiveInHierarchy);
        Assert.Equal(PrivacyGateScene.name, host.World.Scenes.Active.Name);

        for (int i = 0; i < 6 && navigation.Focused != Named("Accept"); i++) Press(Key.Tab);
        Assert.Same(Named("Accept"), navigation.Focused);
        Press(Key.Enter);
        Assert.Equal(JPrivacyPolicy.agreed, store.GetString(StoredKeys.AgreePrivacyPolicy));
    }

    [Fact]
    public void A_player_who_accepted_before_goes_straight_on_without_the_question_on_any_frame()
    {
        store.SetString(StoredKeys.AgreePrivacyPolicy, JPrivacyPolicy.agreed);
        var (host, _) = Start();
        // The frame the gate's scene was built in is drawn too, before the stored answer is read.
        Assert.False(ConsentView(host.World)!.ActiveInHierarchy);
        host.RunFrames(4);
        Assert.Equal("Loading", host.World.Scenes.Active.Name);
    }

    [Fact]
    public void Declining_asks_through_the_channels_quit_dialog_and_quits()
    {
        // Has to be written before Start, where the channel is installed over this profile. With
        // showExit false a quit call goes to the channel's dialog.
        File.WriteAllText(Path.Combine(profile, ChannelSettings.fileName), """{ "channel": { "showExit": false } }""");
        var (host, channel) = Start();
        host.World.FindObjectOfType<JPrivacyPolicy>()!.onExit();
        host.RunFrames(1);
        Assert.True(channel.quitDialog.isShown);
        channel.quitDialog.Confirm();
        Assert.True(host.World.QuitRequested);
        // Declining stores nothing, so the next start will ask again.
        Assert.False(store.HasKey(StoredKeys.AgreePrivacyPolicy));
    }

    [Fact]
    public void The_policy_text_opens_at_the_top_each_time_and_a_no_text_answer_keeps_the_text_shown()
    {
        var (host, channel) = Start();
        var details = host.World.FindObjectOfType<JPPDetails>()!;
        // Opening the view asks the channel for the text, which arrives on a later frame, hence
        // the RunFrames before it is read.
        details.show();
        host.RunFrames(1);
        Assert.True(details.View!.ActiveInHierarchy);
        Assert.StartsWith("Privacy policy", details.contetText!.Text);

        // 0 is the bottom of the text and 1 the top. Hiding and showing must bring the position
        // back to 1, whatever it was left at.
        details.scrollView!.VerticalNormalizedPosition = 0f;
        details.hide();
        details.show();
        // Delivers the "no text" answer by hand, straight after the view was reopened, to show
        // that it does not overwrite the text loaded before.
        ClientIdeMessage.Instance!.callYSVal(JPPDetails.noText);

        Assert.True(details.View!.ActiveInHierarchy);
        Assert.Equal(1f, details.scrollView!.VerticalNormalizedPosition);
        Assert.StartsWith("Privacy policy", details.contetText!.Text);
    }

    /// <summary>
    /// A landscape screen gets a 1024 by 576 canvas with match 1, a portrait one the two sides
    /// swapped with match 0. In both cases a unit comes to 1.875 pixels: 1920 / 1024 and 1080 /
    /// 576.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1024f, 576f, 1f)]
    [InlineData(1080, 1920, 576f, 1024f, 0f)]
    public void The_gate_fits_its_canvas_to_the_screens_shape(int width, int height, float referenceWidth, float referenceHeight, float match)
    {
        var (host, _) = Start(width, height);
        var canvas = host.World.FindObjectOfType<JPrivacyPolicy>()!.GetComponent<Canvas>()!;
        Assert.Equal((referenceWidth, referenceHeight, match), (canvas.ReferenceResolution.X, canvas.ReferenceResolution.Y, canvas.MatchWidthOrHeight));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exit_request_quits_through_the_games_exit_panel_or_the_channels_dialog_as_the_settings_say(bool showExit)
    {
        File.WriteAllText(Path.Combine(profile, ChannelSettings.fileName), $$"""{ "channel": { "showExit": {{(showExit ? "true" : "false")}} } }""");
        var (host, channel) = Start();
        var panelObject = host.World.CreateObject("ExitPanel");
        var panel = panelObject.AddComponent<ExitPanel>();
        panelObject.SetActive(false);

        // The panel starts out inactive. With showExit true the request comes back from the
        // channel and opens it; with false the channel's dialog appears instead. The two checks
        // below demand exactly one of them.
        panel.AdQuitFrom();
        host.RunFrames(2);
        Assert.Equal(showExit, panelObject.ActiveSelf);
        Assert.Equal(!showExit, channel.quitDialog.isShown);
        if (showExit)
        {
            // Opening the panel records placement 101. QuitGame then sends a quit call of its own,
            // which must go through without the dialog, as the player has answered already.
            Assert.Equal(["101"], channel.placements);
            panel.QuitGame();
            host.RunFrames(1);
            Assert.False(channel.quitDialog.isShown, "the player was asked twice");
        }
        else channel.quitDialog.Confirm();
        Assert.True(host.World.QuitRequested);
    }

    /// <summary>
    /// Pairs the language name a device reports with the short code the game lists it under.
    /// </summary>
    public static TheoryData<string, string> deviceLanguages => new()
    {
        { "English", "EN" }, { "Russian", "RU" }, { "French", "FR" }, { "German", "DE" }, { "Spanish", "ES" }, { "Portuguese", "PT" },
        { "Arabic", "SA" }, { "Japanese", "JP" }, { "Korean", "KR" }, { "ChineseSimplified", "CN" }, { "Vietnamese", "VN" },
        // A language the game does not speak asks in English.
        { "Greek", "EN" },
    };

    [Theory]
    [MemberData(nameof(deviceLanguages))]
    public void The_privacy_question_and_the_policy_speak_the_computers_language_mirrored_in_arabic(string systemLanguage, string code)
    {
        var (host, _) = Start(systemLanguage: systemLanguage);
        host.RunFrames(1);
        // The position of the code in the short list is also the column in each row of texts, so
        // one index serves all the comparisons below.
        int language = AllLanguages.listLangShort.ToList().IndexOf(code);
        Assert.Equal(
            new[] { AllLanguages.menuPrivacyPolicy, AllLanguages.privacyConsent, AllLanguages.privacyRead, AllLanguages.privacyDecline, AllLanguages.privacyAccept }
                .Select(row => row[language]),
            new[] { "Title", "Message", "Read/Caption", "Decline/Caption", "Accept/Caption" }.Select(name => Shown(host.World, name)));
        // Showing the question must read the device's language without saving it: a stored value
        // would look like a choice made by the player.
        Assert.False(store.HasKey(StoredKeys.SaveSetLanguage), "asking stored a language before the load chose one");

        host.World.FindObjectOfType<JPPDetails>()!.show();
        host.RunFrames(1);
        Assert.Equal(AllLanguages.privacyPolicyText[language], host.World.FindObjectOfType<JPPDetails>()!.contetText!.Text);
        Assert.Equal(AllLanguages.privacyClose[language], Shown(host.World, "Close/Caption"));

        // Right to left, the question's answers swap sides as in every other box.
        float Left(string button) => host.World.Find(button)!.GetComponent<RectTransform>()!.GetScreenRect().X;
        // An equality of two conditions: in Arabic Accept must lie left of Decline, and in the
        // other languages it must not.
        Assert.Equal(code == "SA", Left("Accept") < Left("Decline"));
    }

    [Fact]
    public void A_language_the_player_chose_before_is_the_questions_language_whatever_the_computer_speaks()
    {
        // Plays an earlier session over the same store. The services and the device key are set
        // before SaveData, so that the choice is written the way the game writes it; Start then
        // resets the state, which leaves the store as the only source for German.
        Modules.ResetToDefaults();
        var device = new Zorvik.Engine.Platform.FixedDeviceServices { SystemLanguage = "Russian" };
        Modules.UseServices(new GameServices(new World(new WorldServices { Store = store, Device = device })));
        SaveLoadData.UseDeviceKey(device.DeviceUniqueIdentifier);
        SaveLoadData.SaveData(StoredKeys.SaveCheckLanguage, "0", true);
        SaveLoadData.SaveData(StoredKeys.SaveSetLanguage, "DE", true);

        var (host, _) = Start(systemLanguage: "Russian");
        host.RunFrames(1);

        // Column 3 is German, although the device reports Russian.
        Assert.Equal(AllLanguages.privacyAccept[3], Shown(host.World, "Accept/Caption"));
    }

    [Fact]
    public void The_question_asked_again_is_drawn_in_the_interface_size_the_player_chose()
    {
        // The first start gives the width at the standard size, and also connects the shared state
        // to this store, so the SaveData below writes where the second start will read.
        var (first, _) = Start();
        first.RunFrames(2);
        float Width(HeadlessHost host) => host.World.Find("Consent")!.GetComponent<RectTransform>()!.GetScreenRect().Width;
        float standard = Width(first);
        var device = new Zorvik.Engine.Platform.FixedDeviceServices();
        SaveLoadData.UseDeviceKey(device.DeviceUniqueIdentifier);
        SaveLoadData.SaveData(StoredKeys.SaveInterfaceScale, "150", true);

        // Start resets the interface size, so only the stored 150 can enlarge the box. It asks for
        // 1.5, but the room allows 544 / 400 = 1.36, and the smaller of the two is expected.
        var (host, _) = Start();
        host.RunFrames(2);

        // As far as the screen holds the box: the channel's canvas is 576 units high, the box 400 with a margin of 16 each side.
        Assert.Equal(standard * MathF.Min(1.5f, (576f - 32f) / 400f), Width(host), 1f);
    }

    /// <summary>
    /// Finds the first name anywhere in the world and takes the rest as steps from parent to child.
    /// "Read/Caption" thus means the caption below "Read"; looking for "Caption" alone would be
    /// ambiguous, as several buttons have one.
    /// </summary>
    private static string Shown(World world, string path)
    {
        var parts = path.Split('/');
        var found = world.Find(parts[0])!.Transform;
        foreach (var part in parts.Skip(1)) found = found.Find(part)!;
        return found.GameObject.GetComponent<Label>()!.Text;
    }

    /// <summary>
    /// Prepares one run of the game up to the gate. The order counts: the shared state is reset
    /// before it receives the new services, and the channel is installed and the scenes registered
    /// before the gate is loaded, since the gate asks through the one and moves on to the others.
    /// </summary>
    private (HeadlessHost host, DesktopChannel channel) Start(int width = 1280, int height = 720, string systemLanguage = "English")
    {
        Modules.ResetToDefaults();
        var device = new Zorvik.Engine.Platform.FixedDeviceServices { SystemLanguage = systemLanguage };
        var world = new World(new WorldServices { Store = store, Device = device });
        world.Input.SetScreenSize(width, height);
        Modules.UseServices(new GameServices(world));
        var host = new HeadlessHost(world);
        // The script gets the same size as the world's input, so the screen keeps its shape when
        // frames run.
        host.Script!.Width = width;
        host.Script.Height = height;
        var channel = DesktopChannel.Install(world, profile);
        world.Scenes.Register(PrivacyGateScene.definition);
        world.Scenes.Register(ContentPacksScene.definition);
        // A scene with a single marker object is enough here, because the tests only check that
        // the game arrives at this name.
        world.Scenes.Register(new SceneDefinition("Loading", w => w.CreateObject("LoadingMarker")));
        world.Scenes.LoadScene(PrivacyGateScene.name);
        // Loading takes effect during a frame, so the gate's objects can be found only after this
        // one.
        host.RunFrames(1);
        return (host, channel);
    }

    /// <summary>
    /// Usable only while the gate's scene is up: in another scene the search finds no policy
    /// component and the access throws.
    /// </summary>
    private static GameObject? ConsentView(World world) => world.FindObjectOfType<JPrivacyPolicy>()!.view;
}
