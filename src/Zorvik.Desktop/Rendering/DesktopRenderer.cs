using Raylib_cs;
using Zorvik.Desktop.Rendering.Ui;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws a frame into the window: first every camera that targets a render texture (reading pixels back when
/// asked), then the main camera's view, then the canvases over it. <see cref="BeforePresent"/> runs with the finished
/// picture still in the back buffer, which is where screenshots are taken.
/// </summary>
public sealed class DesktopRenderer : IRenderer, IDisposable
{
    private readonly MeshSources _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly SceneRenderer _scene;
    private readonly FontCollection _fonts;
    private readonly LabelPainter _painter;

    public DesktopRenderer()
    {
        _fonts = FontCollection.LoadShipped();
        _painter = new LabelPainter(_fonts);
        _scene = new SceneRenderer(_meshes, _textures, _painter);
        Ui = new UiRenderer(_textures, _painter);
    }

    public UiRenderer Ui { get; }

    public Action? BeforePresent { get; set; }

    /// <summary>Set, the next frame's main view copies its triangles here and the renderer lets it go.</summary>
    public FrameGeometry? CaptureNextFrame { get; set; }

    /// <summary>Samples per pixel the window's picture has for anti-aliasing (known after the first frame; 0 or 1: none).</summary>
    public static int MultisampleSamples => Multisampling.Samples;

    /// <summary>Draw calls of the last main view.</summary>
    public int LastDrawCalls => _scene.LastDrawCalls;

    /// <summary>Triangles drawn in the last main view.</summary>
    public int LastTriangles => _scene.LastTriangles;

    public void Render(World world)
    {
        Raylib.BeginDrawing();
        Multisampling.Use(world.RenderSettings.Antialiasing);
        _scene.BeginFrame();
        foreach (var camera in world.Set<Camera>())
        {
            if (camera.TargetTexture is not { } target || !camera.GameObject.ActiveInHierarchy) continue;
            Raylib.BeginTextureMode(_textures.TargetOf(target));
            Raylib.ClearBackground(ToRaylib(camera.ClearColor));
            _scene.Draw(world, camera, target.Width, target.Height);
            Raylib.EndTextureMode();
            if (target.ReadBack) _textures.ReadBack(target);
            target.CompleteHostFrame();
        }

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var main = Camera.MainOf(world);
        Raylib.ClearBackground(main is null ? RaylibColor.Black : ToRaylib(main.ClearColor));
        _scene.Capture = CaptureNextFrame;
        if (main is not null) _scene.Draw(world, main, width, height);
        _scene.Capture = null;
        CaptureNextFrame = null;
        Ui.Draw(world, width, height);
        BeforePresent?.Invoke();
        Raylib.EndDrawing();
    }

    private static RaylibColor ToRaylib(Zorvik.Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        Ui.Dispose();
        _scene.Dispose();
        _painter.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
