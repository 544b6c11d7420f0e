/*
 * Runs the program again and again on one data folder and reads its saved play count between runs.
 * ReadPlayed opens the store in the test's own process and closes it again, so the test doesn't
 * hold it while a program runs. The tests cover runs in sequence, runs at the same time, a damaged
 * file and a restart inside one run. Each test gets a fresh folder, so counts start from nothing.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>What the program saves survives from one run to the next, as a player's disk keeps it.</summary>
public sealed class SavedSettingsRunTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    readonly XDisplay display;
    readonly string dataHome = Directory.CreateTempSubdirectory("jr-saved-").FullName;

    public SavedSettingsRunTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        try { Directory.Delete(dataHome, recursive: true); } catch (IOException) { }
    }

    string storeFile => Path.Combine(dataHome, DataFolder.folderName, "preferences.json");

    int ReadPlayed()
    {
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        Assert.NotNull(secrets);
        SaveManager.Open(EncryptedPreferences.Open(secrets, storeFile));
        int played = SaveManager.Played;
        SaveManager.Close();
        return played;
    }

    /// <summary>
    /// A headless run is given no display, so only the windowed one calls display.Require().
    /// </summary>
    ProgramRun Run(bool windowed) => windowed
        ? ProgramRun.StartIn(dataHome, display.Require(), timeout, "--frames", "3")
        : ProgramRun.StartIn(dataHome, null, timeout, "--headless", "--frames", "3");

    [Fact]
    public void EveryRunHeadlessOrNotCountsOnePlay()
    {
        ProgramRun first = Run(windowed: false);
        Assert.True(first.exitCode == 0, first.ToString());
        Assert.Equal(1, ReadPlayed());
        ProgramRun second = Run(windowed: true);
        Assert.True(second.exitCode == 0, second.ToString());
        Assert.Equal(2, ReadPlayed());
        Run(windowed: false);
        Assert.Equal(3, ReadPlayed());
    }

    [Fact]
    public async Task ProgramsStartedTogetherOnOneStoreCountEveryStart()
    {
        // Three rounds of eight programs should leave a count of 24. Two programs that read the
        // same old count and both wrote it back would lose a start and make it lower.
        const int rounds = 3, together = 8;
        for (int r = 0; r < rounds; r++)
        {
            // Each run goes to its own task so that they overlap. The round is awaited in full
            // before the next begins.
            ProgramRun[] runs = await Task.WhenAll(Enumerable.Range(0, together).Select(_ => Task.Run(() => Run(windowed: false))));
            foreach (ProgramRun run in runs) Assert.True(run.exitCode == 0, run.ToString());
        }
        Assert.Equal(rounds * together, ReadPlayed());
        // Neither a temporary file nor a set-aside store may remain: a leftover of the second kind
        // would mean a program took a half-written file for a damaged one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(storeFile)!, "*.tmp"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(storeFile)!, "*.damaged-*"));
    }

    [Fact]
    public void AStoreCutInHalfIsSetAsideAndTheNextRunStartsOnWhatWasWhole()
    {
        Run(windowed: false);
        Run(windowed: false);
        byte[] whole = File.ReadAllBytes(storeFile);
        // Two runs have brought the count to 2 before the file is cut.
        File.WriteAllBytes(storeFile, whole[..(whole.Length / 2)]);

        ProgramRun damaged = Run(windowed: false);
        Assert.True(damaged.exitCode == 0, damaged.ToString());
        Assert.Contains("damaged", damaged.errors, StringComparison.OrdinalIgnoreCase);
        string[] kept = Directory.GetFiles(Path.GetDirectoryName(storeFile)!, "preferences.json.damaged-*");
        Assert.Single(kept);
        // The set-aside copy must hold exactly the bytes that were found, so nothing is lost by
        // starting afresh.
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllBytes(kept[0]));
        int counted = ReadPlayed(); // 3 when the count was whole before the cut, else 1
        Assert.True(counted is 1 or 3, "counted " + counted);

        Run(windowed: false);
        Assert.Equal(counted + 1, ReadPlayed()); // the file written after the damage is good
    }

    [Fact]
    public void A_restart_with_F3_loads_the_game_scene_again_but_counts_no_second_start()
    {
        string play = Path.Combine(dataHome, "restart.txt");
        // F3 is tapped at frame 200, which leaves 60 frames for the scene to load again before the
        // run ends.
        File.WriteAllText(play, "200 F3\n");
        ProgramRun run = ProgramRun.StartIn(dataHome, null, timeout, "--headless", "--input", play, "--frames", "260");
        Assert.True(run.exitCode == 0, run.ToString());
        // Splitting on a text gives one piece more than its occurrences, hence the - 1.
        Assert.Equal(2, run.errors.Split("Key maps:").Length - 1); // the game scene made twice
        Assert.Equal(1, run.errors.Split("fps:").Length - 1);
        Assert.Equal(1, ReadPlayed());
    }
}
