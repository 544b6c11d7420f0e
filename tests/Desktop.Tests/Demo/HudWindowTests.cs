using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The HUD and the end screens in a real window, through the HUD tour on Slum 1 with the
/// player arrows and the combo counters switched on in the saved settings: the fight with one,
/// two and three players, a stage clear, the pause menu, the continue offer and game over.</summary>
public sealed class HudWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    const int seed = 5;
    /// <summary>The frame the tour's script starts on with --fixed-frame (the log says so).</summary>
    const int handOver = 39;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-hud-").FullName;

    public HudWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        SaveManager.Close();
        ShotFolder.KeepPictures(folder, "JR_HUD_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    static Color32 Named(string name)
    {
        MasterPalette.TryGet(name, out Color32 c);
        return c;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tour_shows_the_fight_the_clear_the_pause_menu_the_continue_offer_and_game_over(int players)
    {
        string dataHome = Path.Combine(folder, "home" + players);
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.PlayerCursors = 1;
        SaveManager.ComboHits = 1;
        SaveManager.Score = 1;
        SaveManager.Close();
        int[] at = { HudTourScript.fightShot, HudTourScript.clearShot, HudTourScript.pauseShot, HudTourScript.continueShot, HudTourScript.gameOverShot, HudTourScript.pauseTipShot };
        int[] frames = Array.ConvertAll(at, t => handOver + t);
        string shot = Path.Combine(folder, "hud" + players + ".png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", HudTour.sceneName, "--fixed-frame", "--seed", seed.ToString(),
            "--players", players.ToString(), "--fighters", string.Join(",", new[] { "Brask", "Tovin", "Gorvath" }.Take(players)), "--frames", (frames.Max() + 1).ToString(), "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("HUD tour starts on frame " + handOver + ".", run.errors);
        Assert.DoesNotContain("[error]", run.errors);
        for (int p = 1; p <= players; p++)
        {
            Assert.True(run.errors.Contains("HUD tour: P" + p + " has 3 hits running."), run.errors);
            // The arrows over the fighters come only with more than one player.
            Assert.Equal(players > 1, run.errors.Contains("HUD tour: P" + p + "'s arrow is up."));
        }
        GameImage Shot(int i) => GameImage.Load(Path.Combine(folder, "hud" + players + "-" + frames[i] + ".png"));
        GameImage fight = Shot(0), clear = Shot(1), pause = Shot(2), offer = Shot(3), over = Shot(4), pauseTip = Shot(5);

        // Player 1's combo counter, in its settled yellow with a black outline, under his panel.
        Color32 yellow = Named("yellow2");
        int counter = fight.Count(yellow, 0, HudBuilder.panelHeight + 2, 90, HudBuilder.panelHeight + 14);
        Assert.True(counter > 10, "counter pixels " + counter);
        // The opponent's bar is up and short of full after three hits (fill: the area's yellow).
        int enemyFill = fight.Count(yellow, 0, HudBuilder.rowEnemy + 1, 128, HudBuilder.rowEnemy + 5);
        Assert.InRange(enemyFill, 4, 4 * 60);
        // The clear text: white letters in the info band that the fight picture has not.
        Color32 white = Color32.white;
        int Band(GameImage g) => g.Count(white, 0, (int)HudBuilder.infoY, 256, (int)HudBuilder.infoY + 16);
        Assert.True(Band(clear) > Band(fight) + 60, "info band " + Band(clear) + " against " + Band(fight));
        // Paused with Start: the tip in the info line.
        Assert.True(Band(pauseTip) > Band(fight) + 60, "pause tip " + Band(pauseTip) + " against " + Band(fight));
        // The pause menu's box high on the screen, its four lines of white text.
        Assert.True(pause.Count(white, 52, 2, 204, 56) > 150);
        // The continue offer and game over: their titles at the top, on black.
        Assert.True(offer.Count(Color32.black) > 256 * 224 / 2);
        Assert.True(offer.DistinctColors() > 3);
        // Its credit count in yellow, and the robot on his walk below it.
        Assert.True(offer.Count(yellow, 0, 118, 256, 130) > 30, "credit pixels " + offer.Count(yellow, 0, 118, 256, 130));
        int robot = 40 * 256 - offer.Count(Color32.black, 0, 140, 256, 180);
        Assert.True(robot > 40, "robot pixels " + robot);
        Assert.True(over.Count(Color32.black) > 256 * 224 / 2);
        Assert.True(over.DistinctColors() > 3);
    }

    /// <summary>The pixels where two pictures differ, in a box.</summary>
    static int Differ(GameImage a, GameImage b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }

    GameImage[] Tour(GameLanguage language, int[] frames)
    {
        string dataHome = LanguageHome.Make(folder, language);
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.ComboHits = 1;
        SaveManager.Close();
        string shot = Path.Combine(folder, "hud" + language + ".png");
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--scene", HudTour.sceneName, "--fixed-frame", "--seed", seed.ToString(),
            "--players", "1", "--fighters", "Brask", "--frames", (frames.Max() + 1).ToString(), "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        return Array.ConvertAll(frames, f => GameImage.Load(Path.Combine(folder, "hud" + language + "-" + f + ".png")));
    }

    [Fact]
    public void In_Chinese_the_word_for_hits_and_the_end_screens_titles_are_Chinese_pictures()
    {
        int[] frames = Array.ConvertAll(new[] { HudTourScript.fightShot, HudTourScript.continueShot, HudTourScript.gameOverShot, HudTourScript.pauseShot }, t => handOver + t);
        GameImage[] latin = Tour(GameLanguage.English, frames), chinese = Tour(GameLanguage.Chinese, frames);
        // The word after the combo counter's digits, under player 1's panel.
        int hits = Differ(latin[0], chinese[0], 22, HudBuilder.panelHeight, 90, HudBuilder.panelHeight + 24);
        Assert.True(hits > 40, "hits word pixels apart " + hits);
        // The titles at the top of the continue offer and of game over.
        int offer = Differ(latin[1], chinese[1], 0, 30, 256, 64), over = Differ(latin[2], chinese[2], 0, 30, 256, 64);
        Assert.True(offer > 100, "continue title pixels apart " + offer);
        Assert.True(over > 100, "game over title pixels apart " + over);
        Color32 fill = chinese[1][0, 0];
        Assert.True(chinese[1].DistinctColors() > 3 && chinese[2].DistinctColors() > 3, fill.ToString());
    }

    [Theory]
    [InlineData(GameLanguage.Thai)]
    [InlineData(GameLanguage.Hindi)]
    public void In_a_tall_script_the_single_panel_shows_its_tag_whole_under_the_screen_s_top(GameLanguage language)
    {
        GameImage fight = Tour(language, new[] { handOver + HudTourScript.fightShot })[0];
        Color32 tag = Named(PlayerTipArt.colours[0]);
        // The tag's glyphs, which reach 7 rows above their line, stand below the first row.
        Assert.Equal(0, fight.Count(tag, 0, 0, 70, 1));
        Assert.True(fight.Count(tag, 0, 1, 70, 17) > 20, "tag pixels " + fight.Count(tag, 0, 1, 70, 17));
    }
}
