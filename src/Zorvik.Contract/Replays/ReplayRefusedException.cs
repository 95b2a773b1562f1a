namespace Zorvik.Contract.Replays;

/// <summary>
/// A replay file that cannot be played: another format version, another game build, or damage. The message is
/// written for the person who tried to open it, in English (logs, the command line, the server's reply); a game
/// tells its player why in their own language from <see cref="Reason"/>.
/// </summary>
public sealed class ReplayRefusedException(string message, ReplayRefusal reason = ReplayRefusal.damaged, Exception? inner = null)
    : Exception(message, inner)
{
    public ReplayRefusal Reason { get; } = reason;
}
