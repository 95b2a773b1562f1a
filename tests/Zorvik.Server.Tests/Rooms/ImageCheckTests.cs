/*
 * Feeds ImageCheck generated pictures, truncated ones and plain bytes, and compares its verdict
 * with the expected one. Live frames must be JPEG within 320 by 320, avatars PNG or JPEG within
 * 512 by 512.
 */
using Zorvik.Server.Rooms;

namespace Zorvik.Server.Tests.Rooms;

public sealed class ImageCheckTests
{
    /// <summary>
    /// The PNG has the same size as the accepted JPEG, so only its format can refuse it.
    /// </summary>
    public static TheoryData<string, byte[], bool> Frames => new()
    {
        { "live-view JPEG", Pictures.Jpeg(60, 80), true },
        { "JPEG wider than allowed", Pictures.Jpeg(400, 80), false },
        { "PNG", Pictures.Png(60, 80), false },
        { "JPEG signature then noise", [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 5, 6, 7, 8], false },
        { "empty", [], false },
        { "text", "hello"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_must_be_a_JPEG_within_the_size_limits(string what, byte[] file, bool accepted)
    {
        // The comparison is written out so that a failure can show the name of the case.
        Assert.True(accepted == ImageCheck.IsFrame(file, 320, 320), what);
    }

    /// <summary>
    /// The shortened files start as valid pictures of an allowed size, so looking at the signature
    /// and dimensions is not enough to refuse them.
    /// </summary>
    public static TheoryData<string, byte[], bool> Avatars => new()
    {
        { "PNG", Pictures.Png(128, 128), true },
        { "JPEG", Pictures.Jpeg(100, 100), true },
        { "PNG taller than allowed", Pictures.Png(64, 600), false },
        { "PNG cut short after its header", Pictures.Png(128, 128)[..60], false },
        { "JPEG cut short", Pictures.Jpeg(200, 200)[..300], false },
        { "GIF", "GIF89a\u0001\u0000\u0001\u0000"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Avatars))]
    public void An_avatar_must_be_a_PNG_or_JPEG_that_decodes_within_the_size_limits(string what, byte[] file, bool accepted)
    {
        Assert.True(accepted == ImageCheck.IsAvatar(file, 512, 512), what);
    }
}
