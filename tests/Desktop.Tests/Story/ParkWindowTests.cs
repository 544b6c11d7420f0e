using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The Park in a real window, reached by the developer keys of the Debug edition: each of
/// its three stages opens on the park (sky, hedge, lawn, sandy path), and after its boss the area's
/// clear notice, the bonus notice and the bonus stage with its barrels follow. Set JR_LOOKS_SHOTS
/// to a folder to keep the pictures.</summary>
public sealed class ParkWindowTests : IClassFixture<XDisplay>, IDisposable
{
    // Nearly three thousand frames in a window: a loaded machine needs its time.
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(300);
    const int park1 = 800, park2 = 1000, park3 = 1200, talk = 1550, clear = 1900, bonusNotice = 2300, bonus = 2800;
    static readonly int[] shots = { park1, park2, park3, talk, clear, bonusNotice, bonus };
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-park-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public ParkWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_Park_stage_opens_on_the_park_and_after_the_boss_the_notices_and_the_bonus_stage_follow()
    {
        // The next stage five times (Slum 2, Slum 3, Park 1, 2, 3); on Park 3 the boss's talk, skipped
        // with Start, then every enemy beaten.
        string play = Path.Combine(folder, "skip.txt");
        File.WriteAllLines(play, new[] { "250 BackQuote", "450 BackQuote", "650 BackQuote", "850 BackQuote", "1050 BackQuote", "1600 B", "1650 Space" });
        string shot = Path.Combine(folder, "park.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "2",
            "--input", play, "--frames", (bonus + 10).ToString(), "--screenshot", shot, "--shots", string.Join(",", shots));
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        foreach (string stage in new[] { "Park-1", "Park-2", "Park-3" }) Assert.Contains("Stage " + stage + " made", log);
        Assert.Contains("Park-3 step 1 clear", log);

        Palette park = art.Stage("Park")!.palette;
        Color32 sky = park.Get(0, StageSlot.skyMid), hedge = park.Get(0, StageSlot.brick);
        Color32 lawn = park.Get(0, StageSlot.pavement), path = park.Get(0, StageSlot.road);
        foreach (int f in new[] { park1, park2, park3 })
        {
            GameImage image = GameImage.Load(WindowRunner.FramePath(shot, f));
            Assert.True(image.Count(sky, 0, 46, 256, 80) > 1000, "the park's sky at frame " + f);
            Assert.True(image.Count(hedge, 0, 80, 256, 112) > 1500, "the hedge at frame " + f);
            Assert.True(image.Count(lawn, 0, 112, 256, 140) > 3000, "the lawn at frame " + f);
            Assert.True(image.Count(path, 0, 150, 256, 210) > 8000, "the path at frame " + f);
        }
        // The talk box fills the lower screen while Kazran talks.
        GameImage talking = GameImage.Load(WindowRunner.FramePath(shot, talk));
        Assert.True(talking.Count(path, 0, 170, 256, 210) < 2000, "the talk box covers the path");
        // The notices stand in the dark band across the middle; the bonus stage brings barrels.
        GameImage notice = GameImage.Load(WindowRunner.FramePath(shot, clear));
        GameImage bonusShown = GameImage.Load(WindowRunner.FramePath(shot, bonusNotice));
        GameImage bonusPlay = GameImage.Load(WindowRunner.FramePath(shot, bonus));
        Assert.True(notice.Count(Color32.FromRgb(0xfcfcfc), 40, 90, 216, 130) > 40, "the clear notice's words");
        Assert.True(bonusShown.Count(Color32.FromRgb(0xfcfcfc), 40, 90, 216, 130) > 40, "the bonus notice's words");
        Assert.False(notice.SameAs(bonusShown), "the bonus notice replaces the clear notice");
        Palette props = art.barriers.palette;
        Color32 wood = props.Get(0, PropSlot.Of("wood"));
        Assert.True(bonusPlay.Count(wood) > 60, "barrels roll on the bonus stage");
    }
}
