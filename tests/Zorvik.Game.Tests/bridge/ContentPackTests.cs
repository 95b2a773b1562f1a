/*
 * Checks how zip content packs are found, verified and registered. PackFile writes an archive into
 * a temporary folder, ContentPacks.Load reads it, and the test looks at the returned error and at
 * the static lists of loaded packs and scenes. A refused pack must leave those lists empty, even
 * when its other entries are good. As the lists are static, they are cleared before and after each
 * test. The last test covers ContentPackFolder, which only lists candidate files.
 */
using Zorvik.Game.bridge.packs;

namespace Zorvik.Game.Tests.bridge;

public sealed class ContentPackTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-packs-").FullName;

    /// <summary>
    /// The registry outlives a test instance, so packs left by an earlier test would break the
    /// checks for an empty list.
    /// </summary>
    public ContentPackTests() => ContentPacks.Clear();

    public void Dispose()
    {
        ContentPacks.Clear();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_valid_pack_adds_its_scenes_by_name()
    {
        string path = new PackFile()
            .AddScene("scenes/night.json", "Night run", "A01", "B02", "A03")
            .AddScene("scenes/dawn.json", "Dawn", "C01")
            .Add("readme.txt", "data only")
            .WriteTo(folder);

        var load = ContentPacks.Load(path);

        Assert.Null(load.error);
        // Segments keep the order in which the scene lists them: A01, B02, A03 is not sorted.
        // Scenes likewise keep the order they have in the pack, and the readme adds none.
        Assert.Equal(["A01", "B02", "A03"], ContentPacks.FindScene("Night run")!.segments);
        Assert.Equal(["Night run", "Dawn"], ContentPacks.trackScenes.Select(s => s.name));
    }

    [Fact]
    public void A_pack_whose_entry_does_not_match_its_checksum_is_refused_whole()
    {
        // Claim gives "extra.json" a checksum that its content does not have, while the scene
        // entry is left correct. The empty scene list below therefore shows that one bad entry
        // turns away the good ones as well.
        string path = new PackFile()
            .AddScene("scenes/night.json", "Night run", "A01")
            .Add("extra.json", "{}")
            .Claim("extra.json", new string('0', 64))
            .WriteTo(folder);

        var load = ContentPacks.Load(path);

        Assert.Contains("\"extra.json\" does not match its checksum", load.error);
        Assert.Empty(ContentPacks.trackScenes);
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("scenes/../../escape.json")]
    [InlineData("/etc/escape.json")]
    [InlineData("C:/escape.json")]
    [InlineData("scenes\\..\\escape.json")]
    [InlineData("scenes//escape.json")]
    [InlineData("./escape.json")]
    public void A_pack_with_an_entry_that_escapes_its_folder_is_refused(string entryName)
    {
        // The scene is valid, so the added name is the only ground for refusal. The cases cover
        // parent steps, rooted and drive paths, and backslashes; "scenes//escape.json" and
        // "./escape.json" would stay inside the folder but are still refused as not plain.
        string path = new PackFile().AddScene("scenes/night.json", "Night run", "A01").Add(entryName, "{}").WriteTo(folder);
        var load = ContentPacks.Load(path);
        Assert.Contains("is not a plain name inside the pack", load.error);
        Assert.Empty(ContentPacks.loaded);
    }

    [Fact]
    public void A_pack_holding_a_link_is_refused()
    {
        // The Unix file mode of a symbolic link: type bits 0xA000 plus permission bits 0x1FF. For
        // such an entry the content is the link's target.
        const int unixSymbolicLink = 0xA1FF;
        string path = new PackFile().AddScene("scenes/night.json", "Night run", "A01").Add("scenes/link.json", "/etc/passwd", unixSymbolicLink).WriteTo(folder);
        Assert.Contains("is a link or a special file", ContentPacks.Load(path).error);
    }

    [Fact]
    public void A_pack_that_inflates_beyond_the_limit_is_refused_without_being_read_to_the_end()
    {
        // Three MiB of zeros shrink to a file below 64 KiB, so the size of the archive gives no
        // hint of what it unpacks to.
        var zeros = new byte[3 * 1024 * 1024];
        string path = new PackFile().AddScene("scenes/night.json", "Night run", "A01").Add("filler.bin", zeros).WriteTo(folder);
        Assert.True(new FileInfo(path).Length < 64 * 1024, "the fixture should be a small archive");

        // The limit for one entry is lowered to 1 MiB, a third of what the filler inflates to,
        // which keeps the fixture small.
        var load = ContentPacks.Load(path, new ContentPackLimits { maxEntryBytes = 1024 * 1024 });

        Assert.Contains("\"filler.bin\" is larger than", load.error);
    }

    [Theory]
    [InlineData("an unlisted entry")]
    [InlineData("a listed entry that is missing")]
    [InlineData("a scene with no segment code")]
    [InlineData("a scene that is no entry")]
    [InlineData("not a zip")]
    public void A_pack_that_does_not_hold_what_its_manifest_says_is_refused(string fault)
    {
        // The default arm serves "not a zip", a file that begins with the letters PK but has no
        // archive structure. "ghost.json" is claimed in the manifest with no entry behind it, and
        // "../x" is put where a segment code belongs.
        string path = fault switch
        {
            "an unlisted entry" => WriteWithUnlistedEntry(),
            "a listed entry that is missing" => new PackFile().AddScene("scenes/night.json", "Night run", "A01").Claim("ghost.json", "00").WriteTo(folder),
            "a scene with no segment code" => new PackFile().AddScene("scenes/night.json", "Night run", "A01", "../x").WriteTo(folder),
            "a scene that is no entry" => WriteWithSceneList("scenes/missing.json"),
            _ => WriteText("pack.zip", "PK but not really"),
        };
        var load = ContentPacks.Load(path);
        // The cases fail for different reasons, so only the presence of an error is checked, along
        // with nothing having been loaded.
        Assert.NotNull(load.error);
        Assert.Empty(ContentPacks.loaded);
    }

    [Theory]
    [InlineData("""{ "name": "Night run", "version": 1, "scenes": [], "entries": null }""")]
    [InlineData("""{ "name": "Night run", "version": 1, "scenes": null, "entries": {} }""")]
    [InlineData("""{ "name": "Night run", "version": 1, "scenes": [null], "entries": {} }""")]
    [InlineData("""{ "name": null, "version": 1, "scenes": [], "entries": {} }""")]
    public void A_manifest_with_a_null_list_is_refused(string manifest)
    {
        string path = Path.Combine(folder, "pack.zip");
        // The manifest is written by hand so that it can hold nulls. The braces matter: a zip gets
        // its central directory when it is disposed, so the archive must be closed before Load
        // opens it.
        using (var zip = System.IO.Compression.ZipFile.Open(path, System.IO.Compression.ZipArchiveMode.Create))
        using (var stream = zip.CreateEntry("manifest.json").Open())
            stream.Write(System.Text.Encoding.UTF8.GetBytes(manifest));

        var load = ContentPacks.Load(path);

        Assert.NotNull(load.error);
        Assert.Empty(ContentPacks.loaded);
    }

    [Fact]
    public void A_named_pipe_named_like_a_pack_is_refused_without_waiting()
    {
        string path = Path.Combine(folder, "pipe.zip");
        // Where a pipe cannot be made, the test ends here and passes without checking anything.
        if (!Engine.Tests.Storage.SpecialFile.TryMakePipe(path))
            return;

        // Opening a pipe for reading blocks on Unix until something opens it for writing, so Load
        // has to recognise the kind of file before it tries to read.
        var load = Engine.Tests.Storage.SpecialFile.Within(() => ContentPacks.Load(path), "loading the pack");

        Assert.Contains("not a regular file", load.error);
        Assert.Empty(ContentPacks.loaded);
    }

    [Fact]
    public void The_packs_folder_lists_only_zip_files_in_name_order_and_a_missing_folder_none()
    {
        // At this point the packs folder does not exist yet, which must give an empty list and not
        // an exception.
        Assert.Empty(ContentPackFolder.Find(folder));
        string packs = Path.Combine(folder, ContentPackFolder.folderName);
        Directory.CreateDirectory(Path.Combine(packs, "nested"));
        // "b.zip" is created before "a.zip", so creation order alone would not give the expected
        // result. The files are empty, as Find goes by name and place; the one in "nested" is left
        // out because subfolders are not searched.
        File.WriteAllText(Path.Combine(packs, "b.zip"), "");
        File.WriteAllText(Path.Combine(packs, "a.zip"), "");
        File.WriteAllText(Path.Combine(packs, "notes.txt"), "");
        File.WriteAllText(Path.Combine(packs, "nested", "c.zip"), "");
        Assert.Equal([Path.Combine(packs, "a.zip"), Path.Combine(packs, "b.zip")], ContentPackFolder.Find(folder));
    }

    /// <summary>
    /// PackFile writes a consistent pack first; the archive is then reopened and given an entry
    /// that the manifest does not mention.
    /// </summary>
    private string WriteWithUnlistedEntry()
    {
        string path = new PackFile().AddScene("scenes/night.json", "Night run", "A01").WriteTo(folder);
        // The using declaration closes the archive, and so writes the change to disk, as the
        // method returns and before the caller loads the path.
        using var zip = System.IO.Compression.ZipFile.Open(path, System.IO.Compression.ZipArchiveMode.Update);
        using (var stream = zip.CreateEntry("smuggled.json").Open())
            stream.Write("{}"u8);
        return path;
    }

    /// <summary>
    /// The name goes into the scene list only, so the manifest points to a scene for which the pack
    /// has no entry.
    /// </summary>
    private string WriteWithSceneList(string sceneEntry)
    {
        var pack = new PackFile();
        pack.scenes.Add(sceneEntry);
        return pack.WriteTo(folder);
    }

    private string WriteText(string fileName, string text)
    {
        string path = Path.Combine(folder, fileName);
        File.WriteAllText(path, text);
        return path;
    }
}
