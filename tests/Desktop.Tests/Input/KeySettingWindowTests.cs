using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The key-setting panel after the first splash in a real window with no pad: the pad
/// picture with what player 1's keys are bound to, and a key held lighting its place.</summary>
public sealed class KeySettingWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    const int shown = 228, held = 250;
    /// <summary>The A button on the pad picture.</summary>
    const int aX = 64 + 106, aY = 72 + 30, bX = 64 + 90;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-keys-").FullName;

    public KeySettingWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_KEYS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_panel_shows_the_pad_and_player_1s_keys_and_a_key_held_lights_its_place()
    {
        string play = Path.Combine(folder, "keys.txt");
        File.WriteAllLines(play, new[] { "# player 1 holds A (J) on the panel", "240 J 20" });
        string shot = Path.Combine(folder, "keys.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "data"), display.Require(), timeout, "--fixed-frame", "--seed", "3",
            "--input", play, "--frames", (held + 1).ToString(), "--screenshot", shot, "--shots", shown.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        GameImage before = GameImage.Load(WindowRunner.FramePath(shot, shown)), after = GameImage.Load(shot);
        MasterPalette.TryGet("white", out Color32 white);
        MasterPalette.TryGet("grey2", out Color32 body);
        MasterPalette.TryGet("cyan2", out Color32 names);
        Assert.True(after.Count(body, 64, 72, 192, 124) > 1000, "the pad");
        Assert.True(after.Count(names, 40, 134, 104, 224) > 100, "the keys' names");
        Assert.True(after.Count(white, 108, 134, 160, 224) > 60, "what they are bound to");
        Assert.True(before.Count(white, aX, aY, aX + 10, aY + 10) < 10, "A unlit before");
        Assert.True(after.Count(white, aX, aY, aX + 10, aY + 10) > 80, "A lit while held");
    }

    [Fact]
    public void Mid_binding_the_keys_pressed_stand_beside_their_names_and_the_next_one_flashes()
    {
        // The fixture starts player 1's binding on the panel; W, S, A and D bind up, down, left
        // and right, and the A button waits, flashing, with "_" beside its name.
        string play = Path.Combine(folder, "binding.txt");
        File.WriteAllLines(play, new[] { "# player 1 binds four keys", "60 W", "75 S", "90 A", "105 D" });
        string shot = Path.Combine(folder, "binding.png");
        const int lit = 130, dark = 145;
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "data-binding"), display.Require(), timeout, "--scene", KeyBindingFixture.sceneName,
            "--fixed-frame", "--seed", "3", "--input", play, "--frames", (dark + 1).ToString(), "--screenshot", shot, "--shots", lit.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        Assert.Contains("Key binding fixture: player 1's binding starts on frame", run.errors);
        GameImage first = GameImage.Load(WindowRunner.FramePath(shot, lit)), second = GameImage.Load(shot);
        MasterPalette.TryGet("white", out Color32 white);
        MasterPalette.TryGet("grey2", out Color32 body);
        Assert.True(second.Count(body, 64, 72, 192, 124) > 1000, "the pad");
        // The four bound keys' names stand in the list; the rest wait with "?".
        Assert.True(second.Count(white, 108, 134, 160, 174) > 40, "the bound keys");
        // B is next in the key map's order: its button flashes between two reds, brighter than
        // the others', while A's stays dark.
        Assert.True(Lit(first, bX) > 80 && Lit(second, bX) > 80, "B lit: " + Lit(first, bX) + ", " + Lit(second, bX));
        Assert.Equal(0, Lit(second, aX));
        Assert.NotEqual(first[bX + 4, aY + 4], second[bX + 4, aY + 4]);
    }

    [Theory]
    [InlineData(GameLanguage.Chinese, true)]
    [InlineData(GameLanguage.Hindi, true)]
    [InlineData(GameLanguage.Russian, true)]
    public void In_a_tall_or_raised_script_the_binding_rows_stand_apart_under_the_pad_five_at_a_time(GameLanguage language, bool paged)
    {
        string shot = Path.Combine(folder, "keys-" + language + ".png");
        // Well after the fade from black, and a page later.
        const int settled = 300;
        int next = settled + NesInputSettingPanel.pageFrames;
        ProgramRun run = ProgramRun.StartIn(LanguageHome.Make(folder, language), display.Require(), timeout, "--fixed-frame", "--seed", "3",
            "--frames", (next + 1).ToString(), "--screenshot", shot, "--shots", settled.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        GameImage first = GameImage.Load(WindowRunner.FramePath(shot, settled)), second = GameImage.Load(shot);
        MasterPalette.TryGet("cyan2", out Color32 names);
        MasterPalette.TryGet("grey2", out Color32 body);
        Assert.True(first.Count(body, 64, 72, 192, 124) > 1000, "the pad");
        // The names stand under the pad with an unlit row between it and them.
        Assert.Equal(0, first.Count(names, 0, 124, 256, 125));
        Assert.True(first.Count(names, 0, 125, 108, 224) > 100 && second.Count(names, 0, 125, 108, 224) > 100, "the keys' names");
        bool same = true;
        for (int y = 125; y < 224 && same; y++)
            for (int x = 0; x < 108 && same; x++)
                same = first[x, y].Equals(second[x, y]);
        Assert.Equal(paged, !same);
    }

    /// <summary>The pad button at <paramref name="x"/> in the flash's full red.</summary>
    static int Lit(GameImage g, int x)
    {
        int n = 0;
        for (int y = aY - 2; y < aY + 12; y++)
            for (int i = x - 2; i < x + 12; i++)
                if (g[i, y].r >= 250) n++;
        return n;
    }
}
