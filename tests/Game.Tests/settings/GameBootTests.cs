/*
 * Starts the program repeatedly through GameBoot.Start on one file in a temporary folder and
 * checks what a start leaves in SaveManager, App, TextManager, the log and the file. Run closes
 * the store before starting, so whatever a test sets through SaveManager between two runs has to
 * come back from disk. The edition and the secrets path can differ from run to run. The state
 * behind these classes is static, so the constructor resets App, and Dispose clears the texts and
 * closes the store before deleting the folder.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Program runs on one store file: each <see cref="Run"/> is a fresh start of the
/// program that opens the file anew.</summary>
public sealed class GameBootTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "jr-boot-tests-" + Guid.NewGuid().ToString("N"));
    readonly string file;

    public GameBootTests()
    {
        Directory.CreateDirectory(folder);
        file = Path.Combine(folder, "preferences.json");
        App.Reset();
    }

    public void Dispose()
    {
        // The next user of the texts loads its own language.
        TextManager.TextTable.Clear();
        SaveManager.Close();
        App.Reset();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Null secrets leave the choice of secrets to GameBoot.Start.
    /// </summary>
    void Run(GameVersion edition = GameVersion.Formal, string? secrets = null)
    {
        SaveManager.Close();
        GameBoot.Start(file, secrets, edition);
    }

    [Theory]
    [InlineData(GameLanguage.French, "French", false)]
    [InlineData(GameLanguage.English, "English", true)]
    [InlineData(GameLanguage.Auto, "English", true)]
    public void A_run_loads_the_saved_language_or_the_system_s_before_any_text_is_asked_for(GameLanguage saved, string file, bool english)
    {
        // The first run opens a store to save the language in. The table is then emptied, so any
        // text found later was loaded by the second run.
        Run();
        SaveManager.GameLanguage = (int)saved;
        TextManager.TextTable.Clear();
        // Differs from all the expected files: with Auto saved and a German system, the English
        // texts are expected.
        App.systemLanguage = "German";
        using var log = new LogCapture();

        Run();

        Assert.Equal(saved, TextManager.gameLanguage);
        Assert.Equal(english, TextManager.isEnglish);
        Assert.NotEmpty(TextManager.TextTable);
        // Takes the expected text from the language file itself: the part after the first # on its
        // first line, so a line "1#Start" would give "Start". This needs the table to list the
        // file's first entry first.
        Assert.Equal(TextManager.texts.Load(file)!.Split('\n')[0].Split('#')[1].Trim(), TextManager.TextTable.First().Value);
        // The line joins the system's language and the saved choice, not the file loaded: "German
        // Auto" in the last case.
        Assert.Contains("German " + saved, log.lines);
    }

    [Fact]
    public void Every_run_counts_one_more_start()
    {
        Run();
        Assert.Equal(1, SaveManager.Played);
        Run();
        Assert.Equal(2, SaveManager.Played);
        Run();
        Assert.Equal(3, SaveManager.Played);
    }

    [Fact]
    public void A_run_records_the_build_a_fresh_battle_record_and_applies_the_saved_frame_rate()
    {
        using var log = new LogCapture();
        Run();
        // Nothing is saved yet, so 60 is the default.
        Assert.Equal(60, App.targetFrameRate);
        Assert.Contains("fps:60", log.lines);
        Assert.Equal((int)GameVersion.Formal, SaveManager.GameVersion);
        Assert.Equal((int)Console.PC, SaveManager.GameConsole);
        Assert.Equal((int)Channel.None, SaveManager.GameChannel);
        BattleData battle = SaveManager.BattleData;
        Assert.Equal(1, battle.currentRound);
        Assert.All(battle.characters, c => Assert.Equal(500, c!.hp));

        // The new rate is checked after another start, which has to read it from the file and
        // apply it.
        SaveManager.FPS = 144;
        Run();
        Assert.Equal(144, App.targetFrameRate);
    }

    [Fact]
    public void A_saved_frame_rate_outside_the_choices_starts_at_60_and_stays_stored()
    {
        Run();
        // Writes through a store of its own, so the test doesn't depend on what the
        // SaveManager.FPS setter would accept.
        var secure = new EncryptedPreferences(new PreferenceStore(file), StoreSecrets.Load(SavedStore.secretsPath)!);
        secure.SetInt("FPS", 1000);
        secure.Save();

        Run();

        Assert.Equal(60, App.targetFrameRate);
        // Opens the file once more to show that the start fell back to 60 without overwriting the
        // stored 1000.
        Assert.Equal(1000, new EncryptedPreferences(new PreferenceStore(file), StoreSecrets.Load(SavedStore.secretsPath)!).GetInt("FPS"));
    }

    [Fact]
    public void A_factory_build_starts_every_run_on_an_empty_store()
    {
        Run();
        SaveManager.GameLevel = (int)GameLevel.Very_Hard;
        SaveManager.UnlockCharacter((int)CharacterType.Quorro);
        Run();
        // Two formal starts keep their count, so the 1 that follows comes from the factory edition
        // emptying the store.
        Assert.Equal(2, SaveManager.Played);

        Run(GameVersion.Factory);
        Assert.Equal(1, SaveManager.Played);
        Assert.Equal((int)GameLevel.Normal, SaveManager.GameLevel);
        Assert.False(SaveManager.IsUnlockedCharacter((int)CharacterType.Quorro));
        Assert.Equal((int)GameVersion.Factory, SaveManager.GameVersion);

        // A second factory start still counts 1, so the emptying happens on a factory store too
        // and not just on a change of edition.
        Run(GameVersion.Factory);
        Assert.Equal(1, SaveManager.Played);
    }

    [Fact]
    public void A_store_file_cut_in_half_is_set_aside_and_the_run_goes_on_what_was_whole_and_writes_a_good_file()
    {
        Run();
        SaveManager.FPS = 120;
        SaveManager.UnlockCharacter(10);
        Run();
        byte[] whole = File.ReadAllBytes(file);
        File.WriteAllBytes(file, whole[..(whole.Length / 2)]);

        using (var log = new LogCapture())
        {
            Run();
            Assert.True(log.Contains("was damaged"));
        }

        string[] kept = Directory.GetFiles(folder, "preferences.json.damaged-*");
        Assert.Single(kept);
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllBytes(kept[0]));
        // Which settings were whole depends on where the cut fell (GameBootDamageTests checks each).
        int counted = SaveManager.Played;
        // Two starts came before the cut, so the count is 3 if the Played entry was whole and 1 if
        // it was lost.
        Assert.True(counted is 1 or 3, "counted " + counted);

        using (var log = new LogCapture())
        {
            Run();
            Assert.DoesNotContain(log.lines, l => l.Contains("damaged"));
        }
        Assert.Equal(counted + 1, SaveManager.Played);
        // The clean start must not set a second copy aside.
        Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
    }

    [Fact]
    public void Without_usable_store_secrets_the_run_goes_on_defaults_and_leaves_the_file_alone()
    {
        Run();
        Run();
        // Taken after two starts, so the file holds a count of 2.
        byte[] before = File.ReadAllBytes(file);
        string badSecrets = Path.Combine(folder, "secrets.json");
        File.WriteAllText(badSecrets, "{\"keyText\":\"k\",\"iv\":\"00\"}");

        using var log = new LogCapture();
        Run(secrets: badSecrets);

        Assert.True(log.Contains("Store secrets refused"));
        // The count of 1 comes from defaults and never reaches the file, which still says 2; the
        // next run with usable secrets therefore reads 3.
        Assert.Equal(1, SaveManager.Played);
        Assert.Equal(before, File.ReadAllBytes(file));
        Run();
        Assert.Equal(3, SaveManager.Played);
    }

    [Fact]
    public void The_mode_setting_component_registers_itself_with_the_edition_of_the_run_and_puts_plain_tweens_on_the_frame()
    {
        // The edition has to be set by a run before the component is added, since the component is
        // expected to carry it.
        Run(GameVersion.Debug);
        var scene = new Scene("BootTests");
        var mode = scene.CreateObject("ModeSetting").AddComponent<ModeSetting>();
        Assert.Same(mode, ModeSetting.inst);
        Assert.Equal(TweenUpdate.Frame, scene.tweens.defaultUpdate);
        Assert.Equal(GameVersion.Debug, mode.version);
        Assert.Equal(Console.PC, mode.console);
        scene.Destroy(mode.gameObject);
        // Destroy is followed by a frame before inst is expected to be null.
        scene.Frame(1f / 60f);
        Assert.Null(ModeSetting.inst);
        // Puts the static GameBoot.version back to Formal, so the debug edition doesn't outlast
        // this test.
        Run();
        Assert.Equal(GameVersion.Formal, GameBoot.version);
    }
}
