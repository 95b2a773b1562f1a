using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.channel;

/// <summary>The game's own ad, which the desktop channel sends at a numbered placement when the settings
/// ask for house ads: a text-only native ad in the player's language.</summary>
public static class HouseAd
{
    private const string idPrefix = "house-";

    /// <summary>The native-ad record for the placement <paramref name="placement"/>.</summary>
    public static string Record(string placement)
    {
        int language = Math.Clamp(Modules.indexLanguage, 0, AllLanguages.listLangShort.Count - 1);
        var record = new JCLNaviteAdData
        {
            code = 200,
            adList =
            [
                new JCLNaviteAdItem
                {
                    adId = idPrefix + placement,
                    title = AllLanguages.gameName,
                    desc = AllLanguages.notifiContent[language],
                    source = AllLanguages.gameName,
                    clickBtnTxt = AllLanguages.menuTapToPlay[language],
                    creativeType = 5,
                },
            ],
            config = new JCLADConfig { closeBtnWidth = 48, closeBtnHeight = 48, closePosX = -12, closePosY = 12 },
        };
        return NativeAdRecord.ToJson(record);
    }

    /// <summary>The report is about a house ad (its adId is one of ours).</summary>
    public static bool IsOurs(string adId) => adId.StartsWith(idPrefix, StringComparison.Ordinal);
}
