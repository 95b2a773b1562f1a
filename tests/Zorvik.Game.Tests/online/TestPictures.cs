using SkiaSharp;

namespace Zorvik.Game.Tests.online;

/// <summary>Small picture files made on the spot, good and hostile.</summary>
internal static class TestPictures
{
    /// <summary>A picture whose top half is red and bottom half blue, so crops show which part was kept.</summary>
    public static byte[] TwoBands(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, y < height / 2 ? SKColors.Red : SKColors.Blue);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }

    /// <summary>A PNG whose header claims the given size, followed by no real picture data.</summary>
    public static byte[] PngHeaderClaiming(int width, int height)
    {
        var file = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        byte[] header = [.. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0];
        file.AddRange(Chunk("IHDR", header));
        file.AddRange(Chunk("IDAT", [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]));
        file.AddRange(Chunk("IEND", []));
        return [.. file];
    }

    private static byte[] Chunk(string type, byte[] data)
    {
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        byte[] crcInput = [.. typeBytes, .. data];
        return [.. BigEndian(data.Length), .. crcInput, .. BigEndian((int)Crc32(crcInput))];
    }

    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
