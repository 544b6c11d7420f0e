/*
 * Checks the talk box against the real dialogue and against its designer's file. The constructor
 * opens SaveManager on an in-memory store, and each dialogue test sets SaveManager.GameLanguage
 * before it calls TextManager.Init, which loads the texts for that language. DialogueKeys feeds
 * the text tests: two strip the tags, wrap each line and measure the rows, one compares two
 * languages. The config tests load TalkBoxConfig instead and read complaints from the captured
 * log. SaveManager, TextManager and App hold static state, so Dispose puts them back for later
 * tests.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The talk box's designer file and its room: every line of the story's dialogue fits its
/// rows in English and in Finnish, whose words run longest.</summary>
public sealed class TalkBoxTests : IDisposable
{
    readonly MemoryPreferences saved = new();
    readonly LogCapture log = new();
    readonly string folder = Directory.CreateTempSubdirectory("talk-box").FullName;

    public TalkBoxTests()
    {
        SaveManager.Open(saved);
        TextManager.TextTable.Clear();
    }

    public void Dispose()
    {
        // The texts are the program's: the tests after a language's test read them in the system's language.
        SaveManager.GameLanguage = (int)GameLanguage.Auto;
        // Init has to follow the language change and come before SaveManager closes, because it
        // picks up the language from there.
        TextManager.Init();
        TextManager.TextTable.Clear();
        SaveManager.Close();
        App.Reset();
        log.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>The keys of every story text, as the language files name them.</summary>
    static IEnumerable<string> DialogueKeys()
    {
        // The "00" format pads to two digits, so 1 gives Boss01Talk01 and, in the next loop, 13
        // gives Boss02Talk13.
        for (int i = 1; i <= 6; i++) yield return "Boss01Talk" + i.ToString("00");
        for (int i = 1; i <= 13; i++) yield return "Boss02Talk" + i.ToString("00");
        for (int i = 1; i <= 11; i++) yield return "Boss03Talk" + i.ToString("00");
        for (int i = 1; i <= 14; i++) yield return "Boss04Talk" + i.ToString("00");
        for (int i = 1; i <= 17; i++) yield return "Boss05Talk" + i.ToString("00");
        yield return "QuorroTalk";
        for (int i = 1; i <= 5; i++) yield return "Intro" + i.ToString("00");
        for (int i = 1; i <= 11; i++) yield return "End" + i.ToString("00");
        yield return "End";
        foreach (string unlock in new[] { "Unlock01", "Unlock02", "Unlock03", "Unlock04", "Unlock06" }) yield return unlock;
    }

    /// <summary>
    /// Measures in characters: a line passes when TextWrap breaks it into at most
    /// TalkBoxBuilder.rows rows of at most TalkBoxBuilder.columns characters. Tags are stripped
    /// first because they take no room in the box.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Finnish)]
    public void Every_dialogue_line_fits_the_boxs_rows_and_columns(GameLanguage language)
    {
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        int keys = 0;
        foreach (string key in DialogueKeys())
        {
            string text = TextManager.Get(key);
            // A missing key comes back as a short message that could well fit the box, so it has
            // to be caught before measuring.
            Assert.False(text.StartsWith("Couldn't find", StringComparison.Ordinal), key);
            keys++;
            foreach (string line in TalkTags.Strip(text).Split('\n'))
            {
                string[] rows = TextWrap.Wrap(line, TalkBoxBuilder.columns).Split('\n');
                Assert.True(rows.Length <= TalkBoxBuilder.rows, key + " takes " + rows.Length + " rows: " + line);
                foreach (string row in rows) Assert.True(row.Length <= TalkBoxBuilder.columns, key + ": " + row);
            }
        }
        // 61 boss lines, QuorroTalk, 5 intro, 11 numbered ending, End and 5 unlock texts make 84.
        // A key added to DialogueKeys means raising this number.
        Assert.Equal(84, keys);
    }

    /// <summary>
    /// Auto is left out because it follows the system's language, which would make the result
    /// depend on the machine. A value added to the enum is tested without a change here.
    /// </summary>
    public static TheoryData<GameLanguage> Languages()
    {
        var all = new TheoryData<GameLanguage>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>())
            if (l != GameLanguage.Auto) all.Add(l);
        return all;
    }

    /// <summary>
    /// Measures glyph widths in the language's font against TalkBoxBuilder.textWidth, not
    /// characters. Misfits are collected before the assertion, so one run names every text that is
    /// too long.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_dialogue_line_fits_the_boxs_rows_in_its_languages_font(GameLanguage language)
    {
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        UiFont font = TextManager.isEnglish ? UiFont.English : UiFont.Chinese;
        var misfits = new List<string>();
        foreach (string key in DialogueKeys())
        {
            string text = TextManager.Get(key);
            Assert.False(text.StartsWith("Couldn't find", StringComparison.Ordinal), key);
            foreach (string line in TalkTags.Strip(text).Split('\n'))
            {
                string[] rows = TextWrap.Wrap(line, TalkBoxBuilder.textWidth, font).Split('\n');
                if (rows.Length > TalkBoxBuilder.rows) misfits.Add(key + " takes " + rows.Length + " rows: " + line);
                foreach (string row in rows)
                    if (FontGlyphs.shared.LineWidth(row, 0, font, 1f) > TalkBoxBuilder.textWidth)
                        misfits.Add(key + " is too wide: " + row);
            }
        }
        Assert.True(misfits.Count == 0, language + ":\n" + string.Join("\n", misfits));
    }

    [Fact]
    public void The_finnish_dialogue_is_its_own_and_not_the_english_words()
    {
        SaveManager.GameLanguage = (int)GameLanguage.English;
        TextManager.Init();
        var english = new Dictionary<string, string>();
        // The English texts are copied out first, because the second Init puts the Finnish ones in
        // their place.
        foreach (string key in DialogueKeys()) english[key] = TextManager.Get(key);
        SaveManager.GameLanguage = (int)GameLanguage.Finnish;
        TextManager.Init();
        foreach (string key in DialogueKeys()) Assert.NotEqual(english[key], TextManager.Get(key));
    }

    [Fact]
    public void The_designers_file_loads_without_a_complaint_and_gives_every_speaker_a_colour()
    {
        TalkBoxConfig look = TalkBoxConfig.Load();
        Assert.Empty(log.lines.FindAll(l => l.Contains("TalkBox", StringComparison.Ordinal)));
        Assert.Equal(12, look.playerColors.Count);
        // White stands in for a colour that can't be resolved, so its absence shows that each
        // speaker got a real one.
        Assert.DoesNotContain(Color32.white, look.speakerColors);
        MasterPalette.TryGet("ink", out Color32 ink);
        Assert.Equal(ink, look.fillColor);
    }

    /// <summary>
    /// The last value is the speaker whose colour must turn white, or -1 when there is none to
    /// check: "redd2" is no palette colour, so Brask, index 0, goes white. The fill stays ink in
    /// each case, even when the file asks for "sky".
    /// </summary>
    [Theory]
    [InlineData("{ \"playerColors\": { \"Brask\": \"redd2\" } }", "$.playerColors.Brask", 0)]
    [InlineData("{ \"playerColors\": { \"Paxten\": \"red2\" } }", "$.playerColors.Paxten", -1)]
    [InlineData("{ \"playerColors\": { \"Nobody\": \"red2\" } }", "$.playerColors", -1)]
    [InlineData("{ \"fill\": \"sky\" }", "$.fill", -1)]
    [InlineData("{ \"frame\": \"white\" }", "$.frame", -1)]
    public void A_bad_entry_is_reported_with_its_path_and_white_or_the_default_stands_in(string json, string path, int speaker)
    {
        string file = Path.Combine(folder, TalkBoxConfig.fileName);
        File.WriteAllText(file, json);
        TalkBoxConfig look = TalkBoxConfig.Load(file);
        Assert.Contains(log.lines, l => l.Contains("TalkBox", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        if (speaker >= 0) Assert.Equal(Color32.white, look.speakerColors[speaker]);
        MasterPalette.TryGet("ink", out Color32 ink);
        Assert.Equal(ink, look.fillColor);
    }
}
