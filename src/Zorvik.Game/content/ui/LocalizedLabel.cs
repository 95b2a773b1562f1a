using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>A label whose text is one row of the language tables, shown in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    public IReadOnlyList<string>? row;

    /// <summary>Makes the shown text from the row's text (a number put in, dots after); without it the row's
    /// text shows as it is.</summary>
    public Func<string, string>? compose;

    protected override void OnEnable()
    {
        Refresh();
        LanguageRefresh.shownLabels += Refresh;
    }

    protected override void OnDisable() => LanguageRefresh.shownLabels -= Refresh;

    /// <summary>Shows another row from now on (a caption that tells what is going on), in the current language
    /// and again after every language change.</summary>
    public void Show(IReadOnlyList<string> shown, Func<string, string>? composed = null)
    {
        row = shown;
        compose = composed;
        Refresh();
    }

    /// <summary>Shows nothing until the next <see cref="Show"/>.</summary>
    public void Clear()
    {
        row = null;
        compose = null;
        if (GetComponent<Label>() is { } label && label) label.Text = "";
    }

    /// <summary>Shows the row again in <see cref="Modules.indexLanguage"/> (after a language change).</summary>
    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label && row is not null && Modules.indexLanguage < row.Count)
        {
            string text = row[Modules.indexLanguage];
            label.Text = compose is null ? text : compose(text);
        }
    }
}
