/*
 * Checks the country code stored from the device language and the service links written into the
 * static Modules from one base address. A new OnlineWorld comes first in the tests because its
 * constructor resets Modules, which would wipe links applied earlier. Settings files go into a
 * temporary folder that is deleted after each case.
 */
using Zorvik.Game.online;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.online;

public sealed class CountryAndAddressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-online-").FullName;

    /// <summary>
    /// The stored text "Null" counts as unset, so the second row still derives HK, while a stored
    /// FR survives although Greek alone gives JR. An unknown language yields the text "Null".
    /// </summary>
    [Theory]
    [InlineData("", "Greek", "JR")]
    [InlineData("Null", "Czech", "HK")]
    [InlineData("", "Klingon", "Null")]
    [InlineData("FR", "Greek", "FR")]
    public void The_country_code_is_derived_once_from_the_device_language(string stored, string language, string expected)
    {
        using var online = new OnlineWorld(language);
        // Saving has to come before the component is added, so that it finds the stored code when
        // its first frame runs.
        if (stored.Length > 0)
            SaveLoadData.SaveData(StoredKeys.CodeCountry, stored, true);

        online.world.CreateObject("First").AddComponent<GetCountryPlayer>();
        online.host.RunFrame();

        Assert.Equal(expected, LeaderboardForms.StoredCountry());
    }

    /// <summary>
    /// The trailing slash is dropped before paths are appended, and the room link takes ws from
    /// http and wss from https.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080", "ws://127.0.0.1:5080/rooms")]
    [InlineData("https://race.test/game/", "https://race.test/game", "wss://race.test/game/rooms")]
    public void One_base_address_sets_every_link(string baseUrl, string root, string rooms)
    {
        using var online = new OnlineWorld();

        ServerAddresses.Apply(baseUrl, null);

        Assert.Equal(
            [root + "/leaderboard/post", root + "/leaderboard/country", root + "/leaderboard/multiplayer", root + "/missions", root + "/challenge", rooms, ""],
            new[] { Modules.linkPost, Modules.linkGetCountry, Modules.linkGetDataMultiplayer, Modules.linkGetMissions, Modules.linkGetChallenge, Modules.linkRoomService, Modules.linkGet });
    }

    /// <summary>
    /// Wrong JSON types, broken JSON and schemes other than http or https leave the links empty
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null, "{ \"server\": \"http://10.0.0.2:8080\" }", "http://10.0.0.2:8080/leaderboard/post")]
    [InlineData("http://flag.test", "{ \"server\": \"http://10.0.0.2:8080\" }", "http://flag.test/leaderboard/post")]
    [InlineData(null, "{ \"channel\": {} }", "")]
    [InlineData(null, "{ \"server\": 42 }", "")]
    [InlineData(null, "not json", "")]
    [InlineData(null, "{ \"server\": \"file:///etc/passwd\" }", "")]
    [InlineData("ftp://flag.test", "", "")]
    public void The_flag_wins_over_the_settings_and_anything_unusable_plays_offline(string? flag, string settings, string post)
    {
        using var online = new OnlineWorld();
        string file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, settings);

        ServerAddresses.Apply(flag, file);

        Assert.Equal(post, Modules.linkPost);
        // The post and room links are set together or not at all.
        Assert.Equal(post.Length == 0, Modules.linkRoomService.Length == 0);
    }

    [Fact]
    public void With_no_address_a_post_fails_at_once_like_an_unreachable_server()
    {
        using var online = new OnlineWorld();
        ServerAddresses.Apply(null, Path.Combine(folder, "missing.json"));
        var loader = online.world.CreateObject("Resources").AddComponent<LoadListEnemy>();
        Modules.winNow = 1;

        loader.CallStart();
        online.host.RunSeconds(1f);

        Assert.False(loader.postConfirmed);
        // The win stays counted because only an accepted post clears it.
        Assert.Equal(1, Modules.winNow);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
