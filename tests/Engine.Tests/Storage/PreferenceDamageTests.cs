/*
 * Opens PreferenceStore on damaged files, on paths that are not plain files, and beside other
 * stores on the same path. The damage tests start from known bytes, write a broken version to path
 * and open a store, which does its salvage in the constructor. Holds and EndOf then say which
 * entries should have survived, folder.Damaged finds the copies set aside, and NextStartsWork
 * proves that the path is usable again. Later tests cover links, texts the file could not
 * represent, and saves that meet changes made by another store.
 */
using System.Text;

namespace JusticeRoad.Engine.Tests;

// Each kind of damage a store file meets, as the next start of the game would: no exception, the
// damaged file kept aside byte for byte, every entry the damage did not reach still in use, and
// the store writable so the start after that finds a good file.
public sealed class PreferenceDamageTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public PreferenceDamageTests()
    {
        path = folder.File("preferences.json");
        App.Reset();
        // The names of files set aside carry a time stamp from this clock. It is static, so
        // Dispose resets it.
        App.clock = () => new DateTime(2030, 5, 6, 7, 8, 9);
    }

    public void Dispose()
    {
        App.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// The index is the entry's value, and index modulo 3 its type. No name or value may contain a
    /// closing brace or a quote, because EndOf searches the text for them.
    /// </summary>
    static readonly string[] names = { "alpha", "bravo", "charlie", "delta", "echo", "foxtrot", "golf", "hotel" };

    /// <summary>A good file of eight entries of every type; the value of entry i is i.</summary>
    byte[] GoodFile()
    {
        var store = new PreferenceStore(path);
        for (int i = 0; i < names.Length; i++)
        {
            // Ints are entries 0, 3 and 6, floats 1, 4 and 7, texts 2 and 5, so each type is met
            // both early and late in the file.
            if (i % 3 == 0) store.SetInt(names[i], i);
            else if (i % 3 == 1) store.SetFloat(names[i], i);
            else store.SetString(names[i], i.ToString());
        }
        Assert.True(store.Save());
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The default -1 matches no index. Without it a lost entry 0 would read as 0 and seem to be
    /// held.
    /// </summary>
    static bool Holds(PreferenceStore store, int i) =>
        (i % 3) switch
        {
            0 => store.GetInt(names[i], -1) == i,
            1 => store.GetFloat(names[i], -1f) == i,
            _ => store.GetString(names[i]) == i.ToString(),
        };

    /// <summary>Where entry i's object ends in the file: it is complete in any prefix past this.</summary>
    static int EndOf(byte[] file, int i)
    {
        string text = Encoding.UTF8.GetString(file);
        // The quoted name is found first, then the next closing brace, which ends that entry's
        // object. The result is a character index, but the file is plain ASCII, so it is a byte
        // offset as well.
        return text.IndexOf('}', text.IndexOf("\"" + names[i] + "\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Removes the last round's copies too; otherwise Assert.Single would find more than one.
    /// </summary>
    void ClearFolder()
    {
        foreach (string f in Directory.GetFiles(folder.path)) File.Delete(f);
    }

    /// <summary>The game's next start: a change saved, then a fresh store that finds no damage.</summary>
    void NextStartsWork()
    {
        // Works once per file: started goes from 0 to 1, and a second call would make it 2 and
        // fail the check below. The log is captured after this first open, so only the second open
        // has to be free of damage reports.
        var store = new PreferenceStore(path);
        store.SetInt("started", store.GetInt("started") + 1);
        Assert.True(store.Save());
        using var log = new LogCapture();
        Assert.Equal(1, new PreferenceStore(path).GetInt("started"));
        Assert.DoesNotContain(log.lines, l => l.Contains("damaged") || l.Contains("unreadable"));
    }

    [Fact]
    public void A_file_cut_anywhere_keeps_every_entry_that_ends_before_the_cut()
    {
        byte[] good = GoodFile();
        // Starts at 1, so at least one byte is left, and stops short of the full length, so at
        // least one is missing.
        for (int cut = 1; cut < good.Length; cut++)
        {
            ClearFolder();
            byte[] damaged = good[..cut];
            File.WriteAllBytes(path, damaged);

            var store = new PreferenceStore(path);

            // The comparison binds tighter than ==, so this tests both ways: an entry is held
            // exactly when its closing brace lies inside the prefix. With the brace at offset 40,
            // a cut of 41 keeps the entry and a cut of 40 must lose it.
            for (int i = 0; i < names.Length; i++)
                Assert.True(Holds(store, i) == EndOf(good, i) < cut, "cut at " + cut + ", entry " + names[i]);
            // Single also rules out a second copy of the same damage.
            Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(folder.Damaged("preferences.json"))));
            // What was salvaged is in the file already: a start that saves nothing keeps it too.
            var again = new PreferenceStore(path);
            for (int i = 0; i < names.Length; i++) Assert.Equal(Holds(store, i), Holds(again, i));
            NextStartsWork();
        }
    }

    [Fact]
    public void Every_single_high_bit_flip_opens_keeping_the_entries_before_it()
    {
        byte[] good = GoodFile();
        int keptWhole = 0;
        for (int at = 0; at < good.Length; at++)
        {
            ClearFolder();
            byte[] damaged = (byte[])good.Clone();
            // The file is ASCII, so setting the high bit leaves one byte of 0x80 or more among
            // ASCII neighbours, which is never valid UTF-8.
            damaged[at] ^= 0x80;
            File.WriteAllBytes(path, damaged);

            var store = new PreferenceStore(path);

            // Entries at or after the flip may be kept or lost; nothing is asserted about them
            // here.
            for (int i = 0; i < names.Length; i++)
                if (EndOf(good, i) < at) Assert.True(Holds(store, i), "flip at " + at + ", entry " + names[i]);
            if (Enumerable.Range(0, names.Length).All(i => Holds(store, i))) keptWhole++;
            // Does not demand a copy, but any copy made must have the damaged bytes.
            foreach (string kept in folder.Damaged("preferences.json")) Assert.Equal(damaged, File.ReadAllBytes(kept));
            NextStartsWork();
        }
        // A flip in the spaces between entries harms none of them.
        Assert.True(keptWhole > 0);
    }

    /// <summary>
    /// Type and value are raw JSON with their own quotes, so a case can break them from inside. A
    /// doubled backslash leaves a JSON escape for the parser, while \xFF puts the byte itself in
    /// the file. C# reads up to four hex digits after \x, so the character that follows must not be
    /// one, as with the y here.
    /// </summary>
    public static TheoryData<string, byte[]> BadTexts() => new()
    {
        { "a byte that is not UTF-8 in a name", Entry("b\xFF", "\"i\"", "2") },
        { "a byte that is not UTF-8 in a text", Entry("b", "\"s\"", "\"x\xFFy\"") },
        { "a cut UTF-8 sequence in a text", Entry("b", "\"s\"", "\"\xC3\"") },
        { "an overlong encoding in a text", Entry("b", "\"s\"", "\"\xC0\x80\"") },
        { "a byte that is not UTF-8 in the type", Entry("b", "\"\xFF\"", "2") },
        { "a lone surrogate escape in a name", Entry("b\\ud800", "\"i\"", "2") },
        { "a lone surrogate escape in a text", Entry("b", "\"s\"", "\"\\udc00\"") },
        { "a reversed surrogate pair in a text", Entry("b", "\"s\"", "\"\\udc00\\ud800\"") },
    };

    /// <summary>A file of three entries, "a" = 1, the damaged middle one, "c" = 3; bytes as
    /// Latin-1 so \xFF is the byte FF.</summary>
    static byte[] Entry(string name, string type, string value) =>
        Encoding.Latin1.GetBytes("{\"a\":{\"t\":\"i\",\"v\":1},\"" + name + "\":{\"t\":" + type + ",\"v\":" + value
            + "},\"c\":{\"t\":\"i\",\"v\":3}}");

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Text_that_is_not_UTF_8_leaves_out_its_entry_alone(string kind, byte[] content)
    {
        File.WriteAllBytes(path, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        // The neighbours on both sides must survive: reading has to go on after the bad entry, not
        // stop there as at a cut.
        Assert.True(store.GetInt("a") == 1 && store.GetInt("c") == 3, kind);
        Assert.False(store.HasKey("b"), kind);
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(folder.Damaged("preferences.json"))));
        Assert.Contains(log.lines, l => l.Contains("unreadable entries"));
        NextStartsWork();
        // NextStartsWork has saved over the file by now, so this shows that the salvaged entry
        // outlives a rewrite.
        Assert.Equal(3, new PreferenceStore(path).GetInt("c"));
    }

    [Fact]
    public void A_file_too_long_to_be_settings_is_set_aside_unread()
    {
        // One byte over the limit. An opening brace followed by spaces looks like an unfinished
        // object, so the log line about the size is what tells this refusal from ordinary damage.
        byte[] huge = new byte[PreferenceLoader.maxFileBytes + 1];
        huge.AsSpan().Fill((byte)' ');
        huge[0] = (byte)'{';
        File.WriteAllBytes(path, huge);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("a"));
        Assert.Equal(huge.Length, new FileInfo(Assert.Single(folder.Damaged("preferences.json"))).Length);
        Assert.Contains(log.lines, l => l.Contains("16 MiB"));
        NextStartsWork();
    }

    [Fact]
    public void A_FIFO_in_place_of_the_file_is_left_alone_and_the_session_runs_on_defaults()
    {
        FifoFile.Make(path);
        using var log = new LogCapture();

        // Opening a FIFO blocks until the other end is opened, so both the load and the save run
        // under RunBeside, which fails the test after 30 seconds instead of hanging.
        var store = FifoFile.RunBeside(path, () => new PreferenceStore(path));
        store.SetInt("a", 1);

        // Save reports failure, yet the value stays readable in memory for the rest of the
        // session.
        Assert.False(FifoFile.RunBeside(path, store.Save));
        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains(log.lines, l => l.Contains("is a FIFO, not a file"));
        // The path must still be a FIFO: a save that put a regular file in its place would change
        // this answer.
        BoundedFile.TryRead(path, 10, out _, out string still);
        Assert.Equal("is a FIFO, not a file", still);
        Assert.Empty(folder.Damaged("preferences.json"));
    }

    /// <summary>
    /// Reading /dev/zero never ends and /dev/null ends at once, so neither reading to the end nor
    /// finding no bytes may decide what the path is.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    public void A_link_to_a_device_is_left_alone_and_the_session_runs_on_defaults(string device)
    {
        File.CreateSymbolicLink(path, device);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);
        store.SetInt("a", 1);

        Assert.False(store.Save());
        // The link itself must survive; setting it aside or saving over it would lose its target.
        Assert.Equal(device, new FileInfo(path).LinkTarget);
        Assert.Contains(log.lines, l => l.Contains("is a device, not a file"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_left_alone()
    {
        Directory.CreateDirectory(path);
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        Assert.False(store.Save());
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_linked_store_is_written_through_its_link()
    {
        string real = folder.File("elsewhere.json");
        // The target does not exist yet, so the first save has to create it through a dangling
        // link and the second has to replace a file that is there. If either put its file in place
        // of the link, LinkTarget would no longer match.
        File.CreateSymbolicLink(path, real);
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        store.SetInt("a", 2);
        Assert.True(store.Save());

        Assert.Equal(real, new FileInfo(path).LinkTarget);
        Assert.Equal(2, new PreferenceStore(real).GetInt("a"));
        Assert.Equal(2, new PreferenceStore(path).GetInt("a"));
    }

    [Fact]
    public void A_damaged_linked_store_is_kept_aside_beside_the_file_it_links_to()
    {
        string real = folder.File("elsewhere.json");
        // Entry a is complete and b breaks off before its value, so one entry can be salvaged.
        File.WriteAllText(real, "{\"a\":{\"t\":\"i\",\"v\":1},\"b\":");
        File.CreateSymbolicLink(path, real);

        var store = new PreferenceStore(path);

        Assert.Equal(1, store.GetInt("a"));
        // The copy takes its name from the link's target, not from the link.
        Assert.Single(folder.Damaged("elsewhere.json"));
        Assert.Equal(real, new FileInfo(path).LinkTarget);
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    // Not enumerated at discovery: a lone surrogate would not survive the trip.
    public static TheoryData<string, string, string> UnwritableTexts() => new()
    {
        { "half a pair in a text", "name", "a" + (char)0xD800 + "b" },
        { "a low half alone", "name", (char)0xDC00 + "" },
        { "a text too long", "name", new string('x', PreferenceStore.maxTextLength + 1) },
        { "half a pair in a name", "na" + (char)0xD83D + "me", "fine" },
        { "a name too long", new string('k', PreferenceStore.maxTextLength + 1), "fine" },
    };

    [Theory]
    [MemberData(nameof(UnwritableTexts), DisableDiscoveryEnumeration = true)]
    public void A_text_the_file_could_not_give_back_is_refused_and_the_store_stays_writable(string kind, string key, string value)
    {
        var store = new PreferenceStore(path);
        using var log = new LogCapture();

        // Either the name or the value is unfit, depending on the case. The refusal must leave
        // nothing behind that would make the later save of a fail.
        store.SetString(key, value);
        Assert.False(store.HasKey(key), kind);
        Assert.Contains(log.lines, l => l.Contains("not set"));

        store.SetInt("a", 1);
        Assert.True(store.Save(), kind);
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    [Fact]
    public void Two_stores_on_one_file_keep_each_others_saves()
    {
        var first = new PreferenceStore(path);
        // Opened before anything is saved, so second does not know of a. Its save must merge with
        // the file, giving a and b, and first's next save must in turn keep b and add c. The
        // delete of an unknown key in between must not disturb this.
        var second = new PreferenceStore(path);
        first.SetInt("a", 1);
        Assert.True(first.Save());
        second.SetInt("b", 2);
        Assert.True(second.Save());
        first.DeleteKey("gone");
        first.SetInt("c", 3);
        Assert.True(first.Save());

        var next = new PreferenceStore(path);
        Assert.Equal((1, 2, 3), (next.GetInt("a"), next.GetInt("b"), next.GetInt("c")));
        Assert.Equal(1, second.GetInt("a")); // a save brings in what the other saved
    }

    [Fact]
    public void A_change_over_another_programs_newer_value_says_so()
    {
        var first = new PreferenceStore(path);
        var second = new PreferenceStore(path);
        first.SetInt("a", 1);
        first.Save();
        using var log = new LogCapture();

        // second loaded no value for a, but the file holds 1 by now. The later save wins with 2,
        // and the log is the only trace of the lost 1.
        second.SetInt("a", 2);
        second.Save();

        Assert.Contains(log.lines, l => l.Contains("'a'") && l.Contains("another program"));
        Assert.Equal(2, new PreferenceStore(path).GetInt("a"));
    }

    [Fact]
    public void Counts_made_while_holding_the_store_are_never_lost()
    {
        const int holders = 8, rounds = 10;
        var threads = Enumerable.Range(0, holders).Select(_ => new Thread(() =>
        {
            for (int r = 0; r < rounds; r++)
            {
                // Opened before the hold, so its contents may be out of date by the time the hold
                // is granted. The count comes out right only if Hold brings in the file's present
                // values and keeps other stores out until the save is done.
                var store = new PreferenceStore(path);
                using (store.Hold())
                {
                    store.SetInt("count", store.GetInt("count") + 1);
                    store.Save();
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // 8 threads of 10 rounds make 80; one lost update would give less.
        Assert.Equal(holders * rounds, new PreferenceStore(path).GetInt("count"));
        Assert.Empty(Directory.GetFiles(folder.path, "*.tmp"));
    }
}
