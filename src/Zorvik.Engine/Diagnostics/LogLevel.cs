namespace Zorvik.Engine.Diagnostics;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warn,
    Error,
}
