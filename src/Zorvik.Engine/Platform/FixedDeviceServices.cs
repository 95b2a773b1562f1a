using Zorvik.Engine.Web;

namespace Zorvik.Engine.Platform;

/// <summary>Device services for tests: every answer is settable, opened addresses and quit requests are recorded.</summary>
public sealed class FixedDeviceServices : IDeviceServices
{
    public string DeviceUniqueIdentifier { get; set; } = "0123456789abcdef0123456789abcdef";

    public string SystemLanguage { get; set; } = "English";

    public DateTime Now { get; set; } = new(2024, 3, 7, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The addresses accepted by <see cref="OpenUrl"/>, in order; refused ones are not listed.</summary>
    public List<string> OpenedUrls { get; } = [];

    public int QuitRequests { get; private set; }

    /// <summary>The texts put on the clipboard, in order.</summary>
    public List<string> CopiedTexts { get; } = [];

    /// <summary>Whether <see cref="CopyText"/> reaches a clipboard.</summary>
    public bool HasClipboard { get; set; } = true;

    public bool CopyText(string text)
    {
        if (!HasClipboard)
            return false;
        CopiedTexts.Add(text);
        return true;
    }

    /// <summary>Accepts what the desktop accepts (http and https) without opening anything.</summary>
    public bool OpenUrl(string url)
    {
        if (!HttpAddress.TryParse(url, out _))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequests++;
}
