using Zorvik.Engine.Core;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// Derives the player's country code once, from the device language, when the first scene starts: a code
/// already stored (anything but "" and "Null") is kept; otherwise the code of the language is stored.
/// </summary>
public sealed class GetCountryPlayer : Component
{
    /// <summary>The storage key of the code.</summary>
    public string nameVarCodeCountry = StoredKeys.CodeCountry;

    protected override void Start()
    {
        string stored = SaveLoadData.LoadData(nameVarCodeCountry, true);
        if (stored.Length > 0 && stored != CountryCodes.unknownCode)
            return;
        SaveLoadData.SaveData(StoredKeys.CodeCountry, CountryCodes.ToCountryCode(World.Device.SystemLanguage), true);
    }
}
