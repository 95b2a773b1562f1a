using Zorvik.Engine.Input;

namespace Zorvik.Engine.Tests.Input;

public sealed class KeyPressTests
{
    [Theory]
    [InlineData(false, false, true)]  // pressed and released before the poll: down and up in one frame
    [InlineData(false, true, false)]  // pressed and still held: down only
    [InlineData(true, false, true)]   // held, released and pressed again, then released: down again
    public void A_reported_press_goes_down_in_its_frame_whatever_the_polled_state(bool heldBefore, bool heldAtPoll, bool wentUp)
    {
        var input = new InputState();
        input.SetKey(Key.Down, heldBefore);
        input.BeginFrame();
        input.SetKey(Key.Down, heldAtPoll);
        input.ReportKeyPress(Key.Down);

        Assert.True(input.GetKeyDown(Key.Down));
        Assert.Equal(heldAtPoll, input.GetKey(Key.Down));
        Assert.Equal(wentUp, input.GetKeyUp(Key.Down));
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Down));
    }
}
