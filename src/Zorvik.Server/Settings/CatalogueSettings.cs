namespace Zorvik.Server.Settings;

/// <summary>The operator's mission and challenge catalogue files (one record a line), relative to the server's folder unless rooted.</summary>
public sealed class CatalogueSettings
{
    public const string Section = "Catalogue";

    public string MissionsFile { get; set; } = "catalogue/missions.txt";
    public string ChallengesFile { get; set; } = "catalogue/challenges.txt";
}
