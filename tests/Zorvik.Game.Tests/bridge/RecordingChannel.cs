using Zorvik.Game.bridge;

namespace Zorvik.Game.Tests.bridge;

/// <summary>A channel layer that only writes down what it was asked.</summary>
internal sealed class RecordingChannel : INativeChannel
{
    public List<(string method, string parameter)> calls { get; } = [];

    public void Call(string method, string parameter) => calls.Add((method, parameter));

    /// <summary>The calls after the receiver's own announcement.</summary>
    public IEnumerable<(string method, string parameter)> game => calls.Where(c => c.method != ClientIde.Ready);
}
