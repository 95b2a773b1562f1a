using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.online;

/// <summary>
/// The date as the game server has it, for what every player must agree on (the day's track): the device's clock
/// moved by how far it was off the server's at the last reply that said, or the device's own clock before any
/// reply and offline. The server's Date header has whole seconds, and the reply's travel is not allowed for: a
/// day changes within a second of the server's midnight, which is all the day's run asks.
/// </summary>
public static class ServerClock
{
    private static TimeSpan? offset;

    /// <summary>The present moment in UTC, by the server's clock when one was heard.</summary>
    public static DateTime UtcNow => DeviceUtc() + (offset ?? TimeSpan.Zero);

    /// <summary>Whether a server's reply has set the clock.</summary>
    public static bool Heard => offset is not null;

    /// <summary>Takes the server's clock from a finished reply that carries its Date; any other leaves it as it was.</summary>
    public static void Learn(WebRequest reply)
    {
        if (reply.ServerDate is { } date) Learn(date);
    }

    public static void Learn(DateTimeOffset serverNow) => offset = serverNow.UtcDateTime - DeviceUtc();

    /// <summary>A new world has heard no server yet.</summary>
    public static void Reset() => offset = null;

    private static DateTime DeviceUtc() => Modules.services.device.Now.ToUniversalTime();
}
