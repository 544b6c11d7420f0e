using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A player's first screens in languages of five scripts, in a real window: the title's
/// main menu and the character select, a talk with its box grown for the tall glyphs, and a page
/// of the credits, each drawn in the shared font with no glyph missing from its file.</summary>
public sealed class TranslationWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(240);
    /// <summary>The keyboard's B past the key-setting panel; Start on the title, A on the story,
    /// A on one player.</summary>
    static readonly string[] toSelect = { "252 B", "530 B", "600 B", "620 J", "680 J", "740 J" };
    const int mainShot = 665, selectShot = 840;
    /// <summary>Tours start their scripts on frame 39 with --fixed-frame; the first talk line is
    /// typed by 195 frames in, a credits page with the maker's name stands at 460.</summary>
    const int handOver = 39, talkShot = handOver + 195, pageShot = handOver + 460;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-words-").FullName;

    public TranslationWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_WORDS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    string DataHome(GameLanguage language) => LanguageHome.Make(folder, language);

    static int Lit(GameImage g, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(g.height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(g.width, x1); x++)
                if (g[x, y].r + g[x, y].g + g[x, y].b > 30) n++;
        return n;
    }

    [Theory]
    [InlineData(GameLanguage.Chinese)]
    [InlineData(GameLanguage.Japanese)]
    [InlineData(GameLanguage.Korean)]
    [InlineData(GameLanguage.Thai)]
    [InlineData(GameLanguage.Hindi)]
    public void The_title_the_select_a_talk_and_the_credits_show_in_the_language(GameLanguage language)
    {
        string dataHome = DataHome(language);
        string input = Path.Combine(folder, "keys" + language + ".txt");
        File.WriteAllLines(input, toSelect);
        string title = Path.Combine(folder, language + "-title.png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--fixed-frame", "--seed", "3", "--input", input,
            "--frames", (selectShot + 1).ToString(), "--screenshot", title, "--shots", mainShot.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);

        string talkInput = Path.Combine(folder, "talk" + language + ".txt");
        File.WriteAllLines(talkInput, new[] { (handOver + 1) + " J down" });
        string talk = Path.Combine(folder, language + "-talk.png");
        ProgramRun talking = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", TalkTour.sceneName, "--fixed-frame", "--seed", "5",
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--input", talkInput, "--frames", (talkShot + 1).ToString(), "--screenshot", talk);
        Assert.True(talking.exitCode == 0, talking.ToString());
        Assert.DoesNotContain("[error]", talking.errors);

        string credits = Path.Combine(folder, language + "-credits.png");
        ProgramRun rolling = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", StoryTour.sceneName, "--fixed-frame", "--seed", "5",
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--frames", (pageShot + 1).ToString(), "--screenshot", credits);
        Assert.True(rolling.exitCode == 0, rolling.ToString());
        Assert.DoesNotContain("[error]", rolling.errors);

        GameImage main = GameImage.Load(WindowRunner.FramePath(title, mainShot)), select = GameImage.Load(title),
            box = GameImage.Load(talk), page = GameImage.Load(credits);
        MasterPalette.TryGet("white", out Color32 white);
        Assert.True(main.Count(white, 90, 116, 200, 190) > 60, "main menu");
        // Chinese has its own title words, four wide glyphs across most of the screen; the Latin
        // title's two rows stay inside columns 60 to 196.
        MasterPalette.TryGet("yellow2", out Color32 gold);
        int outer = main.Count(gold, 0, 14, 56, 70) + main.Count(gold, 200, 14, 256, 70);
        if (language == GameLanguage.Chinese) Assert.True(outer > 100, "Chinese title's outer columns " + outer);
        else Assert.True(outer == 0, "Latin title's outer columns " + outer);
        Assert.True(Lit(select, 0, 0, 256, 224) > 2000, "character select");
        // The boss's first line fills the box's top rows in white, from its taller top down.
        Assert.True(box.Count(Color32.white, TalkBoxBuilder.textX, TalkBoxBuilder.tallBoxY, TalkBoxBuilder.textX + TalkBoxBuilder.textWidth, 220) > 150, "talk text");
        Assert.True(Lit(page, 0, 56, 256, 110) > 60, "credits page");
    }
}
