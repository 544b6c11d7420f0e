using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The story screens in a real window, through the story tour on Slum 1 with three
/// players (Brask, Tovin, Gorvath) and the score and play time switched on: the intro's second
/// part over the city with the boss, a credits page with the maker's name, the end of the roll
/// with the three fighters over their scores, the thank-you screen's robot, and three moments of
/// the teaser.</summary>
public sealed class StoryWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(280);
    const int seed = 5;
    /// <summary>The frame the tour's script starts on with --fixed-frame (the log says so).</summary>
    const int handOver = 39;
    /// <summary>The teaser comes up a few frames after the tour shows it, behind the fade; a
    /// teaser second is twenty frames at the tour's speed.</summary>
    const int teaserUp = StoryTourScript.trailerAt + 7, teaserSecond = 20;
    const int introShot = 300, pageShot = 460, finaleShot = 1460, thanksShot = 1660,
        subtitleShot = teaserUp + 68 * teaserSecond / 10, lineUpShot = teaserUp + 17 * teaserSecond, endShot = teaserUp + 315 * teaserSecond / 10;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-story-").FullName;

    public StoryWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_STORY_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    static Color32 Named(string name)
    {
        MasterPalette.TryGet(name, out Color32 c);
        return c;
    }

    static int Lit(GameImage g, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(g.height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(g.width, x1); x++)
                if (g[x, y].r + g[x, y].g + g[x, y].b > 30) n++;
        return n;
    }

    [Fact]
    public void The_intro_the_credits_the_thanks_and_the_teaser_show_in_the_window()
    {
        string dataHome = Path.Combine(folder, "home");
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.Score = 1;
        SaveManager.UsedTime = 1;
        SaveManager.Close();
        int[] at = { introShot, pageShot, finaleShot, thanksShot, subtitleShot, lineUpShot, endShot };
        int[] frames = Array.ConvertAll(at, t => handOver + t);
        string shot = Path.Combine(folder, "story.png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", StoryTour.sceneName, "--fixed-frame", "--seed", seed.ToString(),
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--frames", (frames[^1] + 1).ToString(),
            "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("Story tour starts on frame " + handOver + ".", run.errors);
        Assert.Contains("Story tour: intro part 1 on frame", run.errors);
        Assert.DoesNotContain("[error]", run.errors);
        int ended = run.errors.IndexOf("Story tour: credits end on frame ", StringComparison.Ordinal);
        Assert.True(ended >= 0, run.errors);
        int endFrame = int.Parse(run.errors[(ended + 33)..].Split('.')[0]);
        Assert.InRange(endFrame, pageShot, finaleShot - 30);
        GameImage Shot(int i) => GameImage.Load(Path.Combine(folder, "story-" + frames[i] + ".png"));
        GameImage intro = Shot(0), page = Shot(1), finale = Shot(2), thanks = Shot(3), subtitle = Shot(4), lineUp = Shot(5), end = Shot(6);

        // The intro: the moon over the city, the boss's face before it, a line being typed over the road.
        Assert.True(intro.Count(Named("yellow2"), 180, 10, 230, 60) > 100, "moon");
        Assert.True(intro.Count(Named("peach1"), 100, 50, 160, 110) > 300, "the boss's face");
        Assert.True(intro.Count(Color32.white, 0, StoryScreensBuilder.introTextY, 256, StoryScreensBuilder.introTextY + 10) > 40, "intro text");
        // A role page in white with the maker's name under it in gold.
        Assert.True(page.Count(Named("white"), 0, 64, 256, 72) > 30, "role");
        Assert.True(page.Count(Named("yellow2"), 0, 100, 256, 108) > 30, "maker's name");
        // The end: the closing line, a fighter at each of the three places, each player's score in his colour.
        Assert.True(finale.Count(Named("cyan2"), 0, 24, 256, 32) > 30, "closing line");
        foreach (float x in new[] { 48f, 128f, 208f })
            Assert.True(Lit(finale, (int)x - 20, 110, (int)x + 20, 182) > 300, "a fighter at " + x);
        string[] colours = PlayerTipArt.colours;
        for (int p = 0; p < 3; p++)
            Assert.True(finale.Count(Named(colours[p]), 8 + 80 * p, 184, 88 + 80 * p, 200) > 20, "score of player " + (p + 1));
        Assert.True(finale.Count(Named("grey2"), 0, 204, 256, 212) > 30, "play time");
        // The thank-you words and the robot on its walk.
        Assert.True(thanks.Count(Named("yellow2"), 0, 60, 256, 84) > 60, "thanks");
        Assert.True(Lit(thanks, 0, 120, 256, 172) > 200, "robot");
        // The teaser: the full title with its subtitle; then four fighters lined up; at the end the
        // evolution logo, the year and all eleven.
        Assert.True(subtitle.Count(Named("yellow2"), 0, 14, 256, 70) > 500, "full title");
        Assert.True(Lit(subtitle, 60, 78, 196, 100) > 100, "subtitle");
        int Slot(GameImage g, int i) => Lit(g, 16 + i * 32 - 12, 120, 16 + i * 32 + 12, 166);
        for (int i = 0; i < 8; i++) Assert.True(i < 4 ? Slot(lineUp, i) > 150 : Slot(lineUp, i) < 20, "line-up place " + i + ": " + Slot(lineUp, i));
        Assert.True(Lit(lineUp, 60, 78, 196, 100) < 50, "subtitle gone");
        Assert.True(end.Count(Named("red1"), 60, 78, 196, 106) + end.Count(Named("red0"), 60, 78, 196, 106) > 150, "evolution logo");
        Assert.True(end.Count(Named("white"), 100, 212, 156, 220) > 10, "year");
        for (int i = 0; i < 8; i++) Assert.True(Slot(end, i) > 150, "line-up place " + i);
        foreach (float x in new[] { 72f, 128f, 184f }) Assert.True(Lit(end, (int)x - 12, 160, (int)x + 12, 206) > 200, "front row at " + x);
    }
}
