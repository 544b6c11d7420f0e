/*
 * Makes a good store by starting the program twice, damages its bytes in one named way, starts
 * again and compares the raw entries before and after. PlayedStore supplies the good bytes,
 * Entries gives raw values with their byte spans, and StoredKey finds the key a setting is filed
 * under. A Damage also reports which span or settings it may cost, and the theory derives from
 * that what must survive. SaveManager and App are static, so Run closes the store before it
 * starts, and Dispose closes it before deleting the folder.
 */
using System.Text;
using System.Text.Json;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Program starts on a store file damaged in each way a disk or a hand can damage it: the
/// start throws nothing, keeps the damaged file or value aside as it was, goes on with every
/// setting the damage did not reach, and the start after it is clean and counts one more.</summary>
public sealed class GameBootDamageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "jr-boot-damage-" + Guid.NewGuid().ToString("N"));
    readonly string file;

    public GameBootDamageTests()
    {
        Directory.CreateDirectory(folder);
        file = Path.Combine(folder, "preferences.json");
        App.Reset();
        App.clock = () => new DateTime(2030, 5, 6, 7, 8, 9);
    }

    public void Dispose()
    {
        SaveManager.Close();
        App.Reset();
        // A folder that can't be deleted because of an IOException is left behind, so the cleanup
        // doesn't fail a test that passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    void Run()
    {
        // Closing first makes Start open the file anew and meet the bytes a test has just written.
        SaveManager.Close();
        GameBoot.Start(file);
    }

    /// <summary>Two starts and the player's settings of every kind, plain and enciphered.</summary>
    byte[] PlayedStore()
    {
        // The setters need an open store, so a start comes first. The second start brings Played
        // to 2, which lets a later count tell a kept value (3) from a lost one (1).
        Run();
        SaveManager.FPS = 120;
        SaveManager.GameLevel = (int)GameLevel.Hard;
        SaveManager.SoundVolume = 0.25f;
        SaveManager.CustomKeys1P = "J K U I";
        SaveManager.UnlockCharacter(10);
        Run();
        return File.ReadAllBytes(file);
    }

    /// <summary>Stored key -> raw value text of a good file, with where each entry starts and ends.</summary>
    static Dictionary<string, (string value, int start, int end)> Entries(byte[] bytes)
    {
        var entries = new Dictionary<string, (string, int, int)>();
        var reader = new Utf8JsonReader(bytes);
        // Steps onto the opening brace. The loop then takes name and value pairs until the closing
        // brace; malformed JSON throws, so this suits good files only.
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int start = (int)reader.TokenStartIndex;
            string key = reader.GetString()!;
            using var value = JsonDocument.ParseValue(ref reader);
            // ParseValue leaves the reader on the value's last token, so for an object the end is
            // the index of its closing brace, inclusive. In {"a": {"t": 1}} the entry starts at 1
            // and ends at 13.
            entries[key] = (value.RootElement.GetRawText(), start, (int)reader.TokenStartIndex);
        }
        return entries;
    }

    /// <summary>The stored key of a setting: the one raw entry a store with only that setting has.</summary>
    static string StoredKey(string name)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "jr-boot-key-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // Relies on the stored key depending on the name and the secrets, not on the file or
            // the value. Single throws if the scratch store holds anything besides this one entry.
            var secure = new EncryptedPreferences(new PreferenceStore(scratch), StoreSecrets.Load(SavedStore.secretsPath)!);
            secure.SetInt(name, 0);
            secure.Save();
            return Entries(File.ReadAllBytes(scratch)).Keys.Single();
        }
        finally
        {
            File.Delete(scratch);
            // The store may leave a lock file beside its own; File.Delete does nothing when there
            // is none.
            File.Delete(scratch + ".lock");
        }
    }

    /// <summary>A damage: the damaged bytes, the span of the file whose entries may be lost (from
    /// the file's length when only named settings are hit) and the settings hit.</summary>
    delegate (byte[] damaged, int from, int to, string[] hit) Damage(byte[] good);

    static readonly string[] none = Array.Empty<string>();

    static byte[] Splice(byte[] good, int at, int remove, byte[] insert) =>
        good[..at].Concat(insert).Concat(good[(at + remove)..]).ToArray();

    /// <summary>Where the first stored value's text starts.</summary>
    static int FirstValueText(byte[] good) => Encoding.Latin1.GetString(good).IndexOf("\"v\": \"", StringComparison.Ordinal) + 6;

    /// <summary>
    /// The JSON stays well formed and one setting's value is swapped for text that can't be
    /// deciphered. Both span ends are the file's length, which no entry reaches, so the named
    /// setting alone counts as hit.
    /// </summary>
    static (byte[], int, int, string[]) Reenciphered(byte[] good, string setting, string raw)
    {
        string key = StoredKey(setting);
        var entries = Entries(good);
        string text = Encoding.UTF8.GetString(good).Replace(entries[key].value,
            "{\"t\": \"s\", \"v\": \"" + raw + "\"}", StringComparison.Ordinal);
        return (Encoding.UTF8.GetBytes(text), good.Length, good.Length, new[] { setting });
    }

    /// <summary>
    /// Spans are positions in the good file. A cut runs from the first lost byte to int.MaxValue,
    /// as anything after it may go; a damage inside one entry gives the same position twice, so
    /// just the entry covering it may be lost.
    /// </summary>
    static readonly Dictionary<string, Damage> damages = new()
    {
        ["cut in half"] = g => (g[..(g.Length / 2)], g.Length / 2, int.MaxValue, none),
        ["the last byte cut"] = g => (g[..^1], g.Length - 1, int.MaxValue, none),
        ["empty"] = g => (Array.Empty<byte>(), 0, int.MaxValue, none),
        ["not JSON"] = g => ("\u0001\u0002 garbage"u8.ToArray(), 0, int.MaxValue, none),
        ["a high bit flipped in the middle"] = g =>
        {
            // Works on a copy because the good bytes are still needed. Flipping the top bit turns
            // an ASCII byte into one that is not ASCII: 0x22 becomes 0xA2, which can't begin a
            // UTF-8 character.
            byte[] d = (byte[])g.Clone();
            d[g.Length / 2] ^= 0x80;
            return (d, g.Length / 2, int.MaxValue, none);
        },
        ["a byte that is not UTF-8 in a value"] = g =>
            (Splice(g, FirstValueText(g), 1, new byte[] { 0xFF }), FirstValueText(g), FirstValueText(g), none),
        ["a lone surrogate escape in a value"] = g =>
            (Splice(g, FirstValueText(g), 1, "\\ud800"u8.ToArray()), FirstValueText(g), FirstValueText(g), none),
        ["a byte that is not UTF-8 in a name"] = g => (Splice(g, 5, 1, new byte[] { 0xC3 }), 5, 5, none),
        ["garbage after the last entry"] = g => (g.Concat("}{"u8.ToArray()).ToArray(), g.Length, int.MaxValue, none),
        ["Played that can't be deciphered"] = g => Reenciphered(g, "Played", "AAAAAAAAAAAAAAAAAAAAAA=="),
        ["BattleData that can't be deciphered"] = g => Reenciphered(g, "BattleData", "not base64"),
    };

    public static TheoryData<string> DamageKinds() => new(damages.Keys);

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_start_on_a_damaged_store_keeps_the_damage_aside_and_every_setting_it_did_not_reach(string kind)
    {
        byte[] good = PlayedStore();
        var goodEntries = Entries(good);
        // Read before the damaging start, while the good store is still open.
        int playedBefore = SaveManager.Played;
        var (damaged, from, to, hit) = damages[kind](good);
        File.WriteAllBytes(file, damaged);
        var hitKeys = hit.Select(StoredKey).ToHashSet();
        string played = StoredKey("Played");
        // Entry ends are inclusive, so an entry whose last byte is the first damaged one counts as
        // touched. With from 500, an entry ending at 499 must survive and one ending at 500 need
        // not.
        bool Untouched(string key) => !hitKeys.Contains(key) && (goodEntries[key].end < from || goodEntries[key].start > to);

        Run(); // throws nothing

        string[] kept = Directory.GetFiles(folder, "preferences.json.damaged-*");
        // Damage to the file's text sets the whole file aside, byte for byte. Damage to one
        // setting's value leaves the file in place and keeps the old value under the setting's
        // name plus a suffix.
        if (hit.Length == 0) Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(kept)));
        else
        {
            Assert.Empty(kept);
            foreach (string setting in hit) Assert.True(HasRaw(setting + EncryptedPreferences.keptAsideSuffix), kind);
        }
        var after = Entries(File.ReadAllBytes(file));
        // Compares raw stored text, so a value written differently fails even if it reads the
        // same. Played is left out because a start changes it.
        foreach (var (key, (value, _, _)) in goodEntries)
            if (key != played && Untouched(key))
                Assert.True(after.TryGetValue(key, out var now) && now.value == value, kind + ": a setting the damage did not reach was lost");
        int counted = SaveManager.Played;
        // When the damage may have reached Played, both outcomes are allowed: lost and begun again
        // at 1, or kept and raised to 3.
        if (Untouched(played)) Assert.Equal(playedBefore + 1, counted);
        else Assert.True(counted == 1 || counted == playedBefore + 1, kind + ": counted " + counted);

        // Capturing begins after the repairing start, so the complaints that start may log don't
        // count against this one.
        using var log = new LogCapture();
        Run();
        Assert.DoesNotContain(log.lines, l => l.Contains("damaged") || l.Contains("unreadable") || l.Contains("decrypted"));
        Assert.Equal(counted + 1, SaveManager.Played);
    }

    /// <summary>
    /// The suffix belongs to the name before it is turned into a stored key, so it can't be looked
    /// for at the end of a raw key.
    /// </summary>
    bool HasRaw(string setting) => Entries(File.ReadAllBytes(file)).ContainsKey(StoredKey(setting));

    [Fact]
    public void A_store_cut_short_keeps_the_players_settings_that_were_whole()
    {
        byte[] good = PlayedStore();
        var entries = Entries(good);
        string fps = StoredKey("FPS");
        // The entry's end is inclusive and a range's end is not, hence the + 1: the cut keeps the
        // closing brace of the FPS value and drops everything after it, the file's own closing
        // brace included.
        File.WriteAllBytes(file, good[..(entries[fps].end + 1)]);

        Run();

        Assert.Equal(120, App.targetFrameRate);
        Assert.Equal(120, SaveManager.FPS);
    }
}
