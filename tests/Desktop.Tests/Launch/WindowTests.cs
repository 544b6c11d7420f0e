using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Runs the real program in a window on an X display and reads back what it drew.</summary>
public sealed class WindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-window-").FullName;

    public WindowTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly Palette figures = DemoArt.FigurePalette();
    static Color32 Hero(byte slot) => figures.Get(0, slot);
    static Color32 Thug(byte slot) => figures.Get(1, slot);

    GameImage ShootDemo()
    {
        string shot = Path.Combine(folder, "shot.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", "Demo", "--fixed-frame", "--frames", "120", "--screenshot", shot, "--seed", "7");
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);
        return GameImage.Load(shot);
    }

    [Fact]
    public void TheDemoSceneIsDrawnWithBothPaletteRowsAndTheTitle()
    {
        GameImage image = ShootDemo();
        Assert.True(image.DistinctColors() >= 12, "the picture has only " + image.DistinctColors() + " colours");
        Assert.Equal(Color32.FromRgb(0x201848), image[2, 2]);

        // The hero walks on the left half, in row 0; the thug on the right half, in row 1.
        int mid = image.width / 2;
        foreach (byte slot in new[] { PaletteSlot.top, PaletteSlot.skin, PaletteSlot.bottoms, PaletteSlot.hair })
        {
            Assert.True(image.Count(Hero(slot), 0, 90, mid, 175) > 4, "hero colour of slot " + slot + " missing on the left");
            Assert.True(image.Count(Thug(slot), mid, 120, image.width, 200) > 4, "thug colour of slot " + slot + " missing on the right");
            Assert.Equal(0, image.Count(Thug(slot), 0, 0, mid, image.height));
            Assert.Equal(0, image.Count(Hero(slot), mid, 0, image.width, image.height));
        }
    }

    [Fact]
    public void TheTitleIsWrittenInThePixelFontAtTheTop()
    {
        GameImage image = ShootDemo();
        int inBand = image.Count(DemoScene.titleColor, 0, 10, image.width, 30);
        // Twelve letters at twice the font size: some hundreds of lit pixels, all in the title band.
        Assert.InRange(inBand, 300, 1500);
        Assert.Equal(inBand, image.Count(DemoScene.titleColor));
        // Centred: as many lit pixels left of the middle as right of it, give or take a letter.
        int left = image.Count(DemoScene.titleColor, 0, 10, image.width / 2, 30);
        Assert.InRange(left, inBand * 0.4, inBand * 0.6);
    }

    [Fact]
    public void With_a_developer_switch_the_program_opens_on_the_Slum_street_with_the_camera_at_its_left_edge()
    {
        string shot = Path.Combine(folder, "stage.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--players", "1", "--fixed-frame", "--frames", "90", "--screenshot", shot, "--seed", "7");
        Assert.True(run.exitCode == 0, run.ToString());
        GameImage image = GameImage.Load(shot);
        var art = JusticeRoad.Game.Art.ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));
        Palette street = art.Stage("Slum")!.palette;
        Color32 Street(byte slot) => street.Get(0, slot);

        // The view is 7 units tall from y 2.5: buildings above y -1 (row 112), pavement down to
        // y -2 (row 144), the road below.
        Assert.True(image.Count(Street(JusticeRoad.Game.Art.StageSlot.brick), 0, 0, 256, 112) > 1500, "no brick tenements");
        Assert.True(image.Count(Street(JusticeRoad.Game.Art.StageSlot.pavement), 0, 112, 256, 144) > 1500, "no pavement");
        Assert.True(image.Count(Street(JusticeRoad.Game.Art.StageSlot.road), 0, 144, 256, 224) > 6000, "no road");

        // Player 1 stands at the first birth place, in the left half of the screen at step 0.
        Palette brask = art.Fighter("Brask")!.palette;
        int skinLeft = image.Count(brask.Get(0, PaletteSlot.skin), 0, 60, 128, 224);
        Assert.True(skinLeft > 20, "player 1 is not on the left of the screen");
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndFails()
    {
        ProgramRun run = ProgramRun.Start(null, timeout, "--frames", "5");
        Assert.True(run.exitCode == 1, run.ToString());
        Assert.Contains("window", run.errors);
    }
}
