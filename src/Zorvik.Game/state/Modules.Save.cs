/*
 * Turns the static state of the game into text and hands it to SaveLoadData under the keys of
 * StoredKeys. Numbers and lists pass through StoredValueFormat first, while codes and other ready
 * text go as they are; all of these meet in SaveVerified. Date-times take another path: six
 * integers written straight to services.store, which LoadOldDateTime reads back under the same
 * prefix. Those two methods need services to be set before they are called.
 */
namespace Zorvik.Game.state;

/// <summary>
/// One operation per stored key: each writes the field's present value with its verification copy and
/// flushes. Callers change the field first, then save.
/// </summary>
public static partial class Modules
{
    public static void SaveScore() => SaveVerified(StoredKeys.SaveScore, StoredValueFormat.Counter(totalScore));
    public static void SavePlayedBest() => SaveVerified(StoredKeys.SavePlayedBest, StoredValueFormat.Counter(playedBest));
    public static void SaveCoin() => SaveVerified(StoredKeys.SaveCoin, StoredValueFormat.Counter(totalCoin));
    /// <summary>
    /// HandleReborn calls this after taking the price and before the revive: with 5 keys and two
    /// revives behind it, the price is 4 and 1 is stored.
    /// </summary>
    public static void SaveKey() => SaveVerified(StoredKeys.SaveKey, StoredValueFormat.Counter(totalKey));
    public static void SaveSkis() => SaveVerified(StoredKeys.SaveSkis, StoredValueFormat.Counter(totalSkis));
    public static void SaveHeadStart() => SaveVerified(StoredKeys.SaveHeadStart, StoredValueFormat.Counter(totalHeadStart));
    public static void SaveMysteryBox() => SaveVerified(StoredKeys.SaveMysteryBox, StoredValueFormat.Counter(totalMysteryBox));
    public static void SaveScoreBooster() => SaveVerified(StoredKeys.SaveScoreBooster, StoredValueFormat.Counter(totalScoreBooster));
    /// <summary>
    /// Hero and board codes are text such as "002", so they skip the number formats, which could
    /// lose the leading zeros.
    /// </summary>
    public static void SaveBodyHero() => SaveVerified(StoredKeys.SaveBodyHero, codeHeroUse);
    public static void SaveSkisHero() => SaveVerified(StoredKeys.SaveSkisHero, codeSkisUse);

    public static void SaveLevelRocket() => SaveInteger(StoredKeys.SaveLevelRocket, levelUpgradeRocket);
    public static void SaveLevelPower() => SaveInteger(StoredKeys.SaveLevelPower, levelUpgradePower);
    public static void SaveLevelMagnet() => SaveInteger(StoredKeys.SaveLevelMagnet, levelUpgradeMagnet);
    public static void SaveLevelXPoint() => SaveInteger(StoredKeys.SaveLevelXPoint, levelUpgradeXPoint);
    public static void SaveLevelCable() => SaveInteger(StoredKeys.SaveLevelCable, levelUpgradeCable);
    public static void SaveLevelSkis() => SaveInteger(StoredKeys.SaveLevelSkis, levelUpgradeSkis);

    public static void SaveListHeroUnlock() => SaveVerified(StoredKeys.SaveHeroUnlock, StoredValueFormat.List(listHeroUnlock));
    public static void SaveListSkisUnlock() => SaveVerified(StoredKeys.SaveSkisUnlock, StoredValueFormat.List(listSkisUnlock));

    public static void SaveBonusFacebook() => SaveVerified(StoredKeys.SaveBonusFacebook, bonusFacebook);
    public static void SaveCheckLanguage() => SaveInteger(StoredKeys.SaveCheckLanguage, autoCheckLang);
    public static void SaveRateGame() => SaveInteger(StoredKeys.SaveRateGame, clickRate);
    /// <summary>
    /// The value is the invite coin allowance, 5000 by default, not a yes/no mark as the key's name
    /// suggests.
    /// </summary>
    public static void SaveCheckInviteFB() => SaveInteger(StoredKeys.SaveCheckInviteFB, coinMaxInvite);

    public static void SaveIndexTypeTerrain() => SaveInteger(StoredKeys.SaveIndexTypeTerrain, indexTypeTerrain);
    public static void SaveIndexRunTerrain() => SaveInteger(StoredKeys.SaveIndexRunTerrain, indexRunTerrain);
    public static void SavePointRunTerrain() => SaveVerified(StoredKeys.SavePointRunTerrain, StoredValueFormat.Milli(pointRunTerrain));
    public static void SavePointHeroTerrain() => SaveVerified(StoredKeys.SavePointHeroTerrain, StoredValueFormat.Milli(pointHeroTerrain));
    /// <summary>
    /// Already a single text despite its name, so it needs no StoredValueFormat.List as the unlock
    /// lists do.
    /// </summary>
    public static void SaveCodeRunTerrain() => SaveVerified(StoredKeys.SaveCodeRunTerrain, listCodeTerrain);

    public static void SaveGameGuide() => SaveVerified(StoredKeys.SaveGameGuide, gameGuide);
    public static void SaveDataMissions() => SaveVerified(StoredKeys.SaveDataMissions, dataMissionsUse);
    public static void SaveDataChallenge() => SaveVerified(StoredKeys.SaveDataChallenge, dataChallengeUse);
    public static void SaveDataMissionsOld() => SaveVerified(StoredKeys.SaveDataMissionsOld, dataMissionsOld);
    public static void SaveDataChallengeOld() => SaveVerified(StoredKeys.SaveDataChallengeOld, dataChallengeOld);

    /// <summary>Stores the name in the characters a verified value may hold, so that it reads back:
    /// spaces and other characters the alphabet lacks are left out.</summary>
    public static void SaveNetworkNamePlay() => SaveVerified(StoredKeys.NetworkNamePlay, StoredName(namePlayOnline));
    /// <summary>
    /// Only the stored text is filtered; nameRoomOnline keeps its spaces in memory, so the name
    /// read back later can differ from the one in use.
    /// </summary>
    public static void SaveNetworkNameRoom() => SaveVerified(StoredKeys.NetworkNameRoom, StoredName(nameRoomOnline));

    /// <summary>
    /// Three values share one key and only their order tells them apart, so a reader must split
    /// them as bonusFirst, bonusWin, totalWin. A change to one rewrites all three.
    /// </summary>
    public static void SaveBonusWinFirst() =>
        SaveVerified(StoredKeys.SaveBonusWinFirst, string.Join(StoredValueFormat.listSeparator,
            StoredValueFormat.Integer(bonusFirst), StoredValueFormat.Integer(bonusWin), StoredValueFormat.Integer(totalWin)));

    /// <summary>Stores the present local date-time as six plain integers under the prefix followed by
    /// "Year", "Month", "Day", "Hour", "Minute" and "Second", then flushes.</summary>
    public static void SaveNewDateTime(string prefix)
    {
        // Read once so that all six parts belong to one moment; separate reads around 10:59:59
        // could store hour 10 with minute 0.
        DateTime now = services.device.Now;
        var store = services.store;
        store.SetInt(prefix + "Year", now.Year);
        store.SetInt(prefix + "Month", now.Month);
        store.SetInt(prefix + "Day", now.Day);
        store.SetInt(prefix + "Hour", now.Hour);
        store.SetInt(prefix + "Minute", now.Minute);
        store.SetInt(prefix + "Second", now.Second);
        store.Flush();
    }

    /// <summary>The date-time stored by <see cref="SaveNewDateTime"/>; a missing component is taken from
    /// the present date-time, and components that make no valid date-time give the present one.</summary>
    public static DateTime LoadOldDateTime(string prefix)
    {
        DateTime now = services.device.Now;
        var store = services.store;
        // Each part falls back on its own: a record holding only year, month and day gives that
        // day at the present time of day.
        int year = store.GetInt(prefix + "Year", now.Year);
        int month = store.GetInt(prefix + "Month", now.Month);
        int day = store.GetInt(prefix + "Day", now.Day);
        int hour = store.GetInt(prefix + "Hour", now.Hour);
        int minute = store.GetInt(prefix + "Minute", now.Minute);
        int second = store.GetInt(prefix + "Second", now.Second);
        // Year and month are tested first because DaysInMonth throws outside their ranges, and &&
        // stops before reaching it. 29 February 2023 fails here, as that month has 28 days.
        bool valid = year is >= 1 and <= 9999 && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && hour is >= 0 and < 24 && minute is >= 0 and < 60 && second is >= 0 and < 60;
        // Fractions of a second are not stored, so the result can lie just under a second before
        // the moment saved.
        return valid ? new DateTime(year, month, day, hour, minute, second, now.Kind) : now;
    }

    /// <summary>
    /// Text is not filtered here, so callers must pass only characters a verified value may hold;
    /// StoredName does that for the typed names.
    /// </summary>
    private static void SaveVerified(string key, string text) => SaveLoadData.SaveData(key, text, true);

    private static void SaveInteger(string key, int value) => SaveVerified(key, StoredValueFormat.Integer(value));

    private static string StoredName(string name) => SaveLoadData.KeepAlphabet(name);
}
