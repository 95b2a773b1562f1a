/*
 * Plays a profile on the real file-backed store, then launches the game once per file on a copy of
 * the folder lacking just that file. Coins and the unlocked hero must read back each time. The
 * loaded state sits in the static Modules class and the packs in static ContentPacks, which is
 * cleared before and after the test.
 */
using Zorvik.Engine.Diagnostics;
using Zorvik.Desktop.Platform;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>A player's profile folder as the desktop program keeps it, and what survives when one of its files is lost.</summary>
public sealed class ProfileLossTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zorvik-profile-").FullName;

    public ProfileLossTests() => ContentPacks.Clear();

    public void Dispose()
    {
        ClientIdeSystem.UseNative(null);
        ContentPacks.Clear();
        Directory.Delete(root, recursive: true);
    }

    private static GameHarness Launch(string profile) =>
        new GameHarness(profileFolder: profile, store: new FileKeyValueStore(profile), device: new DesktopDeviceServices(profile)).ToMenu();

    [Fact]
    public void Progress_reads_back_after_the_loss_of_any_one_file_of_the_profile()
    {
        string played = Path.Combine(root, "played");
        Directory.CreateDirectory(played);
        var first = new FileKeyValueStore(played);
        // The consent is stored and flushed before the launch, because without it the game stops
        // at the privacy gate and does not reach the menu.
        first.SetString(StoredKeys.AgreePrivacyPolicy, JPrivacyPolicy.agreed);
        first.Flush();
        new GameHarness(profileFolder: played, store: first, device: new DesktopDeviceServices(played)).ToMenu();
        Modules.totalCoin = 4321;
        Modules.SaveCoin();
        Modules.listHeroUnlock.Add("003");
        Modules.SaveListHeroUnlock();

        var files = Directory.GetFiles(played, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(played, f)).ToList();
        // These two checks make sure the loop below really covers the main store and the device
        // identifier.
        Assert.Contains(FileKeyValueStore.DefaultFileName, files);
        Assert.Contains(DesktopDeviceServices.IdentifierFileName, files);

        var lost = new List<string>();
        foreach (string file in files)
        {
            // Separators become underscores so that a nested file still gives one folder name: a
            // file b in folder a yields "without-a_b".
            string profile = Path.Combine(root, "without-" + file.Replace(Path.DirectorySeparatorChar, '_'));
            CopyFolder(played, profile);
            File.Delete(Path.Combine(profile, file));
            using (Log.Capture((_, _) => { }))
                Launch(profile);
            // Names are collected and not asserted on the spot, so one failure lists every file
            // whose loss costs progress.
            if (Modules.totalCoin != 4321 || !Modules.listHeroUnlock.Contains("003"))
                lost.Add(file);
        }

        Assert.Empty(lost);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
