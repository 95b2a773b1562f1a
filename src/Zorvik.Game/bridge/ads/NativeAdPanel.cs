using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// The parts of a native-ad panel that a record fills, shared by the ad view and the icon ad view: the
/// four picture layouts, the texts and the close button. <see cref="Fill"/> chooses the layout by the
/// item's creative type.
/// </summary>
public sealed class NativeAdPanel
{
    public GameObject? imageGroup;
    public Image? image;
    public GameObject? textGroup;
    public GameObject? smallGroup;
    public Image? smallImage;
    public GameObject? threeGroup;
    public List<Image> threeImages = [];
    public GameObject? videoGroup;
    public Image? video;
    public RectTransform? closeButton;
    public Label? buttonText;
    public Label? sourceText;
    public Label? title;

    /// <summary>Hides the picture groups, clears the texts and every picture.</summary>
    public void Reset()
    {
        foreach (var group in new[] { imageGroup, smallGroup, threeGroup, videoGroup })
            group?.SetActive(false);
        foreach (var label in new[] { sourceText, buttonText, title })
        {
            if (label)
                label.Text = "";
        }
        foreach (var picture in Pictures())
        {
            if (picture)
                picture.Sprite = null;
        }
    }

    /// <summary>Sizes, places and tints the close button as the record's settings say.</summary>
    public static void PlaceClose(RectTransform? close, JCLADConfig config)
    {
        if (!close)
            return;
        close.SizeDelta = new Vector2(config.closeBtnWidth, config.closeBtnHeight);
        close.AnchoredPosition = new Vector2(config.closePosX, -config.closePosY);
        if (close.GameObject.GetComponent<Image>() is { } tint)
            tint.Color = Saturated(0f, 255f, 34f, config.isTest ? 120f : 0f);
    }

    /// <summary>
    /// Fills the texts and the layout of <paramref name="item"/>, asking <paramref name="download"/> for each
    /// picture. False when the layout needs a picture and the record gives none: then nothing may be shown.
    /// </summary>
    public bool Fill(JCLNaviteAdItem item, JCLADConfig config, Action<string, Image?> download)
    {
        SetText(sourceText, item.source);
        SetText(buttonText, item.clickBtnTxt);
        SetText(title, item.title);
        PlaceClose(closeButton, config);
        string first = item.imgUrlList.Count > 0 ? item.imgUrlList[0] : "";
        switch (item.creativeType)
        {
            case 2 or 3 or 4 or 102 or 103 or 104:
                return Single(imageGroup, image, first, download);
            case 6 or 9 or 106 or 109:
                return Single(videoGroup, video, first, download);
            case 7 or 107:
                return Single(smallGroup, smallImage, first, download);
            case 8 or 108:
                if (item.imgUrlList.Count == 0)
                    return false;
                threeGroup?.SetActive(true);
                download(first, threeGroup?.GetComponent<Image>());
                // A record with more pictures than the layout has places shows the first ones.
                for (int i = 0; i < item.imgUrlList.Count && i < threeImages.Count; i++)
                    download(item.imgUrlList[i], threeImages[i]);
                return true;
            default:
                return true;
        }
    }

    private static bool Single(GameObject? group, Image? picture, string url, Action<string, Image?> download)
    {
        if (url.Length == 0)
            return false;
        group?.SetActive(true);
        download(url, picture);
        return true;
    }

    private IEnumerable<Image?> Pictures() =>
        new[] { image, smallImage, video, threeGroup?.GetComponent<Image>() }.Concat(threeImages);

    private static void SetText(Label? label, string text)
    {
        if (label)
            label.Text = text;
    }

    /// <summary>Colour components on the 0..255 scale taken as 0..1 values, as the channel's settings give them: each saturates at 1.</summary>
    private static Color Saturated(float r, float g, float b, float a) =>
        new(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), Math.Clamp(a, 0f, 1f));
}
