using Zorvik.Game.channel;

namespace Zorvik.Game.Tests.bridge;

/// <summary>A bridge world whose far side is the real desktop channel, over a profile folder of its own.</summary>
internal sealed class ChannelWorld : IDisposable
{
    public ChannelWorld(string? settingsJson = null)
    {
        if (settingsJson is not null)
            File.WriteAllText(Path.Combine(profile, ChannelSettings.fileName), settingsJson);
        bridge = new BridgeWorld();
        channel = DesktopChannel.Install(bridge.world, profile);
    }

    public string profile { get; } = Directory.CreateTempSubdirectory("zorvik-profile-").FullName;
    public BridgeWorld bridge { get; }
    public DesktopChannel channel { get; }

    public void RunFrames(int count) => bridge.host.RunFrames(count);

    public void Dispose()
    {
        bridge.Dispose();
        Directory.Delete(profile, recursive: true);
    }
}
