using Zorvik.Game.economy;
using Zorvik.Game.lang;

namespace Zorvik.Game.channel;

/// <summary>The privacy policy shipped with the game, answered when the game asks for the text: in the player's
/// language, which the privacy question already speaks before the rest of the game has loaded.</summary>
public static class PrivacyText
{
    public static string current => Words.Of(AllLanguages.privacyPolicyText);
}
