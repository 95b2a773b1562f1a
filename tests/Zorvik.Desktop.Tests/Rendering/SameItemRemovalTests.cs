using Zorvik.Desktop.Rendering.Ui;

namespace Zorvik.Desktop.Tests.Rendering;

public sealed class SameItemRemovalTests
{
    // Types no other code compares, as a label atlas's slots are until the first picture is let go.
    private sealed class Warm;

    private sealed class Fresh;

    [Fact]
    public void Taking_the_first_item_of_a_type_out_allocates_nothing_and_takes_only_that_item()
    {
        // The path runs once on another type, so the runtime's one-time work on it (compiling it) is not counted.
        var warm = new Warm();
        new List<Warm> { warm }.RemoveSame(warm);
        Fresh first = new(), second = new(), stranger = new();
        var list = new List<Fresh> { first, second };

        long before = GC.GetAllocatedBytesForCurrentThread();
        var removed = list.RemoveSame(second);
        var strangerRemoved = list.RemoveSame(stranger);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((true, false), (removed, strangerRemoved));
        Assert.Equal([first], list);
    }
}
