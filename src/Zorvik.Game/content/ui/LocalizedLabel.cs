using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>A label whose text is one row of the language tables, shown in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    public IReadOnlyList<string>? row;

    protected override void OnEnable()
    {
        Refresh();
        LanguageRefresh.shownLabels += Refresh;
    }

    protected override void OnDisable() => LanguageRefresh.shownLabels -= Refresh;

    /// <summary>Shows the row again in <see cref="Modules.indexLanguage"/> (after a language change).</summary>
    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label && row is not null && Modules.indexLanguage < row.Count) label!.Text = row[Modules.indexLanguage];
    }
}
