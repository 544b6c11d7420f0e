using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The Slum's cut scenes in a real window, reached by the developer keys of the Debug
/// edition: Slum 2 opens on Brask's rising strike, after which he stands and the street shakes;
/// after Skarrow, area 1's clear notice stands over the street. Set JR_LOOKS_SHOTS to a folder to
/// keep the pictures.</summary>
public sealed class SlumWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(300);
    /// <summary>With --fixed-frame and seed 2: Slum 2 is made on frame 271, its pose winds up in
    /// the fade's last frames, the strike stands from 291 to 298, and the players stand still from
    /// 322 until their walk; Skarrow talks from about frame 1000, and after him the notice stands.</summary>
    const int strike = 294, stand = 330, notice = 1575;
    static readonly int[] shots = { strike, stand, notice };
    /// <summary>Brask at his place on the left of the street, and the room above his head.</summary>
    const int figureX0 = 30, figureX1 = 75, figureTop = 78, headTop = 93, figureBottom = 155;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-slum-").FullName;

    public SlumWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    static int Differing(GameImage a, GameImage b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            Color32 p = a[x, y], q = b[x, y];
            if (p.r != q.r || p.g != q.g || p.b != q.b) n++;
        }
        return n;
    }

    [Fact]
    public void Slum_2_opens_on_the_strike_and_after_Skarrow_the_area_clear_notice_stands()
    {
        // The next stage twice (Slum 2, then Slum 3); Skarrow's talk skipped with Start once it
        // stands, then every enemy beaten.
        string play = Path.Combine(folder, "skip.txt");
        File.WriteAllLines(play, new[] { "250 BackQuote", "450 BackQuote", "1100 B", "1160 Space" });
        string shot = Path.Combine(folder, "slum.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "2",
            "--input", play, "--frames", (notice + 5).ToString(), "--screenshot", shot, "--shots", string.Join(",", shots));
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        Assert.Contains("Stage Slum-2 made at frame 271", log);
        Assert.Contains("Slum-3 step 1 clear", log);
        Assert.DoesNotContain("[error]", run.errors);

        GameImage striking = GameImage.Load(WindowRunner.FramePath(shot, strike));
        GameImage standing = GameImage.Load(WindowRunner.FramePath(shot, stand));
        // The strike's fist rises above where his head is when he stands; the street beside him
        // is the same in both pictures.
        int aboveHead = Differing(striking, standing, figureX0, figureTop, figureX1, headTop);
        int figure = Differing(striking, standing, figureX0, figureTop, figureX1, figureBottom);
        int street = Differing(striking, standing, 100, 46, 256, 224);
        Assert.True(aboveHead > 25, aboveHead + " pixels changed above his head");
        Assert.True(figure > 400, figure + " pixels of his figure changed");
        Assert.True(street < 200, street + " pixels of the street beside him changed");

        // The notice: white words across a dark band over the street.
        GameImage cleared = GameImage.Load(WindowRunner.FramePath(shot, notice));
        Assert.True(cleared.Count(Color32.FromRgb(0xffffff), 60, 40, 196, 60) > 80, "the clear notice's words");
        Assert.True(Differing(cleared, standing, 0, 40, 256, 60) > 2000, "the notice's band lies over the houses");
    }
}
