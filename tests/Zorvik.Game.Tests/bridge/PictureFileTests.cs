/*
 * Checks that PictureFile.Decode turns picture bytes into a texture, and that it gives null with
 * an error text for input it refuses. The pictures are small BMP files put together byte by byte
 * by the Bitmap helper, so the tests need no image files and can alter single header fields.
 */
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class PictureFileTests
{
    [Fact]
    public void A_picture_decodes_into_a_texture_with_rows_from_the_top()
    {
        // The four colours differ, so a picture turned upside down or with red and blue swapped
        // would put the wrong colour at (0, 0).
        var texture = PictureFile.Decode(Bitmap(2, 2, [(255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 255)]), out string error);
        Assert.Equal("", error);
        Assert.Equal((2, 2), (texture!.Width, texture.Height));
        Assert.Equal((255, 0, 0, 255), Rgba(texture, 0, 0));
        Assert.Equal((255, 255, 255, 255), Rgba(texture, 1, 1));
    }

    [Theory]
    [InlineData(100_000, 1)]
    [InlineData(1, 100_000)]
    public void A_picture_claiming_huge_dimensions_is_refused_before_decoding(int width, int height)
    {
        // Starts from a valid one-pixel picture and overwrites only the width and height in the
        // header. The data stays 58 bytes long, so the refusal has to come from the claimed size.
        var bytes = Bitmap(1, 1, [(1, 2, 3)]);
        BitConverter.GetBytes(width).CopyTo(bytes, 18);
        BitConverter.GetBytes(-height).CopyTo(bytes, 22);
        Assert.Null(PictureFile.Decode(bytes, out string error));
        Assert.Contains("beyond", error);
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_none()
    {
        Assert.Null(PictureFile.Decode("<html>not found</html>"u8.ToArray(), out string error));
        Assert.NotEmpty(error);
    }

    private static (int, int, int, int) Rgba(Zorvik.Engine.Rendering.Texture t, int x, int y)
    {
        // Pixels lie row by row with four bytes each: (1, 1) in a texture 2 wide starts at (1 * 2
        // + 1) * 4 = 12.
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>A 24-bit BMP stored top row first (negative height); each row padded to four bytes.</summary>
    private static byte[] Bitmap(int width, int height, (byte r, byte g, byte b)[] pixels)
    {
        // Rounds the row up to a multiple of four bytes: 2 pixels take 6 bytes and give 8, 1 pixel
        // takes 3 and gives 4.
        int row = (width * 3 + 3) / 4 * 4;
        var bytes = new byte[54 + row * height];
        "BM"u8.CopyTo(bytes);
        BitConverter.GetBytes(bytes.Length).CopyTo(bytes, 2);
        // Pixel data starts after the 14-byte file header and the 40-byte info header.
        BitConverter.GetBytes(54).CopyTo(bytes, 10);
        BitConverter.GetBytes(40).CopyTo(bytes, 14);
        BitConverter.GetBytes(width).CopyTo(bytes, 18);
        BitConverter.GetBytes(-height).CopyTo(bytes, 22);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 26);
        BitConverter.GetBytes((short)24).CopyTo(bytes, 28);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = pixels[y * width + x];
                // The padding is counted through row, not width * 3. BMP stores a pixel as blue,
                // green, red, hence the swapped order in the assignment.
                int at = 54 + y * row + x * 3;
                (bytes[at], bytes[at + 1], bytes[at + 2]) = (b, g, r);
            }
        }
        return bytes;
    }
}
