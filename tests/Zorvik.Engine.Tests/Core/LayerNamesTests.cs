/*
 * Checks that layer names and numbers map both ways and that neither can be given twice.
 */
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Core;

public class LayerNamesTests
{
    [Fact]
    public void A_game_names_its_layers_and_a_clash_is_refused()
    {
        Assert.Equal((0, "Default"), (Layers.NameToLayer("Default"), Layers.LayerToName(0)));
        Assert.Equal(-1, Layers.NameToLayer("Test-Water"));

        // Registering the same pair again is accepted. Layers keeps its names in static state, so
        // these stay for the rest of the test process.
        Layers.Register(30, "Test-Water");
        Layers.Register(30, "Test-Water");

        Assert.Equal(30, Layers.NameToLayer("Test-Water"));
        // An unknown name adds no bit to the mask.
        Assert.Equal(1 << 30, Layers.GetMask("Test-Water", "Test-Nothing"));
        Assert.Throws<InvalidOperationException>(() => Layers.Register(30, "Test-Lava"));
        Assert.Throws<InvalidOperationException>(() => Layers.Register(31, "Test-Water"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register(Layers.Count, "Test-Sky"));
        Assert.Equal("", Layers.LayerToName(31));
    }
}
