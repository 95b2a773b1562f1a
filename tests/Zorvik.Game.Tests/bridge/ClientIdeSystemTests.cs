/*
 * Pins down the bridge between game and native side: the name and parameter each form of Control
 * sends, the line it logs, and which callback an answer reaches. Outgoing calls are read from the
 * BridgeWorld's recording channel, and answers are played in through the receiver's callMsg and
 * callFail. Only one video callback is pending at a time, and several tests follow how it is set,
 * used up or replaced.
 */
using Zorvik.Game.bridge;

namespace Zorvik.Game.Tests.bridge;

public sealed class ClientIdeSystemTests
{
    /// <summary>
    /// Each row holds a label, the call, and the expected native name and parameter. A true test
    /// flag puts "Test" before the name, an index becomes its decimal text, and a missing parameter
    /// goes out as "". The typed lambda parameters, such as (bool _), choose the overload.
    /// </summary>
    public static TheoryData<string, Action, string, string> callForms => new()
    {
        { "name only", () => ClientIdeSystem.Control("ADShowQuit"), "ADShowQuit", "" },
        { "parameter", () => ClientIdeSystem.Control("ADShowNative", "101"), "ADShowNative", "101" },
        { "index", () => ClientIdeSystem.Control("ADShowNative", 107), "ADShowNative", "107" },
        { "test flag", () => ClientIdeSystem.Control("ADInterstitial", true), "TestADInterstitial", "" },
        { "no test flag", () => ClientIdeSystem.Control("ADInterstitial", false), "ADInterstitial", "" },
        { "parameter and test", () => ClientIdeSystem.Control("ADShowNative", "103", true), "TestADShowNative", "103" },
        { "video callback", () => ClientIdeSystem.Control("ADShowVideo", "double", (bool _) => { }), "ADShowVideo", "double" },
        { "test video callback", () => ClientIdeSystem.Control("ADShowVideo", "revive", true, _ => { }), "TestADShowVideo", "revive" },
        { "text callback", () => ClientIdeSystem.Control("YinSiZhengCeVal", (string _) => { }), "YinSiZhengCeVal", "" },
        { "list callback", () => ClientIdeSystem.Control("onAbPath", (List<string> _) => { }), "onAbPath", "" },
        { "channel callback", () => ClientIdeSystem.Control("onChannelInfo", (ChannelObj _) => { }), "onChannelInfo", "" },
        { "channel callback with parameter", () => ClientIdeSystem.Control("onChannelInfo", "x", (ChannelObj _) => { }), "onChannelInfo", "x" },
    };

    [Theory]
    [MemberData(nameof(callForms))]
    public void Every_form_makes_one_native_call_with_its_final_name_and_parameter(string form, Action call, string name, string parameter)
    {
        using var bridge = new BridgeWorld();
        call();
        // Comparing the whole sequence also rules out a second call; the label only serves the
        // failure message.
        Assert.True(bridge.calls.game.SequenceEqual([(name, parameter)]), form);
    }

    [Fact]
    public void Each_call_writes_its_traffic_line_in_the_colour_of_its_form()
    {
        using var bridge = new BridgeWorld();
        ClientIdeSystem.Control("ADShowNative", "101");
        ClientIdeSystem.Control("ADShowVideo", "double", (bool _) => { });
        ClientIdeSystem.Control("YinSiZhengCeVal", (string _) => { });
        Assert.Contains("<color=#005aff> ============== Cell: ADShowNative , parame: 101 ============ </color>", bridge.log);
        // Calls with a callback log in #fbff00, the plain call above in #005aff.
        Assert.Contains("<color=#fbff00> ============== Cell: ADShowVideo , parame: double ============ </color>", bridge.log);
        // The logged parameter is a fixed text here, while the native side receives "" for this
        // form.
        Assert.Contains("<color=#fbff00> ============== Cell: YinSiZhengCeVal , parame: 隐私政策内容 ============ </color>", bridge.log);
    }

    [Fact]
    public void A_watched_video_answers_true_once_and_a_second_success_does_nothing()
    {
        using var bridge = new BridgeWorld();
        var results = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "double", results.Add);
        bridge.receiver.callMsg("ok");
        // The first answer uses up the callback, so neither the repeated success nor the late
        // failure may add a result.
        bridge.receiver.callMsg("ok");
        bridge.receiver.callFail("late");
        Assert.Equal([true], results);
    }

    [Fact]
    public void An_empty_success_is_no_answer_and_the_failure_that_follows_is()
    {
        using var bridge = new BridgeWorld();
        var results = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "double", results.Add);
        // An empty message must leave the callback pending; otherwise the failure below would find
        // no one to tell.
        bridge.receiver.callMsg("");
        Assert.Empty(results);
        bridge.receiver.callFail("closed");
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_video_with_the_test_flag_goes_out_as_the_test_video_and_keeps_its_callback()
    {
        using var bridge = new BridgeWorld();
        var results = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "double", true, results.Add);
        bridge.receiver.callMsg("ok");
        // The callback is kept by the request for a video, although the name that goes out is the
        // test video's.
        Assert.Equal([(ClientIde.TestVideo, "double")], bridge.calls.game);
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData(ClientIde.Alert)]
    [InlineData(ClientIde.Toast)]
    [InlineData(ClientIde.Native)]
    public void The_callback_of_a_call_that_is_no_video_is_dropped_uncalled(string name)
    {
        using var bridge = new BridgeWorld();
        var results = new List<bool>();
        // The native call still goes out with its text. Only the callback is dropped, so later
        // answers meant for a video cannot reach it.
        ClientIdeSystem.Control(name, "text", results.Add);
        bridge.receiver.callMsg("ok");
        bridge.receiver.callFail("no");
        Assert.Empty(results);
        Assert.Equal([(name, "text")], bridge.calls.game);
    }

    [Fact]
    public void A_new_video_request_replaces_the_unanswered_one_whose_caller_is_never_told()
    {
        using var bridge = new BridgeWorld();
        var first = new List<bool>();
        var second = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "revive", first.Add);
        ClientIdeSystem.Control(ClientIde.Video, "key", second.Add);
        // The answer carries no id, so it goes to whichever request is pending, here the second.
        // The first caller gets neither true nor false.
        bridge.receiver.callMsg("ok");
        Assert.Empty(first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_callback_that_asks_for_the_next_video_keeps_it()
    {
        using var bridge = new BridgeWorld();
        var results = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "first", watched =>
        {
            results.Add(watched);
            // This runs inside the delivery of the first answer. The pending callback has to be
            // cleared before it is invoked, because clearing it afterwards would wipe out this new
            // request and leave results at [true].
            ClientIdeSystem.Control(ClientIde.Video, "second", results.Add);
        });
        bridge.receiver.callMsg("ok");
        bridge.receiver.callFail("closed");
        Assert.Equal([true, false], results);
    }

    [Fact]
    public void The_receiver_announces_itself_and_starts_with_the_empty_record()
    {
        using var bridge = new BridgeWorld();
        // Read from calls.calls, which holds the announcement; calls.game leaves it out, so other
        // tests can compare only what the game sent.
        Assert.Equal([(ClientIde.Ready, "")], bridge.calls.calls);
        Assert.Same(bridge.receiver, ClientIdeMessage.Instance);
        AssertRecord(ChannelObj.none, bridge.receiver.record);
    }

    /// <summary>
    /// Compares field by field through tuples, so two separate objects with the same content count
    /// as equal whatever equality ChannelObj has. A field added to the record must be added to both
    /// tuples to be checked.
    /// </summary>
    internal static void AssertRecord(ChannelObj expected, ChannelObj actual) =>
        Assert.Equal(
            (expected.initChannel, expected.platform, expected.mail, expected.moreGames, expected.ysclBtn, expected.showMail, expected.showAdIcon, expected.showLogout, expected.showExit),
            (actual.initChannel, actual.platform, actual.mail, actual.moreGames, actual.ysclBtn, actual.showMail, actual.showAdIcon, actual.showLogout, actual.showExit));
}
