using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

/// <summary>A world with one canvas, a headless host with scripted input, and builders for UI objects.</summary>
internal sealed class UiScene
{
    public UiScene(int screenWidth = 1280, int screenHeight = 720, float match = 0f)
    {
        Host = TestWorlds.Host();
        Script = Host.Script!;
        Script.Width = screenWidth;
        Script.Height = screenHeight;
        World.Input.SetScreenSize(screenWidth, screenHeight);
        Canvas = NewCanvas("Canvas", 0, match);
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Script { get; }
    public World World => Host.World;
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    public Canvas NewCanvas(string name, int sortOrder, float match = 0f)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = match;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object whose rectangle has its bottom-left corner at (x, y) of its parent's bottom-left, with that size.</summary>
    public RectTransform Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = World.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public Button Button(string name, Transform parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var rt = Box(name, parent, x, y, width, height);
        rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<Button>();
        if (clicks is not null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Presses at one point and releases at another on the next frame, then runs both frames.</summary>
    public void Click(Vector2 press, Vector2? release = null)
    {
        long f = Script.Frame;
        Script.At(f, s => s.SetPointer(press, true));
        Script.At(f + 1, s => s.SetPointer(release ?? press, false));
        Host.RunFrames(2);
    }

    /// <summary>Holds the pointer along the points, one frame each, then releases at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        long f = Script.Frame;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            Script.At(f + i, s => s.SetPointer(p, true));
        }
        var last = points[^1];
        Script.At(f + points.Length, s => s.SetPointer(last, false));
        Host.RunFrames(points.Length + 1);
    }
}
