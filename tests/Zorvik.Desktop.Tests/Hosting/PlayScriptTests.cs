/*
 * Checks that script lines of the form delay, command, arguments become typed steps in order, and
 * that a malformed line is refused with a reason.
 */
using Zorvik.Desktop.Hosting;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Tests.Hosting;

public sealed class PlayScriptTests
{
    [Fact]
    public void Steps_are_read_in_order_with_comments_and_blank_lines_left_out()
    {
        // The mixed case of "right" and "UP" shows that names are matched without regard to case,
        // and the tap at 1 that the fraction range includes its upper end. The shot's relative
        // path is joined to the folder given as second argument.
        var script = PlayScript.Parse(
            ["# the shop", "", "2 press ButtonShop", "0.5 tap 0.25 1", "0 key right", "0.1 swipe UP", "1 shot pictures/shop.png", "0 wait", "0 quit"],
            "/profiles/a");

        Assert.Equal(
            [
                new ScriptStep(2f, new ScriptCommand.Press("ButtonShop")),
                new ScriptStep(0.5f, new ScriptCommand.Tap(0.25f, 1f)),
                new ScriptStep(0f, new ScriptCommand.PressKey(Key.Right)),
                new ScriptStep(0.1f, new ScriptCommand.Swipe(SwipeDirection.Up)),
                new ScriptStep(1f, new ScriptCommand.Shot("/profiles/a/pictures/shop.png")),
                new ScriptStep(0f, new ScriptCommand.Wait()),
                new ScriptStep(0f, new ScriptCommand.Quit()),
            ],
            script.Steps);
    }

    /// <summary>
    /// NaN needs its own row because it fails every comparison, so a plain "below zero" test would
    /// let it through. Likewise .NET's enum parsing accepts any number, so 9999 must be refused as
    /// an undefined key.
    /// </summary>
    [Theory]
    [InlineData("press", "line 1: a step is a delay")]
    [InlineData("-1 wait", "line 1: a step is a delay")]
    [InlineData("NaN wait", "line 1: a step is a delay")]
    [InlineData("1 jump", "\"jump\" is not a command")]
    [InlineData("1 press", "\"press\" is not a command")]
    [InlineData("1 tap 0.5 1.5", "\"1.5\" is not a fraction")]
    [InlineData("1 key Rocket", "\"Rocket\" is not a key")]
    [InlineData("1 key 9999", "\"9999\" is not a key")]
    [InlineData("1 swipe sideways", "a swipe goes left, right, up or down")]
    [InlineData("1 shot picture.jpg", "a shot is saved as a .png file")]
    public void A_malformed_step_is_refused_with_its_line_and_reason(string line, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => PlayScript.Parse([line], "/tmp"));
        Assert.Contains(message, error.Message);
    }
}
