/*
 * Covers the plain PreferenceStore: round trips through its JSON file, damaged content, failed
 * saves, change tracking, and the folders its data and cache live in. A test usually sets values,
 * calls Save and reads them through another store on the same path, since Save is the step that
 * reaches the disk unless autoSave is on. Damage tests write the file by hand first and let the
 * constructor deal with it, under a fixed App.clock that makes the names of set-aside files
 * predictable. FailingStream, hooked in through wrapWriteStream, breaks a save part of the way.
 */
using System.Text;

namespace JusticeRoad.Engine.Tests;

// A fresh store on the same file reads only what is on disk, exactly as the next run of the game
// would, so these tests need no second process.
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public PreferenceStoreTests()
    {
        path = folder.File("preferences.json");
        App.Reset();
        App.clock = () => new DateTime(2030, 5, 6, 7, 8, 9);
    }

    public void Dispose()
    {
        App.Reset();
        folder.Dispose();
    }

    [Fact]
    public void A_fresh_store_reads_what_the_last_one_saved()
    {
        var first = new PreferenceStore(path);
        first.SetInt("lives", -3);
        first.SetFloat("music", 0.35f);
        first.SetString("name", "Ryo \"Fist\" Kato / 龍");
        Assert.True(first.Save());

        var second = new PreferenceStore(path);
        Assert.Equal(-3, second.GetInt("lives"));
        Assert.Equal(0.35f, second.GetFloat("music"));
        Assert.Equal("Ryo \"Fist\" Kato / 龍", second.GetString("name"));
        Assert.Contains("龍", File.ReadAllText(path));
        Assert.Equal(7, second.GetInt("missing", 7));
        // Neither loading nor reading, not even of a missing key, marks the store as changed.
        Assert.False(second.isDirty);
    }

    /// <summary>
    /// The literal 16777217f is already rounded to 16777216, as a float has 24 significant bits.
    /// NaN and the infinities have no JSON number form, so the store must write them another way.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = new PreferenceStore(path);
        store.SetFloat("f", value);
        Assert.True(store.Save());

        float read = new PreferenceStore(path).GetFloat("f", 42f);
        // Compares bits because -0f and 0f are equal as floats. The default 42f is none of the
        // cases, so a lost entry fails as well.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// Text that is not JSON, an entry cut before its end, an empty file, and valid JSON whose root
    /// is not an object. None holds a complete entry.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u0002 not json")]
    [InlineData("{\"lives\":{\"t\":\"i\",\"v\":3")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("\"just a string\"")]
    public void A_damaged_file_is_moved_aside_whole_and_defaults_apply(string content)
    {
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.Equal(5, store.GetInt("lives", 5));
        // With nothing to salvage, the file is moved and no new one is written until a save.
        Assert.False(File.Exists(path));
        string kept = Assert.Single(folder.Damaged("preferences.json"));
        // The fixed clock, 2030-05-06 07:08:09, supplies the stamp.
        Assert.EndsWith(".damaged-20300506-070809", kept);
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.Single(log.lines, l => l.Contains("damaged") && l.Contains(kept));

        store.SetInt("lives", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(path).GetInt("lives"));
        // The later save must not touch the copy.
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void Damaged_files_of_the_same_second_are_all_kept()
    {
        File.WriteAllText(path, "first");
        // The constructor alone loads the file and sets it aside, so the store itself is not
        // needed.
        _ = new PreferenceStore(path);
        File.WriteAllText(path, "second");
        // The clock has not moved, so the plain stamped name is taken already and the second file
        // must get a different one.
        _ = new PreferenceStore(path);

        // Sorted because a folder listing has no promised order.
        var kept = folder.Damaged("preferences.json").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void Unreadable_entries_use_defaults_the_rest_stays_and_the_original_is_copied_aside()
    {
        // Each bad entry fails in its own way: word holds a text under type i, half is not a whole
        // number, huge is beyond the float maximum of about 3.4e38, kind has an unknown type, bare
        // has no v, and flat is not an object.
        const string content = """
            {"good":{"t":"i","v":7},"word":{"t":"i","v":"seven"},"half":{"t":"i","v":1.5},
             "huge":{"t":"f","v":1e50},"kind":{"t":"x","v":1},"bare":{"t":"s"},"flat":3,
             "name":{"t":"s","v":"Kim"}}
            """;
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.Equal(7, store.GetInt("good"));
        Assert.Equal("Kim", store.GetString("name"));
        foreach (string bad in new[] { "word", "half", "huge", "kind", "bare", "flat" })
            Assert.False(store.HasKey(bad), bad);
        // The JSON as a whole is well formed, so opening leaves the file as it was and sets aside
        // a copy; it is not moved.
        Assert.Equal(content, File.ReadAllText(path));
        Assert.Equal(content, File.ReadAllText(Assert.Single(folder.Damaged("preferences.json"))));
        // The log lists the names in the order of the file.
        Assert.Contains(log.lines, l => l.Contains("word, half, huge, kind, bare, flat"));
    }

    [Fact]
    public void Reading_a_value_as_another_type_gives_the_default_and_a_log_line()
    {
        var store = new PreferenceStore(path);
        store.SetString("difficulty", "hard");
        // Captured from here on, so the count of 2 below is one line for each mismatched read.
        // Those reads must not change or remove the text.
        using var log = new LogCapture();

        Assert.Equal(1, store.GetInt("difficulty", 1));
        Assert.Equal(0.5f, store.GetFloat("difficulty", 0.5f));
        Assert.Equal("hard", store.GetString("difficulty"));
        Assert.Equal(2, log.lines.Count(l => l.Contains("'difficulty'")));
        Assert.True(store.HasKey("difficulty"));
    }

    [Fact]
    public void A_leftover_half_written_temporary_file_changes_nothing()
    {
        var store = new PreferenceStore(path);
        store.SetInt("stage", 4);
        store.Save();
        // What a crash in the middle of a save could leave behind. Its 9 must not be read, nor the
        // file be taken for damage; the next save uses the same name and leaves none behind.
        File.WriteAllText(path + ".tmp", "{\"stage\":{\"t\":\"i\",\"v\":9");

        var next = new PreferenceStore(path);
        Assert.Equal(4, next.GetInt("stage"));
        Assert.Empty(folder.Damaged("preferences.json"));

        next.SetInt("stage", 5);
        Assert.True(next.Save());
        Assert.Equal(5, new PreferenceStore(path).GetInt("stage"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_save_that_fails_half_way_leaves_the_last_good_file()
    {
        var store = new PreferenceStore(path);
        store.SetInt("stage", 4);
        // Makes the file much longer than the 100 bytes allowed below, so that the write breaks in
        // the middle.
        store.SetString("name", new string('x', 4000));
        store.Save();
        byte[] good = File.ReadAllBytes(path);

        store.SetInt("stage", 5);
        store.wrapWriteStream = s => new FailingStream(s, failAfterBytes: 100);
        using (var log = new LogCapture())
        {
            Assert.False(store.Save());
            Assert.Contains(log.lines, l => l.Contains("Couldn't save"));
        }

        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal(4, new PreferenceStore(path).GetInt("stage"));
        // Still dirty after the failure, so the second Save has something to write without a new
        // change. Were the flag cleared, the 5 would be lost without notice.
        Assert.True(store.isDirty);

        store.wrapWriteStream = null;
        Assert.True(store.Save());
        Assert.Equal(5, new PreferenceStore(path).GetInt("stage"));
    }

    [Fact]
    public void Saves_only_when_something_changed()
    {
        var store = new PreferenceStore(path);
        // With nothing changed, Save counts as a success and does not even create the file.
        Assert.True(store.Save());
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        store.Save();
        // Setting an equal value or deleting a key that is not there is no change.
        store.SetInt("a", 1);
        store.DeleteKey("never set");
        Assert.False(store.isDirty);

        store.SetFloat("zero", 0f);
        store.Save();
        // The values are equal under ==, so the store has to tell them apart by their bits or the
        // sign would not be saved.
        store.SetFloat("zero", -0f);
        Assert.True(store.isDirty);
    }

    [Fact]
    public void Auto_save_writes_every_change_at_once()
    {
        // No Save call follows; each fresh store below must already find the change on disk, the
        // delete included.
        var store = new PreferenceStore(path) { autoSave = true };
        store.SetInt("a", 1);
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
        store.DeleteKey("a");
        Assert.False(new PreferenceStore(path).HasKey("a"));
    }

    [Fact]
    public void Deletes_last_across_instances()
    {
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "");
        // An empty text is a value of its own, not a missing one, and must stay so through the
        // file.
        Assert.True(store.HasKey("c"));
        store.DeleteKey("a");
        store.Save();

        var next = new PreferenceStore(path);
        Assert.False(next.HasKey("a"));
        Assert.True(next.HasKey("b"));
        Assert.Equal("", next.GetString("c", "default"));

        next.DeleteAll();
        next.Save();
        var last = new PreferenceStore(path);
        Assert.False(last.HasKey("b"));
        Assert.False(last.HasKey("c"));
    }

    [Fact]
    public void A_memory_store_writes_nothing()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("a", 1);
        // Reports success although there is nowhere to write, so callers can treat both kinds of
        // store alike.
        Assert.True(store.Save());
        Assert.Equal(1, store.GetInt("a"));
        Assert.Null(store.path);
        Assert.Empty(Directory.GetFiles(folder.path));
    }

    [Fact]
    public void The_file_is_self_describing_json()
    {
        var store = new PreferenceStore(path);
        store.SetInt("i", 3);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "x");
        store.Save();

        string text = File.ReadAllText(path, Encoding.UTF8);
        // Drops the layout so that indentation may change freely; no value here contains a space.
        // The entries were set as i, f, s but are expected in name order, and 0.1f must appear in
        // its short form, not as the digits of its double.
        string flat = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        Assert.Equal("{\"f\":{\"t\":\"f\",\"v\":0.1},\"i\":{\"t\":\"i\",\"v\":3},\"s\":{\"t\":\"s\",\"v\":\"x\"}}", flat);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it is. A relative, empty or unset one is ignored, and
    /// .local/share under HOME takes its place.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/p", "/data/justice-road")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/justice-road")]
    [InlineData("", "/home/p", "/home/p/.local/share/justice-road")]
    [InlineData(null, "/home/p", "/home/p/.local/share/justice-road")]
    public void The_data_folder_follows_xdg(string? xdg, string home, string expected)
    {
        // Stands in for the environment, so the machine's own variables have no influence; any
        // other name gives null.
        string found = DataFolder.Resolve(name => name == "XDG_DATA_HOME" ? xdg : name == "HOME" ? home : null);
        // Both sides get the same separator, so the comparison holds on any platform.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), found.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData("/cache", "/home/p", "/cache/justice-road")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/justice-road")]
    [InlineData("", "/home/p", "/home/p/.cache/justice-road")]
    [InlineData(null, "/home/p", "/home/p/.cache/justice-road")]
    public void The_cache_folder_follows_xdg(string? xdg, string home, string expected)
    {
        // The same rule as for the data folder, with XDG_CACHE_HOME and .cache under HOME.
        string found = CacheFolder.Resolve(name => name == "XDG_CACHE_HOME" ? xdg : name == "HOME" ? home : null);
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), found.Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>Lets a number of bytes through, then fails as a full disk would.</summary>
    sealed class FailingStream(Stream inner, int failAfterBytes) : Stream
    {
        /// <summary>
        /// Bytes passed on to inner, not bytes asked for; it also serves as Length and Position.
        /// </summary>
        int written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// The base class's span, single-byte and asynchronous writes end up here too, so they
        /// count towards the same limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With a limit of 100, a write of 60 passes whole. A second one of 60 has 40 allowed:
            // those reach inner, written becomes 100, and then it throws. Later writes pass
            // nothing and throw again.
            int allowed = Math.Min(count, failAfterBytes - written);
            // Comes before the throw so that a partly written file really exists when the save
            // fails.
            if (allowed > 0) inner.Write(buffer, offset, allowed);
            written += Math.Max(allowed, 0);
            if (allowed < count) throw new IOException("No space left on device");
        }
    }
}
