using Zorvik.Desktop.Text;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Demo;

/// <summary>
/// A text on the screen for the demo scene, placed in pixels of a 1280x720 reference screen (origin top-left)
/// and scaled with the window; drawn on a plain backing panel when it has one.
/// </summary>
public sealed class DemoLabel : Component
{
    public string Text { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 400;
    public float Height { get; set; } = 40;
    public float FontSize { get; set; } = 26;
    public Color Color { get; set; } = Color.White;
    public Color? Backing { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleLeft;

    protected override void OnEnable() => World.Set<DemoLabel>().Add(this);

    protected override void OnDisable() => World.Set<DemoLabel>().Remove(this);
}
