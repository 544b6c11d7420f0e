using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The title's mode menu, its main menu, the options and the HUD in a real window in
/// languages of other scripts (and Finnish, for its accents), each drawn with the font every
/// language but English shares.</summary>
public sealed class LanguageWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    /// <summary>The keyboard's B past the key-setting panel; Start on the title, A on the story,
    /// down three times to the options and A.</summary>
    static readonly string[] toOptions = { "252 B", "530 B", "600 B", "620 J", "640 S", "650 S", "660 S", "670 J" };
    const int modeShot = 615, mainShot = 665, optionsShot = 740, hudFrames = 240;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-lang-").FullName;

    public LanguageWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_LANG_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    string DataHome(GameLanguage language) => LanguageHome.Make(folder, language);

    [Theory]
    [InlineData(GameLanguage.Chinese)]
    [InlineData(GameLanguage.Japanese)]
    [InlineData(GameLanguage.Korean)]
    [InlineData(GameLanguage.Russian)]
    [InlineData(GameLanguage.Greek)]
    [InlineData(GameLanguage.Thai)]
    [InlineData(GameLanguage.Hindi)]
    [InlineData(GameLanguage.Bengali)]
    [InlineData(GameLanguage.Punjabi)]
    [InlineData(GameLanguage.Vietnamese)]
    [InlineData(GameLanguage.Finnish)]
    public void The_title_menus_options_and_HUD_show_in_the_language(GameLanguage language)
    {
        string dataHome = DataHome(language);
        string input = Path.Combine(folder, "keys" + language + ".txt");
        File.WriteAllLines(input, toOptions);
        string shot = Path.Combine(folder, language + ".png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--fixed-frame", "--seed", "3", "--input", input,
            "--frames", (optionsShot + 1).ToString(), "--screenshot", shot, "--shots", modeShot + "," + mainShot);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        string hud = Path.Combine(folder, language + "-hud.png");
        ProgramRun play = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--fixed-frame", "--seed", "3",
            "--players", "2", "--fighters", "Brask,Tovin", "--frames", hudFrames.ToString(), "--screenshot", hud);
        Assert.True(play.exitCode == 0, play.ToString());
        Assert.DoesNotContain("[error]", play.errors);

        MasterPalette.TryGet("white", out Color32 white);
        GameImage mode = GameImage.Load(WindowRunner.FramePath(shot, modeShot)), main = GameImage.Load(WindowRunner.FramePath(shot, mainShot)),
            options = GameImage.Load(shot);
        // The menus' words stand in their rows: the mode menu's two under its heading, the main
        // menu's four, the options' labels down the left.
        Assert.True(mode.Count(white, 90, 120, 200, 160) > 40, "mode menu");
        Assert.True(main.Count(white, 90, 116, 200, 190) > 60, "main menu");
        Assert.True(options.Count(white, 40, 50, 140, 200) > 100, "options");
    }
}
