using System.Globalization;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The real program plays the whole story headless with three computer players (Brask,
/// Tovin, Gorvath) and nobody at the keys but a press of the jump key now and then, which turns the
/// talks' pages; the ending saves the fighters their side unlocks. The next run on the same saved
/// files, in a window, shows them in the character select's column. Set JR_UNLOCK_SHOTS to a folder
/// to keep the pictures.</summary>
public sealed class UnlockRunTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(900);
    const int storyFrames = 150_000, selectFrame = 900;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-unlock-").FullName;

    public UnlockRunTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_UNLOCK_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Power-on (the key panel left, the intro skipped) to the title's menu.</summary>
    static IEnumerable<string> ToTheMenu()
    {
        yield return "252 B";
        yield return "530 B";
        yield return "600 B";
    }

    /// <summary>The story, three players, every slot on the computer, player 1 picking Brask, Tovin
    /// and Gorvath for them; then the jump key every half second.</summary>
    static IEnumerable<string> ThreeComputers()
    {
        foreach (string line in ToTheMenu()) yield return line;
        foreach (string line in new[] { "620 J", "660 S", "670 S", "690 J", "720 S", "730 D", "740 S", "750 D", "760 S", "770 D", "800 B",
                     "900 J", "930 J", "960 J" })
            yield return line;
        for (int f = 1300; f < storyFrames; f += 30) yield return f + " K";
    }

    /// <summary>The story, one player, a human at the keys: the select stays open.</summary>
    static IEnumerable<string> ToTheSelect()
    {
        foreach (string line in ToTheMenu()) yield return line;
        yield return "620 J";
        yield return "660 J";
        yield return "700 B";
    }

    bool IsUnlocked(string home, CharacterType fighter)
    {
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        Assert.NotNull(secrets);
        SaveManager.Open(EncryptedPreferences.Open(secrets, Path.Combine(home, DataFolder.folderName, "preferences.json")));
        bool unlocked = SaveManager.IsUnlockedCharacter((int)fighter);
        SaveManager.Close();
        return unlocked;
    }

    GameImage Select(string home, string name)
    {
        string play = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(play, ToTheSelect());
        string shot = Path.Combine(folder, name + ".png");
        ProgramRun run = ProgramRun.StartIn(home, display.Require(), timeout, "--fixed-frame", "--seed", "3", "--input", play,
            "--frames", selectFrame.ToString(CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        return GameImage.Load(shot);
    }

    [Fact]
    public void The_fighters_a_computer_team_unlocks_in_the_story_stand_in_the_select_of_the_next_run()
    {
        string home = Path.Combine(folder, "home"), fresh = Path.Combine(folder, "fresh");
        string play = Path.Combine(folder, "story.txt");
        File.WriteAllLines(play, ThreeComputers());
        ProgramRun story = ProgramRun.StartIn(home, null, timeout, "--headless", "--seed", "8", "--input", play,
            "--frames", storyFrames.ToString(CultureInfo.InvariantCulture));
        Assert.True(story.exitCode == 0, story.ToString());
        string log = story.output + story.errors;
        Assert.Contains("All stages clear!", log);
        // Brask brings Velka, Tovin Trondel and Gorvath Drummet.
        foreach (CharacterType fighter in new[] { CharacterType.VelkaEvo, CharacterType.TrondelEvo, CharacterType.OndrisaEvo })
        {
            Assert.Contains(fighter + " unlocked!", log);
            Assert.True(IsUnlocked(home, fighter), fighter + " is saved");
        }

        GameImage before = Select(fresh, "select-fresh"), after = Select(home, "select-unlocked");
        // The top of the column is the same; below the three base fighters stand the newcomers' cards.
        Assert.True(FixtureShots.Changed(before, after, 0, 256, 0, 160) < 50, "the base fighters' cards moved");
        Assert.True(FixtureShots.Changed(before, after, 0, 256, 160, 224) > 500, "no new cards below the base fighters");
    }
}
