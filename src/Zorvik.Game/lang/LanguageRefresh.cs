namespace Zorvik.Game.lang;

/// <summary>
/// The pages that must show a new language at once, while they are open: the settings panel, the pause
/// panel and the main page. Each sets its own refresh operation here when it is created and clears it
/// when it is destroyed; every other page sets its texts whenever it opens, so it needs no call.
/// </summary>
public static class LanguageRefresh
{
    /// <summary>The settings panel's <c>StartShowMessage</c>.</summary>
    public static Action? settingsPanel;

    /// <summary>The pause panel's <c>UpdateLanguages</c>.</summary>
    public static Action? pausePanel;

    /// <summary>The main page's <c>ChangeAllLanguage</c>.</summary>
    public static Action? mainPage;

    /// <summary>
    /// Labels shown at the moment that take their text from the tables (the menu's and the run's captions);
    /// each joins while it is shown and sets its text again when it shows, so hidden ones need no call.
    /// </summary>
    public static event Action? shownLabels;

    /// <summary>Refreshes the settings panel, then the pause panel, then the main page (those present),
    /// then the shown table labels.</summary>
    public static void RefreshOpenPages()
    {
        settingsPanel?.Invoke();
        pausePanel?.Invoke();
        mainPage?.Invoke();
        shownLabels?.Invoke();
    }

    internal static void ResetToDefaults()
    {
        settingsPanel = pausePanel = mainPage = null;
        shownLabels = null;
    }
}
