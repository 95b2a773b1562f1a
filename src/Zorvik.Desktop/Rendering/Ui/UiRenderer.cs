using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.UI;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Draws the engine's canvases over the 3D view, each root canvas in sort order and its items in the order the
/// canvas lists them: sprites (simple, nine-slice, filled), flat panels, gradients, labels from cached textures
/// and the caret of a focused text input, clipped where a scroll view masks them. Everything lands where the
/// engine's pointer tests expect it, because the rectangles are the engine's own, only flipped to raylib's
/// top-left origin. Buttons, sliders, toggles and scroll views are made of images and labels, so their looks
/// (the pressed and disabled tints among them) come with the items.
/// </summary>
public sealed class UiRenderer(GpuTextures textures, LabelPainter painter) : IDisposable
{
    private readonly NumberGlyphs _numbers = new(painter);
    private readonly List<Canvas> _canvases = [];
    private readonly ConditionalWeakTable<Canvas, CanvasDrawList> _lists = new();
    private readonly LabelTextureCache<Label> _labels = new(shared: true);
    private bool _clipping;
    private Rect _clip;

    /// <summary>Items drawn in the last frame.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>The texture a label was last drawn from, for tests that check it is not painted again.</summary>
    public LabelTexture? TextureOf(Label label) => _labels.Find(label);

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _labels.BeginFrame();
        _numbers.BeginFrame();
        LastItemCount = 0;
        Canvas.CollectRootCanvases(world, _canvases);
        if (_canvases.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var canvas in _canvases)
        {
            var list = _lists.GetValue(canvas, _ => new CanvasDrawList());
            canvas.BuildDrawList(screenWidth, screenHeight, list);
            for (var i = 0; i < list.Count; i++) DrawItem(list[i], screenHeight);
            LastItemCount += list.Count;
        }

        Unclip();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawItem(in UiDrawItem item, int screenHeight)
    {
        if (item.HasClip) Clip(item.Clip, screenHeight);
        else Unclip();
        var space = new ItemSpace(item, screenHeight);
        if (item.Kind == UiDrawKind.Text) DrawText(item, space);
        else DrawImage(item, space);
    }

    private void DrawImage(in UiDrawItem item, in ItemSpace space)
    {
        if (item.Sprite is not { } sprite)
        {
            space.Solid(item.Rect);
            return;
        }

        var texture = textures.Get(sprite.Texture);
        var size = new Vector2(texture.Width, texture.Height);
        var uv = new Rect(item.Source.X / size.X, item.Source.Y / size.Y, item.Source.Width / size.X, item.Source.Height / size.Y);
        // A camera's target holds its rows bottom-up; shown as a picture it is turned the right way up.
        if (sprite.Texture is Zorvik.Engine.Rendering.RenderTexture) uv = new Rect(uv.X, 1f - uv.Y, uv.Width, -uv.Height);
        if (item.IsRadialFill) RadialFill(item, space, texture.Id, uv);
        else if (item.ImageType == ImageType.Sliced) NineSlice(item, space, texture.Id, sprite.Border, size);
        else space.Quad(texture.Id, item.Rect, uv);
    }

    // Corners keep their size, edges stretch along, the middle stretches both ways. The sprite's border is in
    // texels (rows from the top), the item's in screen pixels (y up).
    private static void NineSlice(in UiDrawItem item, in ItemSpace space, uint texture, SpriteBorder texels, Vector2 size)
    {
        var r = item.Rect;
        var b = item.Border;
        var s = item.Source;
        ReadOnlySpan<float> xs = [r.X, r.X + b.Left, r.XMax - b.Right, r.XMax];
        ReadOnlySpan<float> ys = [r.Y, r.Y + b.Bottom, r.YMax - b.Top, r.YMax];
        ReadOnlySpan<float> us = [s.X / size.X, (s.X + texels.Left) / size.X, (s.XMax - texels.Right) / size.X, s.XMax / size.X];
        ReadOnlySpan<float> vs = [s.YMax / size.Y, (s.YMax - texels.Bottom) / size.Y, (s.Y + texels.Top) / size.Y, s.Y / size.Y];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column]) continue;
                space.Quad(texture,
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]));
            }
        }
    }

    // A pie of the rectangle from its centre, starting at the origin's side (0 bottom, 1 right, 2 top, 3 left)
    // and sweeping the fill's share of a full turn. Angles are taken in the rectangle's own square, so a quarter
    // fill always reaches a corner; the sweep is split at the corners so each piece is one exact triangle.
    private static void RadialFill(in UiDrawItem item, in ItemSpace space, uint texture, Rect uv)
    {
        var r = item.Rect;
        var start = item.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = Math.Clamp(item.FillAmount, 0f, 1f) * 360f * (item.FillClockwise ? -1f : 1f);
        var centre = r.Center;
        var centreUv = uv.Center;
        var from = start;
        while (MathF.Abs(sweep) > 0.001f)
        {
            // The next corner (at 45 + 90k degrees) in the sweep's direction, or the sweep's end.
            var corner = sweep < 0 ? MathF.Ceiling((from - 45f) / 90f - 1f) * 90f + 45f : MathF.Floor((from - 45f) / 90f + 1f) * 90f + 45f;
            var step = corner - from;
            if (MathF.Abs(step) > MathF.Abs(sweep)) step = sweep;
            var to = from + step;
            var a = OnSquare(from);
            var b = OnSquare(to);
            space.Triangle(texture,
                centre, centreUv,
                centre + a * r.Size / 2, centreUv + new Vector2(a.X * uv.Width, -a.Y * uv.Height) / 2,
                centre + b * r.Size / 2, centreUv + new Vector2(b.X * uv.Width, -b.Y * uv.Height) / 2);
            sweep -= step;
            from = to;
        }

    }

    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private void DrawText(in UiDrawItem item, in ItemSpace space)
    {
        if (item.Label is not { } label) return;
        if (item.Runs is null)
        {
            if (label.ShowsNumber) _numbers.Draw(item, space, label);
            return;
        }

        // A label emptied for the moment (a countdown between its numbers) shows no ink: painting it would
        // make a picture of nothing each time it empties. An input field still needs its caret placed.
        if (item.CaretIndex < 0 && NoText(item.Runs)) return;
        var texture = _labels.Use(label);
        var scale = texture.Update(LabelStyle.Of(item), painter);
        var image = texture.Image!;
        var scaled = scale != 1f;
        var r = item.Rect;
        var left = r.X - image.OriginX * scale;
        var top = r.YMax + image.OriginY * scale;
        // A clock after the text: its digits change, the text's picture stays.
        if (label.ShowsNumber) left += _numbers.DrawAfter(item, space, label, image, r.X, r.YMax, scale);
        if (!space.Turned && !scaled)
        {
            // Whole pixels keep the glyphs as sharp as they were painted.
            left = MathF.Round(left);
            top = MathF.Round(top);
        }

        if (texture.Texture.Id != 0)
        {
            var ink = texture.InkOffset;
            var picture = new Rect(left + ink.X * scale, top - (ink.Y + texture.Height) * scale, texture.Width * scale, texture.Height * scale);
            texture.SampleFor(space.Turned || scaled);
            space.Quad(texture.Texture.Id, picture, texture.Uv);
        }

        if (item.CaretIndex >= 0) DrawCaret(item, space, texture.Style!.Value, image, left + image.OriginX, top - image.OriginY);
    }

    private static bool NoText(IReadOnlyList<TextRun> runs)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            if (!string.IsNullOrEmpty(runs[i].Text)) return false;
        }

        return true;
    }

    private void DrawCaret(in UiDrawItem item, in ItemSpace space, LabelStyle style, TextImage image, float boxLeft, float boxTop)
    {
        var (x, y, height) = painter.Caret(style, image, item.CaretIndex);
        var width = MathF.Max(1f, MathF.Round(image.Layout.FontSize / 14f));
        var ink = item.Runs is { Count: > 0 } runs ? runs[0].Color : EngineColor.White;
        space.Solid(new Rect(MathF.Round(boxLeft + x), boxTop - y - height, width, height), ink * item.Color);
    }

    private void Clip(Rect clip, int screenHeight)
    {
        if (_clipping && clip == _clip) return;
        var x = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - clip.YMax);
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(screenHeight - clip.Y) - top);
        _clipping = true;
        _clip = clip;
    }

    private void Unclip()
    {
        if (!_clipping) return;
        Raylib.EndScissorMode();
        _clipping = false;
    }

    public void Dispose()
    {
        _labels.Dispose();
        _numbers.Dispose();
    }
}
