/*
 * Checks that ad icons, channel buttons and the support address follow the record the channel
 * sends. The components are built in a BridgeWorld and run for one frame, then callChannel
 * delivers a record as JSON and the objects' active state is read.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class ChannelButtonsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_ad_icon_in_the_scene_follows_the_channels_wish_for_ad_icons(bool showAdIcon)
    {
        using var bridge = new BridgeWorld();
        var first = bridge.world.CreateObject("IconA");
        first.AddComponent<AdShowIcon>();
        var second = bridge.world.CreateObject("IconB");
        second.AddComponent<AdShowIcon>();
        bridge.host.RunFrames(1);

        // The false case sends an empty object, so it also covers a missing key, which reads as
        // false.
        bridge.receiver.callChannel(showAdIcon ? """{"showAdIcon":true}""" : "{}");

        Assert.Equal((showAdIcon, showAdIcon), (first.ActiveSelf, second.ActiveSelf));
    }

    [Theory]
    [InlineData("English", "Email:help@example.org")]
    [InlineData("ChineseSimplified", "客服邮箱:help@example.org")]
    public void The_channel_buttons_show_as_the_record_says_and_the_address_in_the_devices_language(string systemLanguage, string email)
    {
        using var bridge = new BridgeWorld();
        bridge.device.SystemLanguage = systemLanguage;
        var owner = bridge.world.CreateObject("Channel buttons");
        var view = owner.AddComponent<AdShowView>();
        view.policyButton = bridge.world.CreateObject("Policy", owner.Transform).AddComponent<Button>();
        view.moreButton = bridge.world.CreateObject("More", owner.Transform).AddComponent<Button>();
        view.resButton = bridge.world.CreateObject("Account", owner.Transform).AddComponent<Button>();
        view.emailText = bridge.world.CreateObject("Email", owner.Transform).AddComponent<Label>();
        bridge.host.RunFrames(1);

        // The record has no key for more games or logout, so those flags read as false, and the
        // two buttons that stay hidden show it.
        bridge.receiver.callChannel("""{"ysclBtn":true,"showMail":true,"mail":"help@example.org"}""");
        view.policyButton.OnClick.Invoke();

        Assert.Equal((true, false, false, true),
            (view.policyButton.GameObject.ActiveSelf, view.moreButton.GameObject.ActiveSelf, view.resButton.GameObject.ActiveSelf, view.emailText.GameObject.ActiveSelf));
        Assert.Equal(email, view.emailText.Text);
        // The first call is the view's own request for the record; the second comes from the click
        // on the policy button.
        Assert.Equal([(ClientIde.ChannelInfo, ""), (ClientIde.Yscl, "")], bridge.calls.game);
    }

    [Fact]
    public void The_view_without_buttons_asks_for_the_icon_ad_when_it_starts()
    {
        using var bridge = new BridgeWorld();
        bridge.world.CreateObject("Icon ad").AddComponent<AdShowNotBtnView>();
        bridge.host.RunFrames(1);
        // The view has nothing wired to it and no record is delivered, so this call comes from the
        // component alone.
        Assert.Equal([("showIconNavtive", "0_100")], bridge.calls.game);
    }
}
