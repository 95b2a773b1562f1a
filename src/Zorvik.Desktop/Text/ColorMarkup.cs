using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Reads the colour markup of label texts: <c>&lt;color=name or #hex&gt;…&lt;/color&gt;</c>, nestable. A tag that
/// does not parse, or a closing tag with nothing open, is ordinary text, so a stray "&lt;" never loses characters.
/// </summary>
public static class ColorMarkup
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    public static IReadOnlyList<ColoredSpan> Parse(string text, SKColor baseColor)
    {
        var spans = new List<ColoredSpan>();
        var stack = new Stack<SKColor>();
        var current = new System.Text.StringBuilder();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (stack.Count > 0 && text.AsSpan(i).StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
                {
                    Flush();
                    color = stack.Pop();
                    i += CloseTag.Length;
                    continue;
                }

                if (text.AsSpan(i).StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase))
                {
                    var end = text.IndexOf('>', i + OpenPrefix.Length);
                    if (end > 0 && NamedColors.TryParse(text[(i + OpenPrefix.Length)..end], out var tagColor))
                    {
                        Flush();
                        stack.Push(color);
                        color = tagColor;
                        i = end + 1;
                        continue;
                    }
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return spans;

        void Flush()
        {
            if (current.Length == 0) return;
            spans.Add(new ColoredSpan(current.ToString(), color));
            current.Clear();
        }
    }
}
