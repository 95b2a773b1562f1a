/*
 * Checks that choosing Arabic mirrors the open settings and the menu across the 1280-pixel screen,
 * and that going back to English restores the same rectangles.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.lang;

public sealed class RightToLeftLayoutTests
{
    private static readonly int arabic = AllLanguages.listLangShort.ToList().IndexOf("SA");

    [Fact]
    public void Choosing_Arabic_mirrors_the_open_settings_and_the_menu_and_another_language_puts_them_back()
    {
        var game = new GameHarness().ToMenu();
        game.ChooseLanguage(0);
        var before = Places(game);

        game.ChooseLanguage(arabic);
        var mirrored = Places(game);
        game.ChooseLanguage(0);

        foreach (var (name, rect) in before)
        {
            // Mirroring turns the distance from the right edge into the distance from the left: a
            // control from 100 to 300 must then start at 1280 - 300 = 980. Heights on the screen
            // stay as they were.
            Assert.Equal(1280f - rect.XMax, mirrored[name].X, 1);
            Assert.Equal(rect.Y, mirrored[name].Y, 1);
        }
        Assert.Equal(before, Places(game));
    }

    // A control of the settings rows and one of the menu, both off the middle so that mirroring moves them.
    private static Dictionary<string, Rect> Places(GameHarness game) => new[] { "LanguageButton", "ButtonSetting" }
        .ToDictionary(name => name, name => game.world.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect());
}
