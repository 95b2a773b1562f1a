using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.UI;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Puts one draw item's geometry into raylib's 2D batch. Points arrive as the engine gives them (screen pixels,
/// origin bottom-left, y up), are turned about the item's pivot and flipped to raylib's top-left origin; colours
/// blend across the item's rectangle from its corner colours, or are its one colour.
/// </summary>
internal readonly struct ItemSpace
{
    private readonly float _screenHeight;
    private readonly Vector2 _pivot;
    private readonly float _cos;
    private readonly float _sin;
    private readonly bool _turned;
    private readonly Rect _shadeRect;
    private readonly CornerColors _corners;
    private readonly bool _blend;

    public ItemSpace(in UiDrawItem item, int screenHeight)
    {
        _screenHeight = screenHeight;
        _pivot = item.PivotPoint;
        _turned = item.Rotation != 0f;
        var radians = item.Rotation * (MathF.PI / 180f);
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
        _shadeRect = item.Rect;
        _blend = item.HasCornerColors;
        _corners = item.HasCornerColors ? item.CornerColors : new CornerColors(item.Color, item.Color, item.Color, item.Color);
    }

    /// <summary>Whether the item is drawn turned; an upright item may be snapped to whole pixels.</summary>
    public bool Turned => _turned;

    /// <summary>An axis-aligned rectangle (y up) showing <paramref name="uv"/> of texture <paramref name="texture"/> (v from the top).</summary>
    public void Quad(uint texture, Rect rect, Rect uv)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // Counter-clockwise on the screen: top-left, bottom-left, bottom-right, top-right.
        Vertex(new Vector2(rect.X, rect.YMax), uv.X, uv.Y);
        Vertex(new Vector2(rect.X, rect.Y), uv.X, uv.YMax);
        Vertex(new Vector2(rect.XMax, rect.Y), uv.XMax, uv.YMax);
        Vertex(new Vector2(rect.XMax, rect.YMax), uv.XMax, uv.Y);
        Rlgl.End();
    }

    /// <summary>A flat rectangle in the item's colours.</summary>
    public void Solid(Rect rect, EngineColor? color = null)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Vertex(new Vector2(rect.X, rect.YMax), 0, 0, color);
        Vertex(new Vector2(rect.X, rect.Y), 0, 1, color);
        Vertex(new Vector2(rect.XMax, rect.Y), 1, 1, color);
        Vertex(new Vector2(rect.XMax, rect.YMax), 1, 0, color);
        Rlgl.End();
    }

    /// <summary>
    /// A triangle of <paramref name="texture"/>, given as points and texture coordinates. It goes into the batch as a
    /// quad with its last corner twice: raylib's batch forgets a draw's texture when the primitive kind changes,
    /// so everything here is quads.
    /// </summary>
    public void Triangle(uint texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Vertex(c, uvC.X, uvC.Y);
        Rlgl.End();
    }

    private void Vertex(Vector2 point, float u, float v, EngineColor? color = null)
    {
        var c = color ?? ColorAt(point);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(u, v);
        if (_turned)
        {
            var d = point - _pivot;
            point = _pivot + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        }

        Rlgl.Vertex2f(point.X, _screenHeight - point.Y);
    }

    private EngineColor ColorAt(Vector2 point)
    {
        if (!_blend) return _corners.BottomLeft;
        var tx = _shadeRect.Width > 0 ? Math.Clamp((point.X - _shadeRect.X) / _shadeRect.Width, 0f, 1f) : 0f;
        var ty = _shadeRect.Height > 0 ? Math.Clamp((point.Y - _shadeRect.Y) / _shadeRect.Height, 0f, 1f) : 0f;
        var bottom = EngineColor.Lerp(_corners.BottomLeft, _corners.BottomRight, tx);
        var top = EngineColor.Lerp(_corners.TopLeft, _corners.TopRight, tx);
        return EngineColor.Lerp(bottom, top, ty);
    }
}
