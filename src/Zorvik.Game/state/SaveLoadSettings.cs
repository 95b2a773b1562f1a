namespace Zorvik.Game.state;

/// <summary>
/// Deployment values of the verified store. The built-in key is in force only until the start-up load
/// replaces it with the key taken from this installation's identifier.
/// </summary>
public sealed record SaveLoadSettings(string builtInKey = "Zv4kQ9")
{
    public static SaveLoadSettings standard { get; } = new();
}
