using System.Globalization;
using System.Text;

namespace Zorvik.Desktop.Text;

/// <summary>The few properties of a character that line breaking, direction and font choice depend on.</summary>
public static class UnicodeClass
{
    private const string NoBreakBefore = "、。，．！？：；）」』】〉》ー…・ぁぃぅぇぉゃゅょっァィゥェォャュョッ!?,.:;)]}%";
    private const string NoBreakAfter = "（「『【〈《([{";

    public static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    public static bool IsDigit(int cp) => cp is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    public static bool IsMark(int cp) => Category(cp) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Letters fix a direction; digits, spaces, punctuation and marks take theirs from the neighbours.</summary>
    public static bool IsStrong(int cp) => Category(cp) is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
        or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter;

    /// <summary>A space after which a line may break (not the no-break spaces).</summary>
    public static bool IsBreakingSpace(int cp) => cp is not (0x00A0 or 0x202F or 0x2007) && Rune.IsValid(cp) && Rune.IsWhiteSpace(new Rune(cp));

    public static bool IsKana(int cp) => cp is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    public static bool IsHangul(int cp) => cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF;

    public static bool IsHan(int cp) =>
        cp is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Characters of scripts written without spaces, where a line may break between any two of them.</summary>
    public static bool IsCjk(int cp) =>
        IsKana(cp) || IsHan(cp) || IsHangul(cp) || cp is >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFFEF;

    /// <summary>Punctuation that must not begin a line (closing brackets, full stops, small kana, the long vowel mark).</summary>
    public static bool IsNoBreakBefore(int cp) => cp <= 0xFFFF && NoBreakBefore.Contains((char)cp);

    /// <summary>Punctuation that must not end a line (opening brackets).</summary>
    public static bool IsNoBreakAfter(int cp) => cp <= 0xFFFF && NoBreakAfter.Contains((char)cp);

    /// <summary>Whether the character is drawn at all: line breaks, joiners and direction marks steer the layout and have no glyph.</summary>
    public static bool IsDrawn(int cp) => Category(cp) is not (UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private static UnicodeCategory Category(int cp) =>
        Rune.IsValid(cp) ? Rune.GetUnicodeCategory(new Rune(cp)) : UnicodeCategory.OtherNotAssigned;
}
