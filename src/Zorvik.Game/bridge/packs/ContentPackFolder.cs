namespace Zorvik.Game.bridge.packs;

/// <summary>Where the player puts content packs: <c>packs/*.zip</c> in the profile folder.</summary>
public static class ContentPackFolder
{
    public const string folderName = "packs";

    /// <summary>The packs present, by full path in name order; none when the folder is missing or unreadable.</summary>
    public static List<string> Find(string profileFolder)
    {
        string folder = Path.Combine(profileFolder, folderName);
        try
        {
            if (!Directory.Exists(folder))
                return [];
            return Directory.EnumerateFiles(folder, "*.zip", SearchOption.TopDirectoryOnly)
                .Select(Path.GetFullPath)
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warn($"Could not list the content packs in {folder}: {e.Message}");
            return [];
        }
    }
}
