namespace Zorvik.Game.state;

/// <summary>
/// The keys of the player's store. Verified keys hold a text with its copy under the key followed by
/// "mh"; the plain ones (<see cref="SaveVersionCode"/>, <see cref="SaveTotalUseGame"/> and the date-time
/// components) hold bare integers.
/// </summary>
public static class StoredKeys
{
    public const string SaveScore = "SaveScore";
    public const string SavePlayedBest = "SavePlayedBest";
    public const string SaveCoin = "SaveCoin";
    public const string SaveKey = "SaveKey";
    public const string SaveSkis = "SaveSkis";
    public const string SaveHeadStart = "SaveHeadStart";
    public const string SaveScoreBooster = "SaveScoreBooster";
    public const string SaveMysteryBox = "SaveMysteryBox";
    public const string SaveBodyHero = "SaveBodyHero";
    public const string SaveSkisHero = "SaveSkisHero";
    public const string SaveLevelRocket = "SaveLevelRocket";
    public const string SaveLevelPower = "SaveLevelPower";
    public const string SaveLevelMagnet = "SaveLevelMagnet";
    public const string SaveLevelXPoint = "SaveLevelXPoint";
    public const string SaveLevelCable = "SaveLevelCable";
    public const string SaveLevelSkis = "SaveLevelSkis";
    public const string SaveHeroUnlock = "SaveHeroUnlock";
    public const string SaveSkisUnlock = "SaveSkisUnlock";
    public const string SaveBonusFacebook = "SaveBonusFacebook";
    public const string SaveCheckLanguage = "SaveCheckLanguage";
    public const string SaveSetLanguage = "SaveSetLanguage";
    public const string SaveSetVolumeBG = "SaveSetVolumeBG";
    public const string SaveSetVolumeAT = "SaveSetVolumeAT";
    public const string SaveReducedEffect = "SaveReducedEffect";
    /// <summary>Written with the other settings, never read.</summary>
    public const string SaveSkyEffect = "SaveSkyEffect";
    public const string SaveSensitivity = "SaveSensitivity";
    public const string SaveCountryEnemy = "SaveCountryEnemy";
    public const string SaveCurvedWorld = "SaveCurvedWorld";
    public const string SaveColourBlind = "SaveColourBlind";
    public const string SaveReduceMotion = "SaveReduceMotion";
    public const string SaveInterfaceScale = "SaveInterfaceScale";
    public const string SaveControls = "SaveControls";
    public const string SaveRateGame = "SaveRateGame";
    public const string SaveCheckInviteFB = "SaveCheckInviteFB";
    /// <summary>Plain integer: the data version the store was written under.</summary>
    public const string SaveVersionCode = "SaveVersionCode";
    public const string SaveIndexTypeTerrain = "SaveIndexTypeTerrain";
    public const string SaveIndexRunTerrain = "SaveIndexRunTerrain";
    public const string SavePointRunTerrain = "SavePointRunTerrain";
    public const string SavePointHeroTerrain = "SavePointHeroTerrain";
    public const string SaveCodeRunTerrain = "SaveCodeRunTerrain";
    public const string SaveGameGuide = "SaveGameGuide";
    /// <summary>The day of the last launch that saw a new day.</summary>
    public const string SaveOldDay = "SaveOldDay";
    public const string SaveDataMissions = "SaveDataMissions";
    public const string SaveDataChallenge = "SaveDataChallenge";
    public const string SaveDataMissionsOld = "SaveDataMissionsOld";
    public const string SaveDataChallengeOld = "SaveDataChallengeOld";
    public const string NetworkNamePlay = "NetworkNamePlay";
    public const string NetworkNameRoom = "NetworkNameRoom";
    public const string SaveBonusWinFirst = "SaveBonusWinFirst";
    /// <summary>The player's country code, kept by the leaderboard client.</summary>
    public const string CodeCountry = "CodeCountry";
    /// <summary>The secret the server issued to this install at its first contact; it proves the device identifier.</summary>
    public const string ServerSecret = "ServerSecret";
    /// <summary>Plain integer: the launch count.</summary>
    public const string SaveTotalUseGame = "SaveTotalUseGame";
    /// <summary>Prefix of the six plain date-time components of the last free key.</summary>
    public const string GetKey = "GetKey";
    /// <summary>Prefix of the six plain date-time components of the free board timer.</summary>
    public const string GetSkis = "GetSkis";
    /// <summary>Plain string "Agreed" once the player accepted the privacy policy.</summary>
    public const string AgreePrivacyPolicy = "Agree to the privacy policy";
}
