using System.Reflection;

namespace Zorvik.Desktop.Hosting;

/// <summary>Which build this is: the version and the commit it was made from, as stamped at build time.</summary>
public static class BuildInfo
{
    /// <summary>For example "1.0.0+b79f333c9f22"; the commit is shortened to the twelve characters people quote.</summary>
    public static string Version { get; } = Read();

    private static string Read()
    {
        var stamped = typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                      ?? typeof(BuildInfo).Assembly.GetName().Version?.ToString()
                      ?? "unknown";
        var plus = stamped.IndexOf('+');
        return plus >= 0 && stamped.Length > plus + 13 ? stamped[..(plus + 13)] : stamped;
    }
}
