using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The Old Town and the Factory in a real window, reached by the developer keys of the
/// Debug edition: each of their six stages opens on its own backdrop (plaster houses over stone
/// flags and cobbles; a ribbed wall over a striped catwalk and a concrete floor), Trondel talks as
/// the third Old Town stage opens, and after him the area's clear notice stands; at the factory
/// door Fausk stands on the screen as he talks. Set
/// JR_LOOKS_SHOTS to a folder to keep the pictures.</summary>
public sealed class OldTownFactoryWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(300);
    const int oldTown1 = 450, oldTown2 = 700, talk = 1000, oldTown3 = 1150, clear = 1400, factory1 = 2100, factory2 = 2350, factory3 = 2600;
    static readonly int[] shots = { oldTown1, oldTown2, talk, oldTown3, clear, factory1, factory2, factory3 };
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-town-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public OldTownFactoryWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    GameImage Shot(string shot, int frame) => GameImage.Load(WindowRunner.FramePath(shot, frame));

    [Fact]
    public void Each_Old_Town_and_Factory_stage_opens_on_its_own_backdrop_and_Trondel_talks_before_his_fight()
    {
        // Area 3's first stage, the next twice; Trondel's talk skipped with Start and he is beaten;
        // then area 4's first stage and the next twice.
        string play = Path.Combine(folder, "skip.txt");
        File.WriteAllLines(play, new[] { "250 Alpha3", "500 BackQuote", "750 BackQuote", "1050 B", "1200 Space", "1900 Alpha4", "2150 BackQuote", "2400 BackQuote" });
        string shot = Path.Combine(folder, "town.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "2",
            "--input", play, "--frames", (factory3 + 10).ToString(), "--screenshot", shot, "--shots", string.Join(",", shots));
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        foreach (string stage in new[] { "OldTown-1", "OldTown-2", "OldTown-3", "Factory-1", "Factory-2", "Factory-3" })
            Assert.Contains("Stage " + stage + " made", log);
        Assert.DoesNotContain("[error]", run.errors);

        Palette town = art.Stage("OldTown")!.palette;
        Color32 plaster = town.Get(0, StageSlot.brick), tiles = town.Get(0, StageSlot.sign);
        Color32 flags = town.Get(0, StageSlot.pavement), cobbles = town.Get(0, StageSlot.road);
        foreach (int f in new[] { oldTown1, oldTown2, oldTown3 })
        {
            GameImage image = Shot(shot, f);
            Assert.True(image.Count(plaster, 0, 46, 256, 112) + image.Count(town.Get(0, StageSlot.brickLight), 0, 46, 256, 112) > 2500,
                "the houses' plaster at frame " + f);
            Assert.True(image.Count(tiles) > 100, "the tiled roofs at frame " + f);
            Assert.True(image.Count(flags, 0, 112, 256, 140) > 2500, "the stone flags at frame " + f);
            Assert.True(image.Count(cobbles, 0, 150, 256, 210) > 4000, "the cobbles at frame " + f);
        }
        // The talk box covers the cobbles while Trondel talks; after him the notice stands.
        Assert.True(Shot(shot, talk).Count(cobbles, 0, 170, 256, 210) < 1500, "the talk box covers the lane");
        Assert.True(Shot(shot, clear).Count(Color32.FromRgb(0xfcfcfc), 40, 90, 216, 130) > 40, "the clear notice's words");

        Palette factory = art.Stage("Factory")!.palette;
        Color32 wall = factory.Get(0, StageSlot.brick), stripes = factory.Get(0, StageSlot.sign), floor = factory.Get(0, StageSlot.road);
        foreach (int f in new[] { factory1, factory2, factory3 })
        {
            GameImage image = Shot(shot, f);
            Assert.True(image.Count(wall, 0, 46, 256, 100) > 1500, "the factory wall at frame " + f);
            Assert.True(image.Count(stripes, 0, 100, 256, 224) > 1500, "the hazard stripes at frame " + f);
            Assert.True(image.Count(floor, 0, 150, 256, 210) > 4000, "the concrete floor at frame " + f);
        }
    }

    [Fact]
    public void At_the_factory_door_Fausk_stands_on_the_screen_facing_the_player_as_his_talk_types()
    {
        // Area 4's last stage; each wave beaten as it comes while Brask walks right (a step down
        // first, past the crate), then no more beating: Fausk must live to talk at the door.
        const int door = 2200;
        var keys = new List<string> { "250 Alpha4", "500 BackQuote", "750 BackQuote", "900 D 1800", "900 S 30" };
        for (int f = 880; f <= 1760; f += 40) keys.Add(f + " Space");
        string play = Path.Combine(folder, "door.txt");
        File.WriteAllLines(play, keys);
        string shot = Path.Combine(folder, "door.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "2",
            "--input", play, "--frames", (door + 5).ToString(), "--screenshot", shot, "--shots", door.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        Assert.Contains("Factory-3 step 2 clear", log);
        Assert.DoesNotContain("Factory-3 step 3 clear", log);
        Assert.DoesNotContain("[error]", run.errors);
        GameImage talk = Shot(shot, door);
        // The talk box over the floor, Fausk's brown jacket at the right of the screen above it.
        Palette factory = art.Stage("Factory")!.palette;
        Assert.True(talk.Count(factory.Get(0, StageSlot.road), 0, 170, 256, 210) < 1500, "the talk box covers the floor");
        Color32 jacket = Color32.FromRgb(0x7c4020);
        Assert.True(talk.Count(jacket, 180, 95, 256, 165) > 150, "Fausk's jacket at the right of the screen");
        Assert.True(talk.Count(jacket, 0, 95, 140, 165) < 20, "nobody else in brown at the left");
    }
}
