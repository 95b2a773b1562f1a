/*
 * Checks which native calls the ad placements turn into, in what order and with which parameter.
 * Each test builds a BridgeWorld, triggers a placement and compares the calls its recording
 * channel kept. The exit test also plays the far side: it answers the request with a channel
 * record and looks at what that answer sets off.
 */
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class AdShowTests
{
    /// <summary>
    /// Each row holds a name for the failure message, the action, and the expected calls written as
    /// method, space, parameter. A call without a parameter therefore ends in a space, as in
    /// "ADShowQuit ". AdPause is the row with two calls, and their order counts.
    /// </summary>
    public static TheoryData<string, Action, string[]> placements => new()
    {
        { nameof(AdShow.AdCom), AdShow.AdCom, ["ADShowNative 101"] },
        { nameof(AdShow.AdPause), AdShow.AdPause, ["ADShowNative 101", "TestADInterstitial "] },
        { nameof(AdShow.AdLoad), AdShow.AdLoad, ["ADShowNative 102"] },
        { nameof(AdShow.AdLoadEnd), AdShow.AdLoadEnd, ["ADShowNative 144"] },
        { nameof(AdShow.AdWin), AdShow.AdWin, ["TestADShowNative 103"] },
        { nameof(AdShow.AdLost), AdShow.AdLost, ["TestADShowNative 104"] },
        { nameof(AdShow.AdLevelChoose), AdShow.AdLevelChoose, ["ADShowNative 105"] },
        { nameof(AdShow.AdHome), AdShow.AdHome, ["ADShowNative 106"] },
        { nameof(AdShow.AdOther), AdShow.AdOther, ["ADShowNative 107"] },
        { nameof(AdShow.AdInGame), AdShow.AdInGame, ["ADShowNative 108"] },
        { nameof(AdShow.AdInGamePause), AdShow.AdInGamePause, ["ADShowNative 109"] },
        { nameof(AdShow.AdStartToGame), AdShow.AdStartToGame, ["ADShowNative 110"] },
        { nameof(AdShow.AdQuit), AdShow.AdQuit, ["ADShowQuit "] },
        { nameof(AdShow.AdLogout), AdShow.AdLogout, ["onLogout "] },
        { nameof(AdShow.AdYscl), AdShow.AdYscl, ["YinSiZhengCe "] },
        { nameof(AdShow.AdMore), AdShow.AdMore, ["ADShowMoreExciting "] },
        { nameof(AdShow.AdAlert), () => AdShow.AdAlert("购买成功", "Purchase complete"), ["ADShowAlert Purchase complete"] },
        { nameof(AdShow.AdQuitFrom), () => AdShow.AdQuitFrom(() => { }), ["onChannelInfo "] },
    };

    [Theory]
    [MemberData(nameof(placements))]
    public void Each_placement_becomes_its_bridge_calls(string operation, Action place, string[] expected)
    {
        using var bridge = new BridgeWorld();
        place();
        Assert.True(expected.SequenceEqual(bridge.calls.game.Select(c => c.method + " " + c.parameter)), operation);
    }

    [Theory]
    [InlineData("ChineseSimplified", "购买成功")]
    [InlineData("ChineseTraditional", "购买成功")]
    [InlineData("Japanese", "Purchase complete")]
    public void An_alert_is_in_Chinese_on_a_Chinese_device_and_in_English_elsewhere(string systemLanguage, string shown)
    {
        using var bridge = new BridgeWorld();
        // Set after the world is built, so the alert must take the language as it is when the call
        // is made.
        bridge.device.SystemLanguage = systemLanguage;
        AdShow.AdAlert("购买成功", "Purchase complete");
        Assert.Equal([(ClientIde.Alert, shown)], bridge.calls.game);
    }

    [Theory]
    [InlineData(true, 1, "")]
    [InlineData(false, 0, "ADShowQuit")]
    public void An_exit_request_opens_the_games_panel_or_the_channels_quit_dialog_as_the_record_says(bool showExit, int panelOpened, string quitCall)
    {
        using var bridge = new BridgeWorld();
        int opened = 0;
        AdShow.AdQuitFrom(() => opened++);
        bridge.receiver.callChannel(showExit ? """{"showExit":true}""" : """{"showExit":false}""");
        Assert.Equal(panelOpened, opened);
        // The first recorded call is the request for the channel record, so it is skipped. With
        // showExit true nothing may follow it; with false exactly one ADShowQuit does.
        Assert.Equal(quitCall, string.Concat(bridge.calls.game.Skip(1).Select(c => c.method)));
    }
}
