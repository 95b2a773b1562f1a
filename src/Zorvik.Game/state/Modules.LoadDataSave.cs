namespace Zorvik.Game.state;

/// <summary>The start-up load: every stored value into its field, once per launch.</summary>
public static partial class Modules
{
    /// <summary>The day a store that never saw a launch counts as its last.</summary>
    private const string firstOldDay = "1;1;2000";

    /// <summary>
    /// Replaces every stored field by its stored value, or by its default when the value is missing or
    /// fails verification, and handles the data version and the new day. The order matters: the cipher
    /// key comes first, the settings are read before the language is chosen (which may store them all),
    /// and the language is chosen before the no-name text is taken in it.
    /// </summary>
    public static void LoadDataSave()
    {
        bridge.ads.AdShow.AdLoad();
        SaveLoadData.UseDeviceKey(services.device.DeviceUniqueIdentifier);

        LoadTotals();
        listHeroUnlock = StoredValueFormat.ParseList(LoadText(StoredKeys.SaveHeroUnlock, "001"));
        listSkisUnlock = StoredValueFormat.ParseList(LoadText(StoredKeys.SaveSkisUnlock, "001"));
        bonusFacebook = LoadText(StoredKeys.SaveBonusFacebook, "No");

        volumeBackground = LoadInteger(StoredKeys.SaveSetVolumeBG, 1);
        volumeAction = LoadInteger(StoredKeys.SaveSetVolumeAT, 1);
        reducedEffect = LoadInteger(StoredKeys.SaveReducedEffect, 0);
        ApplyEffectLevel();
        valueSensitivity = LoadInteger(StoredKeys.SaveSensitivity, 60);
        countryEnemy = LoadInteger(StoredKeys.SaveCountryEnemy, 1);
        curvedWorld = LoadInteger(StoredKeys.SaveCurvedWorld, 1);
        colourBlindPalette = LoadInteger(StoredKeys.SaveColourBlind, 0) == 1 ? 1 : 0;
        reduceMotion = LoadInteger(StoredKeys.SaveReduceMotion, 0) == 1 ? 1 : 0;
        interfaceScale = StoredInterfaceScale();
        controlBindings = LoadText(StoredKeys.SaveControls, "");
        clickRate = LoadInteger(StoredKeys.SaveRateGame, 0);
        coinMaxInvite = LoadInteger(StoredKeys.SaveCheckInviteFB, dailyInviteAllowance);
        // After the settings: a language taken from the device stores every setting with it.
        ChooseLanguage();
        ApplyReadingDirection();
        if (fbName == "Null")
            fbName = NoNameText(indexLanguage);

        PurgeOtherDataVersion();
        indexTypeTerrain = LoadInteger(StoredKeys.SaveIndexTypeTerrain, 0);
        indexRunTerrain = LoadInteger(StoredKeys.SaveIndexRunTerrain, 0);
        pointRunTerrain = StoredValueFormat.ParseMilli(LoadText(StoredKeys.SavePointRunTerrain, "0"));
        pointHeroTerrain = StoredValueFormat.ParseMilli(LoadText(StoredKeys.SavePointHeroTerrain, "0"));
        listCodeTerrain = LoadText(StoredKeys.SaveCodeRunTerrain, "");
        gameGuide = LoadText(StoredKeys.SaveGameGuide, "YES");

        CheckNewDay();
        dataMissionsUse = LoadText(StoredKeys.SaveDataMissions, "");
        dataChallengeUse = LoadText(StoredKeys.SaveDataChallenge, "");
        dataMissionsOld = LoadText(StoredKeys.SaveDataMissionsOld, "");
        dataChallengeOld = LoadText(StoredKeys.SaveDataChallengeOld, "");

        // A verified text never holds a space (the alphabet has none), so the stored names need no
        // cleaning here; the Save operations store them without.
        namePlayOnline = LoadText(StoredKeys.NetworkNamePlay, "");
        if (namePlayOnline.Length == 0)
            namePlayOnline = "Play" + StoredValueFormat.Integer(services.random.Range(0, 1000));
        nameRoomOnline = LoadText(StoredKeys.NetworkNameRoom, "");
        if (nameRoomOnline.Length == 0)
            nameRoomOnline = "Room" + StoredValueFormat.Integer(services.random.Range(0, 1000));

        LoadBonusWinFirst();
    }

    private static void LoadTotals()
    {
        // With no best score stored, the present one stands, through the same rounding as a stored one.
        totalScore = LoadInteger(StoredKeys.SaveScore, StoredValueFormat.Counter(totalScore));
        // A store from before the played best was kept: a best above the first launch's was played.
        playedBest = LoadInteger(StoredKeys.SavePlayedBest, totalScore > firstLaunchBest ? StoredValueFormat.Counter(totalScore) : "0");
        totalCoin = LoadInteger(StoredKeys.SaveCoin, 0);
        totalKey = LoadInteger(StoredKeys.SaveKey, 0);
        totalSkis = LoadInteger(StoredKeys.SaveSkis, 5);
        totalHeadStart = LoadInteger(StoredKeys.SaveHeadStart, 3);
        totalScoreBooster = LoadInteger(StoredKeys.SaveScoreBooster, 0);
        totalMysteryBox = LoadInteger(StoredKeys.SaveMysteryBox, 0);
        codeHeroUse = LoadText(StoredKeys.SaveBodyHero, "001");
        codeSkisUse = LoadText(StoredKeys.SaveSkisHero, "001");
        levelUpgradeRocket = LoadInteger(StoredKeys.SaveLevelRocket, 0);
        levelUpgradePower = LoadInteger(StoredKeys.SaveLevelPower, 0);
        levelUpgradeMagnet = LoadInteger(StoredKeys.SaveLevelMagnet, 0);
        levelUpgradeXPoint = LoadInteger(StoredKeys.SaveLevelXPoint, 0);
        levelUpgradeCable = LoadInteger(StoredKeys.SaveLevelCable, 0);
        levelUpgradeSkis = LoadInteger(StoredKeys.SaveLevelSkis, 0);
    }

    /// <summary>A store written under another data version loses its track resume point; the hero's
    /// ground height stays.</summary>
    private static void PurgeOtherDataVersion()
    {
        var store = services.store;
        if (store.GetInt(StoredKeys.SaveVersionCode, 0) == versionCode)
            return;
        store.SetInt(StoredKeys.SaveVersionCode, versionCode);
        store.Flush();
        SaveLoadData.DeleteVar(StoredKeys.SaveIndexTypeTerrain);
        SaveLoadData.DeleteVar(StoredKeys.SaveIndexRunTerrain);
        SaveLoadData.DeleteVar(StoredKeys.SavePointRunTerrain);
        SaveLoadData.DeleteVar(StoredKeys.SaveCodeRunTerrain);
    }

    /// <summary>The daily reset: a launch on another day than the last offers new missions and challenges
    /// and gives back the invite allowance. A game left running past midnight waits for the next launch.</summary>
    private static void CheckNewDay()
    {
        Span<int> oldDay = stackalloc int[3];
        if (!StoredValueFormat.TryParseIntegers(LoadText(StoredKeys.SaveOldDay, firstOldDay), oldDay))
            StoredValueFormat.TryParseIntegers(firstOldDay, oldDay);
        DateTime today = services.device.Now;
        bool sameDay = oldDay[2] == today.Year && oldDay[0] == today.Day && oldDay[1] == today.Month;
        newMissions = newChallenge = !sameDay;
        if (sameDay)
            return;
        SaveLoadData.SaveData(StoredKeys.SaveOldDay, StoredValueFormat.Day(today), true);
        coinMaxInvite = dailyInviteAllowance;
        SaveCheckInviteFB();
    }

    private static void LoadBonusWinFirst()
    {
        Span<int> triple = stackalloc int[3];
        if (!StoredValueFormat.TryParseIntegers(LoadText(StoredKeys.SaveBonusWinFirst, "0;0;0"), triple))
            triple.Clear();
        bonusFirst = triple[0];
        bonusWin = triple[1];
        totalWin = triple[2];
    }

    /// <summary>The verified text under <paramref name="key"/>, or <paramref name="defaultText"/> when it is
    /// missing or does not verify.</summary>
    private static string LoadText(string key, string defaultText)
    {
        string text = SaveLoadData.LoadData(key, true);
        return text.Length == 0 ? defaultText : text;
    }

    private static int StoredInterfaceScale() => Math.Clamp(LoadInteger(StoredKeys.SaveInterfaceScale, 100), 100, 150);

    private static int LoadInteger(string key, int defaultValue) =>
        LoadInteger(key, StoredValueFormat.Integer(defaultValue));

    private static int LoadInteger(string key, string defaultText) =>
        StoredValueFormat.ParseInteger(LoadText(key, defaultText));
}
