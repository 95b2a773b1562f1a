namespace Zorvik.Game.bridge;

/// <summary>
/// The channel layer on the far side of the bridge: it offers one method per call name, each taking one
/// string, and answers later by calling the receiver's methods by name. A phone's distribution channel is
/// one; on the desktop the game brings its own (see <c>Zorvik.Game.channel</c>).
/// </summary>
public interface INativeChannel
{
    /// <summary>Runs the channel's method <paramref name="method"/>. Answers must not arrive inside this call.</summary>
    void Call(string method, string parameter);
}
