/*
 * Opens one DailyCatalogue for missions and one for challenges, each with its own record check.
 * Construction reads neither file; a catalogue loads when a record is asked for.
 */
using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Catalogue;

/// <summary>The mission and challenge catalogues named by the settings.</summary>
public sealed class CatalogueSet(IOptions<CatalogueSettings> options, IHostEnvironment environment, TimeProvider clock, ILoggerFactory loggers)
{
    public DailyCatalogue Missions { get; } = Open(options.Value.MissionsFile, RecordFormat.IsMission, environment, clock, loggers);

    public DailyCatalogue Challenges { get; } = Open(options.Value.ChallengesFile, RecordFormat.IsChallenge, environment, clock, loggers);

    /// <summary>
    /// Path.Combine resolves a relative name against the content root, while an absolute name
    /// replaces the root.
    /// </summary>
    private static DailyCatalogue Open(string file, Func<string, bool> format, IHostEnvironment environment, TimeProvider clock, ILoggerFactory loggers) =>
        new(Path.Combine(environment.ContentRootPath, file), format, clock, loggers.CreateLogger<DailyCatalogue>());
}
