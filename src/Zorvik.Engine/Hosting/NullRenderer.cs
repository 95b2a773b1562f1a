namespace Zorvik.Engine.Hosting;

/// <summary>Draws nothing; the headless host uses it.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Render(World world) { }
}
