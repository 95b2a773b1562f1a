/*
 * Pins the text rules behind the two-language components: certain Chinese captions are swapped for
 * others, and the shown text follows the language with its break marks turned into line breaks.
 */
using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class TwoLanguageTextTests
{
    [Theory]
    [InlineData("对", "确定")]
    [InlineData("不", "取消")]
    [InlineData("加载", "加载中")]
    [InlineData("范围", "开始射击")]
    [InlineData("对不", "对不")] // only whole captions are replaced
    [InlineData("确定", "确定")]
    public void Chinese_captions_are_replaced_whole(string chinese, string expected) =>
        Assert.Equal(expected, TwoLanguageText.SubstitutedChinese(chinese));

    /// <summary>
    /// A null text yields an empty string, not null. "隐私\\n政策*说明" mixes both break marks and gives
    /// three lines.
    /// </summary>
    [Theory]
    [InlineData(Language.Chinese, "确定", "OK", "确定")]
    [InlineData(Language.English, "确定", "OK", "OK")]
    [InlineData(Language.English, "", "Privacy*Policy", "Privacy\nPolicy")]
    [InlineData(Language.English, "", "Read\\nthis", "Read\nthis")]
    [InlineData(Language.Chinese, "隐私\\n政策*说明", "", "隐私\n政策\n说明")]
    [InlineData(Language.English, "确定", null, "")]
    public void Shown_text_follows_the_language_and_breaks_lines(Language language, string? chinese, string? english, string expected) =>
        Assert.Equal(expected, TwoLanguageText.Shown(language, chinese, english));
}
