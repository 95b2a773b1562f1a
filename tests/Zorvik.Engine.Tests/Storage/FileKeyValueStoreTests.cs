/*
 * Checks that the key-value store gives back what was flushed, and what it saves when its files
 * are damaged, missing or blocked. Most tests write through one store and read through another
 * opened on the same folder, so the answer comes from disk and not from memory. The first class
 * covers the text format, flushing and damaged files; the second covers the loss of the main file
 * or its copy, leftovers at the temporary path and failing writes. Both capture the log from
 * construction to Dispose, because warnings and errors are part of the behaviour under test.
 */
using System.Text;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Storage;

namespace Zorvik.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly List<(LogLevel Level, string Text)> _log = [];
    private readonly IDisposable _capture;

    public FileKeyValueStoreTests() => _capture = Log.Capture((level, text) => _log.Add((level, text)));

    public void Dispose()
    {
        _capture.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The file is made of lines with tab-separated fields and backslash escapes, so these texts
    /// hold its separators, escapes already written out, a forged entry with its own end line, and
    /// lone surrogates, which plain UTF-8 cannot encode.
    /// </summary>
    public static TheoryData<string> HostileTexts() => new()
    {
        "",
        " leading and trailing ",
        "tab\there",
        "line\nfeed",
        "carriage\r\nreturn",
        @"back\slash and \n \t \u0041 written out",
        "\"double\" and 'single' quotes",
        "nul\0and\u0001controls\u007f",
        "end\t0",
        "s\tkey\tvalue\nend\t1\n",
        "lone high \uD800 surrogate",
        "\uDC00 lone low first",
        "ends with high \uD83D",
        "pairs 😀 𝄞 kept",
        "Русский العربية 日本語 한국어 中文 Tiếng Việt",
        "\u2028\u2029\uFEFF\uFFFF",
        new string('x', 100_000),
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Hostile_keys_and_values_survive_a_reopen(string text)
    {
        var store = new FileKeyValueStore(_folder.Path);
        store.SetString(text, text);
        // The suffix gives a second key that differs from the first even when the text is empty.
        store.SetInt(text + "#", -123456789);
        store.SetString("neighbour", "kept");
        store.Flush();

        var reopened = new FileKeyValueStore(_folder.Path);

        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal(-123456789, reopened.GetInt(text + "#", 7));
        Assert.Equal("kept", reopened.GetString("neighbour"));
        // A warning here would mean that the store took its own output for damage.
        Assert.Empty(_log);
    }

    [Fact]
    public void Integers_keep_their_extremes_and_kinds_do_not_mix()
    {
        var store = new FileKeyValueStore(_folder.Path);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("digits", "42");
        store.Flush();

        var reopened = new FileKeyValueStore(_folder.Path);

        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        // A value of the other kind counts as absent: "digits" holds the text 42, yet GetInt gives
        // the default 5. HasKey does not look at the kind.
        Assert.Equal(5, reopened.GetInt("digits", 5));
        Assert.Equal("none", reopened.GetString("max", "none"));
        Assert.True(reopened.HasKey("digits"));
    }

    [Fact]
    public void Only_flushed_changes_reach_the_file()
    {
        var store = new FileKeyValueStore(_folder.Path);
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.Flush();
        store.DeleteKey("a");
        store.SetString("b", "changed");

        // Opened between the change and the second flush. Its values are compared only after that
        // flush, so it must have loaded them on opening.
        var beforeFlush = new FileKeyValueStore(_folder.Path);
        store.Flush();
        var afterFlush = new FileKeyValueStore(_folder.Path);

        Assert.Equal(("1", "2"), (beforeFlush.GetString("a"), beforeFlush.GetString("b")));
        Assert.False(afterFlush.HasKey("a"));
        Assert.Equal("changed", afterFlush.GetString("b"));
    }

    [Fact]
    public void Delete_all_empties_the_file_too()
    {
        var store = new FileKeyValueStore(_folder.Path);
        store.SetString("a", "1");
        store.SetInt("b", 2);
        store.Flush();
        store.DeleteAll();
        store.Flush();

        var reopened = new FileKeyValueStore(_folder.Path);

        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        // An emptied store still writes a valid file; a copy set aside here would mean it was read
        // as damaged.
        Assert.Empty(_folder.Files("*.corrupt-*"));
    }

    /// <summary>
    /// A whole file has a header, one line per entry with kind, key and value, and an end line with
    /// the entry count. Each case breaks this in one way: no content, foreign text, a missing last
    /// line end, a cut, bad UTF-8, a count of 2 for one entry, the unknown escape \q, the unknown
    /// kind t, a number beyond int, and a key given twice.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles()
    {
        var whole = Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ns\tname\tvalue\ni\tcount\t3\nend\t2\n");
        // The header takes bytes 0 to 18, so the spliced case replaces bytes 20 and 21, the tab
        // and the "n" after "s". C3 opens a two-byte UTF-8 sequence that 28 cannot continue.
        return new()
        {
            Array.Empty<byte>(),
            Encoding.UTF8.GetBytes("{\"name\":\"value\"}"),
            whole[..^1],
            whole[..(whole.Length / 2)],
            whole[..20].Concat(new byte[] { 0xC3, 0x28 }).Concat(whole[22..]).ToArray(),
            Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ns\tname\tvalue\nend\t2\n"),
            Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ns\tname\ta\\qb\nend\t1\n"),
            Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ns\tname\ta\nt\tname\tb\nend\t2\n"),
            Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ni\tcount\t99999999999\nend\t1\n"),
            Encoding.UTF8.GetBytes("zorvik-keyvalues 1\ns\tname\tvalue\ns\tname\tother\nend\t2\n"),
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_reads_as_empty_and_is_kept_aside(byte[] damaged)
    {
        var path = Path.Combine(_folder.Path, FileKeyValueStore.DefaultFileName);
        // No store has flushed here before, so there is no second copy to fall back on and the
        // result must be empty.
        File.WriteAllBytes(path, damaged);

        var store = new FileKeyValueStore(_folder.Path);
        // Listed before the flush, to show that opening sets the damaged file aside; the later
        // listing shows that the flush adds no other.
        var asideAtOpen = _folder.Files("*.corrupt-*");
        store.SetString("fresh", "start");
        store.Flush();

        Assert.False(store.HasKey("name"));
        Assert.False(store.HasKey("count"));
        var aside = Assert.Single(asideAtOpen);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(aside, Assert.Single(_folder.Files("*.corrupt-*")));
        Assert.Contains(_log, line => line.Level == LogLevel.Warn && line.Text.Contains(aside));
        Assert.Equal("start", new FileKeyValueStore(_folder.Path).GetString("fresh"));
    }

    [Fact]
    public void Damage_found_twice_keeps_both_copies()
    {
        var path = Path.Combine(_folder.Path, FileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, "first");
        _ = new FileKeyValueStore(_folder.Path);
        File.WriteAllText(path, "second");
        // Both opens can fall within the same instant, so the name of the second copy must not
        // clash with the first.
        _ = new FileKeyValueStore(_folder.Path);

        // Sorted by content, since the order of a folder listing is not guaranteed.
        var kept = _folder.Files("*.corrupt-*").Select(File.ReadAllText).Order().ToArray();

        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_failed_flush_is_logged_and_retried_by_the_next()
    {
        var store = new FileKeyValueStore(_folder.Path);
        // A folder where the file belongs makes the rename fail.
        Directory.CreateDirectory(store.FilePath);
        store.SetString("a", "1");

        store.Flush();
        // Noted before the retry, so the error belongs to the flush that failed.
        var loggedError = _log.Any(line => line.Level == LogLevel.Error);
        Directory.Delete(store.FilePath);
        // Nothing is set between the two flushes, so the store must still count "a" as unsaved
        // after the failure.
        store.Flush();

        Assert.True(loggedError);
        Assert.Equal("1", new FileKeyValueStore(_folder.Path).GetString("a"));
        Assert.Empty(_folder.Files("*.tmp"));
    }
}

/// <summary>
/// Beside its main file the store keeps a copy, named with CopySuffix. These tests remove or spoil
/// either one and check which values come back.
/// </summary>
public sealed class FileKeyValueStoreLossTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly List<(LogLevel Level, string Text)> _log = [];
    private readonly IDisposable _capture;

    public FileKeyValueStoreLossTests() => _capture = Log.Capture((level, text) => _log.Add((level, text)));

    public void Dispose()
    {
        _capture.Dispose();
        _folder.Dispose();
    }

    private string StorePath => Path.Combine(_folder.Path, FileKeyValueStore.DefaultFileName);

    /// <summary>
    /// Uses a store of its own, so later stores in the test can learn the value only from disk.
    /// </summary>
    private void SaveCoins(int coins)
    {
        var store = new FileKeyValueStore(_folder.Path);
        store.SetInt("coins", coins);
        store.Flush();
    }

    /// <summary>
    /// Pairs each of the two files with each kind of loss. A pipe is the harshest, since a plain
    /// open for reading would block until a writer appears.
    /// </summary>
    public static TheoryData<string, string> Losses => new()
    {
        { FileKeyValueStore.DefaultFileName, "deleted" },
        { FileKeyValueStore.DefaultFileName, "damaged" },
        { FileKeyValueStore.DefaultFileName, "pipe" },
        { FileKeyValueStore.DefaultFileName + FileKeyValueStore.CopySuffix, "deleted" },
        { FileKeyValueStore.DefaultFileName + FileKeyValueStore.CopySuffix, "damaged" },
        { FileKeyValueStore.DefaultFileName + FileKeyValueStore.CopySuffix, "pipe" },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void Losing_or_damaging_either_file_keeps_what_was_flushed(string file, string loss)
    {
        SaveCoins(1234);
        var path = Path.Combine(_folder.Path, file);
        // Needed for the pipe too, because mkfifo refuses a path that exists.
        File.Delete(path);
        // The text lacks its end line, so a reader that accepted it would give 99 coins instead of
        // 1234.
        if (loss == "damaged")
            File.WriteAllText(path, "zorvik-keyvalues 1\ni\tcoins\t99");
        if (loss == "pipe" && !SpecialFile.TryMakePipe(path))
            return;

        var reopened = SpecialFile.Within(() => new FileKeyValueStore(_folder.Path), "opening the store");

        Assert.Equal(1234, reopened.GetInt("coins"));
        reopened.SetInt("coins", 1235);
        reopened.Flush();
        Assert.False(reopened.SavingFails);
        // With the main file gone the next store has just the copy to read, so 1235 proves that
        // the flush renewed the copy as well.
        File.Delete(StorePath);
        Assert.Equal(1235, new FileKeyValueStore(_folder.Path).GetInt("coins"));
        // A deleted file leaves nothing to set aside, so the warning is expected only when
        // something unreadable stood in the main file's place.
        if (loss != "deleted" && file == FileKeyValueStore.DefaultFileName)
            Assert.Contains(_log, line => line.Level == LogLevel.Warn && line.Text.Contains("kept it as"));
    }

    [Fact]
    public void Losing_both_files_after_damage_says_that_every_value_starts_again()
    {
        SaveCoins(7);
        File.WriteAllText(StorePath, "junk");
        File.Delete(StorePath + FileKeyValueStore.CopySuffix);

        var reopened = new FileKeyValueStore(_folder.Path);

        Assert.False(reopened.HasKey("coins"));
        Assert.Contains(_log, line => line.Level == LogLevel.Warn && line.Text.Contains("starts from its default"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_leftover_where_the_temporary_file_goes_is_cleared(string leftover)
    {
        var temporary = StorePath + ".tmp";
        if (leftover == "folder")
        {
            // The inner folder makes the leftover non-empty, so a delete that is not recursive
            // would fail on it.
            Directory.CreateDirectory(Path.Combine(temporary, "inside"));
        }
        else if (!SpecialFile.TryMakePipe(temporary))
        {
            return;
        }

        // Saving runs under a time limit because opening a leftover pipe for writing would block
        // without a reader. The returned true just satisfies Within, which needs a result.
        SpecialFile.Within(() =>
        {
            SaveCoins(5);
            return true;
        }, "saving");

        Assert.Equal(5, new FileKeyValueStore(_folder.Path).GetInt("coins"));
        Assert.False(Path.Exists(temporary));
    }

    [Fact]
    public void A_failing_flush_is_said_once_and_cleared_by_the_next_that_writes()
    {
        // Opened while the folder still exists, so that the trouble starts with the flush and not
        // with the opening.
        var store = new FileKeyValueStore(_folder.Path);
        // A file where the store's folder belongs makes every write fail, as a full disk does.
        _folder.Dispose();
        File.WriteAllText(_folder.Path, "not a folder");
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        Assert.True(store.SavingFails);
        // Two flushes failed but one error is logged: the store reports the start of a failure,
        // not each repeat.
        Assert.Single(_log, line => line.Level == LogLevel.Error);

        // The folder must come back for the retry, and also for Dispose, which throws if it is
        // missing.
        File.Delete(_folder.Path);
        Directory.CreateDirectory(_folder.Path);
        store.Flush();

        Assert.False(store.SavingFails);
        Assert.Equal(2, new FileKeyValueStore(_folder.Path).GetInt("coins"));
    }
}
