/*
 * Runs the static TextManager against small language files that each test writes into a temporary
 * folder of its own. The constructor swaps in that folder, an empty table and in-memory
 * preferences, and Dispose undoes it, so no test sees another's texts. Choose sets the saved
 * language and App.systemLanguage the one used when the choice is Auto. A file is read by Init, or
 * by Get while the table is empty, so files and choices must be in place before the first of these
 * calls. Results are checked through Get, the raw table and the captured log.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>Texts by key from language files in a folder of the test's own: the markers, missing
/// keys, bad lines and the choice of the language file.</summary>
public sealed class TextManagerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "lang-" + Guid.NewGuid().ToString("N"));
    readonly MemoryPreferences saved = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the real resources
    /// when the constructor replaces them.
    /// </summary>
    readonly TextResources before = TextManager.texts;

    public TextManagerTests()
    {
        Directory.CreateDirectory(folder);
        TextManager.texts = new TextResources(folder);
        // The table is static and Get does not reload a filled one, so entries left in it would
        // hide this test's files.
        TextManager.TextTable.Clear();
        SaveManager.Open(saved);
        App.Reset();
        // One line for each rule: an underscore stands for a line break, two percent signs for one
        // '#', and a third field, as in A#B#C, is dropped.
        Write("English", "Title#Press_Start\nHint#100%% sure\nA#B#C\nPress_Start#found\nYes#YES\n");
    }

    public void Dispose()
    {
        log.Dispose();
        TextManager.texts = before;
        TextManager.TextTable.Clear();
        TextManager.gameLanguage = GameLanguage.Auto;
        SaveManager.Close();
        App.Reset();
        Directory.Delete(folder, true);
    }

    void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name + ".txt"), text);

    /// <summary>
    /// Stores the enum's number in the preferences only; a table already loaded does not change
    /// until Init runs.
    /// </summary>
    void Choose(GameLanguage language) => saved.SetInt(nameof(GameSaveType.Language), (int)language);

    [Theory]
    [InlineData("Title", "Press\nStart")]
    [InlineData("Hint", "100# sure")]
    [InlineData("A", "B")]
    [InlineData("Press\nStart", "found")]
    public void Markers_turn_into_their_characters_when_a_text_is_handed_out(string key, string text)
    {
        App.systemLanguage = "English";
        Assert.Equal(text, TextManager.Get(key));
        // The table keeps the text as written in the file, so the markers are turned on the way
        // out and not while loading.
        Assert.Equal("Press_Start", TextManager.TextTable["Title"]);
    }

    [Fact]
    public void A_missing_key_shows_the_error_text_and_logs_the_key_as_asked()
    {
        App.systemLanguage = "English";
        // The returned message has its markers turned like any text, so the underscore becomes a
        // line break, while the log keeps the key as asked.
        Assert.Equal("Couldn't find key 'Stage\n1' in dictionary.", TextManager.Get("Stage_1"));
        Assert.Contains("Couldn't find key 'Stage_1' in dictionary.", log.lines);
    }

    [Fact]
    public void Bad_and_repeated_lines_are_skipped_with_their_line_and_the_files_name()
    {
        Choose(GameLanguage.French);
        Write("French", "Yes#OUI\n\nNo NON\nYes#SI\n  No#NON  \n");
        Assert.Equal("OUI", TextManager.Get("Yes"));
        Assert.Equal("NON", TextManager.Get("No"));
        Assert.Contains("Format error in language file 'French' on line 2. Each line must be of format: key value", log.lines);
        Assert.Contains("Format error in language file 'French' on line 3. Each line must be of format: key value", log.lines);
        Assert.Contains("Duplicate key 'Yes' in language file 'French' detected.", log.lines);
        // Two format errors and one duplicate; the line break that ends the file adds no fourth
        // message.
        Assert.Equal(3, log.lines.Count(l => l.Contains("'French'")));
    }

    [Fact]
    public void Windows_line_ends_read_as_plain_ones()
    {
        Choose(GameLanguage.Danish);
        // Splitting at the line feed alone would leave a carriage return at the end of each value.
        Write("Danish", "Yes#JA\r\nNo#NEJ\r\n");
        Assert.Equal("JA", TextManager.Get("Yes"));
        Assert.Equal("NEJ", TextManager.Get("No"));
        Assert.DoesNotContain(log.lines, l => l.Contains("Format error"));
    }

    /// <summary>
    /// A saved choice other than Auto beats the system language. Under Auto, Italian falls back to
    /// English even though an Italian file exists, while choosing Italian outright reads that file.
    /// </summary>
    public static TheoryData<GameLanguage, string, string, bool, bool> Choices => new()
    {
        // saved choice, system language, file read, isEnglish, isChinese
        { GameLanguage.Auto, "German", "English", true, false },
        { GameLanguage.Auto, "English", "English", true, false },
        { GameLanguage.Auto, "Spanish", "Spanish", false, false },
        { GameLanguage.Auto, "Polish", "Polish", false, false },
        { GameLanguage.Auto, "Italian", "English", true, false },
        { GameLanguage.Auto, "ChineseSimplified", "Chinese", false, true },
        { GameLanguage.Auto, "ChineseTraditional", "TraditionalChinese", false, true },
        { GameLanguage.TraditionalChinese, "English", "TraditionalChinese", false, true },
        { GameLanguage.Chinese, "German", "Chinese", false, true },
        { GameLanguage.Italian, "Spanish", "Italian", false, false },
        { GameLanguage.English, "ChineseSimplified", "English", true, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_saved_choice_or_the_system_language_picks_the_file(GameLanguage choice, string system, string file, bool english, bool chinese)
    {
        // All the candidate files exist in each row, so a wrong pick shows up as another file's
        // name.
        foreach (string name in new[] { "Spanish", "Polish", "Chinese", "TraditionalChinese", "Italian" }) Write(name, "Yes#" + name + "\n");
        // The constructor's English file answers "YES", so it is replaced by one that answers with
        // its own name.
        if (file == "English") Write("English", "Yes#English\n");
        Choose(choice);
        App.systemLanguage = system;
        TextManager.Init();
        Assert.Equal(file, TextManager.Get("Yes"));
        Assert.Equal((english, chinese, choice), (TextManager.isEnglish, TextManager.isChinese, TextManager.gameLanguage));
        Assert.Contains(system + " " + choice, log.lines);
    }

    [Fact]
    public void Switching_the_language_and_running_init_again_gives_the_new_texts()
    {
        Write("Spanish", "Yes#SÍ\n");
        Choose(GameLanguage.English);
        Assert.Equal("YES", TextManager.Get("Yes"));
        Choose(GameLanguage.Spanish);
        // The table is already filled, so the new choice has no effect before Init.
        Assert.Equal("YES", TextManager.Get("Yes"));
        TextManager.Init();
        Assert.Equal("SÍ", TextManager.Get("Yes"));
        Assert.Equal(GameLanguage.Spanish, TextManager.gameLanguage);
        // The English file gave five keys and the Spanish one has one, so a single entry shows
        // that Init replaces the table and does not merge into it.
        Assert.Single(TextManager.TextTable);
    }

    [Fact]
    public void A_missing_file_is_logged_and_leaves_the_table_as_it_was()
    {
        Choose(GameLanguage.English);
        Assert.Equal("YES", TextManager.Get("Yes"));
        Choose(GameLanguage.Hausa);
        TextManager.Init();
        Assert.Contains("No valid asset file.", log.lines);
        Assert.Equal("YES", TextManager.Get("Yes"));
    }

    [Fact]
    public void With_no_file_at_all_every_look_up_tries_again_and_shows_the_error_text()
    {
        Choose(GameLanguage.Hausa);
        Assert.Equal("Couldn't find key 'Yes' in dictionary.", TextManager.Get("Yes"));
        // The failed load left the table empty, so the next Get reads the folder again and finds
        // the file without a call to Init.
        Write("Hausa", "Yes#EH\n");
        Assert.Equal("EH", TextManager.Get("Yes"));
    }

    [Fact]
    public void A_saved_language_number_out_of_range_follows_the_system()
    {
        // The number is treated as Auto, and German then leads to the English file.
        saved.SetInt(nameof(GameSaveType.Language), 99);
        App.systemLanguage = "German";
        Assert.Equal("YES", TextManager.Get("Yes"));
        Assert.Equal(GameLanguage.Auto, TextManager.gameLanguage);
    }

    [Fact]
    public void A_translated_widget_shows_the_text_of_its_key_upper_cased_when_asked()
    {
        App.systemLanguage = "English";
        var scene = new Scene("Texts");
        // The objects stay inactive until their key and flags are set, so the translater wakes
        // with its final settings.
        GameObject go = scene.CreateObject("Label", active: false);
        UiText text = go.AddComponent<UiText>();
        text.text = "Hint";
        go.AddComponent<TextTranslater>().isUpper = true;
        GameObject plain = scene.CreateObject("Plain", active: false);
        UiText kept = plain.AddComponent<UiText>();
        kept.text = "Hint";
        plain.AddComponent<TextTranslater>().isNeedTranslate = false;
        go.SetActive(true);
        plain.SetActive(true);
        scene.Frame(1f / 60f);
        // Both steps apply: the marker gives "100# sure", then isUpper raises the letters.
        Assert.Equal("100# SURE", text.text);
        Assert.Equal("Hint", kept.text);
    }
}
