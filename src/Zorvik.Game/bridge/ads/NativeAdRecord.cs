using System.Text.Json;

namespace Zorvik.Game.bridge.ads;

/// <summary>Reads the native-ad record sent with <c>callNaviteData</c> and <c>callIconNaviteData</c>.</summary>
public static class NativeAdRecord
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>The record, or null when the text is not one (the reason in <paramref name="error"/>).</summary>
    public static JCLNaviteAdData? Parse(string json, out string error)
    {
        try
        {
            var record = JsonSerializer.Deserialize<JCLNaviteAdData>(json, options);
            error = record is null ? "the record is null" : "";
            return record is null ? null : Completed(record);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static string ToJson(JCLNaviteAdData record) => JsonSerializer.Serialize(record, options);

    // The serializer writes a JSON null straight into a field; the views expect every part present.
    private static JCLNaviteAdData Completed(JCLNaviteAdData record)
    {
        record.adList = record.adList?.Where(item => item is not null).Select(Completed).ToList() ?? [];
        record.config ??= new JCLADConfig();
        record.icon ??= new JCLIconAd();
        record.icon.horizontal ??= "";
        record.icon.vertical ??= "";
        return record;
    }

    private static JCLNaviteAdItem Completed(JCLNaviteAdItem item)
    {
        item.adId ??= "";
        item.title ??= "";
        item.desc ??= "";
        item.source ??= "";
        item.icon ??= "";
        item.logoUrl ??= "";
        item.clickBtnTxt ??= "";
        item.imgUrlList = item.imgUrlList?.Select(url => url ?? "").ToList() ?? [];
        item.videoUrlList ??= [];
        item.videoRatio ??= [];
        return item;
    }
}
