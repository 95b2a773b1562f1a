using System.Collections;
using System.Numerics;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>Fetches an ad's picture into an image, as a routine of the view: a failure only leaves the picture empty.</summary>
public static class NativeAdPictures
{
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
        var texture = PictureFile.Decode(request.Bytes, out string error);
        if (texture is null)
        {
            Log.Warn($"The ad picture {url} could not be read: {error}");
            yield break;
        }
        if (target)
            target.Sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero);
    }
}
