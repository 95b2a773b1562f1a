namespace Zorvik.Engine.Hosting;

/// <summary>Draws a world's frame: its cameras' views of the enabled renderers, then its canvases on top.</summary>
public interface IRenderer
{
    void Render(World world);
}
