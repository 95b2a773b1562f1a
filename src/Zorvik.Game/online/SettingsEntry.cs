using System.Text.Json;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.online;

/// <summary>
/// Reads one top-level entry of the profile's settings file (JSON with comments and trailing commas allowed).
/// A missing file or entry gives null; a file that cannot be read or is not JSON gives null with a warning
/// that names <c>what</c> was wanted and the <c>fallback</c> the game takes instead.
/// </summary>
public static class SettingsEntry
{
    public static JsonElement? Read(string settingsFile, string name, string what, string fallback)
    {
        try
        {
            if (!File.Exists(settingsFile))
                return null;
            using var document = JsonDocument.Parse(Zorvik.Engine.Storage.RegularFile.ReadAllText(settingsFile),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(name, out JsonElement entry))
                return entry.Clone();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"Could not read {what} from {settingsFile} ({e.Message}); {fallback}");
            return null;
        }
    }
}
