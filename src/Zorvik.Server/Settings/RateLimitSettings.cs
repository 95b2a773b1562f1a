namespace Zorvik.Server.Settings;

/// <summary>Requests allowed per client address in each fixed window.</summary>
public sealed class RateLimitSettings
{
    public const string Section = "RateLimit";

    public int PermitLimit { get; set; } = 120;
    public double WindowSeconds { get; set; } = 10;
}
