using SkiaSharp;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.online.pictures;

/// <summary>
/// Pictures from and to the network. Decoding reads the header first and refuses a file over the byte
/// limit, a size over the dimension limits and anything that is not a whole, readable PNG or JPEG, so a
/// broken or hostile picture never gets past it and the caller keeps its placeholder. Encoding writes the
/// live view as JPEG.
/// </summary>
public static class PictureCodec
{
    public const int liveViewQuality = 75;

    /// <summary>The picture as a texture, or null when it is refused.</summary>
    public static Texture? TryDecode(ReadOnlySpan<byte> file, PictureLimits limits)
    {
        if (file.Length == 0 || file.Length > limits.maxBytes)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            return null;
        SKImageInfo header = codec.Info;
        if (header.Width <= 0 || header.Height <= 0 || header.Width > limits.maxWidth || header.Height > limits.maxHeight)
            return null;
        var info = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // A truncated file decodes partly (IncompleteInput); half a picture is no picture.
        if (codec.GetPixels(info, out byte[] pixels) != SKCodecResult.Success || pixels.Length != info.BytesSize)
            return null;
        return new Texture(header.Width, header.Height, pixels);
    }

    /// <summary>The top-left <paramref name="width"/> x <paramref name="height"/> pixels of the texture as an
    /// opaque JPEG; the area is cut to the texture.</summary>
    public static byte[] EncodeJpeg(Texture texture, int width, int height, int quality = liveViewQuality)
    {
        width = Math.Clamp(width, 1, texture.Width);
        height = Math.Clamp(height, 1, texture.Height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        int rowBytes = width * 4;
        for (int y = 0; y < height; y++)
        {
            Buffer.BlockCopy(texture.Pixels, y * texture.Width * 4, pixels, y * rowBytes, rowBytes);
            // The live view is an RGB capture: whatever alpha the target held, the frame is opaque.
            for (int x = 3; x < rowBytes; x += 4)
                pixels[y * rowBytes + x] = 255;
        }
        using var image = SKImage.FromPixelCopy(info, pixels, rowBytes);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return encoded.ToArray();
    }
}
