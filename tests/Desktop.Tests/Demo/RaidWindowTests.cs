using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A wave's raid in a real window (the RaidDrop fixture on Slum 1): Kolbe, whose file
/// asks for a bouncing raid, drops in from above the screen, lands in front of the player, hops
/// up once and comes down to stand. Set JR_LOOKS_SHOTS to a folder to keep the pictures.</summary>
public sealed class RaidWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-raid-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public RaidWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_raider_whose_file_asks_for_a_bounce_drops_in_lands_hops_once_and_stands()
    {
        int[] frames = Enumerable.Range(0, 40).Select(i => 80 + 2 * i).ToArray();
        string shot = Path.Combine(folder, "raid.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", RaidDropScene.sceneName, "--fixed-frame", "--seed", "5",
            "--frames", "170", "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        Assert.Contains("Kolbe DropRaid End", run.output + run.errors);

        // The lowest row of Kolbe's trousers: his feet's height on screen, frame by frame.
        Color32 trousers = art.Fighter("Kolbe")!.palette.Get(0, FigureSlot.bottoms);
        var feet = new List<(int frame, int y)>();
        foreach (int f in frames)
        {
            GameImage image = GameImage.Load(WindowRunner.FramePath(shot, f));
            int lowest = -1;
            for (int y = 0; y < image.height; y++)
                if (image.Count(trousers, 96, y, 176, y + 1) > 0) lowest = y;
            feet.Add((f, lowest));
        }
        string seen = string.Join(" ", feet.Select(p => p.frame + ":" + p.y));
        var shown = feet.Where(p => p.y >= 0).ToList();
        Assert.True(shown.Count > 10, "Kolbe hardly shows: " + seen);
        int ground = shown[^1].y;
        // He falls from the top of the screen to a first touch of the road (his drop pose tucks
        // his legs, so his trousers end a little above where they end standing), rises again by
        // a good hop, and comes down to stand.
        Assert.True(shown[0].y < ground - 60, "no drop from above: " + seen);
        int impact = 0;
        while (impact + 1 < shown.Count && shown[impact + 1].y >= shown[impact].y) impact++;
        Assert.True(impact + 1 < shown.Count && shown[impact].y >= ground - 16, "no landing: " + seen);
        int top = shown.Skip(impact).Min(p => p.y);
        Assert.True(shown[impact].y - top >= 6, "no bounce after the landing: " + seen);
        int peak = shown.FindIndex(impact, p => p.y == top);
        Assert.True(shown.Skip(peak).All(p => p.y >= top) && shown[^1].y >= shown[impact].y, "he does not come down again: " + seen);
    }
}
