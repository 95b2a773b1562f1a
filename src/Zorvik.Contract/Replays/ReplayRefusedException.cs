namespace Zorvik.Contract.Replays;

/// <summary>
/// A replay file that cannot be played: another format version, another game build, or damage. The message is
/// written for the person who tried to open it.
/// </summary>
public sealed class ReplayRefusedException(string message, Exception? inner = null) : Exception(message, inner);
