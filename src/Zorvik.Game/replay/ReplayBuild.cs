namespace Zorvik.Game.replay;

/// <summary>
/// The name of this build of the game as replays carry it: the version and the module ids of the game and
/// engine assemblies. A compiler makes the same ids from the same sources, so the server's copy of a build
/// matches the player's, and any change to the simulation's code changes the name.
/// </summary>
public static class ReplayBuild
{
    public static string Current { get; } = Make();

    private static string Make()
    {
        var game = typeof(ReplayBuild).Assembly;
        var engine = typeof(Zorvik.Engine.World).Assembly;
        string version = game.GetName().Version?.ToString(3) ?? "0.0.0";
        return $"{version}-{Id(game)}{Id(engine)}";
    }

    private static string Id(System.Reflection.Assembly assembly) =>
        assembly.ManifestModule.ModuleVersionId.ToString("N")[..8];
}
