using System.Text.Json;

namespace Zorvik.Game.bridge;

/// <summary>
/// The channel record's JSON form: one object whose keys are optional, an absent key meaning its default.
/// The channel and platform are given by their member names, exactly as spelled.
/// </summary>
public static class ChannelRecord
{
    /// <summary>Reads a record. A text that is not such an object, a value of the wrong kind or an unknown
    /// channel or platform name makes the whole record unreadable: <paramref name="error"/> says why.</summary>
    public static bool TryParse(string json, out ChannelObj record, out string error)
    {
        record = ChannelObj.none;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the record is not a JSON object";
                return false;
            }
            record = new ChannelObj(
                Member(root, "channelName", Channel.Null),
                Member(root, "platform", Platform.Null),
                Text(root, "mail"),
                Flag(root, "moreGames"),
                Flag(root, "ysclBtn"),
                Flag(root, "showMail"),
                Flag(root, "showAdIcon"),
                Flag(root, "showLogout"),
                Flag(root, "showExit"));
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>The JSON form of <paramref name="record"/>, every key written.</summary>
    public static string ToJson(ChannelObj record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("channelName", record.initChannel.ToString());
            writer.WriteString("mail", record.mail);
            writer.WriteBoolean("moreGames", record.moreGames);
            writer.WriteBoolean("ysclBtn", record.ysclBtn);
            writer.WriteBoolean("showMail", record.showMail);
            writer.WriteBoolean("showAdIcon", record.showAdIcon);
            writer.WriteBoolean("showExit", record.showExit);
            writer.WriteBoolean("showLogout", record.showLogout);
            writer.WriteString("platform", record.platform.ToString());
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static bool Flag(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value))
            return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"\"{key}\" is not true or false"),
        };
    }

    private static string Text(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value))
            return "";
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"\"{key}\" is not a text");
    }

    private static T Member<T>(JsonElement root, string key, T absent) where T : struct, Enum
    {
        if (!root.TryGetProperty(key, out _))
            return absent;
        string name = Text(root, key);
        // Enum.TryParse would also take numbers and other casings; only the exact member names map.
        return Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"\"{key}\" names no {typeof(T).Name}: \"{name}\"");
    }
}
