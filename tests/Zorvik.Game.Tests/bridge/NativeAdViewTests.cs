/*
 * Checks the native ad view from the record that arrives as JSON to the reports it sends back.
 * Each test sends a record through the bridge's receiver, nearly always after building the view
 * under a canvas, and then reads the view's objects, the calls recorded by the bridge or its log.
 * Record builds the JSON for well-formed ads, so those tests differ only in the values they pass.
 * A view has to exist before the record comes in, as the last test shows.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class NativeAdViewTests
{
    /// <summary>
    /// Points at the local machine, so the tests contact no outside host. The layout checks do not
    /// depend on the picture arriving.
    /// </summary>
    private const string picture = "http://127.0.0.1:9/ad.png";

    /// <summary>
    /// Two creative types lead to each of the image, video and small layouts, and type 8 to the
    /// three-picture one. Types 5 and 42 match no layout and still show a card with text only, so
    /// an unknown type is not an error.
    /// </summary>
    [Theory]
    [InlineData(2, "AdImageGroup")]
    [InlineData(104, "AdImageGroup")]
    [InlineData(6, "AdVideoGroup")]
    [InlineData(109, "AdVideoGroup")]
    [InlineData(7, "AdSmallGroup")]
    [InlineData(107, "AdSmallGroup")]
    [InlineData(8, "AdThreeGroup")]
    [InlineData(5, "")]
    [InlineData(42, "")]
    public void The_creative_type_picks_the_one_layout_shown_and_the_ad_is_reported_shown(int creativeType, string group)
    {
        using var bridge = new BridgeWorld();
        var view = NativeAdView.Build(bridge.world.CreateObject("Canvas").AddComponent<Canvas>().Transform);

        bridge.receiver.callNaviteData(Record(creativeType, [picture, picture]));

        Assert.True(view.NativeAd!.ActiveSelf);
        // Collects the active groups, so a second layout left on by mistake would fail the test as
        // well as a missing one.
        var shown = new[] { view.AdImageGroup, view.AdVideoGroup, view.AdSmallGroup, view.AdThreeGroup }.Where(g => g!.ActiveSelf).Select(g => g!.Name);
        Assert.Equal(group.Length == 0 ? [] : [group], shown);
        Assert.Equal([(ClientIde.ReportAdShow, "ad-7")], bridge.calls.game);
        Assert.Equal(("Title", "Source", "Get it"), (view.AdTitle!.Text, view.AdSourceText!.Text, view.AdBtnText!.Text));
        // A text-only ad has nothing for the middle of the card, so its card is slim.
        bridge.host.RunFrame();
        // Read after a frame has run, because the height is compared once the layout has had a
        // chance to settle.
        float height = view.NativeAd.GetComponent<RectTransform>()!.SizeDelta.Y;
        Assert.True(group.Length == 0 ? height < 200f : height > 300f, $"card {height} high");
    }

    /// <summary>
    /// The fault text labels the case and also chooses the pictures: only "an empty picture
    /// address" passes a list with one empty string, the others pass an empty list.
    /// </summary>
    [Theory]
    [InlineData(300, 2, "a code other than 200")]
    [InlineData(200, 2, "an empty picture address")]
    [InlineData(200, 8, "a three-picture ad without pictures")]
    public void A_record_that_cannot_be_shown_shows_and_reports_nothing(int code, int creativeType, string fault)
    {
        using var bridge = new BridgeWorld();
        var view = NativeAdView.Build(bridge.world.CreateObject("Canvas").AddComponent<Canvas>().Transform);
        string[] pictures = fault == "an empty picture address" ? [""] : [];
        bridge.receiver.callNaviteData(Record(creativeType, pictures, code));
        Assert.False(view.NativeAd!.ActiveSelf, fault);
        // Nothing may be reported either, since a shown report would count an ad the player never
        // saw.
        Assert.Empty(bridge.calls.game);
    }

    [Fact]
    public void Clicks_count_on_the_text_and_the_close_background_only_when_the_record_says_so_and_closing_reports_once()
    {
        using var bridge = new BridgeWorld();
        var view = NativeAdView.Build(bridge.world.CreateObject("Canvas").AddComponent<Canvas>().Transform);
        // Only the text is made clickable; nothing in the record switches on the close background.
        // The two clicks that follow must therefore give one ReportAdClick.
        bridge.receiver.callNaviteData(Record(5, [], textIsButton: true));
        view.clickNativeTextGroup();
        view.clickNativeCloseBg();
        view.onNativeDownload();
        view.onNativeClose();

        Assert.Equal(
            [(ClientIde.ReportAdShow, "ad-7"), (ClientIde.ReportAdClick, "ad-7"), (ClientIde.StartDownload, "ad-7"), (ClientIde.ReportAdClose, "ad-7")],
            bridge.calls.game);
        Assert.False(view.NativeAd!.ActiveSelf);
        // Closing also empties the texts, so the next ad does not start with the old title.
        Assert.Equal("", view.AdTitle!.Text);
    }

    [Fact]
    public void The_close_button_takes_the_records_size_and_place_and_is_visible_only_in_test_mode()
    {
        using var bridge = new BridgeWorld();
        var view = NativeAdView.Build(bridge.world.CreateObject("Canvas").AddComponent<Canvas>().Transform);
        bridge.receiver.callNaviteData(Record(5, [], isTest: true));
        var close = view.AdCloseBtn!;
        // The record's closePosY of 30 is a distance downwards, so it becomes -30 as the anchored
        // position.
        Assert.Equal((60f, 40f, 12f, -30f), (close.SizeDelta.X, close.SizeDelta.Y, close.AnchoredPosition.X, close.AnchoredPosition.Y));
        Assert.Equal(1f, close.GameObject.GetComponent<Image>()!.Color.A);
        // A second record without isTest replaces the first with no close in between, and the
        // button's alpha must drop back to 0 instead of keeping the test value.
        bridge.receiver.callNaviteData(Record(5, []));
        Assert.Equal(0f, close.GameObject.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// The cases are broken JSON, a null record, and a code given as a string where a number is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"code":"200"}""")]
    public void A_malformed_ad_record_is_logged_and_ignored(string json)
    {
        using var bridge = new BridgeWorld();
        var view = NativeAdView.Build(bridge.world.CreateObject("Canvas").AddComponent<Canvas>().Transform);
        bridge.receiver.callNaviteData(json);
        // The same text goes to the icon entry point too, which logs its failure under a different
        // prefix.
        bridge.receiver.callIconNaviteData(json);
        Assert.False(view.NativeAd!.ActiveSelf);
        Assert.Contains(bridge.log, line => line.StartsWith("原生加载失败", StringComparison.Ordinal));
        Assert.Contains(bridge.log, line => line.StartsWith("原生ICON加载失败", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_view_in_the_scene_the_receiver_asks_for_one()
    {
        using var bridge = new BridgeWorld();
        // No view is built here, so the receiver has nowhere to show the ad and must log a request
        // instead of throwing. The icon call after it does the same with its own message.
        bridge.receiver.callNaviteData(Record(5, []));
        bridge.receiver.hideIconNavite();
        Assert.Contains("请添加广告预制体", bridge.log);
        Assert.Contains("请添加ICON广告预制体", bridge.log);
    }

    /// <summary>
    /// Serialises through NativeAdRecord.ToJson, so the receiver parses the record as it would a
    /// real one. IconAdViewTests uses it too, which is why it is internal, and the id "ad-7" is
    /// relied on by tests in both classes.
    /// </summary>
    internal static string Record(int creativeType, string[] pictures, int code = 200, bool textIsButton = false, bool isTest = false) =>
        NativeAdRecord.ToJson(new JCLNaviteAdData
        {
            code = code,
            adList = [new JCLNaviteAdItem { adId = "ad-7", title = "Title", source = "Source", clickBtnTxt = "Get it", creativeType = creativeType, imgUrlList = [.. pictures] }],
            config = new JCLADConfig { isTextBtn = textIsButton, isTest = isTest, closeBtnWidth = 60, closeBtnHeight = 40, closePosX = 12, closePosY = 30 },
        });
}
