/*
 * Loads the real language files through TextManager and checks their keys, the log they leave and
 * a few known texts. Load sets the language in SaveManager and then runs TextManager.Init, which
 * reads that setting, so the constructor has to open the preferences first. The text table is
 * static and shared, which is why it is cleared before and after each test.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>The language files beside the program: one per language, each clean and holding every
/// key of the English file, and English holding every key the game asks for.</summary>
public sealed class LanguageFileTests : IDisposable
{
    readonly MemoryPreferences saved = new();

    public LanguageFileTests()
    {
        SaveManager.Open(saved);
        TextManager.TextTable.Clear();
    }

    public void Dispose()
    {
        TextManager.TextTable.Clear();
        SaveManager.Close();
        App.Reset();
    }

    /// <summary>
    /// Returns a copy, so the English texts stay as they were when the next language is loaded into
    /// the shared table.
    /// </summary>
    static Dictionary<string, string> Load(GameLanguage language)
    {
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        return new Dictionary<string, string>(TextManager.TextTable);
    }

    [Fact]
    public void Every_language_has_a_clean_file_with_every_english_key()
    {
        // Capture starts before the first load, so that messages from reading English are caught
        // too.
        using var log = new LogCapture();
        Dictionary<string, string> english = Load(GameLanguage.English);
        // Guards the comparisons below, which would pass if all the tables came out empty.
        Assert.True(english.Count > 200, english.Count + " English texts");
        foreach (GameLanguage language in Enum.GetValues<GameLanguage>())
        {
            if (language == GameLanguage.Auto) continue;
            Dictionary<string, string> texts = Load(language);
            Assert.Empty(english.Keys.Except(texts.Keys));
            // With the line above, this makes the two key sets equal: neither a missing nor an
            // extra key passes.
            Assert.Empty(texts.Keys.Except(english.Keys));
        }
        Assert.Empty(log.lines.FindAll(l => l.Contains("error", StringComparison.OrdinalIgnoreCase) || l.Contains("Duplicate") || l.Contains("No valid")));
    }

    [Fact]
    public void English_names_every_fighter_language_level_controller_and_pause_tip()
    {
        Dictionary<string, string> english = Load(GameLanguage.English);
        // Fixed keys come first; the rest are derived from enums, so a new enum value without an
        // English text fails here.
        var keys = new List<string> { "Drummet", "RD", "BossRush", "CLEAR", "UsedTime", "Yes", "No", "ContinueTip", "ENEMY", "Level", "LV" };
        foreach (CharacterType c in Enum.GetValues<CharacterType>()) if (c != CharacterType.None) keys.Add(CharacterNames.TextKey(c));
        keys.AddRange(Enum.GetNames<GameLanguage>());
        keys.AddRange(Enum.GetNames<GameLevel>());
        keys.AddRange(Enum.GetNames<GameMode>().Take(2));
        keys.AddRange(Enum.GetNames<ControllerType>());
        keys.AddRange(Enum.GetNames<VSyncType>());
        keys.AddRange(Enum.GetNames<GameColorType>());
        // The copied table compares keys case-sensitively, so the enum name is put in capitals
        // before the lookup.
        foreach (InputKey k in Enum.GetValues<InputKey>()) if (k != InputKey.None) keys.Add(k.ToString().ToUpperInvariant());
        keys.AddRange(Hud.pausedTipKeys);
        List<string> missing = keys.FindAll(k => !english.ContainsKey(k));
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }

    /// <summary>
    /// Switches language three times in one test, so a text left over from the language before
    /// would show.
    /// </summary>
    [Fact]
    public void A_language_switch_shows_the_translation_and_the_names_stay_names()
    {
        Load(GameLanguage.Spanish);
        Assert.Equal("SÍ", TextManager.Get("Yes"));
        Assert.Equal("Brask", TextManager.Get("Brask"));
        Load(GameLanguage.Chinese);
        Assert.Equal("是", TextManager.Get("Yes"));
        Assert.True(TextManager.isChinese);
        Load(GameLanguage.English);
        Assert.Equal("YES", TextManager.Get("Yes"));
        // Get returns a real line break, while LanguageCheck counts breaks in the raw text as an
        // underscore or a backslash and n.
        Assert.Equal("A street brawler with a heavy right hand.\nBalanced speed and power.", TextManager.Get("BraskDesc"));
    }
}
