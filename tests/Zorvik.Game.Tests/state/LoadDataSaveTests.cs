/*
 * Takes the static Modules state through the cycle of save, restart and load. Each call to
 * install.Launch() stands for a program start over the same stored profile, so a test launches,
 * changes fields, calls a Save operation or edits the store directly, launches again and compares.
 * The fields are shared static state, so a test has to launch before its checks mean anything. The
 * data tables name fields and Save operations as strings, which the reflection helpers at the end
 * of the class resolve.
 */
using System.Collections;
using System.Reflection;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class LoadDataSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every row of a theory gets its
    /// own install and its own store.
    /// </summary>
    private readonly TestInstall install = new();

    public void Dispose() => install.Dispose();

    /// <summary>
    /// The type of each expected value matters as well as the number: AssertField picks its
    /// comparison from it, so a float field needs 100f or 0f here and an integer field a plain 0.
    /// </summary>
    public static TheoryData<string, object> FirstLaunchValues => new()
    {
        { nameof(Modules.totalCoin), 0 },
        { nameof(Modules.totalKey), 0 },
        { nameof(Modules.totalSkis), 5 },
        { nameof(Modules.totalHeadStart), 3 },
        { nameof(Modules.totalScoreBooster), 0 },
        { nameof(Modules.totalScore), 100f },
        { nameof(Modules.codeHeroUse), "001" },
        { nameof(Modules.codeSkisUse), "001" },
        { nameof(Modules.listHeroUnlock), new[] { "001" } },
        { nameof(Modules.listSkisUnlock), new[] { "001" } },
        { nameof(Modules.levelUpgradeRocket), 0 },
        { nameof(Modules.levelUpgradePower), 0 },
        { nameof(Modules.levelUpgradeMagnet), 0 },
        { nameof(Modules.levelUpgradeXPoint), 0 },
        { nameof(Modules.levelUpgradeCable), 0 },
        { nameof(Modules.levelUpgradeSkis), 0 },
        { nameof(Modules.bonusFacebook), "No" },
        { nameof(Modules.volumeBackground), 1 },
        { nameof(Modules.volumeAction), 1 },
        { nameof(Modules.reducedEffect), 0 },
        { nameof(Modules.valueSensitivity), 60 },
        { nameof(Modules.countryEnemy), 1 },
        { nameof(Modules.curvedWorld), 1 },
        { nameof(Modules.clickRate), 0 },
        { nameof(Modules.coinMaxInvite), 5000 },
        { nameof(Modules.indexTypeTerrain), 0 },
        { nameof(Modules.indexRunTerrain), 0 },
        { nameof(Modules.pointRunTerrain), 0f },
        { nameof(Modules.pointHeroTerrain), 0f },
        { nameof(Modules.listCodeTerrain), "" },
        { nameof(Modules.gameGuide), "YES" },
        { nameof(Modules.newMissions), true },
        { nameof(Modules.newChallenge), true },
        { nameof(Modules.dataMissionsUse), "" },
        { nameof(Modules.dataChallengeUse), "" },
        { nameof(Modules.bonusFirst), 0 },
        { nameof(Modules.bonusWin), 0 },
        { nameof(Modules.totalWin), 0 },
    };

    [Theory]
    [MemberData(nameof(FirstLaunchValues))]
    public void First_launch_gives_the_defaults(string field, object expected)
    {
        // Nothing has been written to the store yet, so whatever the fields hold afterwards comes
        // from the defaults.
        install.Launch();
        AssertField(expected, field);
    }

    [Fact]
    public void First_launch_stores_today_as_the_last_day_and_names_the_player_and_room()
    {
        // A day and month of one digit show that the stored text is day;month;year without
        // padding: 7;3;2024, not 07;03;2024.
        install.device.Now = new DateTime(2024, 3, 7, 9, 0, 0);
        install.Launch();

        Assert.Equal("7;3;2024", SaveLoadData.LoadData(StoredKeys.SaveOldDay, true));
        // Accepts 0 to 999 without leading zeros, so Play0 and Play417 match while Play007 does
        // not.
        Assert.Matches("^Play([0-9]|[1-9][0-9]{1,2})$", Modules.namePlayOnline);
        Assert.Matches("^Room([0-9]|[1-9][0-9]{1,2})$", Modules.nameRoomOnline);
        // The generated name lives only in the field at this point; the launch leaves nothing
        // under its key.
        Assert.False(install.OpenStore().HasKey(StoredKeys.NetworkNamePlay));
    }

    /// <summary>Field, value set before saving, the Save operation, value after a restart and load.</summary>
    public static TheoryData<string, object, string, object> RoundTrips => new()
    {
        { nameof(Modules.totalScore), 12345.6f, nameof(Modules.SaveScore), 12346f },
        { nameof(Modules.totalCoin), 987654, nameof(Modules.SaveCoin), 987654 },
        { nameof(Modules.totalKey), 42, nameof(Modules.SaveKey), 42 },
        { nameof(Modules.totalSkis), 0, nameof(Modules.SaveSkis), 0 },
        { nameof(Modules.totalHeadStart), 0, nameof(Modules.SaveHeadStart), 0 },
        { nameof(Modules.totalScoreBooster), 7, nameof(Modules.SaveScoreBooster), 7 },
        { nameof(Modules.codeHeroUse), "004", nameof(Modules.SaveBodyHero), "004" },
        { nameof(Modules.codeSkisUse), "009", nameof(Modules.SaveSkisHero), "009" },
        { nameof(Modules.levelUpgradeRocket), 1, nameof(Modules.SaveLevelRocket), 1 },
        { nameof(Modules.levelUpgradePower), 2, nameof(Modules.SaveLevelPower), 2 },
        { nameof(Modules.levelUpgradeMagnet), 3, nameof(Modules.SaveLevelMagnet), 3 },
        { nameof(Modules.levelUpgradeXPoint), 4, nameof(Modules.SaveLevelXPoint), 4 },
        { nameof(Modules.levelUpgradeCable), 5, nameof(Modules.SaveLevelCable), 5 },
        { nameof(Modules.levelUpgradeSkis), 10, nameof(Modules.SaveLevelSkis), 10 },
        { nameof(Modules.listHeroUnlock), new List<string> { "001", "004" }, nameof(Modules.SaveListHeroUnlock), new[] { "001", "004" } },
        { nameof(Modules.listSkisUnlock), new List<string> { "001", "", "009" }, nameof(Modules.SaveListSkisUnlock), new[] { "001", "", "009" } },
        { nameof(Modules.bonusFacebook), "Yes", nameof(Modules.SaveBonusFacebook), "Yes" },
        { nameof(Modules.clickRate), 1, nameof(Modules.SaveRateGame), 1 },
        { nameof(Modules.coinMaxInvite), 1200, nameof(Modules.SaveCheckInviteFB), 1200 },
        { nameof(Modules.indexTypeTerrain), 3, nameof(Modules.SaveIndexTypeTerrain), 3 },
        { nameof(Modules.indexRunTerrain), 17, nameof(Modules.SaveIndexRunTerrain), 17 },
        { nameof(Modules.pointRunTerrain), -12.3456f, nameof(Modules.SavePointRunTerrain), -12.346f },
        { nameof(Modules.pointHeroTerrain), 2.5f, nameof(Modules.SavePointHeroTerrain), 2.5f },
        { nameof(Modules.listCodeTerrain), "A01;B02;C03", nameof(Modules.SaveCodeRunTerrain), "A01;B02;C03" },
        { nameof(Modules.gameGuide), "NO", nameof(Modules.SaveGameGuide), "NO" },
        { nameof(Modules.dataMissionsUse), "2;15;1;300", nameof(Modules.SaveDataMissions), "2;15;1;300" },
        { nameof(Modules.dataChallengeUse), "RUN;4;50", nameof(Modules.SaveDataChallenge), "RUN;4;50" },
        { nameof(Modules.dataMissionsOld), "1;10;0;100", nameof(Modules.SaveDataMissionsOld), "1;10;0;100" },
        { nameof(Modules.dataChallengeOld), "JUMP;2;20", nameof(Modules.SaveDataChallengeOld), "JUMP;2;20" },
        { nameof(Modules.namePlayOnline), "Zed9", nameof(Modules.SaveNetworkNamePlay), "Zed9" },
        { nameof(Modules.namePlayOnline), "Big Zed 9", nameof(Modules.SaveNetworkNamePlay), "BigZed9" },
        { nameof(Modules.nameRoomOnline), "Room 42", nameof(Modules.SaveNetworkNameRoom), "Room42" },
        { nameof(Modules.volumeBackground), 0, nameof(Modules.SaveSettingValue), 0 },
        { nameof(Modules.volumeAction), 0, nameof(Modules.SaveSettingValue), 0 },
        { nameof(Modules.reducedEffect), 2, nameof(Modules.SaveSettingValue), 2 },
        { nameof(Modules.valueSensitivity), 85, nameof(Modules.SaveSettingValue), 85 },
        { nameof(Modules.countryEnemy), 0, nameof(Modules.SaveSettingValue), 0 },
        { nameof(Modules.curvedWorld), 0, nameof(Modules.SaveSettingValue), 0 },
        { nameof(Modules.indexLanguage), 6, nameof(Modules.SaveSettingValue), 6 },
        { nameof(Modules.autoCheckLang), 0, nameof(Modules.SaveCheckLanguage), 0 },
        { nameof(Modules.skyEffect), 1, nameof(Modules.SaveSettingValue), 0 },
    };

    /// <summary>
    /// Some rows load something other than what was set. A score of 12345.6 comes back as the whole
    /// number 12346, the point -12.3456 is expected as -12.346, and spaces drop out of names, so
    /// "Big Zed 9" returns as "BigZed9". The skyEffect row expects 0 after setting 1, because
    /// SaveSettingValue does not carry that field over a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Every_stored_value_survives_a_restart(string field, object value, string save, object loaded)
    {
        // This launch has to come before SetField, since a launch assigns the Modules fields and
        // would overwrite the value.
        install.Launch();
        SetField(field, value);
        Invoke(save);

        // The static field still holds the value set above, so the check says something about
        // storage only because a launch replaces what is in memory. The skyEffect row, going from
        // 1 to 0, depends on the same thing.
        install.Launch();

        AssertField(loaded, field);
    }

    /// <summary>
    /// The three numbers share one stored group. The first three rows set one number at a time, so
    /// two parts swapped between saving and loading would show up.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 17)]
    [InlineData(1, 4, 250)]
    public void Wins_and_the_first_bonus_survive_a_restart_together(int bonusFirst, int bonusWin, int totalWin)
    {
        install.Launch();
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (bonusFirst, bonusWin, totalWin);
        Modules.SaveBonusWinFirst();

        install.Launch();

        Assert.Equal((bonusFirst, bonusWin, totalWin), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
    }

    /// <summary>Key, which entry of the pair is edited, field, the field's default.</summary>
    public static TheoryData<string, string, string, object> Tamperings => new()
    {
        { StoredKeys.SaveCoin, "", nameof(Modules.totalCoin), 0 },
        { StoredKeys.SaveCoin, SaveLoadData.copySuffix, nameof(Modules.totalCoin), 0 },
        { StoredKeys.SaveSkis, "", nameof(Modules.totalSkis), 5 },
        { StoredKeys.SaveHeroUnlock, "", nameof(Modules.listHeroUnlock), new[] { "001" } },
        { StoredKeys.SavePointRunTerrain, SaveLoadData.copySuffix, nameof(Modules.pointRunTerrain), 0f },
        { StoredKeys.SaveSensitivity, "", nameof(Modules.valueSensitivity), 60 },
        { StoredKeys.SaveGameGuide, SaveLoadData.copySuffix, nameof(Modules.gameGuide), "YES" },
    };

    /// <summary>
    /// A verified value is stored as a pair, the text under its key and a copy under the key plus
    /// copySuffix. The entry column is appended to the key and so selects which of the two is
    /// edited; damage to either must give the default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tamperings))]
    public void An_edited_value_or_copy_reads_as_the_default(string key, string entry, string field, object fallback)
    {
        install.Launch();
        // The stored values differ from the defaults, 320 coins against 0 for example, so a
        // default after the restart can only mean that the stored value was refused.
        StoreNonDefaults();
        var store = install.OpenStore();
        string text = store.GetString(key + entry);
        // Swaps the first character for 1, or for 2 where it already is 1, so the text always
        // changes and keeps its length: 320 becomes 120 and 12 becomes 22. An empty text would
        // throw at text[0], so the entry must have been saved first.
        store.SetString(key + entry, (text[0] == '1' ? '2' : '1') + text[1..]);
        // Writes the edit out before the next launch reads the profile.
        store.Flush();

        install.Launch();

        AssertField(fallback, field);
    }

    [Fact]
    public void Every_value_that_fails_its_check_is_named_in_the_log()
    {
        install.Launch();
        StoreNonDefaults();
        // Each entry belongs to a different key that StoreNonDefaults has saved, so the number of
        // warnings must equal the length of this array. The skis are damaged through their copy to
        // show that this side is reported too.
        string[] damaged = [StoredKeys.SaveCoin, StoredKeys.SaveKey, StoredKeys.SaveSkis + SaveLoadData.copySuffix, StoredKeys.SaveSensitivity, StoredKeys.SaveGameGuide];
        var store = install.OpenStore();
        foreach (string key in damaged)
        {
            string text = store.GetString(key);
            store.SetString(key, (text[0] == '1' ? '2' : '1') + text[1..]);
        }
        store.Flush();

        var log = new List<string>();
        // Only the second launch runs inside the capture, so messages from the first launch and
        // from saving are not counted.
        using (Zorvik.Engine.Diagnostics.Log.Capture((level, text) => log.Add($"{level}: {text}")))
            install.Launch();

        var named = log.Where(line => line.StartsWith("Warn") && line.Contains("failed its check")).ToList();
        Assert.Equal(damaged.Length, named.Count);
        // A damaged copy is reported under the key of its value, so the suffix is taken off before
        // the search. The quotes around the key make it match as a whole name and not as the
        // beginning of a longer one.
        foreach (string key in damaged)
            Assert.Contains(named, line => line.Contains($"\"{key.Replace(SaveLoadData.copySuffix, "")}\""));
    }

    [Fact]
    public void A_store_copied_from_another_install_reads_as_a_first_launch()
    {
        using var fresh = new TestInstall();
        fresh.device.DeviceUniqueIdentifier = "Qq9zX-another-machine";
        fresh.Launch();
        // Taken as text now, because the next launch overwrites the same static fields. It covers
        // the generated player and room names too, so the final comparison also needs both
        // launches to generate the same ones.
        var firstLaunch = SnapshotOfModules();

        install.Launch();
        StoreNonDefaults();
        using var other = new TestInstall();
        // The copied pairs were made under the first install's identifier. They fail their check
        // here only if the two identifiers differ within the first five characters, the part that
        // SaveLoadDataTests shows to count.
        other.device.DeviceUniqueIdentifier = fresh.device.DeviceUniqueIdentifier;
        install.CopyStoreTo(other);
        other.Launch();

        Assert.Equal(firstLaunch, SnapshotOfModules());
    }

    /// <summary>
    /// Any change of date counts, including a clock set back by a day. Adding 31 days to 7 March
    /// gives 7 April, which has the same day number, so the month must be compared as well; 366
    /// days lead to 8 March 2025.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    [InlineData(31, true)]
    [InlineData(366, true)]
    public void A_launch_on_another_day_offers_new_missions_and_gives_back_the_invite_allowance(int daysLater, bool newDay)
    {
        install.device.Now = new DateTime(2024, 3, 7, 23, 50, 0);
        install.Launch();
        // Lowers the allowance below its default of 5000, so that a kept value and a restored one
        // can be told apart.
        Modules.coinMaxInvite = 1200;
        Modules.SaveCheckInviteFB();

        install.device.Now = install.device.Now.AddDays(daysLater);
        install.Launch();

        Assert.Equal(newDay, Modules.newMissions);
        Assert.Equal(newDay, Modules.newChallenge);
        Assert.Equal(newDay ? 5000 : 1200, Modules.coinMaxInvite);
        // The clock has not moved since the previous launch, which stored its own day, so the
        // missions are no longer new. The allowance stays at whatever that launch left, 5000 or
        // 1200.
        install.Launch();
        Assert.False(Modules.newMissions);
        Assert.Equal(newDay ? 5000 : 1200, Modules.coinMaxInvite);
    }

    /// <summary>
    /// What counts is whether the stored version is equal, not whether it is older: 1 and 3 both
    /// purge, as does a missing entry, and only 2 keeps the resume point.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(null, true)]
    [InlineData(2, false)]
    public void A_store_of_another_data_version_loses_its_track_resume_point_but_not_the_hero_height(int? storedVersion, bool purged)
    {
        install.Launch();
        (Modules.indexTypeTerrain, Modules.indexRunTerrain) = (2, 9);
        (Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain) = (40.5f, 1.25f, "A01;B02");
        Modules.SaveIndexTypeTerrain();
        Modules.SaveIndexRunTerrain();
        Modules.SavePointRunTerrain();
        Modules.SavePointHeroTerrain();
        Modules.SaveCodeRunTerrain();
        // The version is changed after the launch and the saves, because a launch writes the
        // current version itself and would undo the edit.
        var store = install.OpenStore();
        if (storedVersion is int version)
            store.SetInt(StoredKeys.SaveVersionCode, version);
        else
            store.DeleteKey(StoredKeys.SaveVersionCode);
        store.Flush();

        install.Launch();

        Assert.Equal(purged ? (0, 0, 0f, "") : (2, 9, 40.5f, "A01;B02"),
            (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.listCodeTerrain));
        // The hero height is saved next to the track fields but is not part of the purge, so it
        // survives in each row.
        Assert.Equal(1.25f, Modules.pointHeroTerrain);
        // The launch records the current version, so the following start finds a match and does
        // not purge again.
        Assert.Equal(Modules.versionCode, install.OpenStore().GetInt(StoredKeys.SaveVersionCode));
        // Looks at the copy entry in the store, which shows that a purge deletes the stored data
        // and does not merely reset the fields.
        Assert.Equal(purged, !install.OpenStore().HasKey(StoredKeys.SaveCodeRunTerrain + SaveLoadData.copySuffix));
    }

    [Theory]
    [InlineData(StoredKeys.SaveBonusWinFirst, "1;2")]
    [InlineData(StoredKeys.SaveBonusWinFirst, "1;2;3;4")]
    [InlineData(StoredKeys.SaveOldDay, "7;3")]
    public void A_verified_group_with_the_wrong_number_of_parts_reads_as_the_default(string key, string text)
    {
        install.device.Now = new DateTime(2024, 3, 7);
        install.Launch();
        // Stores a well-formed group of three zeros, so in the row that damages the day the win
        // counters still load as zeros.
        Modules.SaveBonusWinFirst();
        // SaveData writes a matching copy with the text, so the pair passes its check and only the
        // number of parts can cause the rejection.
        SaveLoadData.SaveData(key, text, true);

        install.Launch();

        Assert.Equal((0, 0, 0), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
        // An unreadable day is treated as a different day and offers new missions. In the other
        // two rows the day stored by the first launch still matches the clock, so none are
        // offered.
        Assert.Equal(key == StoredKeys.SaveOldDay, Modules.newMissions);
    }

    [Fact]
    public void Entries_of_the_wrong_kind_read_as_defaults()
    {
        // The entries are written before any launch, with integers where text is expected and text
        // where an integer is expected.
        var store = install.OpenStore();
        store.SetInt(StoredKeys.SaveCoin, 500);
        store.SetInt(StoredKeys.SaveCoin + SaveLoadData.copySuffix, 500);
        store.SetString(StoredKeys.SaveVersionCode, "2");
        store.Flush();

        install.Launch();

        Assert.Equal(0, Modules.totalCoin);
        // The launch replaces the text entry, so the version reads as an integer again.
        Assert.Equal(Modules.versionCode, install.OpenStore().GetInt(StoredKeys.SaveVersionCode));
    }

    /// <summary>Non-default values under every verified key, as a player's store would hold them.</summary>
    private static void StoreNonDefaults()
    {
        (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalScore) = (320, 4, 12, 5400f);
        // The assignments in this method touch memory only; nothing reaches the store until the
        // matching Save below runs. Callers launch first, as a later launch would replace these
        // values.
        Modules.listHeroUnlock = ["001", "003"];
        Modules.pointRunTerrain = 33.125f;
        Modules.valueSensitivity = 90;
        Modules.gameGuide = "NO";
        Modules.SaveCoin();
        Modules.SaveKey();
        Modules.SaveSkis();
        Modules.SaveScore();
        Modules.SaveListHeroUnlock();
        Modules.SavePointRunTerrain();
        // Writes the sensitivity together with the volumes, the language and the other settings,
        // which still hold what the last launch gave them.
        Modules.SaveSettingValue();
        Modules.SaveGameGuide();
    }

    /// <summary>
    /// Finds public static fields only. A table row that names a property or a misspelt member
    /// stops here with its name instead of failing later on a null.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(Modules).GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new ArgumentException(name);

    /// <summary>
    /// The value must be assignable to the field's type, which is why the RoundTrips rows set a
    /// List&lt;string&gt; although their expected side may be an array.
    /// </summary>
    private static void SetField(string name, object value) => Field(name).SetValue(null, value);

    /// <summary>
    /// The empty type list selects the overload without parameters. An exception thrown by the
    /// operation arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Invoke(string operation) =>
        typeof(Modules).GetMethod(operation, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!.Invoke(null, null);

    /// <summary>
    /// Compares by the type of the expected value. Floats must really be floats and agree to three
    /// decimals, and sequences are compared item by item, so an array can stand for a list. Strings
    /// are sequences of characters too, so they are excluded from that branch and compared whole.
    /// </summary>
    private static void AssertField(object expected, string name)
    {
        object? actual = Field(name).GetValue(null);
        if (expected is float number)
            Assert.Equal(number, Assert.IsType<float>(actual), 3);
        else if (expected is IEnumerable items and not string)
            Assert.Equal(items.Cast<object>(), Assert.IsAssignableFrom<IEnumerable>(actual).Cast<object>());
        else
            Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Turns each public static field into text, so the result shares no list with the live state
    /// and two snapshots can be compared by content. Strings are matched before sequences,
    /// otherwise "001" would become "0|0|1"; null falls through to the last arm and gives "none".
    /// </summary>
    private static Dictionary<string, string> SnapshotOfModules() => typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(field => field.Name, field => field.GetValue(null) switch
        {
            string text => text,
            IEnumerable items => string.Join("|", items.Cast<object?>()),
            var other => other?.ToString() ?? "none",
        });
}
