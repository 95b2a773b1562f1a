using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Operations;

/// <summary>
/// Who a request comes from, as the rate limit counts it: the connection's address, or behind one of the
/// operator's trusted proxies the address that proxy put last in X-Forwarded-For. Nothing else is trusted (the
/// framework's default of trusting loopback is cleared), so a client that writes the header itself gains nothing.
/// </summary>
public static class ClientAddress
{
    public static WebApplication UseClientAddress(this WebApplication app, ServerSettings settings)
    {
        if (settings.TrustedProxies.Length == 0)
            return app;
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in settings.TrustedProxies)
            options.KnownProxies.Add(IPAddress.Parse(proxy));
        app.UseForwardedHeaders(options);
        return app;
    }
}
