using System.Text.Json;
using Zorvik.Engine.Diagnostics;
using Zorvik.Game.bridge;

namespace Zorvik.Game.channel;

/// <summary>
/// The desktop channel's settings, read from <c>settings.json</c> in the player's profile folder:
/// <code>
/// {
///   "channel": { "channelName": "other", "platform": "Pc", "ysclBtn": true, "showExit": true, ... },
///   "houseAds": false,
///   "videoSeconds": 5,
///   "addresses": { "moreGames": "https://...", "privacyPolicy": "https://...", "houseAd": "https://..." }
/// }
/// </code>
/// Every part is optional. A file that is missing or cannot be read gives the defaults; a part that
/// cannot be read gives its own default, and the rest of the file still counts.
/// </summary>
public sealed record ChannelSettings
{
    public const string fileName = "settings.json";

    /// <summary>The desktop as a channel: privacy-policy button and the game's own exit panel on.</summary>
    public static readonly ChannelObj defaultRecord =
        new(Channel.other, Platform.Pc, "", moreGames: false, ysclBtn: true, showMail: false, showAdIcon: false, showLogout: false, showExit: true);

    public const float defaultVideoSeconds = 5f;

    /// <summary>The record answered to every request for it.</summary>
    public ChannelObj record { get; init; } = defaultRecord;

    /// <summary>The numbered placements show the game's own house ad.</summary>
    public bool houseAds { get; init; }

    /// <summary>How long a rewarded video runs before it counts as watched.</summary>
    public float videoSeconds { get; init; } = defaultVideoSeconds;

    /// <summary>The page of more games; empty for none.</summary>
    public string moreGamesAddress { get; init; } = "";

    /// <summary>The privacy policy on the web; empty to show the text shipped with the game.</summary>
    public string privacyPolicyAddress { get; init; } = "";

    /// <summary>What a click on the house ad opens; empty for nothing.</summary>
    public string houseAdAddress { get; init; } = "";

    public static ChannelSettings Load(string profileFolder)
    {
        string path = Path.Combine(profileFolder, fileName);
        string text;
        try
        {
            if (!File.Exists(path))
                return new ChannelSettings();
            text = Zorvik.Engine.Storage.RegularFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not read {path} ({e.Message}); the channel runs with its defaults");
            return new ChannelSettings();
        }
        return Parse(text, path);
    }

    public static ChannelSettings Parse(string text, string source = fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warn($"{source} is not JSON ({e.Message}); the channel runs with its defaults");
            return new ChannelSettings();
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"{source} holds no JSON object; the channel runs with its defaults");
                return new ChannelSettings();
            }
            var addresses = root.TryGetProperty("addresses", out var a) && a.ValueKind == JsonValueKind.Object ? a : default;
            return new ChannelSettings
            {
                record = Record(root, source),
                houseAds = Read(root, "houseAds", JsonValueKind.True, e => e.GetBoolean(), false, source),
                videoSeconds = Read(root, "videoSeconds", JsonValueKind.Number, VideoSeconds, defaultVideoSeconds, source),
                moreGamesAddress = Address(addresses, "moreGames", source),
                privacyPolicyAddress = Address(addresses, "privacyPolicy", source),
                houseAdAddress = Address(addresses, "houseAd", source),
            };
        }
    }

    private static ChannelObj Record(JsonElement root, string source)
    {
        if (!root.TryGetProperty("channel", out var channel))
            return defaultRecord;
        if (channel.ValueKind == JsonValueKind.Object)
        {
            // Keys left out of the file keep the desktop's defaults rather than the bridge's "all off".
            var merged = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(ChannelRecord.ToJson(defaultRecord))!;
            foreach (var property in channel.EnumerateObject())
                merged[property.Name] = property.Value;
            if (ChannelRecord.TryParse(JsonSerializer.Serialize(merged), out var record, out _))
                return record;
        }
        Log.Warn($"The channel record in {source} could not be read; the desktop record stands");
        return defaultRecord;
    }

    private static float VideoSeconds(JsonElement value)
    {
        float seconds = value.GetSingle();
        return float.IsFinite(seconds) && seconds > 0f && seconds <= 600f ? seconds : throw new FormatException("out of range");
    }

    private static string Address(JsonElement addresses, string key, string source) =>
        addresses.ValueKind == JsonValueKind.Object
            ? Read(addresses, key, JsonValueKind.String, e => e.GetString()!, "", source)
            : "";

    private static T Read<T>(JsonElement parent, string key, JsonValueKind kind, Func<JsonElement, T> read, T fallback, string source)
    {
        if (!parent.TryGetProperty(key, out var value))
            return fallback;
        bool kindMatches = value.ValueKind == kind || (kind == JsonValueKind.True && value.ValueKind == JsonValueKind.False);
        try
        {
            if (kindMatches)
                return read(value);
        }
        catch (FormatException)
        {
        }
        Log.Warn($"\"{key}\" in {source} could not be read; it keeps its default");
        return fallback;
    }
}
