/*
 * Shows one of two scene texts on the object's label, picked by LanguageManager.mLanguage at each
 * enable or by a direct ChangLanguage call.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.lang;

/// <summary>A label of a two-language panel: shows <see cref="ChineseText"/> or <see cref="EnglishText"/>.</summary>
public sealed class LanguageTextComponent : Component
{
    public string ChineseText = "";
    public string EnglishText = "";

    private Label? mText;

    protected override void OnEnable()
    {
        // Overwrites the field before it is shown, so a later enable passes in text already
        // substituted.
        ChineseText = TwoLanguageText.SubstitutedChinese(ChineseText);
        ChangLanguage(LanguageManager.mLanguage);
    }

    public void ChangLanguage(Language language)
    {
        // Looked up here because LanguageManager may call this before the first OnEnable.
        mText ??= GetComponent<Label>();
        if (mText)
            mText.Text = TwoLanguageText.Shown(language, ChineseText, EnglishText);
    }
}
