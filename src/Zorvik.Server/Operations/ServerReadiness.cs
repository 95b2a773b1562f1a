using System.Collections.Concurrent;

namespace Zorvik.Server.Operations;

/// <summary>
/// Whether this process can serve, and if not, why: each part it depends on (the database, the live-state
/// service) reports itself, and the process is ready when none reports a problem.
/// </summary>
public sealed class ServerReadiness
{
    private readonly ConcurrentDictionary<string, string> _problems = new(StringComparer.Ordinal);

    public bool IsReady => _problems.IsEmpty;

    /// <summary>The reasons it is not ready, one per part, in a stable order; empty when ready.</summary>
    public string Reason => string.Join("; ", _problems.OrderBy(problem => problem.Key, StringComparer.Ordinal).Select(problem => $"{problem.Key}: {problem.Value}"));

    public void NotReady(string part, string reason) => _problems[part] = reason;

    public void Ready(string part) => _problems.TryRemove(part, out _);
}
