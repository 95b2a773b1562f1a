/*
 * Checks the order in which LanguageRefresh calls its page callbacks and that unset ones are
 * passed over; the callbacks are static, so they are reset before and after each test.
 */
using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class LanguageRefreshTests : IDisposable
{
    public LanguageRefreshTests() => LanguageRefresh.ResetToDefaults();

    public void Dispose() => LanguageRefresh.ResetToDefaults();

    [Fact]
    public void Refreshes_settings_then_pause_then_main_page()
    {
        var calls = new List<string>();
        // The callbacks are set in another order than the expected one, so the result cannot come
        // from the order of registration.
        LanguageRefresh.mainPage = () => calls.Add("main");
        LanguageRefresh.settingsPanel = () => calls.Add("settings");
        LanguageRefresh.pausePanel = () => calls.Add("pause");

        LanguageRefresh.RefreshOpenPages();

        Assert.Equal(["settings", "pause", "main"], calls);
    }

    [Fact]
    public void Pages_that_are_not_there_are_skipped()
    {
        var calls = new List<string>();
        LanguageRefresh.pausePanel = () => calls.Add("pause");

        LanguageRefresh.RefreshOpenPages();

        Assert.Equal(["pause"], calls);
    }
}
