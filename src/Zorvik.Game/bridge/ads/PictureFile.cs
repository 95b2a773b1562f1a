using StbImageSharp;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.bridge.ads;

/// <summary>Decodes a downloaded picture (PNG, JPEG, BMP, GIF, TGA) into a texture. The size is read from
/// the header first, so a picture claiming huge dimensions is refused before any pixel is unpacked.</summary>
public static class PictureFile
{
    public const int maxSide = 4096;

    /// <summary>The texture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture? Decode(byte[] bytes, out string error)
    {
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info is null)
                {
                    error = "not a picture";
                    return null;
                }
                // A bitmap stored top row first gives its height as a negative number.
                int width = Math.Abs(info.Value.Width), height = Math.Abs(info.Value.Height);
                if (width == 0 || height == 0 || width > maxSide || height > maxSide)
                {
                    error = $"a picture of {width} x {height} is beyond {maxSide} x {maxSide}";
                    return null;
                }
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            error = "";
            return new Texture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            error = e.Message;
            return null;
        }
    }
}
