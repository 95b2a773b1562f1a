using System.Collections;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Game.online.pictures;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// Loads an avatar from its address into a picture. A picture larger than 128 x 128 shows its lower-left
/// 128 x 128 pixels, not scaled. A failed download, the address "Null", a picture the codec refuses, or a
/// target that no longer exists leave the target as it was (its placeholder).
/// </summary>
public static class AvatarLoader
{
    public const int maxShownSize = 128;
    public const float pollSeconds = 0.1f;
    public const string noAvatar = "Null";

    /// <summary>A routine body: fetch <paramref name="url"/>; on success keep the texture at
    /// <paramref name="index"/> of <paramref name="textures"/> (when the list has that place) and show it.</summary>
    public static IEnumerator Load(World world, string url, int index, Image target, List<Texture?>? textures)
    {
        using var request = world.Web.Get(url);
        while (!request.IsDone)
            yield return new WaitForSeconds(pollSeconds);
        if (request.Error is not null || url == noAvatar || !target)
            yield break;
        Texture? texture = PictureCodec.TryDecode(request.Bytes, PictureLimits.linkedAvatar);
        if (texture is null)
            yield break;
        if (textures is not null && (uint)index < (uint)textures.Count)
            textures[index] = texture;
        target.Sprite = CroppedSprite(texture);
    }

    /// <summary>The lower-left corner of the texture, at most 128 x 128, pivot at its lower-left.</summary>
    public static Sprite CroppedSprite(Texture texture)
    {
        int width = Math.Min(texture.Width, maxShownSize);
        int height = Math.Min(texture.Height, maxShownSize);
        // Sprite rectangles count texels from the top, so the lowest rows start at height minus the crop.
        return Sprite.Create(texture, new Rect(0f, texture.Height - height, width, height), Vector2.Zero);
    }
}
