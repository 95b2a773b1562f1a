/*
 * Drives the share, rate and invite boxes of the menu and checks what reaches the outside: opened
 * addresses, copied texts and calls on the native channel. Launch builds a world with the three
 * boxes and runs before each test; a test that calls it again plays a restart, after which only
 * stored values should remain. The links come from a settings file that a test writes and then
 * applies, while score, language and unlocked heroes are shared state in Modules.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.lang;
using Zorvik.Game.online.sharing;
using Zorvik.Game.state;
using Zorvik.Game.Tests.bridge;
using Zorvik.Game.Tests.state;

namespace Zorvik.Game.Tests.online.sharing;

public sealed class SharingTests : IDisposable
{
    private readonly TestInstall install = new();
    /// <summary>
    /// Kept across launches, so its calls add up over the whole test.
    /// </summary>
    private readonly RecordingChannel channel = new();
    private HeadlessHost host = null!;
    private MessageShareFB share = null!;
    private MessageRate rate = null!;
    private MessageInviteFB invite = null!;

    public SharingTests() => Launch();

    public void Dispose()
    {
        // The native channel is registered statically, so it is taken out here or it would outlive
        // this test.
        ClientIdeSystem.UseNative(null);
        install.Dispose();
    }

    private string settingsFile => Path.Combine(install.folder, "settings.json");

    /// <summary>
    /// The install launches first because the host and the canvas are built on its world. The box
    /// fields are replaced on each call, so a box held from before a relaunch belongs to the old
    /// world.
    /// </summary>
    private void Launch()
    {
        install.Launch();
        ClientIdeSystem.UseNative(channel);
        host = new HeadlessHost(install.world);
        var canvas = install.world.CreateObject("MenuCanvas");
        canvas.AddComponent<Canvas>();
        (share, rate, invite) = SharingView.Create(canvas.Transform);
        host.RunFrame();
    }

    /// <summary>
    /// Counts over the whole test, relaunches included. Each box closed by a button adds one: an
    /// invite followed by a closed share box gives 2.
    /// </summary>
    private int homePlacements => channel.calls.Count(c => c == (ClientIde.Native, "106"));

    /// <summary>
    /// Plain float formatting would turn the last two scores into "1E+10" and "2.5E-05"; the
    /// message needs the digits written out, with no ".0" after a whole number.
    /// </summary>
    [Theory]
    [InlineData(1500f, "1500")]
    [InlineData(1500.5f, "1500.5")]
    [InlineData(100f, "100")]
    [InlineData(1e10f, "10000000000")]
    [InlineData(2.5e-5f, "0.000025")]
    public void The_best_score_is_written_shortest_and_in_full(float score, string written) =>
        Assert.Equal(written, ShareMessage.ScoreText(score));

    [Fact]
    public void The_web_share_request_carries_the_fields_in_order_with_only_spaces_escaped()
    {
        File.WriteAllText(settingsFile, """
            { "sharing": { "dialog": "https://share.example/dialog/feed", "appId": "4711", "returnAddress": "https://zorvik.example/back",
                           "storePrefix": "https://store.example/app", "picture": "https://zorvik.example/icon.png" } }
            """);
        ShareSettings.Apply(settingsFile);
        Modules.totalScore = 1500f;

        // Only spaces become %20. Commas, question marks and the slashes of the nested addresses
        // stay as they are, so "1500 points, in" becomes "1500%20points,%20in".
        Assert.Equal("https://share.example/dialog/feed?app_id=4711&link=https://store.example/app?index=0"
            + "&picture=https://zorvik.example/icon.png"
            + "&name=I%20scored%201500%20points,%20in%20Zorvik%20-%20Multiplayer%20Runner,%20what%20about%20you?"
            + "&caption=Quarnel"
            + "&description=Zorvik%20-%20Multiplayer%20Runner%20is%20a%20fun,%20addicting,%20endless%20running%20game."
            + "%20I%20scored%201500%20points,%20in%20Zorvik%20-%20Multiplayer%20Runner,%20what%20about%20you?"
            + "&redirect_uri=https://zorvik.example/back", ShareMessage.WebShareRequest(0));

        // A pitch that already ends its sentence is not given a second full stop.
        Assert.StartsWith(AllLanguages.menuInforDetail[7] + " " + AllLanguages.menuInforStart[7], ShareMessage.Description(7));

        // Set in the shared state as well as passed below, because the click at the end takes no
        // language and has to build the same request.
        Modules.indexLanguage = 6;
        string arabic = ShareMessage.WebShareRequest(6);
        Assert.DoesNotContain(' ', arabic);
        // The expected piece only has its spaces replaced, so percent-escaped Arabic letters would
        // fail here.
        Assert.Contains("&name=" + AllLanguages.menuInforStart[6].Replace(" ", "%20") + "%201500%20", arabic);

        // The share button opens that request in the browser and closes its box.
        share.Open();
        share.ButtonShareClick();
        Assert.Equal([arabic], install.device.OpenedUrls);
        Assert.Equal(1, homePlacements);
    }

    [Fact]
    public void Without_a_store_page_rating_opens_nothing_and_the_reminder_stays()
    {
        rate.Open();
        Assert.Equal(AllLanguages.menuButtonRate[0], rate.textButton!.Text);
        Assert.Equal("", Modules.ratePage);
        rate.ButtonRateClick();
        // "?index=0" alone is no web address, so the browser is not asked, and nothing was rated.
        Assert.Empty(install.device.OpenedUrls);
        Assert.Equal(1, homePlacements);
        // The box is given twenty frames to go inactive after the click.
        host.RunFrames(20);
        Assert.False(rate.GameObject.ActiveSelf);

        // A restart reads the stored count back, which shows that the click without a store page
        // was not recorded as a rating.
        Launch();
        Assert.Equal(0, Modules.clickRate);
        File.WriteAllText(settingsFile, """{ "sharing": { "storePrefix": "https://store.example/app" } }""");
        ShareSettings.Apply(settingsFile);
        rate.ButtonRateClick();
        Assert.Equal(["https://store.example/app?index=0"], install.device.OpenedUrls);
        // No frame runs between the click and this restart, so keeping the rating cannot depend on
        // a later frame.
        Launch();
        Assert.Equal(1, Modules.clickRate);
    }

    [Fact]
    public void Sharing_copies_the_message_and_link_says_so_and_grants_the_shared_hero_once_stored_at_once()
    {
        File.WriteAllText(settingsFile, """{ "sharing": { "storePrefix": "https://store.example/app" } }""");
        ShareSettings.Apply(settingsFile);
        Modules.totalScore = 1500f;
        share.Open();
        share.ButtonShareClick();
        host.RunFrame();

        // With a store prefix but no share dialog set, the click copies the text instead of
        // opening the browser.
        Assert.Equal([ShareMessage.Description(0) + " https://store.example/app?index=0"], install.device.CopiedTexts);
        Assert.Empty(install.device.OpenedUrls);
        // Both sentences have to come in one toast, joined by a space.
        Assert.Contains((ClientIde.Toast, AllLanguages.menuShareCopied[0] + " " + AllLanguages.menuShareHeroUnlocked[0]), channel.calls);
        Assert.Contains(Modules.codeHeroReward, Modules.listHeroUnlock);

        Launch();
        Assert.Contains(Modules.codeHeroReward, Modules.listHeroUnlock);
        share.Open();
        share.ButtonShareClick();
        // The second share finds the hero already in the list read from storage and must not add
        // it again.
        Assert.Equal(1, Modules.listHeroUnlock.Count(code => code == Modules.codeHeroReward));
        // The last toast is the one to read, since the channel still holds the first launch's
        // calls. It names no unlocked hero this time.
        Assert.Equal((ClientIde.Toast, AllLanguages.menuShareCopied[0]), channel.calls.Last(c => c.method == ClientIde.Toast));
    }

    [Fact]
    public void With_no_clipboard_and_no_share_dialog_nothing_is_shared_and_no_hero_granted()
    {
        // No settings are applied here, so the dialog is missing too and neither way of sharing is
        // left.
        install.device.HasClipboard = false;
        share.Open();
        share.ButtonShareClick();

        Assert.Empty(install.device.OpenedUrls);
        Assert.Contains((ClientIde.Toast, AllLanguages.menuShareNoClipboard[0]), channel.calls);
        Assert.False(Modules.CheckReceivedFB());
    }

    [Fact]
    public void Inviting_and_closing_only_close_the_box()
    {
        // Remembered to show that inviting and closing pay out no coins.
        int coins = Modules.totalCoin;
        invite.Open();
        Assert.Equal(AllLanguages.menuNoteInvite[0], invite.textNote!.Text);
        invite.ButtonInviteClick();
        share.Open();
        share.ButtonCloseClick();
        host.RunFrames(20);
        Assert.False(invite.GameObject.ActiveSelf);
        Assert.False(share.GameObject.ActiveSelf);
        Assert.Equal(2, homePlacements);
        Assert.Empty(install.device.OpenedUrls);
        Assert.Equal(coins, Modules.totalCoin);
    }

    /// <summary>
    /// Three ways to be unreadable: broken JSON, a number and a null where texts belong, and a text
    /// where the section object belongs. An exception from Apply would fail the test as well.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "sharing": { "appId": 4711, "dialog": null } }""")]
    [InlineData("""{ "sharing": "https://elsewhere.example" }""")]
    public void Unreadable_settings_keep_the_defaults(string text)
    {
        File.WriteAllText(settingsFile, text);
        ShareSettings.Apply(settingsFile);
        // Without a prefix the store link is only its "?index=0" ending, the value the rating test
        // must not open.
        Assert.Equal(("", "", "", "?index=0"),
            (Modules.linkShareDialog, Modules.idShareApp, Modules.linkChange, Modules.linkStoreGame));
    }

    /// <summary>
    /// The answer follows the list of unlocked heroes: adding the reward code is enough to turn it
    /// from false to true.
    /// </summary>
    [Fact]
    public void The_share_promise_is_kept_when_the_reward_hero_is_unlocked()
    {
        Assert.False(Modules.CheckReceivedFB());
        Modules.listHeroUnlock.Add(Modules.codeHeroReward);
        Assert.True(Modules.CheckReceivedFB());
    }
}
