/*
 * Plays the channel's part by calling the receiver of a BridgeWorld directly, then checks what
 * reaches the game. For answers, a callback is first registered with ClientIdeSystem.Control, and
 * the receiver's call must find it there. Operations need no callback: their result is read from
 * the scene objects and the log. Every case builds and disposes its own world.
 */
using Zorvik.Game.bridge;

namespace Zorvik.Game.Tests.bridge;

public sealed class ReceiverAnswersTests
{
    [Fact]
    public void The_privacy_text_goes_once_to_the_caller_that_asked()
    {
        using var bridge = new BridgeWorld();
        var texts = new List<string>();
        ClientIdeSystem.Control(ClientIde.YsclVal, (string t) => texts.Add(t));
        bridge.receiver.callYSVal("the policy");
        // The first answer uses the registration up, so this second one must reach nobody and
        // texts keeps one entry.
        bridge.receiver.callYSVal("again");
        Assert.Equal(["the policy"], texts);
    }

    [Fact]
    public void Pack_locations_arrive_as_a_JSON_list_and_a_malformed_list_leaves_the_caller_waiting()
    {
        using var bridge = new BridgeWorld();
        var answers = new List<List<string>>();
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> paths) => answers.Add(paths));
        // Bad text must neither throw nor use up the registration: the same callback still gets
        // the good list below without a second Control call.
        bridge.receiver.callAbPath("not a list");
        Assert.Empty(answers);
        bridge.receiver.callAbPath("""["/p/a.zip", "", "/p/b c.zip"]""");
        Assert.Equal(["/p/a.zip", "", "/p/b c.zip"], Assert.Single(answers));
    }

    [Theory]
    [InlineData(JOperate.LBR, "Rain(Clone)")]
    [InlineData(JOperate.RP, "Props(Clone)")]
    [InlineData("Unknown operation", null)]
    public void An_operation_shows_a_copy_of_its_effect_under_the_operations_object(string operation, string? copy)
    {
        using var bridge = new BridgeWorld();
        var owner = bridge.world.CreateObject("Operations");
        var operations = owner.AddComponent<JOperateFunction>();
        operations.LBR = bridge.world.CreateTemplate("Rain");
        operations.RP = bridge.world.CreateTemplate("Props");

        bridge.receiver.callAcceptOperate(operation);

        var children = Enumerable.Range(0, owner.Transform.ChildCount).Select(i => owner.Transform.GetChild(i).GameObject).ToList();
        // A null copy marks an operation with no effect of its own, which must leave the owner
        // without children.
        if (copy is null)
        {
            Assert.Empty(children);
            return;
        }
        var made = Assert.Single(children);
        Assert.Equal((copy, true), (made.Name, made.ActiveInHierarchy));
        Assert.Contains("接收到类型" + operation + ",请求显示", bridge.log);
    }
}
