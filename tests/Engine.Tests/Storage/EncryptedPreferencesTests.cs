/*
 * Checks that EncryptedPreferences keeps names and values unreadable on disk, and that
 * StoreSecrets accepts a key text and iv or refuses them with null. A store test writes through
 * one instance from Open, calls Save, then looks through a second instance or at the raw file, so
 * what it sees has been through the disk. ReplaceEveryStoredValue makes damage between the two:
 * the JSON stays well formed, so it is decryption that fails and not the loading of the file.
 * xUnit builds the class anew for each test case, which gives each its own folder; App is static,
 * so it is reset before and after.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace JusticeRoad.Engine.Tests;

public sealed class EncryptedPreferencesTests : IDisposable
{
    const string keyText = "a test key text";
    readonly TempFolder folder = new();
    readonly string path;
    readonly StoreSecrets secrets = StoreSecrets.FromText(keyText, "00112233445566778899aabbccddeeff")!;

    public EncryptedPreferencesTests()
    {
        path = folder.File("preferences.json");
        App.Reset();
    }

    public void Dispose()
    {
        App.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// Each call builds a new PreferenceStore on the same path, so changes another instance has not
    /// saved are not seen. A null argument means the fixture's own secrets: had FromText refused a
    /// test's key, the store would open with the usual one.
    /// </summary>
    EncryptedPreferences Open(StoreSecrets? with = null) => new(new PreferenceStore(path), with ?? secrets);

    [Fact]
    public void Values_come_back_through_a_fresh_store()
    {
        var prefs = Open();
        prefs.SetInt("best", int.MinValue);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetFloat("odd", -0f);
        prefs.SetString("name", "Mäx 龍");
        prefs.SetString("empty", "");
        Assert.True(prefs.Save());

        var next = Open();
        Assert.Equal(int.MinValue, next.GetInt("best"));
        Assert.Equal(0.1f, next.GetFloat("volume"));
        // Equality cannot tell -0f from 0f, so the sign is tested. The default 1f is positive, so
        // a missing entry fails here too.
        Assert.True(float.IsNegative(next.GetFloat("odd", 1f)));
        Assert.Equal("Mäx 龍", next.GetString("name"));
        Assert.Equal("", next.GetString("empty", "default"));
        Assert.True(next.HasKey("best"));
        Assert.False(next.HasKey("other"));
    }

    [Fact]
    public void The_file_shows_neither_key_names_nor_values()
    {
        var prefs = Open();
        prefs.SetInt("highScore", 987654321);
        prefs.SetString("playerName", "Blaze");
        prefs.Save();

        // Reads the raw file because the store would decrypt it. The number is searched for as its
        // decimal digits.
        string text = File.ReadAllText(path);
        foreach (string clear in new[] { "highScore", "987654321", "playerName", "Blaze", keyText })
            Assert.DoesNotContain(clear, text);
    }

    [Fact]
    public void Another_key_reads_defaults_and_loses_nothing()
    {
        var prefs = Open();
        prefs.SetInt("stage", 3);
        prefs.Save();

        // The iv is the fixture's own, so the key text alone makes the difference.
        var stranger = Open(StoreSecrets.FromText("another key text", "00112233445566778899aabbccddeeff"));
        // Under another key the name itself is not found, unlike a value that fails to decrypt,
        // whose key still exists. The 9 set below therefore lands beside the 3 and does not
        // replace it.
        Assert.False(stranger.HasKey("stage"));
        Assert.Equal(-1, stranger.GetInt("stage", -1));
        stranger.SetInt("stage", 9);
        stranger.Save();

        Assert.Equal(3, Open().GetInt("stage"));
    }

    /// <summary>
    /// By length, the first text is base64 for 16 bytes and the third for 3. The second has 14
    /// characters without its spaces, which is no multiple of four, so it is not base64.
    /// </summary>
    [Theory]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    public void A_value_that_fails_to_decrypt_reads_as_the_default_and_is_kept(string tampered)
    {
        var prefs = Open();
        prefs.SetInt("stage", 3);
        prefs.Save();
        ReplaceEveryStoredValue(tampered);
        using var log = new LogCapture();

        var next = Open();
        Assert.Equal(-1, next.GetInt("stage", -1));
        Assert.Contains(log.lines, l => l.Contains("'stage'") && l.Contains("decrypted"));
        // The entry counts as present although its value cannot be read, and a save made for
        // another key must write the damaged text back unchanged.
        Assert.True(next.HasKey("stage"));
        next.SetInt("other", 1);
        next.Save();
        Assert.Contains(tampered, File.ReadAllText(path));
    }

    [Theory]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("not base64 at all")]
    public void A_value_that_fails_to_decrypt_is_kept_aside_as_it_is_before_a_new_value_replaces_it(string tampered)
    {
        var prefs = Open();
        prefs.SetInt("stage", 3);
        prefs.Save();
        ReplaceEveryStoredValue(tampered);
        using var log = new LogCapture();

        var next = Open();
        // The unreadable value reads as 0, so 0 + 1 stores 1. The old text must first go under the
        // name stageDamaged; it is looked for below by that name and, still undecrypted, in the
        // raw file.
        next.SetInt("stage", next.GetInt("stage") + 1);
        Assert.True(next.Save());

        var after = Open();
        Assert.Equal(1, after.GetInt("stage"));
        Assert.True(after.HasKey("stageDamaged"));
        Assert.Contains(tampered, File.ReadAllText(path));
        Assert.Contains(log.lines, l => l.Contains("'stage'") && l.Contains("stageDamaged"));
    }

    [Fact]
    public void A_value_of_another_type_is_kept_aside_before_a_new_value_replaces_it()
    {
        var prefs = Open();
        prefs.SetString("stage", "three");
        prefs.Save();

        var next = Open();
        // The old value decrypts well here. It is a text, though, and writing an int over it
        // counts as a loss, so it is kept as well.
        next.SetInt("stage", 4);
        next.Save();

        var after = Open();
        Assert.Equal(4, after.GetInt("stage"));
        Assert.True(after.HasKey("stageDamaged"));
        // Names cannot be read in the file, so its entries are counted: the new stage and the copy
        // of the old text make 2.
        Assert.Equal(2, JsonNode.Parse(File.ReadAllText(path))!.AsObject().Count);
    }

    [Fact]
    public void A_readable_value_is_replaced_without_a_copy()
    {
        var prefs = Open();
        prefs.SetInt("stage", 3);
        prefs.SetInt("stage", 4);
        prefs.Save();
        Assert.False(Open().HasKey("stageDamaged"));
    }

    [Fact]
    public void A_text_with_half_of_a_surrogate_pair_is_refused_and_the_store_stays_writable()
    {
        var prefs = Open();
        using var log = new LogCapture();
        // 0xD800 is the first half of a surrogate pair with no second half, which UTF-8 cannot
        // encode. The text after it is one character over the limit. Each refusal logs one line
        // and leaves no entry.
        prefs.SetString("name", "Kim" + (char)0xD800);
        prefs.SetString("long", new string('x', EncryptedPreferences.maxTextLength + 1));
        Assert.False(prefs.HasKey("name"));
        Assert.False(prefs.HasKey("long"));
        Assert.Equal(2, log.lines.Count(l => l.Contains("not set")));

        // The limit itself is allowed, and the encrypted form of such a text must still fit the
        // store underneath, or Save or the read back would fail.
        prefs.SetString("longest", new string('x', EncryptedPreferences.maxTextLength));
        Assert.True(prefs.Save());
        Assert.Equal(EncryptedPreferences.maxTextLength, Open().GetString("longest").Length);
    }

    [Fact]
    public void Reading_as_another_type_gives_the_default()
    {
        var prefs = Open();
        prefs.SetString("mode", "arcade");
        // Capture starts after the write, so the two lines counted are one for each mismatched
        // read.
        using var log = new LogCapture();
        Assert.Equal(2, prefs.GetInt("mode", 2));
        Assert.Equal(0.5f, prefs.GetFloat("mode", 0.5f));
        Assert.Equal(2, log.lines.Count(l => l.Contains("'mode'")));
    }

    [Fact]
    public void Delete_all_wipes_every_entry_of_the_store()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        // Written past the encryption, straight into the inner store, to show that DeleteAll
        // clears entries this class did not make.
        prefs.store.SetInt("plain", 2);
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        prefs.SetInt("a", 1);

        prefs.DeleteAll();
        prefs.Save();
        Assert.Equal("{}", File.ReadAllText(path));
    }

    /// <summary>
    /// The accepted forms are 32 hex digits in either case and base64 for 16 bytes. The refused
    /// ones miss by one byte each way: 30 and 34 digits are 15 and 17 bytes, and the two base64
    /// texts also give 15 and 17.
    /// </summary>
    [Theory]
    [InlineData("00112233445566778899aabbccddeeff", true)]
    [InlineData("00112233445566778899AABBCCDDEEFF", true)]
    [InlineData("ABAjN3XRFpdOazx7tA3y/h==", true)]
    [InlineData("00112233445566778899aabbccddee", false)]
    [InlineData("00112233445566778899aabbccddeeff00", false)]
    [InlineData("ABEiM0RVZneImaq7zN3u", false)]
    [InlineData("ABEiM0RVZneImaq7zN3u/wA=", false)]
    [InlineData("not an iv", false)]
    [InlineData("", false)]
    public void The_iv_must_be_exactly_16_bytes(string ivText, bool accepted)
    {
        using var log = new LogCapture();
        var made = StoreSecrets.FromText(keyText, ivText);
        Assert.Equal(accepted, made != null);
        if (!accepted) Assert.Contains(log.lines, l => l.Contains("initialisation vector"));
        // Neither input may reach the log. The length test is needed because any string contains
        // the empty one.
        Assert.DoesNotContain(log.lines, l => l.Contains(keyText) || (ivText.Length > 0 && l.Contains(ivText)));
    }

    [Fact]
    public void Hex_and_base64_give_the_same_iv()
    {
        // 32 hex digits are also valid base64, for 24 bytes, so equal ivs show that such text is
        // taken as hex.
        var hex = StoreSecrets.FromText(keyText, "00112233445566778899aabbccddeeff")!;
        var base64 = StoreSecrets.FromText(keyText, "ABAjN3XRFpdOazx7tA3y/h==")!;
        Assert.Equal(hex.iv.ToArray(), base64.iv.ToArray());
        Assert.DoesNotContain(keyText, hex.ToString());
    }

    [Fact]
    public void An_empty_key_text_is_refused()
    {
        using var log = new LogCapture();
        Assert.Null(StoreSecrets.FromText("", "00112233445566778899aabbccddeeff"));
        Assert.Contains(log.lines, l => l.Contains("key text is empty"));
    }

    /// <summary>
    /// Refused are an iv of 2 bytes, a missing member, JSON cut short and a root that is not an
    /// object; each must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData("{\"keyText\":\"k\",\"iv\":\"00112233445566778899aabbccddeeff\"}", true)]
    [InlineData("{\"keyText\":\"k\",\"iv\":\"0011\"}", false)]
    [InlineData("{\"keyText\":\"k\"}", false)]
    [InlineData("{\"iv\":\"00112233445566778899aabbccddeeff\"}", false)]
    [InlineData("{\"keyText\":\"k\",", false)]
    [InlineData("[]", false)]
    public void Secrets_load_from_a_settings_file(string content, bool accepted)
    {
        string file = folder.File("store.json");
        File.WriteAllText(file, content);
        Assert.Equal(accepted, StoreSecrets.Load(file) != null);
    }

    /// <summary>
    /// Latin-1 maps \xFF to the single byte FF, which a C# string encoded as UTF-8 could not
    /// produce. The two u8 cases are valid UTF-8 bytes whose JSON escapes stand for half a
    /// surrogate pair. The last case damages a member name, not a value.
    /// </summary>
    public static TheoryData<byte[]> BadTextSecrets() => new()
    {
        System.Text.Encoding.Latin1.GetBytes("{\"keyText\":\"k\xFF\",\"iv\":\"00112233445566778899aabbccddeeff\"}"),
        "{\"keyText\":\"k\\ud800\",\"iv\":\"00112233445566778899aabbccddeeff\"}"u8.ToArray(),
        "{\"keyText\":\"k\",\"iv\":\"\\udc0000112233445566778899aabbccddeeff\"}"u8.ToArray(),
        System.Text.Encoding.Latin1.GetBytes("{\"key\xC3\":\"k\",\"iv\":\"00112233445566778899aabbccddeeff\"}"),
    };

    [Theory]
    [MemberData(nameof(BadTextSecrets))]
    public void A_settings_file_with_text_that_is_not_UTF_8_is_refused_without_an_exception(byte[] content)
    {
        string file = folder.File("store.json");
        File.WriteAllBytes(file, content);
        using var log = new LogCapture();
        Assert.Null(StoreSecrets.Load(file));
        Assert.Contains(log.lines, l => l.Contains("Store secrets refused"));
    }

    [Fact]
    public void A_settings_file_that_is_a_FIFO_is_refused_at_once()
    {
        string file = folder.File("store.json");
        FifoFile.Make(file);
        // Opening a FIFO to read blocks until a writer comes, so Load runs on a task; after 30
        // seconds RunBeside opens a writer to release it and fails the test.
        Assert.Null(FifoFile.RunBeside(file, () => StoreSecrets.Load(file)));
    }

    [Fact]
    public void A_missing_settings_file_is_refused_with_a_log_line()
    {
        using var log = new LogCapture();
        Assert.Null(StoreSecrets.Load(folder.File("absent.json")));
        Assert.Contains(log.lines, l => l.Contains("absent.json"));
    }

    [Fact]
    public void Without_secrets_the_session_runs_in_memory_and_the_file_is_untouched()
    {
        var prefs = Open();
        prefs.SetInt("stage", 3);
        prefs.Save();
        byte[] before = File.ReadAllBytes(path);

        // Null secrets give a store in memory that does not read the path: stage is 0, not the
        // saved 3. Save still returns true, so callers need no special case.
        var fallback = EncryptedPreferences.Open(null, path);
        Assert.Equal(0, fallback.GetInt("stage"));
        fallback.SetInt("stage", 8);
        Assert.True(fallback.Save());
        Assert.Equal(8, fallback.GetInt("stage"));

        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Needs a saved file. It sets v in each entry and leaves the names and t alone; the loop
    /// changes the entries' own objects, not root, so the enumeration stays valid.
    /// </summary>
    void ReplaceEveryStoredValue(string value)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var entry in root) entry.Value!["v"] = value;
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
