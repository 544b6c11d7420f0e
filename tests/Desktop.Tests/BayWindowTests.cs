using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The Bay in a real window, reached by the developer keys of the Debug edition: its
/// docks at dusk, the hotel pool and the docks at night each open their stage. Set
/// JR_LOOKS_SHOTS to a folder to keep the pictures.</summary>
public sealed class BayWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(300);
    const int bay1 = 200, bay2 = 390, bay3 = 620;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-bay-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public BayWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_Bay_stage_opens_on_its_own_dock_the_containers_at_dusk_the_pool_and_the_night()
    {
        // The Bay's first stage, then the next stage twice.
        string play = Path.Combine(folder, "skip.txt");
        File.WriteAllLines(play, new[] { "60 Alpha5", "250 BackQuote", "440 BackQuote" });
        string shot = Path.Combine(folder, "bay.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "3",
            "--input", play, "--frames", (bay3 + 10).ToString(), "--screenshot", shot, "--shots", string.Join(",", new[] { bay1, bay2, bay3 }));
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        foreach (string stage in new[] { "Bay-1", "Bay-2", "Bay-3" }) Assert.Contains("Stage " + stage + " made", log);

        GameImage dusk = GameImage.Load(WindowRunner.FramePath(shot, bay1));
        GameImage pool = GameImage.Load(WindowRunner.FramePath(shot, bay2));
        GameImage night = GameImage.Load(WindowRunner.FramePath(shot, bay3));
        Palette bay = art.Stage("Bay")!.palette, poolSide = art.Stage("BayPool")!.palette, dark = art.Stage("BayNight")!.palette;
        // Dusk: the magenta band of the sky over the water, the red and blue containers on the dock.
        Assert.True(dusk.Count(bay.Get(0, StageSlot.skyMid), 0, 40, 256, 70) > 800, "the dusk sky");
        Assert.True(dusk.Count(bay.Get(0, StageSlot.sign), 0, 40, 256, 110) > 800, "the red containers");
        Assert.True(dusk.Count(bay.Get(0, StageSlot.glass), 0, 60, 256, 110) > 300, "the harbour water");
        // The pool: its water along the back of the terrace, the tiled wall above it.
        Assert.True(pool.Count(poolSide.Get(0, StageSlot.glass), 0, 80, 256, 110) > 2000, "the pool's water");
        Assert.True(pool.Count(poolSide.Get(0, StageSlot.trim), 0, 20, 256, 78) > 3000, "the tiled wall");
        // The night: a black sky over the quay's cranes and the dark road.
        Assert.True(night.Count(dark.Get(0, StageSlot.skyHigh), 128, 0, 256, 36) > 2000, "the night sky");
        Assert.True(night.Count(dark.Get(0, StageSlot.road), 0, 150, 256, 210) > 6000, "the dark wharf road");
        Assert.False(dusk.SameAs(night));
    }
}
