/*
 * Builds one good store by starting the game, changing five settings and closing it, then makes
 * the damaged variants from its bytes. Each case gets its own folder, where the damaged store is
 * put in place, started, checked and started again; each kind ends as one table row. The settings
 * and the captured log belong to the whole process, so cases run one after another. The exit code
 * is 1 when the clean start fails and 0 after a full run, whatever the table shows.
 */
using System.Text;
using JusticeRoad.Engine;
using JusticeRoad.Game;

// Starts the game's settings in-process on a played store damaged in each way a disk or a hand can
// damage it, and counts per kind: starts that threw or hung, damaged files not kept aside byte for
// byte, the player's five settings kept, and next starts that threw, hung or found damage again.
// Usage: dotnet run -c Release --project bench/StoreDamage

string work = Directory.CreateTempSubdirectory("jr-store-damage-").FullName;
// The game's log lines go to standard error; kept here, they tell whether a start found damage.
var log = new StringWriter();
System.Console.SetError(log);
TimeSpan patience = TimeSpan.FromSeconds(20);

// Closes the store and resets the app first, so nothing from the previous case answers for this
// one. The start runs as a task so that a hang becomes a result after 20 seconds instead of
// blocking the whole run.
bool Start(string file, out string? failure)
{
    failure = null;
    SaveManager.Close();
    App.Reset();
    var run = Task.Run(() => GameBoot.Start(file));
    try
    {
        if (run.Wait(patience)) return true;
        failure = "hang";
    }
    catch (AggregateException e) { failure = e.InnerException!.GetType().Name + ": " + e.InnerException.Message; }
    return false;
}

// The player's own choices, none of them a default.
(string name, Func<bool> held)[] settings =
{
    ("FPS", () => SaveManager.FPS == 120),
    ("GameLevel", () => SaveManager.GameLevel == (int)GameLevel.Hard),
    ("SoundVolume", () => SaveManager.SoundVolume == 0.25f),
    ("CustomKeys1P", () => SaveManager.CustomKeys1P == "J K U I"),
    ("character 10", () => SaveManager.IsUnlockedCharacter(10)),
};

string seed = Path.Combine(work, "seed.json");
if (!Start(seed, out string? seedFailure)) { System.Console.WriteLine("a clean start failed: " + seedFailure); return 1; }
SaveManager.FPS = 120;
SaveManager.GameLevel = (int)GameLevel.Hard;
SaveManager.SoundVolume = 0.25f;
SaveManager.CustomKeys1P = "J K U I";
SaveManager.UnlockCharacter(10);
// This start closes the store and opens the played file again, as a returning player would. The
// close after it must come before the bytes are read as the undamaged reference.
Start(seed, out _);
SaveManager.Close();
byte[] good = File.ReadAllBytes(seed);

// Works on a copy, since all cases share the good bytes. An ASCII byte leaves the ASCII range:
// 0x41 becomes 0xC1.
byte[] Flipped(int at) { byte[] d = (byte[])good.Clone(); d[at] ^= 0x80; return d; }
byte[] Splice(int at, int remove, byte[] insert) => good[..at].Concat(insert).Concat(good[(at + remove)..]).ToArray();
// Latin-1 gives one character per byte, so the index is also a byte offset. The searched text is 6
// characters long, so adding 6 lands on the first byte of the value.
int firstValue = Encoding.Latin1.GetString(good).IndexOf("\"v\": \"", StringComparison.Ordinal) + 6;

// A case is either the exact bytes to write or a word that the switch below turns into something
// bytes alone can't express.
var kinds = new Dictionary<string, List<object>>
{
    ["a high bit flipped (every byte)"] = Enumerable.Range(0, good.Length).Select(i => (object)Flipped(i)).ToList(),
    ["cut short (every length)"] = Enumerable.Range(0, good.Length).Select(n => (object)good[..n]).ToList(),
    ["a byte that is not UTF-8 in a value"] = new() { Splice(firstValue, 1, new byte[] { 0xFF }) },
    ["a lone surrogate escape in a value"] = new() { Splice(firstValue, 1, "\\ud800"u8.ToArray()) },
    ["a byte that is not UTF-8 in a name"] = new() { Splice(5, 1, new byte[] { 0xC3 }) },
    ["garbage after the last entry"] = new() { good.Concat("}{"u8.ToArray()).ToArray() },
    ["a null byte in the middle"] = new() { Splice(good.Length / 2, 1, new byte[] { 0 }) },
    ["a FIFO in place of the file"] = new() { "fifo" },
    ["a link to /dev/zero in place of the file"] = new() { "device" },
    ["a folder in place of the file"] = new() { "folder" },
    ["a file of 17 MiB"] = new() { "huge" },
};

System.Console.WriteLine("played store: " + good.Length + " bytes, " + settings.Length + " settings of the player's");
System.Console.WriteLine(string.Format("{0,-42} {1,6} {2,6} {3,5} {4,6} {5,15} {6,5}", "damage", "starts", "threw", "hang", "aside", "settings kept", "next"));
int trial = 0;
foreach (var (kind, cases) in kinds)
{
    int threw = 0, hung = 0, notAside = 0, kept = 0, nextBad = 0;
    string? firstFailure = null;
    foreach (object damage in cases)
    {
        string folder = Path.Combine(work, "t" + trial++);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "preferences.json");
        switch (damage)
        {
            case byte[] bytes: File.WriteAllBytes(file, bytes); break;
            case "fifo": System.Diagnostics.Process.Start("mkfifo", file)!.WaitForExit(); break;
            case "device": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(file); break;
            default:
                // Good content comes first, so only the length, 17 << 20 = 17,825,792 bytes, is
                // out of the ordinary.
                using (var f = File.Create(file)) { f.Write(good); f.SetLength(17 << 20); }
                break;
        }
        if (Start(file, out string? failure))
        {
            // Settings count only after a start that succeeded, so a throw or a hang costs the
            // case all five.
            foreach (var (_, held) in settings) if (held()) kept++;
        }
        else
        {
            if (failure == "hang") hung++; else threw++;
            firstFailure ??= failure;
        }
        // Only byte cases have content to compare, so the "aside" column stays 0 for the FIFO,
        // device, folder and huge file.
        if (damage is byte[] damaged)
        {
            bool asideWhole = Directory.GetFiles(folder, "preferences.json.damaged-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
            if (!asideWhole) notAside++;
        }
        // Drops the first start's lines, which may rightly report the damage, so that only the
        // second start's are searched.
        log.GetStringBuilder().Clear();
        bool again = Start(file, out _);
        string said = log.ToString();
        if (!again || said.Contains("damaged") || said.Contains("unreadable")) nextBad++;
        SaveManager.Close();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
    System.Console.WriteLine(string.Format("{0,-42} {1,6} {2,6} {3,5} {4,6} {5,7} of {6,-5} {7,5}", kind, cases.Count, threw, hung, notAside,
        kept, cases.Count * settings.Length, nextBad));
    if (firstFailure != null) System.Console.WriteLine("  first failure: " + firstFailure);
}
try { Directory.Delete(work, true); } catch (IOException) { }
return 0;
