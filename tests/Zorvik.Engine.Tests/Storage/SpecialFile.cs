using System.Diagnostics;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>Things that are not regular files, made where a test wants them.</summary>
internal static class SpecialFile
{
    /// <summary>Makes a named pipe at <paramref name="path"/>; false where the system has none (Windows).</summary>
    public static bool TryMakePipe(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }

    /// <summary>Runs <paramref name="action"/> and fails the test when it has not ended within a few seconds.</summary>
    public static T Within<T>(Func<T> action, string what)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), $"{what} waited on a pipe");
        return task.Result;
    }
}
