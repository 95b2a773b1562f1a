/*
 * Collects log entries in memory: every logger it creates, whatever the category, writes to the
 * provider's one queue, which a test reads through Entries.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zorvik.Server.Tests.Hosting;

/// <summary>Every log entry the server writes at warning or above, as text, for tests that check what an operator would read.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    /// <summary>
    /// Concurrent, because server threads may log while a test reads.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _entries = new();

    /// <summary>
    /// Each read copies the queue, so a list already taken does not grow; read again for later
    /// entries.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Entries => [.. _entries];

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Dispose()
    {
    }

    private sealed class Logger(CapturedLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Checks the level here too, since a caller may log without asking IsEnabled first.
            if (IsEnabled(logLevel))
                log._entries.Enqueue((logLevel, formatter(state, exception) + (exception is null ? "" : "\n" + exception)));
        }
    }
}
