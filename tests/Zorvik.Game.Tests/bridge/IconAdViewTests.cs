/*
 * Checks the icon ad view when it is driven by calls from the native side. IconView builds the
 * object tree by hand, the bridge's receiver passes in a record or a flag, and the tests read back
 * which objects are active, where the icon sits and which reports went out.
 */
using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class IconAdViewTests
{
    [Fact]
    public void An_icon_record_of_type_2_shows_the_mini_icon_placed_by_its_settings_and_reports_with_the_icon_names()
    {
        using var bridge = new BridgeWorld();
        // The screen has the same size as the canvas's reference resolution, so the expected
        // positions need no scaling.
        bridge.world.Input.SetScreenSize(1024, 576);
        var view = IconView(bridge);
        var record = NativeAdRecord.Parse(NativeAdViewTests.Record(5, []), out _)!;
        // Type 2 selects the mini icon, so Icon_NativeAd must stay hidden.
        record.icon = new JCLIconAd { type = 2, horizontal = "right", horizontal_num = 20, vertical = "top", vertical_num = 10 };

        bridge.receiver.callIconNaviteData(NativeAdRecord.ToJson(record));
        view.onNativeClose();

        var mini = view.Icon_miniAD!.GetComponent<RectTransform>()!;
        // The icon is 100 wide and high, so its centre lies 20 + 50 = 70 in from the right and 10
        // + 50 = 60 down from the top, both negative from the top right anchor.
        Assert.Equal((Vector2.One, new Vector2(-70f, -60f)), (mini.AnchorMin, mini.AnchoredPosition));
        Assert.False(view.Icon_NativeAd!.ActiveSelf);
        Assert.Equal([(ClientIde.IconReportAdShow, "ad-7"), (ClientIde.IconReportAdClose, "ad-7")], bridge.calls.game);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    public void The_native_side_shows_the_icon_group_only_for_true(string argument, bool shown)
    {
        using var bridge = new BridgeWorld();
        var view = IconView(bridge);
        // Starts from the opposite state, so the final check passes only if the call changed it.
        // For "yes" the group starts visible and must end hidden.
        view.Icon_NativeGroup!.SetActive(!shown);
        bridge.receiver.IconSetActive(argument);
        Assert.Equal(shown, view.Icon_NativeGroup.ActiveSelf);
    }

    private static ADCanvasIconInfo IconView(BridgeWorld bridge)
    {
        var canvas = bridge.world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1024f, 576f);
        var view = canvas.GameObject.AddComponent<ADCanvasIconInfo>();
        var group = bridge.world.CreateObject("Icon_NativeGroup", canvas.Transform);
        group.AddComponent<RectTransform>().Stretch();
        view.Icon_NativeGroup = group;
        view.Icon_NativeAd = bridge.world.CreateObject("Icon_NativeAd", group.Transform);
        view.Icon_NativeAd.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 200f);
        view.Icon_miniAD = bridge.world.CreateObject("Icon_miniAD", group.Transform);
        view.Icon_miniAD.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        return view;
    }
}
