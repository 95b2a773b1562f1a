using System.Collections;
using System.Numerics;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;
using Zorvik.Game.online.pictures;

namespace Zorvik.Game.bridge.ads;

/// <summary>Fetches an ad's picture into an image, as a routine of the view: a failure only leaves the picture empty.</summary>
public static class NativeAdPictures
{
    /// <summary>An ad picture fills at most a card of the ad view.</summary>
    public static readonly PictureLimits limits = new(2 * 1024 * 1024, 2048, 2048);

    public static IEnumerator Download(string url, Image target)
    {
        using var request = target.World.Web.Get(url);
        while (!request.IsDone)
            yield return null;
        if (request.Error is not null)
        {
            Log.Warn($"The ad picture {url} could not be fetched: {request.Error}");
            yield break;
        }
        var texture = PictureCodec.TryDecode(request.Bytes, limits);
        if (texture is null)
        {
            Log.Warn($"The ad picture {url} is no PNG or JPEG within {limits.maxWidth} x {limits.maxHeight} and {limits.maxBytes} bytes");
            yield break;
        }
        if (target)
            target.Sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero);
    }
}
