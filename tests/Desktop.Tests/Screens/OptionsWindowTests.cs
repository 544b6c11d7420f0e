/*
 * Drives the whole program with scripted key presses and judges its pages by counting pixels of
 * known colours in fixed rectangles. A test writes lines of frame and key to a file, starts the
 * program with it, checks the exit code, then loads the final screenshot or an earlier one asked
 * for with --shots. Key frames, shot frames and run length depend on one another: moving a press
 * means checking every shot after it. The display is shared by the tests, while the temporary
 * folder belongs to one test.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The options pages in a real window, reached from the title's main menu, and the pad
/// test.</summary>
public sealed class OptionsWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    static readonly Color32 white = C("white"), grey = new(128, 128, 128);
    const int labelX0 = 40, labelX1 = 120, top = 52;
    /// <summary>
    /// The distance from one label to the next, 11.12 pixels. It stays a fraction so that rounding
    /// doesn't build up down the page.
    /// </summary>
    const float row = 8 * 1.39f;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-options-").FullName;

    public OptionsWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        // The pictures have to be kept before the folder that holds them is deleted.
        ShotFolder.KeepPictures(folder, "JR_OPTIONS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Plays from the title to the options page and returns the last frame. The boss rush script
    /// has one more press, S on frame 610, which moves the mode menu down a row before J accepts it
    /// on 620. The name also picks the data folder, so the two modes don't share saved settings.
    /// The run goes on for 70 frames after the last press, giving the page time to appear.
    /// </summary>
    GameImage Options(string name, bool bossRush)
    {
        // Start, the mode, then down three times to the options and A.
        string[] lines = bossRush
            ? new[] { "252 B", "530 B", "600 B", "610 S", "620 J", "640 S", "650 S", "660 S", "670 J" }
            : new[] { "252 B", "530 B", "600 B", "620 J", "640 S", "650 S", "660 S", "670 J" };
        string play = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(play, lines);
        string shot = Path.Combine(folder, name + ".png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, name + "-data"), display.Require(), timeout, "--fixed-frame",
            "--seed", "3", "--input", play, "--frames", "740", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        return GameImage.Load(shot);
    }

    /// <summary>
    /// Counts pixels of one colour in a label's eight-pixel band. Item 3 starts at 52 + 33.36, cut
    /// to 85, so rows 85 to 92 are searched; the next band starts at 96, so neighbours never
    /// overlap.
    /// </summary>
    static int Lit(GameImage image, Color32 c, int item) =>
        image.Count(c, labelX0, (int)(top + item * row), labelX1, (int)(top + item * row) + 8);

    [Fact]
    public void The_story_shows_every_rule_white_and_the_boss_rush_greys_the_story_only_ones()
    {
        GameImage story = Options("story", bossRush: false);
        GameImage rush = Options("rush", bossRush: true);
        for (int item = 0; item < 10; item++)
        {
            bool storyOnly = item is 2 or 3 or 4 or 5;
            Assert.True(Lit(story, white, item) > 20, "story: label " + item + " white");
            // Grey and white are checked in both directions, so a label that is missing, or drawn
            // in the wrong colour, fails as well.
            Assert.Equal(storyOnly, Lit(rush, grey, item) > 20);
            Assert.Equal(!storyOnly, Lit(rush, white, item) > 20);
        }
        // Values stand in their own column to the right; 70 pixels down from the top takes in
        // about the first six rows.
        Assert.True(story.Count(C("cyan2"), 160, top, 240, top + 70) > 50, "the values");
    }

    [Fact]
    public void The_advanced_visual_and_AI_pages_show_and_the_rate_is_grey_while_sync_is_on()
    {
        // To the advanced options (up twice from the top), then to the graphics item, sync one
        // step right, colour two steps, and into the visual options; the AI options likewise.
        string[] toVisual = { "252 B", "530 B", "600 B", "620 J", "640 S", "650 S", "660 S", "670 J", "720 W", "730 W", "740 J",
            "790 S", "795 S", "800 D", "805 S", "810 D", "815 D", "820 S", "825 S", "830 J", "880 J", "885 S", "890 S", "895 J" };
        string play = Path.Combine(folder, "pages.txt");
        File.WriteAllLines(play, toVisual);
        string shot = Path.Combine(folder, "pages.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "pages-data"), display.Require(), timeout, "--fixed-frame",
            "--seed", "3", "--input", play, "--frames", "920", "--shots", "828", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        // Frame 828 falls between the presses on 825 and 830, so it still shows the advanced page;
        // the final picture is taken after J on 830 has opened the visual one.
        GameImage advanced = GameImage.Load(WindowRunner.FramePath(shot, 828)), visual = GameImage.Load(shot);
        // These pages are spaced differently from the first: 13.44 and 11.2 pixels a row. The
        // resolution, item 3, therefore starts at 52 + 40.32, cut to 92.
        const float advancedRow = 8 * 1.68f, visualRow = 8 * 1.4f;
        for (int item = 0; item < 7; item++)
            Assert.True(advanced.Count(white, labelX0, (int)(top + item * advancedRow), labelX1, (int)(top + item * advancedRow) + 8) > 20);
        Assert.True(advanced.Count(C("cyan2"), 160, (int)(top + 3 * advancedRow), 240, (int)(top + 3 * advancedRow) + 8) > 30, "the resolution");
        Assert.True(visual.Count(grey, labelX0, (int)(top + visualRow), labelX1, (int)(top + visualRow) + 8) > 10, "FPS grey");
        Assert.True(visual.Count(grey, 140, (int)(top + visualRow), 200, (int)(top + visualRow) + 8) > 10, "its value grey");
        // The row below the rate must still be white, which shows that the grey is confined to the
        // rate's own row.
        Assert.True(visual.Count(white, labelX0, (int)(top + 2 * visualRow), labelX1, (int)(top + 2 * visualRow) + 8) > 20, "COLOR white");
    }

    [Fact]
    public void The_controller_panel_shows_the_slots_the_key_names_and_a_key_being_replaced()
    {
        // Up three times from the top of the options to CONTROL; down into the key list, A on UP.
        string[] lines = { "252 B", "530 B", "600 B", "620 J", "640 S", "650 S", "660 S", "670 J", "720 W", "725 W", "730 W", "740 J", "790 S", "800 J" };
        string play = Path.Combine(folder, "control.txt");
        File.WriteAllLines(play, lines);
        string shot = Path.Combine(folder, "control.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "control-data"), display.Require(), timeout, "--fixed-frame",
            "--seed", "3", "--input", play, "--frames", "810", "--shots", "785", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        // Frame 785 comes before S on 790 enters the key list, so it shows the panel untouched;
        // the final picture comes ten frames after J on 800 chose the first row.
        GameImage panel = GameImage.Load(WindowRunner.FramePath(shot, 785)), editing = GameImage.Load(shot);
        Assert.True(panel.Count(C("cyan2"), 28, 34, 100, 52) > 30, "slot 1's controller");
        Assert.True(panel.Count(C("cyan2"), 188, 34, 256, 52) > 30, "slot 3's controller");
        Assert.True(panel.Count(white, 48, 60, 128, 160) > 200, "the key names");
        Assert.True(panel.Count(C("cyan2"), 136, 60, 200, 70) > 10, "the first key of slot 1");
        // Both counts use the same rectangle, so the drop can only come from that key's name
        // changing. It also fails if the panel had no cyan there to begin with.
        Assert.True(editing.Count(C("cyan2"), 136, 60, 200, 68) < panel.Count(C("cyan2"), 136, 60, 200, 68), "the row waits for its key");
    }

    /// <summary>
    /// The number beside each language is the least count of separate key rows its page must show.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.Chinese, 5)]
    [InlineData(GameLanguage.Hindi, 5)]
    [InlineData(GameLanguage.Russian, 10)]
    public void In_a_tall_or_raised_script_the_controller_panel_shows_its_slots_and_a_page_of_key_rows_apart(GameLanguage language, int shown)
    {
        // As above: to CONTROL, down into the key list and A on its first row.
        string[] lines = { "252 B", "530 B", "600 B", "620 J", "640 S", "650 S", "660 S", "670 J", "720 W", "725 W", "730 W", "740 J", "790 S", "800 J" };
        string play = Path.Combine(folder, "control-" + language + ".txt");
        File.WriteAllLines(play, lines);
        string shot = Path.Combine(folder, "control-" + language + ".png");
        // No argument names the language; it reaches the program through the data folder that
        // LanguageHome.Make prepares.
        ProgramRun run = ProgramRun.StartIn(LanguageHome.Make(folder, language), display.Require(), timeout, "--fixed-frame",
            "--seed", "3", "--input", play, "--frames", "810", "--shots", "785", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        GameImage panel = GameImage.Load(WindowRunner.FramePath(shot, 785));
        Assert.True(panel.Count(C("cyan2"), 12, 30, 100, 64) > 30, "slot 1's controller");
        Assert.True(panel.Count(C("cyan2"), 172, 30, 256, 64) > 30, "slot 3's controller");
        // The key names stand in the rows the page has, none further down.
        int[] rows = new int[224];
        // One count per pixel line gives a profile of the column of key names, from which rows of
        // text can be told apart without knowing their spacing.
        for (int y = 0; y < 224; y++) rows[y] = panel.Count(white, 48, y, 128, y + 1);
        int lit = rows.Count(n => n > 0), last = Array.FindLastIndex(rows, n => n > 0), first = Array.FindIndex(rows, n => n > 0);
        // With no lit line first is -1 and fails here, so the loop below can read the line above
        // first without leaving the array.
        Assert.True(lit > 40 && first >= 56, "key name rows " + first + "-" + last);
        // Each shown row leaves unlit rows between it and the next.
        int bands = 0;
        for (int y = first; y <= last; y++)
            if (rows[y] > 0 && rows[y - 1] == 0) bands++;
        Assert.True(bands >= shown, "bands of key names " + bands);
    }

    [Fact]
    public void The_pad_test_shows_the_last_key_pressed_and_the_axes_of_three_pads()
    {
        string play = Path.Combine(folder, "pad.txt");
        // The scene is started directly, so a single press on frame 30 is enough, with 30 frames
        // left for it to be drawn.
        File.WriteAllText(play, "30 J\n");
        string shot = Path.Combine(folder, "pad.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "pad-data"), display.Require(), timeout, "--scene", "JoystickTest",
            "--fixed-frame", "--input", play, "--frames", "60", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        GameImage image = GameImage.Load(shot);
        Assert.True(image.Count(C("yellow2"), 0, 24, 256, 32) > 50, "the description");
        Assert.True(image.Count(C("cyan2"), 8, 72, 16, 80) > 5, "J, the last key");
        for (int pad = 0; pad < 3; pad++)
            Assert.True(image.Count(white, 8, 112 + pad * 16, 200, 120 + pad * 16) > 60, "pad " + (pad + 1) + "'s axes");
    }

    /// <summary>
    /// Takes colours from the game's own palette, so the tests follow it if a shade changes. An
    /// unknown name gives clear instead of an exception, so a misspelt one shows up only through
    /// the pixel counts.
    /// </summary>
    static Color32 C(string name) => JusticeRoad.Game.Art.MasterPalette.TryGet(name, out Color32 c) ? c : Color32.clear;
}
