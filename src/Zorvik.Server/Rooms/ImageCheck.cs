using SkiaSharp;

namespace Zorvik.Server.Rooms;

/// <summary>
/// Checks pictures before they are relayed: the file signature, then the codec's reading of the header (format and
/// dimensions), and for avatars a full decode, so that a receiver never gets bytes its decoder would choke on.
/// </summary>
public static class ImageCheck
{
    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A live frame: a JPEG within the size limits; only the header is read.</summary>
    public static bool IsFrame(ReadOnlySpan<byte> file, int maxWidth, int maxHeight) =>
        file.StartsWith(JpegSignature) && HeaderFits(file, SKEncodedImageFormat.Jpeg, maxWidth, maxHeight, decode: false);

    /// <summary>An avatar: a PNG or JPEG within the size limits that decodes completely.</summary>
    public static bool IsAvatar(ReadOnlySpan<byte> file, int maxWidth, int maxHeight)
    {
        if (file.StartsWith(JpegSignature))
            return HeaderFits(file, SKEncodedImageFormat.Jpeg, maxWidth, maxHeight, decode: true);
        if (file.StartsWith(PngSignature))
            return HeaderFits(file, SKEncodedImageFormat.Png, maxWidth, maxHeight, decode: true);
        return false;
    }

    private static bool HeaderFits(ReadOnlySpan<byte> file, SKEncodedImageFormat format, int maxWidth, int maxHeight, bool decode)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != format)
            return false;
        var info = codec.Info;
        if (info.Width < 1 || info.Height < 1 || info.Width > maxWidth || info.Height > maxHeight)
            return false;
        if (!decode)
            return true;
        using var bitmap = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        return result is SKCodecResult.Success;
    }
}
