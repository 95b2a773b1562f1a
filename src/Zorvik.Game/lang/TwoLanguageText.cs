namespace Zorvik.Game.lang;

/// <summary>How a two-language text component turns its scene texts into the shown text.</summary>
internal static class TwoLanguageText
{
    // Short Chinese captions typed into the scenes, each with the wording the panels should show instead
    // (a bare "对" reads as "correct", not as the button's "OK").
    private static readonly string[] TextArr = ["对", "不", "加载", "戏", "附件", "范围"];
    private static readonly string[] TextArr2 = ["确定", "取消", "加载中", "开始", "配件", "开始射击"];

    /// <summary>The Chinese scene text with the caption substitutions applied.</summary>
    public static string SubstitutedChinese(string chineseText)
    {
        for (int i = 0; i < TextArr.Length; i++)
        {
            if (chineseText == TextArr[i])
                chineseText = TextArr2[i];
        }
        return chineseText;
    }

    /// <summary>
    /// The text for <paramref name="language"/>. Scene texts mark line breaks either with the two
    /// characters backslash and "n" (typed into a one-line field) or with "*"; both become a line break.
    /// </summary>
    public static string Shown(Language language, string? chineseText, string? englishText)
    {
        string text = (language == Language.Chinese ? chineseText : englishText) ?? "";
        return text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("*", "\n", StringComparison.Ordinal);
    }
}
