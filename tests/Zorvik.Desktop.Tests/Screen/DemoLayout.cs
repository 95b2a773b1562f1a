using Zorvik.Desktop.Demo;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>
/// The demo scene run headless at the screenshot's size: what its canvas lists for drawing, and a way to click
/// it, so that tests can hold the screenshot against where the engine thinks things are.
/// </summary>
public sealed class DemoLayout
{
    public DemoLayout(int width, int height)
    {
        var world = new World(new WorldServices { Store = new MemoryKeyValueStore(), Device = new FixedDeviceServices() });
        world.Scenes.Register(DemoScene.Definition(7));
        world.Scenes.LoadScene(DemoScene.Name);
        Script = new ScriptedInput { Width = width, Height = height };
        Host = new HeadlessHost(world, input: Script);
        Host.RunFrame();
        var canvases = new List<Canvas>();
        Canvas.CollectRootCanvases(world, canvases);
        canvases.Single().BuildDrawList(width, height, Items);
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Script { get; }

    public CanvasDrawList Items { get; } = new();

    /// <summary>The item drawn for the graphic on the object called <paramref name="name"/>.</summary>
    public UiDrawItem Item(string name)
    {
        var go = Host.World.Find(name) ?? throw new InvalidOperationException($"The demo has no object \"{name}\".");
        if (go.GetComponent<Label>() is { } label) return Items.Items.Single(i => i.Label == label);
        var rect = go.GetComponent<RectTransform>()!.GetScreenRect();
        return Items.Items.Single(i => i.Kind == UiDrawKind.Image && i.Rect == rect);
    }

    /// <summary>The component of type <typeparamref name="T"/> on the object called <paramref name="name"/>.</summary>
    public T Find<T>(string name) where T : Engine.Core.Component =>
        Host.World.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"The demo has no {typeof(T).Name} on \"{name}\".");
}
