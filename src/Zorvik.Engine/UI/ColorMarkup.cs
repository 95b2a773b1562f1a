using System.Text;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Reads the colour markup of label texts, <c>&lt;color=name or #hex&gt;…&lt;/color&gt;</c>, which may nest.
/// A tag whose colour does not parse, and a closing tag with nothing open, stay in the text as written, so a
/// stray "&lt;" never loses characters; a tag left open colours the text up to its end. Colour values are those
/// of <see cref="Color.TryParse"/>.
/// </summary>
public static class ColorMarkup
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>Replaces the content of <paramref name="runs"/> with the runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, Color baseColor, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(text, baseColor));
            return;
        }
        var open = new Stack<Color>();
        var pending = new StringBuilder(text.Length);
        var color = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var rest = text.AsSpan(i);
                if (open.Count > 0 && rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
                {
                    Flush(runs, pending, color);
                    color = open.Pop();
                    i += CloseTag.Length;
                    continue;
                }
                if (rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase))
                {
                    int end = text.IndexOf('>', i + OpenPrefix.Length);
                    if (end > 0 && Color.TryParse(text[(i + OpenPrefix.Length)..end].Trim('"', '\''), out var tagColor))
                    {
                        Flush(runs, pending, color);
                        open.Push(color);
                        color = tagColor;
                        i = end + 1;
                        continue;
                    }
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(runs, pending, color);
    }

    /// <summary>The text without its markup, as the player reads it.</summary>
    public static string StripMarkup(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, Color.White, runs);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, Color color)
    {
        if (pending.Length == 0) return;
        // Neighbouring runs of one colour (an empty tag pair between them) are drawn as one.
        if (runs.Count > 0 && runs[^1].Color == color) runs[^1] = new TextRun(runs[^1].Text + pending, color);
        else runs.Add(new TextRun(pending.ToString(), color));
        pending.Clear();
    }
}
