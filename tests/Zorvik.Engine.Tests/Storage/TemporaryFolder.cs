namespace Zorvik.Engine.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed with its content on dispose.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));

    public string[] Files(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
