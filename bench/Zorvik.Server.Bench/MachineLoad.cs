namespace Zorvik.Server.Bench;

/// <summary>The machine's load average, printed beside figures: the machine is shared, and a figure means little without it.</summary>
public static class MachineLoad
{
    public static string Now() =>
        File.Exists("/proc/loadavg")
            ? $"load {string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))} on {Environment.ProcessorCount} cores"
            : "load unknown";
}
