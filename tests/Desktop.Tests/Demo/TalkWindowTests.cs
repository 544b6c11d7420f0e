using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The talk box in a real window, through the talk tour on Slum 1 with three players
/// (Brask, Tovin, Gorvath), in English and in Finnish: player 1 holds A through both talks so the
/// lines type fast, and B goes on a line a little before each slot ends; the first talk shows a
/// line for each player in his colour, the second ends its first part on a Yes / No choice, and
/// right moves the cursor.</summary>
public sealed class TalkWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(180);
    const int seed = 5;
    /// <summary>The frame the tour's script starts on with --fixed-frame (the log says so).</summary>
    const int handOver = 39;
    /// <summary>Frames each line is given: typed at one fixed-step length a character, the longest
    /// line (four full rows) is done well within it.</summary>
    const int slot = 200, lineDone = 195;
    /// <summary>Tour frames: the first talk starts on 0 and has five lines; the second starts ten
    /// frames after the first closes and asks its question on its third line.</summary>
    const int firstTalk = 0, firstClose = firstTalk + 5 * slot, secondTalk = firstClose + TalkTourScript.secondTalkDelay;
    const int typingShot = firstTalk + 40, lineShot = firstTalk + lineDone, braskShot = firstTalk + slot + lineDone,
        tovinShot = firstTalk + 2 * slot + lineDone, choiceShot = secondTalk + 2 * slot + lineDone, noShot = choiceShot + 8;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-talk-").FullName;

    public TalkWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_TALK_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    static Color32 Named(string name)
    {
        MasterPalette.TryGet(name, out Color32 c);
        return c;
    }

    /// <summary>The keys by frame of the program's run: A held from the hand-over, B on each line's
    /// end, right at the choice.</summary>
    static string[] Keys()
    {
        var lines = new List<string> { "# player 1 holds A (J) and goes on with B (K)", (handOver + 1) + " J down" };
        for (int k = 1; k <= 5; k++) lines.Add((handOver + firstTalk + k * slot) + " K");
        for (int k = 1; k <= 2; k++) lines.Add((handOver + secondTalk + k * slot) + " K");
        lines.Add((handOver + choiceShot + 3) + " D");
        return lines.ToArray();
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Finnish)]
    public void The_talk_types_in_the_box_changes_colour_with_the_speaker_and_offers_its_choice(GameLanguage language)
    {
        string dataHome = Path.Combine(folder, "home" + language);
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.GameLanguage = (int)language;
        SaveManager.Close();
        string input = Path.Combine(folder, "keys" + language + ".txt");
        File.WriteAllLines(input, Keys());
        int[] at = { typingShot, lineShot, braskShot, tovinShot, choiceShot, noShot };
        int[] frames = Array.ConvertAll(at, t => handOver + t);
        string shot = Path.Combine(folder, "talk" + language + ".png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", TalkTour.sceneName, "--fixed-frame", "--seed", seed.ToString(),
            "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--input", input, "--frames", (frames[^1] + 1).ToString(),
            "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("Talk tour starts on frame " + handOver + ".", run.errors);
        Assert.Contains("Talk tour: talk on frame " + secondTalk + ".", run.errors);
        Assert.DoesNotContain("[error]", run.errors);
        Assert.DoesNotContain("Unknown tag", run.errors);
        GameImage Shot(int i) => GameImage.Load(Path.Combine(folder, "talk" + language + "-" + frames[i] + ".png"));
        GameImage typing = Shot(0), done = Shot(1), brask = Shot(2), tovin = Shot(3), choice = Shot(4), no = Shot(5);

        TalkBoxConfig look = TalkBoxConfig.Load();
        Color32 white = Color32.white, red = look.speakerColors[0], blue = look.speakerColors[1];
        const int x0 = TalkBoxBuilder.textX, y0 = TalkBoxBuilder.textY, x1 = TalkBoxBuilder.textX + TalkBoxBuilder.textWidth,
            y1 = TalkBoxBuilder.textY + (int)(TalkBoxBuilder.rows * 8 * TalkBoxBuilder.lineSpacing);
        int Text(GameImage g, Color32 c) => g.Count(c, x0, y0, x1, y1);
        // Every pixel of a colour inside the box's frame stands in the rows of its text.
        int Stray(GameImage g, Color32 c) => g.Count(c, TalkBoxBuilder.boxX + 1, TalkBoxBuilder.boxY + 1,
            TalkBoxBuilder.boxX + TalkBoxBuilder.boxWidth - 1, TalkBoxBuilder.boxY + TalkBoxBuilder.boxHeight - 1) - Text(g, c);

        // The boss's first line half typed, then whole, in white.
        Assert.True(Text(typing, white) > 40, "typing " + Text(typing, white));
        Assert.True(Text(done, white) > Text(typing, white) + 40, "typed " + Text(done, white) + " against " + Text(typing, white));
        // Brask answers in his colour, Tovin in his: the box's text changes colour with the speaker.
        Assert.True(Text(brask, red) > 60, "Brask's pixels " + Text(brask, red));
        Assert.True(Text(brask, blue) == 0 && Text(brask, white) == 0, "Brask's line has other colours");
        Assert.True(Text(tovin, blue) > 60, "Tovin's pixels " + Text(tovin, blue));
        Assert.Equal(0, Text(tovin, red));
        foreach (GameImage g in new[] { done, brask, tovin })
        {
            Assert.Equal(0, Stray(g, red));
            Assert.Equal(0, Stray(g, blue));
        }
        // The choice: Yes and No under the text, the cursor at Yes, then at No.
        // The cursor is a HUD picture, in the palette's white.
        Color32 mark = Named("white");
        int Cursor(GameImage g, int x) => g.Count(mark, x - 9, TalkBoxBuilder.choiceY - 1, x - 3, TalkBoxBuilder.choiceY + 8);
        Assert.True(choice.Count(white, TalkBoxBuilder.yesX, TalkBoxBuilder.choiceY, TalkBoxBuilder.noX + 20, TalkBoxBuilder.choiceY + 8) > 20);
        Assert.True(Cursor(choice, TalkBoxBuilder.yesX) > 5 && Cursor(choice, TalkBoxBuilder.noX) == 0, "cursor at Yes");
        Assert.True(Cursor(no, TalkBoxBuilder.noX) > 5 && Cursor(no, TalkBoxBuilder.yesX) == 0, "cursor at No");
    }
}
