using Zorvik.Engine.Storage;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>
/// The test assembly's entry point. Run as <c>dotnet Zorvik.Engine.Tests.dll store-writer FOLDER</c> it becomes
/// the child process that the crash test kills: it saves a growing counter with a large payload that
/// depends on it, flushing after each step and printing each counter once it is flushed.
/// </summary>
public static class StoreWriterProcess
{
    public const string Command = "store-writer";

    public static string Payload(int step) => string.Create(200_000, step, (chars, n) => chars.Fill((char)('a' + n % 26))) + step;

    public static int Main(string[] args)
    {
        if (args is not [Command, var folder])
            return 2;
        var store = new FileKeyValueStore(folder);
        for (var step = store.GetInt("step") + 1; ; step++)
        {
            store.SetInt("step", step);
            store.SetString("payload", Payload(step));
            store.Flush();
            Console.Out.WriteLine(step);
            Console.Out.Flush();
        }
    }
}
