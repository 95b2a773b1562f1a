namespace Zorvik.Game.online.panels;

/// <summary>
/// What an online player or room name may be: trimmed, not empty, at most 32 characters, and without ";"
/// (the player list's separator) or control characters, which the room service refuses anyway.
/// </summary>
public static class OnlineNames
{
    public const int maxLength = 32;

    /// <summary>The trimmed name, or null when it cannot be used.</summary>
    public static string? Check(string? typed)
    {
        string name = (typed ?? "").Trim();
        if (name.Length == 0 || name.Length > maxLength || name.Contains(';') || name.Any(char.IsControl))
            return null;
        return name;
    }
}
