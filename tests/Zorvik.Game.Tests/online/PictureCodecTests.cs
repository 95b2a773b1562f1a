/*
 * Checks how pictures from outside are decoded under size limits, how the live view is encoded as
 * JPEG, and how an avatar is cropped to a sprite. Files come from TestPictures, whose two-band
 * images are red at the top and blue at the bottom, so a flipped or shifted result shows up in the
 * colours. The tests share no state and need no world.
 */
using SkiaSharp;
using Zorvik.Engine.Rendering;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.pictures;

namespace Zorvik.Game.Tests.online;

public sealed class PictureCodecTests
{
    /// <summary>
    /// The last row is a small good picture followed by maxBytes of padding, so its total length
    /// must exceed the limit whatever the picture itself takes.
    /// </summary>
    public static TheoryData<string, byte[]> HostilePictures()
    {
        byte[] jpeg = TestPictures.TwoBands(64, 64, SKEncodedImageFormat.Jpeg);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not an image", "<html>not found</html>"u8.ToArray() },
            { "truncated JPEG", jpeg[..(jpeg.Length / 2)] },
            { "20000 x 20000 header", TestPictures.PngHeaderClaiming(20000, 20000) },
            { "GIF", Convert.FromBase64String("R0lGODlhAQABAIAAAP///wAAACH5BAEAAAAALAAAAAABAAEAAAICRAEAOw==") },
            { "over the byte limit", [.. TestPictures.TwoBands(8, 8), .. new byte[PictureLimits.liveFrame.maxBytes]] },
        };
    }

    [Theory]
    [MemberData(nameof(HostilePictures))]
    public void Hostile_pictures_are_refused(string what, byte[] file)
    {
        Assert.Null(PictureCodec.TryDecode(file, PictureLimits.liveFrame));
        // The parameter only labels the row in the test output; the discard counts as a use of it.
        _ = what;
    }

    [Fact]
    public void A_picture_over_the_dimension_limit_is_refused_even_when_whole()
    {
        byte[] wide = TestPictures.TwoBands(321, 10);

        Assert.Null(PictureCodec.TryDecode(wide, PictureLimits.liveFrame));
        // Accepting the same bytes under the avatar limits proves the file is whole, so the
        // refusal above comes from the live frame's limits.
        Assert.NotNull(PictureCodec.TryDecode(wide, PictureLimits.linkedAvatar));
    }

    [Fact]
    public void A_good_picture_decodes_with_rows_from_the_top()
    {
        Texture texture = PictureCodec.TryDecode(TestPictures.TwoBands(6, 4), PictureLimits.liveFrame)!;

        Assert.Equal((6, 4), (texture.Width, texture.Height));
        // Row 0 is the top row, so a decoder that flipped the picture would give blue here.
        Assert.Equal((255, 0, 0), Rgb(texture, 0, 0));
        Assert.Equal((0, 0, 255), Rgb(texture, 5, 3));
    }

    [Fact]
    public void The_live_view_encodes_as_a_jpeg_of_the_asked_size_that_decodes_back()
    {
        var capture = new Texture(100, 120);
        for (int y = 0; y < 120; y++)
        {
            // The red band has zero alpha and must still come out red, so the encoder may not
            // blend or blank pixels by their alpha.
            for (int x = 0; x < 100; x++)
                capture.SetPixel(x, y, y < 40 ? Color.FromBytes(250, 10, 10, 0) : Color.FromBytes(10, 10, 250, 255));
        }

        byte[] jpeg = PictureCodec.EncodeJpeg(capture, 60, 80);
        Texture back = PictureCodec.TryDecode(jpeg, PictureLimits.liveFrame)!;

        // FF D8 is the marker that starts a JPEG file.
        Assert.Equal((0xFF, 0xD8), (jpeg[0], jpeg[1]));
        Assert.Equal((60, 80), (back.Width, back.Height));
        // Scaling 120 rows to 80 moves the band edge from row 40 to about row 27, well away from
        // rows 5 and 70. Thresholds replace exact values because JPEG is lossy.
        Assert.True(back.GetPixel(30, 5).R8 > 200 && back.GetPixel(30, 70).B8 > 200);
    }

    /// <summary>
    /// The crop's top is the height minus the rows shown: 200 - 128 = 72 in the first row and 300 -
    /// 128 = 172 in the last. Sides under 128 are kept whole.
    /// </summary>
    [Theory]
    [InlineData(256, 200, 128, 128)]
    [InlineData(64, 64, 64, 64)]
    [InlineData(100, 300, 100, 128)]
    public void Avatars_show_at_most_their_lower_left_128_pixels(int width, int height, int shownWidth, int shownHeight)
    {
        Texture texture = PictureCodec.TryDecode(TestPictures.TwoBands(width, height), PictureLimits.linkedAvatar)!;

        var sprite = AvatarLoader.CroppedSprite(texture);

        Assert.Equal((0f, (float)(height - shownHeight), (float)shownWidth, (float)shownHeight),
            (sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height));
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        // The lowest row of the crop is the picture's lowest row, which is blue.
        Assert.Equal(255, texture.GetPixel(0, (int)sprite.Rect.YMax - 1).B8);
    }

    private static (int, int, int) Rgb(Texture texture, int x, int y)
    {
        Color c = texture.GetPixel(x, y);
        return (c.R8, c.G8, c.B8);
    }
}
