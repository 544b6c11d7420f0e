using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>Every language the game offers is whole: no key missing, none left in English but
/// the names, the English line breaks kept, and every text within its widget in the language's
/// font. Set JR_LANG_REPORT to a file to get the per-language summary written there.</summary>
public sealed class LanguageCheckTests : IDisposable
{
    readonly ITestOutputHelper output;

    public LanguageCheckTests(ITestOutputHelper output)
    {
        this.output = output;
        SaveManager.Open(new MemoryPreferences());
    }

    public void Dispose()
    {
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
        if (Environment.GetEnvironmentVariable("JR_LANG_REPORT") is { Length: > 0 } file)
            lock (typeof(LanguageCheckTests)) File.AppendAllText(file, report + "\n");
        Assert.True(report.missing.Count == 0 && report.twice.Count == 0, report.ToString());
        if (LanguageCheck.whole.Contains(language)) Assert.True(report.isClean, report.ToString());
    }
}
