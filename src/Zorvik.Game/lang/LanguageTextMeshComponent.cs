using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.lang;

/// <summary>
/// Lettering of a two-language sign in the world: shows <see cref="ChineseText"/> or <see cref="EnglishText"/>
/// on its object's text mesh. Unlike a panel's label it takes its scene texts as written.
/// </summary>
public sealed class LanguageTextMeshComponent : Component
{
    public string ChineseText = "";
    public string EnglishText = "";

    private TextMesh? mText;

    protected override void OnEnable() => ChangLanguage(LanguageManager.mLanguage);

    public void ChangLanguage(Language language)
    {
        mText ??= GetComponent<TextMesh>();
        if (mText)
            mText.Text = TwoLanguageText.Shown(language, ChineseText, EnglishText);
    }
}
