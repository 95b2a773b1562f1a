/*
 * Checks the mapping from .NET cultures to the language names the game uses, first through
 * SystemLanguageNames alone and then through the device services, which apply it to the current
 * user interface culture.
 */
using System.Globalization;
using Zorvik.Desktop.Platform;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Tests.Storage;

namespace Zorvik.Desktop.Tests.Platform;

public sealed class SystemLanguageNamesTests
{
    /// <summary>
    /// For most languages here the region makes no difference: en-US and en-GB both give English.
    /// Chinese is split by script or region, and plain "zh" stays undecided as Chinese. Serbian and
    /// Croatian share one name, and a language without a name, such as sw-KE, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("fr-CA", "French")]
    [InlineData("de-AT", "German")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("ca-ES", "Catalan")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ar-SA", "Arabic")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("sr-Latn-RS", "SerboCroatian")]
    [InlineData("hr-HR", "SerboCroatian")]
    [InlineData("he-IL", "Hebrew")]
    [InlineData("sw-KE", "Unknown")]
    [InlineData("", "Unknown")]
    public void A_culture_maps_to_its_language_name(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguageNames.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_desktop_reports_the_user_interface_culture()
    {
        using var folder = new TemporaryFolder();
        var services = new DesktopDeviceServices(folder.Path);
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            // The culture changes after the services were built, so the property has to read it on
            // access and not keep a value from construction.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ko-KR");
            Assert.Equal("Korean", services.SystemLanguage);
        }
        finally
        {
            // Restored even when the assertion fails, so that later work on this thread does not
            // run in Korean.
            CultureInfo.CurrentUICulture = previous;
        }
    }
}
