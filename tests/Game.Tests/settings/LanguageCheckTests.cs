/*
 * Runs LanguageCheck over every language but Auto, and proves on a made-up French file that the
 * check reports each kind of fault. The theory fails with the whole report as its message, while
 * the fact writes a temporary folder, points TextManager.texts at it and inspects the report's
 * lists. Both work through static state: the constructor opens the preferences before
 * LanguageCheck.Run sets the language in them, and Dispose puts the default text folder back.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>Every language the game offers is whole: no key missing, none left in English but
/// the names, the English line breaks kept, every text within its widget in the language's
/// font and no row of running text over the one above. Set JR_LANG_REPORT to a file to get the per-language summary written there.</summary>
public sealed class LanguageCheckTests : IDisposable
{
    readonly ITestOutputHelper output;

    public LanguageCheckTests(ITestOutputHelper output)
    {
        this.output = output;
        SaveManager.Open(new MemoryPreferences());
    }

    /// <summary>
    /// The text source is static, so without the reset a later test would look for its texts in the
    /// temporary folder the fact has deleted.
    /// </summary>
    public void Dispose()
    {
        TextManager.texts = new TextResources(TextManager.defaultFolder);
        TextManager.TextTable.Clear();
        SaveManager.Close();
        App.Reset();
    }

    public static TheoryData<GameLanguage> Languages()
    {
        var all = new TheoryData<GameLanguage>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>()) if (l != GameLanguage.Auto) all.Add(l);
        return all;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_is_whole_and_every_text_fits_its_widget(GameLanguage language)
    {
        LanguageCheck.Report report = LanguageCheck.Run(language);
        output.WriteLine(report.ToString());
        // An unset or empty variable writes nothing. The lock keeps cases of this process from
        // appending at the same time; a second run adds to the file.
        if (Environment.GetEnvironmentVariable("JR_LANG_REPORT") is { Length: > 0 } file)
            lock (typeof(LanguageCheckTests)) File.AppendAllText(file, report + "\n");
        Assert.True(report.isClean, report.ToString());
    }

    /// <summary>A French file made from the English one with one fault of each kind.</summary>
    [Fact]
    public void The_check_names_a_missing_key_a_doubled_key_an_english_text_a_lost_line_break_a_text_too_wide_and_overlapping_rows()
    {
        string folder = Directory.CreateTempSubdirectory("language-check").FullName;
        try
        {
            string[] english = File.ReadAllLines(Path.Combine(TextManager.defaultFolder, "English.txt"));
            // Run reads English through the same TextManager.texts as French, so the folder needs
            // a copy of it.
            File.WriteAllLines(Path.Combine(folder, "English.txt"), english);
            var french = new List<string>();
            foreach (string line in english)
            {
                string key = line.Split('#')[0];
                // Null drops the key, which makes it missing. The default only adds guillemets, so
                // the text differs from English but keeps its line breaks; BraskDesc has none
                // where English has one.
                string text = key switch
                {
                    "Exit" => null!,
                    "Yes" => "OUI",
                    "BraskDesc" => "Un bagarreur des rues au direct du droit lourd, vitesse et force équilibrées.",
                    // An accented capital under a descender, on card rows eight pixels apart.
                    "GorvathDesc" => "gros lutteur des quais._Écrase tout le monde.",
                    "PressTip" => "APPUYEZ SUR LE BOUTON START DE VOTRE MANETTE POUR COMMENCER",
                    "Boss01Talk03" => "Alors venez ! Je vais pendre vos blousons aux lampadaires de toute la ville, un par un, et ensuite "
                        + "je pendrai vos chaussures, vos chapeaux et vos sacs, et tout le quartier viendra regarder le spectacle !",
                    _ => "« " + line.Split('#')[1] + " »",
                };
                // These keys keep the English text, so that Brask can show below that names are
                // not reported as untranslated.
                if (text != null) french.Add(key + "#" + (key is "A" or "B" or "Brask" or "Velka" || key == "Drummet" ? line.Split('#')[1] : text));
                if (key == "Yes") french.Add("Yes#OUI");
            }
            // French does not list No in sameAsEnglish, so the English word must be reported.
            french[french.FindIndex(l => l.StartsWith("No#", StringComparison.Ordinal))] = "No#NO";
            File.WriteAllLines(Path.Combine(folder, "French.txt"), french);
            TextManager.texts = new TextResources(folder);

            LanguageCheck.Report report = LanguageCheck.Run(GameLanguage.French);
            output.WriteLine(report.ToString());
            Assert.Equal(new[] { "Exit" }, report.missing);
            Assert.Equal(new[] { "Yes" }, report.twice);
            Assert.Contains(report.same, s => s.StartsWith("No ", StringComparison.Ordinal));
            Assert.DoesNotContain(report.same, s => s.StartsWith("Brask ", StringComparison.Ordinal));
            Assert.Contains(report.breaks, s => s.StartsWith("BraskDesc", StringComparison.Ordinal));
            Assert.Contains(report.tooWide, s => s.StartsWith("{PressTip} in TitlePanel/PressTip", StringComparison.Ordinal));
            // An entry for a line that is too wide has no "rows" in it, so this asks for the fault
            // of too many rows.
            Assert.Contains(report.tooWide, s => s.StartsWith("{Boss01Talk03} in TalkPanel/TalkText", StringComparison.Ordinal) && s.Contains("rows"));
            // OneLine turns the template's two line breaks into two spaces, and the cut at " in "
            // drops the widget and pixel details. Equality also proves that no other text
            // overlaps.
            Assert.Equal(new[] { "{Gorvath}  {GorvathDesc}" }, report.overlap.ConvertAll(s => s[..s.IndexOf(" in ", StringComparison.Ordinal)]));
            Assert.False(report.isClean);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
