/*
 * Draws an orange-red circle on sky blue with SkiaSharp and returns the encoded bytes, so tests
 * need no image files on disk.
 */
using SkiaSharp;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>Small image files made on the spot.</summary>
public static class Pictures
{
    public static byte[] Jpeg(int width = 60, int height = 80) => Encode(width, height, SKEncodedImageFormat.Jpeg);

    public static byte[] Png(int width = 64, int height = 64) => Encode(width, height, SKEncodedImageFormat.Png);

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        // The inner block disposes the canvas before encoding, so drawing has ended when the
        // bitmap is read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.SkyBlue);
            using var paint = new SKPaint { Color = SKColors.OrangeRed };
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, paint);
        }
        using var data = bitmap.Encode(format, 75);
        return data.ToArray();
    }
}
