namespace Zorvik.Game.channel;

/// <summary>The privacy policy shipped with the game, answered when the game asks for the text.</summary>
public static class PrivacyText
{
    private const string resourceName = "Zorvik.Game.channel.privacy.policy.txt";

    public static string shipped { get; } = Read();

    private static string Read()
    {
        using var stream = typeof(PrivacyText).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"The game was built without its privacy policy ({resourceName}).");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
