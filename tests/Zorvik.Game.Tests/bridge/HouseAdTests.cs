/*
 * Checks what a numbered ad placement does with the game's own ads switched on and off in the
 * settings. On, the placement fills and shows the house ad view, whose click opens the configured
 * address; off, the number is only recorded.
 */
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class HouseAdTests
{
    [Fact]
    public void With_house_ads_on_a_numbered_placement_shows_the_games_own_ad_and_its_click_opens_the_address()
    {
        using var run = new ChannelWorld("""{ "houseAds": true, "addresses": { "houseAd": "https://example.org/zorvik" } }""");
        AdShow.AdCom();
        run.RunFrames(2);

        var view = run.channel.houseAdView;
        Assert.True(view.NativeAd!.ActiveInHierarchy);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.gameName, view.AdTitle!.Text);
        // The reported id is the placement number behind a "house-" prefix, and the close report
        // further down must carry the same id.
        Assert.Contains((ClientIde.ReportAdShow, "house-101"), run.channel.received);

        view.clickNativeBtn();
        // The click alone is not relied on to hide the ad; closing is a call of its own and sends
        // its own report.
        view.onNativeClose();
        run.RunFrames(1);
        Assert.Equal(["https://example.org/zorvik"], run.bridge.device.OpenedUrls);
        Assert.False(view.NativeAd!.ActiveInHierarchy);
        Assert.Contains((ClientIde.ReportAdClose, "house-101"), run.channel.received);
    }

    [Fact]
    public void Without_house_ads_a_placement_is_only_recorded()
    {
        using var run = new ChannelWorld();
        AdShow.AdHome();
        run.RunFrames(2);
        Assert.Equal(["106"], run.channel.placements);
        Assert.False(run.channel.houseAdView.NativeAd!.ActiveInHierarchy);
    }
}
