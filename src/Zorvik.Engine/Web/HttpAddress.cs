namespace Zorvik.Engine.Web;

/// <summary>The one rule for addresses that leave the program: absolute http or https with a host, nothing else.</summary>
public static class HttpAddress
{
    public static bool TryParse(string? text, out Uri address)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }
}
