using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// Keeps a native ad's card as tall as what it shows: the full card when a picture layout is up, a slim
/// one for a text-only ad, which would otherwise leave the middle of the card empty over the game.
/// </summary>
public sealed class NativeAdCardFit : Component
{
    public List<GameObject> pictureGroups = [];
    public float fullHeight;
    public float textHeight;

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } card)
            return;
        bool pictures = pictureGroups.Exists(group => group && group.ActiveSelf);
        float height = pictures ? fullHeight : textHeight;
        if (card.SizeDelta.Y != height)
            card.SizeDelta = new Vector2(card.SizeDelta.X, height);
    }
}
