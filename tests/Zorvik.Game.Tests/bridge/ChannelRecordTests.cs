/*
 * Covers how a channel record in JSON is read, stored and handed to the requests waiting for it. A
 * request made with Control waits until callChannel is called; that call updates the receiver's
 * record if the text is usable and serves one waiting request either way. The last test skips the
 * bridge and checks ChannelRecord's own writing and reading.
 */
using Zorvik.Game.bridge;

namespace Zorvik.Game.Tests.bridge;

public sealed class ChannelRecordTests
{
    [Fact]
    public void Two_requests_answered_by_one_record_serve_only_the_first_and_the_second_waits()
    {
        using var bridge = new BridgeWorld();
        var served = new List<string>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served.Add("first " + r.initChannel));
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served.Add("second " + r.initChannel));
        // One answer serves one request, oldest first: "vivo" goes to the first only, and the
        // second gets "xiaomi", not the record already stored.
        bridge.receiver.callChannel("""{"channelName":"vivo"}""");
        Assert.Equal(["first vivo"], served);
        bridge.receiver.callChannel("""{"channelName":"xiaomi"}""");
        Assert.Equal(["first vivo", "second xiaomi"], served);
    }

    [Fact]
    public void An_empty_record_serves_the_waiting_request_with_what_is_stored()
    {
        using var bridge = new BridgeWorld();
        var served = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served.Add(r));
        bridge.receiver.callChannel("");
        // No request is waiting here, so this record is only stored. The next empty answer then
        // serves the second request with it, which is why served holds two records and not three.
        bridge.receiver.callChannel("""{"channelName":"honor","showAdIcon":true}""");
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served.Add(r));
        bridge.receiver.callChannel("");
        Assert.Equal(2, served.Count);
        ClientIdeSystemTests.AssertRecord(ChannelObj.none, served[0]);
        Assert.Equal((Channel.honor, true), (served[1].initChannel, served[1].showAdIcon));
        Assert.Contains("使用默认参数", bridge.log);
    }

    [Fact]
    public void Absent_keys_read_as_their_defaults_and_replace_what_an_earlier_record_said()
    {
        using var bridge = new BridgeWorld();
        bridge.receiver.callChannel("""{"channelName":"huawei","mail":"a@b.c","moreGames":true,"ysclBtn":true,"showMail":true,"showAdIcon":true,"showLogout":true,"platform":"Android"}""");
        // This record names only the channel and showExit. The mail, the platform and the flags
        // from the first record must fall back to their defaults, so a record replaces the stored
        // one and is not merged into it.
        bridge.receiver.callChannel("""{"channelName":"oppo","showExit":true}""");
        ClientIdeSystemTests.AssertRecord(
            new ChannelObj(Channel.oppo, Platform.Null, "", false, false, false, false, false, showExit: true),
            bridge.receiver.record);
    }

    [Theory]
    [InlineData("{", "not JSON")]
    [InlineData("[1,2]", "no object")]
    [InlineData("""{"channelName":"Oppo"}""", "a name in another casing")]
    [InlineData("""{"channelName":"7"}""", "a number in place of a name")]
    [InlineData("""{"platform":"Linux"}""", "an unknown platform")]
    [InlineData("""{"showExit":"yes"}""", "a text in place of a flag")]
    [InlineData("""{"mail":5}""", "a number in place of a text")]
    public void A_malformed_record_is_logged_and_ignored_and_the_waiting_request_still_gets_the_stored_one(string json, string fault)
    {
        using var bridge = new BridgeWorld();
        // A good record with values unlike the defaults goes in first, so a malformed one that
        // reset the store would be noticed.
        bridge.receiver.callChannel("""{"channelName":"google","showExit":true,"platform":"Android"}""");
        var stored = bridge.receiver.record;
        var served = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj r) => served.Add(r));

        bridge.receiver.callChannel(json);

        ClientIdeSystemTests.AssertRecord(stored, bridge.receiver.record);
        // Single also proves that the request was answered exactly once, so a caller is not left
        // waiting because the channel sent something unreadable.
        ClientIdeSystemTests.AssertRecord(stored, Assert.Single(served));
        Assert.True(bridge.log.Any(line => line.StartsWith("Ignored a channel record", StringComparison.Ordinal)), fault);
    }

    [Fact]
    public void The_written_form_reads_back_as_the_same_record()
    {
        // The flags alternate between true and false, so swapping two neighbours on the way out or
        // in would change the record.
        var record = new ChannelObj(Channel.g233, Platform.Pc, "help@example.org", true, false, true, false, true, false);
        Assert.True(ChannelRecord.TryParse(ChannelRecord.ToJson(record), out var read, out _));
        ClientIdeSystemTests.AssertRecord(record, read);
    }
}
