using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>
    /// Fills <paramref name="list"/> with what this canvas shows on a screen of the given size, in drawing order.
    /// The host calls it after the world's frame, for each root canvas in <see cref="CollectRootCanvases"/> order.
    /// Lays the canvas out for that size first.
    /// </summary>
    /// <summary>The world frame after which a host last listed the canvas for drawing, or −1: a game may tell
    /// from it that something it put on the canvas has been on the screen.</summary>
    public long DrawnFrame { get; private set; } = -1;

    public void BuildDrawList(int screenWidth, int screenHeight, CanvasDrawList list)
    {
        DrawnFrame = World.Time.FrameCount;
        UseScreenSize(screenWidth, screenHeight);
        list.Clear();
        float k = ScaleFactor;
        list.ScaleFactor = k;
        list.ScreenWidth = ScreenWidth;
        list.ScreenHeight = ScreenHeight;
        list.SortOrder = SortOrder;
        var nodes = CollectNodes();
        var palette = UiPalette.Of(World);
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var rect = node.CanvasRect.Scaled(k);
            var clip = node.Clip.Scaled(k);
            if (node.HasClip && rect.Intersect(clip) is { Width: <= 0f } or { Height: <= 0f }) continue;
            if (node.Alpha <= 0f) continue;
            var graphic = node.Graphic;
            var rt = graphic.RectTransform;
            var pivot = rt.DrawPivot * k;
            var mirrored = rt.IsMirrored;
            // Pictures are not reflected, so a turned one (an arrow pointing the way) keeps its turn.
            float rotation = RotationOf(graphic);
            var scale = rt.CanvasScale * k;
            switch (graphic)
            {
                case Image image:
                    AddImage(list, image, palette, rect, node, clip, pivot, rotation, scale, mirrored);
                    break;
                case Label label:
                    label.FollowPalette();
                    var tint = label.StateTint;
                    var factor = tint.WithAlpha(tint.A * node.Alpha);
                    list.Add(new UiDrawItem
                    {
                        Kind = UiDrawKind.Text,
                        Rect = rect,
                        HasClip = node.HasClip,
                        Clip = clip,
                        Color = factor,
                        HasCornerColors = label.CornerColors.HasValue,
                        CornerColors = label.CornerColors?.Times(factor) ?? default,
                        Rotation = rotation,
                        PivotPoint = pivot,
                        Label = label,
                        Runs = label.ShowsNumber && label.Lead.Length == 0 ? null : label.Runs,
                        TextVersion = label.PictureVersion,
                        FontSize = label.FontSize * scale.Y,
                        BestFit = label.BestFit,
                        MinFontSize = label.MinFontSize * scale.Y,
                        MaxFontSize = label.MaxFontSize * scale.Y,
                        Alignment = mirrored ? Mirrored(label.Alignment) : label.Alignment,
                        WordWrap = label.WordWrap,
                        FontIndex = label.FontIndex,
                        LineSpacing = label.LineSpacing,
                        Effect = label.Effect.Scaled(scale.Y),
                        CaretIndex = label.CaretIndex,
                    });
                    break;
            }
        }
    }

    /// <summary>Left-aligned text aligns right in a mirrored layout, and the other way round.</summary>
    private static Alignment Mirrored(Alignment alignment) => ((int)alignment % 3) switch
    {
        0 => alignment + 2,
        2 => alignment - 2,
        _ => alignment,
    };

    /// <summary>
    /// Gives degrees between -180 and 180. A quarter turn has Z and W near 0.707, so Atan2(1, 0)
    /// gives 90.
    /// </summary>
    private static float RotationOf(Graphic graphic)
    {
        var q = graphic.Transform.Rotation;
        if (q == Quaternion.Identity) return 0f;
        // The turn about the view axis; tilts about the other axes are not drawn.
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
    }

    private static void AddImage(CanvasDrawList list, Image image, UiPalette palette, Rect rect, in UiNode node, Rect clip, Vector2 pivot, float rotation, Vector2 scale, bool mirrored)
    {
        var sprite = image.Sprite;
        var c = palette.Map(image.Color) * image.StateTint;
        var color = c.WithAlpha(c.A * node.Alpha);
        var factor = image.StateTint.WithAlpha(image.StateTint.A * node.Alpha);
        // A clear image (a panel that only catches the pointer) shows nothing, and on a software rasteriser a
        // full-screen one costs a blended pass over every pixel.
        if (image.CornerColors is { } corners ? corners.Times(factor).IsClear : color.A <= 0f) return;
        var source = sprite?.Rect ?? Rect.Empty;
        var type = image.Type;
        if (sprite is not null && image.PreserveAspect && type != ImageType.Sliced) rect = FitAspect(rect, sprite.Aspect);
        if (mirrored && image.FollowsReadingDirection && type == ImageType.Simple) source = new Rect(source.XMax, source.Y, -source.Width, source.Height);
        var border = SpriteBorder.None;
        bool radial = false;
        float fill = 1f;
        if (type == ImageType.Sliced)
        {
            if (sprite is null || sprite.Border.IsNone)
            {
                type = ImageType.Simple;
            }
            else
            {
                border = SliceBorder(sprite, image.PixelsPerUnitMultiplier, scale, rect);
            }
        }
        else if (type == ImageType.Filled)
        {
            fill = image.FillAmount;
            if (fill <= 0f) return;
            if (image.FillMethod == FillMethod.Radial360)
            {
                radial = fill < 1f;
            }
            else
            {
                // A bar that fills from the left fills from the right in a mirrored layout.
                var origin = mirrored && image.FillMethod == FillMethod.Horizontal ? 1 - image.FillOrigin : image.FillOrigin;
                (rect, source) = CutFill(rect, source, image.FillMethod, origin, fill);
            }
        }
        list.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Image,
            Rect = rect,
            HasClip = node.HasClip,
            Clip = clip,
            Color = color,
            HasCornerColors = image.CornerColors.HasValue,
            CornerColors = image.CornerColors?.Times(factor) ?? default,
            Rotation = rotation,
            PivotPoint = pivot,
            Sprite = sprite,
            Source = source,
            ImageType = type,
            Border = border,
            IsRadialFill = radial,
            FillAmount = fill,
            FillOrigin = image.FillOrigin,
            FillClockwise = image.FillClockwise != mirrored,
            CaretIndex = -1,
        });
    }

    private static Rect FitAspect(Rect rect, float aspect)
    {
        // Guards both divisions below; a flat rectangle or a sprite without a usable aspect stays
        // as it is.
        if (rect.Height <= 0f || aspect <= 0f) return rect;
        if (rect.Width / rect.Height > aspect)
        {
            // Too wide: the height stays and the width shrinks around the centre. A 200 by 100
            // rectangle with aspect 1 becomes 100 wide, moved right by 50.
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>The border in pixels; where the corners would overlap they shrink together to fit the rectangle.</summary>
    private static SpriteBorder SliceBorder(Sprite sprite, float multiplier, Vector2 scale, Rect rect)
    {
        // A higher multiplier makes the border thinner: 2 halves it. Zero or less counts as 1,
        // which also avoids dividing by zero.
        float unitsPerTexel = Sprite.ReferencePixelsPerUnit / sprite.PixelsPerUnit / (multiplier > 0f ? multiplier : 1f);
        var b = sprite.Border;
        // Absolute values keep the border widths from turning negative when an object is mirrored
        // by a negative scale.
        float left = b.Left * unitsPerTexel * MathF.Abs(scale.X), right = b.Right * unitsPerTexel * MathF.Abs(scale.X);
        float bottom = b.Bottom * unitsPerTexel * MathF.Abs(scale.Y), top = b.Top * unitsPerTexel * MathF.Abs(scale.Y);
        if (left + right > rect.Width && left + right > 0f)
        {
            // Both sides shrink by one factor and keep their proportion: 30 and 10 in a width of
            // 20 become 15 and 5. The vertical pair has its own factor.
            float f = rect.Width / (left + right);
            left *= f;
            right *= f;
        }
        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            float f = rect.Height / (bottom + top);
            bottom *= f;
            top *= f;
        }
        return new SpriteBorder(left, bottom, right, top);
    }

    /// <summary>The drawn part of a horizontal or vertical fill, on screen and in the texture (whose rows run from the top).</summary>
    private static (Rect Rect, Rect Source) CutFill(Rect rect, Rect source, FillMethod method, int origin, float fill)
    {
        float rest = 1f - fill;
        if (method == FillMethod.Horizontal)
        {
            // Origin 1 keeps the right edge fixed: at fill 0.25 a width of 200 leaves 50, starting
            // 150 further right.
            var r = new Rect(origin == 1 ? rect.X + rect.Width * rest : rect.X, rect.Y, rect.Width * fill, rect.Height);
            // The source is cut by the same share as the rectangle, so the picture is uncovered
            // instead of squeezed.
            var s = new Rect(origin == 1 ? source.X + source.Width * rest : source.X, source.Y, source.Width * fill, source.Height);
            return (r, s);
        }
        // Vertical: origin 0 grows from the bottom, which is the end of the texture's rows.
        var rv = new Rect(rect.X, origin == 1 ? rect.Y + rect.Height * rest : rect.Y, rect.Width, rect.Height * fill);
        // The offset is on the opposite origin from the screen rectangle's, since screen y runs
        // up. With origin 0, fill 0.25 and 64 rows, the last 16 rows are taken, starting at row
        // 48.
        var sv = new Rect(source.X, origin == 1 ? source.Y : source.Y + source.Height * rest, source.Width, source.Height * fill);
        return (rv, sv);
    }
}
