using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>What a player of a translated language sees in a real window, in a Latin language
/// with many accents, in Russian and in Greek: the title with its credits lines, the main menu,
/// the character select with the fighters' descriptions, a talk typed in the talk box and a page
/// of the credits roll; the log names no missing key and no missing glyph.</summary>
public sealed class TranslatedScreensWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(280);
    /// <summary>The keyboard's B past the key-setting panel and the intro, Start on the title, A on
    /// the story, A on "1 PLAYER" and A on the computer players' "START".</summary>
    static readonly string[] toSelect = { "252 B", "530 B", "600 B", "620 J", "680 J", "720 J" };
    const int titleShot = 590, mainShot = 665, aiShot = 700, selectFrames = 860;
    /// <summary>The tours' scripts start on this frame with --fixed-frame; the talk tour's first
    /// line is whole at 195 frames, the story tour shows a credits page at 460.</summary>
    const int handOver = 39, lineShot = 195, pageShot = 460;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-translated-").FullName;

    public TranslatedScreensWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_TRANSLATED_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    string DataHome(GameLanguage language) => LanguageHome.Make(folder, language);

    static void Clean(ProgramRun run)
    {
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        Assert.DoesNotContain("Couldn't find key", run.errors);
    }

    [Theory]
    [InlineData(GameLanguage.Polish)]
    [InlineData(GameLanguage.Russian)]
    [InlineData(GameLanguage.Greek)]
    public void The_title_the_select_a_talk_and_the_credits_show_in_the_language(GameLanguage language)
    {
        string dataHome = DataHome(language), name = language.ToString();
        string input = Path.Combine(folder, "keys" + name + ".txt");
        File.WriteAllLines(input, toSelect);
        string select = Path.Combine(folder, name + "-select.png");
        Clean(ProgramRun.StartIn(dataHome, display.Require(), timeout, "--fixed-frame", "--seed", "3", "--input", input,
            "--frames", selectFrames.ToString(), "--screenshot", select, "--shots", titleShot + "," + mainShot + "," + aiShot));
        // Player 1 holds A through the talk, so its first line is typed fast.
        string hold = Path.Combine(folder, "hold" + name + ".txt");
        File.WriteAllLines(hold, new[] { (handOver + 1) + " J down" });
        string talk = Path.Combine(folder, name + "-talk.png");
        Clean(ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", TalkTour.sceneName, "--fixed-frame", "--seed", "5",
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--input", hold, "--frames", (handOver + lineShot + 1).ToString(),
            "--screenshot", talk));
        string credits = Path.Combine(folder, name + "-credits.png");
        Clean(ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", StoryTour.sceneName, "--fixed-frame", "--seed", "5",
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--frames", (handOver + pageShot + 1).ToString(), "--screenshot", credits));

        GameImage title = GameImage.Load(WindowRunner.FramePath(select, titleShot)), main = GameImage.Load(WindowRunner.FramePath(select, mainShot)),
            cards = GameImage.Load(select), box = GameImage.Load(talk), page = GameImage.Load(credits);
        int Lit(GameImage g, int x0, int y0, int x1, int y1)
        {
            int n = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    if (g[x, y].r + g[x, y].g + g[x, y].b > 120) n++;
            return n;
        }
        // The title's credits lines under the press tip, the main menu's four rows, the
        // descriptions beside the portraits, the talk's rows in the box, the page's lines.
        Assert.True(Lit(title, 0, 182, 256, 222) > 150, "title credits " + Lit(title, 0, 182, 256, 222));
        Assert.True(Lit(main, 90, 116, 220, 190) > 150, "main menu " + Lit(main, 90, 116, 220, 190));
        Assert.True(Lit(cards, 56, 30, 250, 220) > 600, "descriptions " + Lit(cards, 56, 30, 250, 220));
        Assert.True(Lit(box, TalkBoxBuilder.textX, TalkBoxBuilder.textY, TalkBoxBuilder.textX + TalkBoxBuilder.textWidth, TalkBoxBuilder.textY + 40) > 150,
            "talk " + Lit(box, TalkBoxBuilder.textX, TalkBoxBuilder.textY, TalkBoxBuilder.textX + TalkBoxBuilder.textWidth, TalkBoxBuilder.textY + 40));
        Assert.True(Lit(page, 8, 20, 248, 150) > 100, "credits page " + Lit(page, 8, 20, 248, 150));
    }
}
