namespace Zorvik.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("Zorvik: the desktop host is being built.");
        return 0;
    }
}
