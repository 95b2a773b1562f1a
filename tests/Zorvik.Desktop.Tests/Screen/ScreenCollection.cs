namespace Zorvik.Desktop.Tests.Screen;

/// <summary>The tests that run the real program share one virtual screen and one demo screenshot, one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ScreenCollection : ICollectionFixture<DemoScreenshot>
{
    public const string Name = "Screen";
}
