using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.lang;

/// <summary>A picture of a two-language panel: shows <see cref="ChineseSprite"/> or <see cref="EnglishSprite"/>.</summary>
public sealed class LanguageImageComponent : Component
{
    public Sprite? ChineseSprite;
    public Sprite? EnglishSprite;

    private Image? mImage;

    public void ChangLanguage(Language language)
    {
        mImage ??= GetComponent<Image>();
        if (mImage)
            mImage.Sprite = language == Language.Chinese ? ChineseSprite : EnglishSprite;
    }
}
