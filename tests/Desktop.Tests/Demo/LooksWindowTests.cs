using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>What the presentation adds, seen in a real window on Slum 1: the after-images of a
/// rushing move, and the background layers each moving at its own share of the camera's travel.</summary>
public sealed class LooksWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    const int seed = 5;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-looks-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public LooksWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        // JR_LOOKS_SHOTS names a folder to keep the pictures in, to look at.
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    Dictionary<int, GameImage> Play(string name, string[] play, int frames, params int[] shots)
    {
        string input = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(input, play);
        string shot = Path.Combine(folder, name + ".png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--players", "1", "--fixed-frame", "--seed", seed.ToString(), "--input", input,
            "--frames", frames.ToString(), "--screenshot", shot, "--shots", string.Join(",", shots));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        var images = new Dictionary<int, GameImage>();
        foreach (int f in shots)
        {
            string file = WindowRunner.FramePath(shot, f);
            Assert.True(File.Exists(file), "no picture of frame " + f + "\n" + run);
            images[f] = GameImage.Load(file);
        }
        return images;
    }

    /// <summary>Columns holding the colour in the rows, leftmost and rightmost; (-1, -1) for none.</summary>
    static (int left, int right, int count) Extent(GameImage image, Color32 color, int y0, int y1)
    {
        int left = -1, right = -1, count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < image.width; x++)
            {
                if (!image[x, y].Equals(color)) continue;
                count++;
                if (left < 0 || x < left) left = x;
                if (x > right) right = x;
            }
        return (left, right, count);
    }

    [Fact]
    public void Brasks_rushing_fist_leaves_after_images_behind_him_that_fade_when_it_ends()
    {
        // Right, Right, A: the rushing fist, on the street before the first foes walk in, since a
        // foe's skin would pass for his and a foe in reach would stop the rush.
        string[] play = { "# rush", "90 D", "94 D", "98 J" };
        Dictionary<int, GameImage> shots = Play("rush", play, 140, 90, 106, 138);
        Palette brask = art.Fighter("Brask")!.palette;
        int trailRow = art.palettes.SwapRow(MoveShadowSys.shadowSwap);
        // The trail draws his white top and pale skin in the trail row; nothing else on the street has that colour.
        Color32 ghost = brask.Get(trailRow, FigureSlot.top);
        Color32 skin = brask.Get(0, FigureSlot.skin);
        Assert.Equal(ghost, brask.Get(trailRow, FigureSlot.skin));

        Assert.Equal(0, Extent(shots[90], ghost, 0, 224).count);
        var trail = Extent(shots[106], ghost, 60, 200);
        var figure = Extent(shots[106], skin, 60, 200);
        Assert.True(trail.count > 60, "too few after-image pixels: " + trail.count);
        // Facing right, he rushes away from his images: they lie behind (left of) his own skin.
        Assert.True(trail.left < figure.left - 8, "the images start at x " + trail.left + ", Brask at " + figure.left);
        Assert.True(trail.right < figure.right, "an image is ahead of Brask: " + trail.right + " > " + figure.right);
        Assert.Equal(0, Extent(shots[138], ghost, 0, 224).count);
    }

    /// <summary>Where a pixel of <paramref name="front"/> meets one of <paramref name="behind"/>
    /// beside it: the outline of a layer against what lies behind it, which moves with that layer.</summary>
    static bool IsEdge(GameImage image, int x, int y, Color32 front, Color32 behind)
    {
        if (x < 1 || x >= image.width - 1 || !image[x, y].Equals(front)) return false;
        return image[x - 1, y].Equals(behind) || image[x + 1, y].Equals(behind);
    }

    /// <summary>A colour as it shows through the HUD panels' dark backing.</summary>
    static Color32 UnderHud(Color32 c)
    {
        float keep = (255 - HudBuilder.backing.a) / 255f;
        return new Color32((byte)MathF.Round(c.r * keep), (byte)MathF.Round(c.g * keep), (byte)MathF.Round(c.b * keep), 255);
    }

    /// <summary>The shift (pixels to the left) that best lays the layer's edges in band rows of
    /// <paramref name="b"/> onto those of <paramref name="a"/>. The HUD stands still over the top
    /// rows, so an edge also counts where it shows dimmed through the HUD's backing.</summary>
    static (int shift, int matches) BestShift(GameImage a, GameImage b, int y0, int y1, Color32 front, Color32 behind, int maxShift)
    {
        Color32 dimFront = UnderHud(front), dimBehind = UnderHud(behind);
        bool Edge(GameImage g, int x, int y) => IsEdge(g, x, y, front, behind) || IsEdge(g, x, y, dimFront, dimBehind);
        int best = 0, bestMatches = -1;
        for (int s = 0; s <= maxShift; s++)
        {
            int matches = 0;
            for (int y = y0; y < y1; y++)
                for (int x = s; x < a.width; x++)
                    if (Edge(a, x, y) && Edge(b, x - s, y)) matches++;
            if (matches > bestMatches) { best = s; bestMatches = matches; }
        }
        return (best, bestMatches);
    }

    [Fact]
    public void When_the_camera_scrolls_the_street_moves_by_its_travel_the_skyline_by_a_quarter_and_the_sky_only_by_its_drift()
    {
        // Jumping on past the first enemies, who would stop a walker.
        string[] play = { "# walk right until the camera follows", "45 D 400", "190 K", "230 K", "270 K", "310 K" };
        Dictionary<int, GameImage> shots = Play("scroll", play, 330, 290, 320);
        GameImage a = shots[290], b = shots[320];
        Palette street = art.Stage("Slum")!.palette;
        Color32 S(byte slot) => street.Get(0, slot);

        // Lane marks on the road, the brick fronts against their trim, the far blocks against
        // the sky, and the stars in the sky.
        var road = BestShift(a, b, 145, 222, S(StageSlot.laneMark), S(StageSlot.road), 60);
        var shops = BestShift(a, b, 40, 110, S(StageSlot.glass), S(StageSlot.trim), 60);
        var skyline = BestShift(a, b, 0, 64, S(StageSlot.skyline), S(StageSlot.skyHigh), 60);
        var sky = BestShift(a, b, 0, 64, S(StageSlot.skylineLit), S(StageSlot.skyHigh), 60);
        string seen = "road " + road + ", shops " + shops + ", skyline " + skyline + ", sky " + sky;

        Assert.True(road.shift >= 16, "the camera hardly moved: " + seen);
        Assert.Equal(road.shift, shops.shift);
        Assert.True(skyline.shift >= road.shift / 4 - 1 && skyline.shift <= road.shift / 4 + 1, seen);
        Assert.True(skyline.matches > 10, seen);
        // The sky keeps still against the camera but drifts by its stage's scroller: 25 fixed
        // steps lie between the shots, each moving it by that share of its picture.
        StageData stage = ContentJson.Load<StageData>(Path.Combine(ProgramRun.programFolder, "content", "stages", "Slum-1.json"))!;
        SceneryData drift = stage.scenery.Single(d => d.layer == StageArt.sky);
        int skyWidth = art.Stage("Slum")!.Layer(StageArt.sky)!.image.width;
        int expected = (int)MathF.Round(25 * drift.scroll.X * skyWidth);
        Assert.True(expected >= 2, "the sky's drift is too slow to see: " + expected);
        Assert.True(Math.Abs(sky.shift - expected) <= 1 && sky.matches > 3, "sky drift " + expected + ": " + seen);
    }

    [Fact]
    public void Wrenlow_in_the_tour_wears_his_pool_costume_over_his_own_clothes()
    {
        string shot = Path.Combine(folder, "suit.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", "FighterTour", "--fixed-frame",
            "--frames", "60", "--screenshot", shot, "--seed", seed.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        GameImage image = GameImage.Load(shot);
        Palette wrenlow = art.Fighter("Wrenlow")!.palette;
        Color32 C(byte slot) => wrenlow.Get(0, slot);

        // He stands rightmost of the line-up: his chest is bare where his tank top was, and his
        // legs end in shorts, bare below.
        int chestSkin = image.Count(C(FigureSlot.skin), 140, 118, 175, 148);
        int top = image.Count(C(FigureSlot.top), 140, 118, 175, 148);
        int shorts = image.Count(C(FigureSlot.bottoms), 140, 140, 175, 175);
        int legSkin = image.Count(C(FigureSlot.skin), 140, 155, 175, 172);
        string seen = "chest skin " + chestSkin + ", top " + top + ", shorts " + shorts + ", leg skin " + legSkin;
        Assert.True(chestSkin > 60, seen);
        Assert.True(top <= 4, seen);
        Assert.True(shorts > 20, seen);
        Assert.True(legSkin > 20, seen);
    }

    [Fact]
    public void A_scrolled_picture_wraps_round_inside_its_sprite_in_its_own_space()
    {
        string shot = Path.Combine(folder, "strips.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", ScrollStripScene.sceneName, "--fixed-frame",
            "--frames", "5", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        GameImage image = GameImage.Load(shot);

        // Each strip is 64 pixels wide from x 96, its middle row 24 above its foot (rows 2, 0, -2
        // units up from the view's centre at row 112). A quarter scroll shows texel x + 16 at x.
        int Row(float y) => 112 - (int)(y * 32f) - ScrollStripScene.height / 2;
        string Marks(float y)
        {
            var cols = new List<int>();
            for (int x = 0; x < image.width; x++)
                if (image[x, Row(y)].Equals(ScrollStripScene.mark)) cols.Add(x - 96);
            return string.Join(",", cols);
        }
        Assert.Equal("0,1,2,3", Marks(ScrollStripScene.rows[0]));
        Assert.Equal("48,49,50,51", Marks(ScrollStripScene.rows[1]));
        // Mirrored, the same scroll moves the mark the mirror way: seen from the left it sits 12 in.
        Assert.Equal("12,13,14,15", Marks(ScrollStripScene.rows[2]));
        Assert.Equal(3 * (ScrollStripScene.width - ScrollStripScene.markWidth), image.Count(ScrollStripScene.fill, 0, Row(2f), 256, Row(2f) + 1)
            + image.Count(ScrollStripScene.fill, 0, Row(0f), 256, Row(0f) + 1) + image.Count(ScrollStripScene.fill, 0, Row(-2f), 256, Row(-2f) + 1));
    }

    [Fact]
    public void With_two_players_and_cursors_on_each_fighter_carries_its_arrow_over_its_head()
    {
        string dataHome = Path.Combine(folder, "home");
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        Assert.NotNull(secrets);
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.PlayerCursors = 1;
        SaveManager.Close();
        string shot = Path.Combine(folder, "tips.png");
        string input = Path.Combine(folder, "tips.txt");
        // Player 1 walks right for a second, so his arrow has to follow him.
        File.WriteAllLines(input, new[] { "# walk", "60 D 60" });
        ProgramRun run = ProgramRun.StartIn(dataHome, display.Require(), timeout, "--fixed-frame", "--seed", seed.ToString(),
            "--players", "2", "--fighters", "Brask,Tovin", "--input", input, "--frames", "130", "--screenshot", shot);
        Assert.True(run.exitCode == 0, run.ToString());
        GameImage image = GameImage.Load(shot);
        PlayerTipArt arrows = art.playerTips;
        // Each fighter found by the colour of his trousers: the arrow's point is just above his head.
        (string name, byte slot)[] players = { ("Brask", FigureSlot.bottoms), ("Tovin", FigureSlot.bottoms) };
        for (int p = 0; p < players.Length; p++)
        {
            Color32 legs = art.Fighter(players[p].name)!.palette.Get(0, players[p].slot);
            var (legLeft, legRight, legCount) = Extent(image, legs, 100, 224);
            int centre = (legLeft + legRight) / 2;
            Color32 arrow = arrows.palette.Get(p, PlayerTipArt.fill);
            int near = 0, far = 0, lowest = 0;
            for (int y = 1; y < 223; y++)
                for (int x = 1; x < 255; x++)
                {
                    // The arrow's colour next to its black outline: bricks of that colour have none.
                    if (!image[x, y].Equals(arrow) || !Outlined(image, x, y)) continue;
                    if (Math.Abs(x - centre) <= 8) { near++; lowest = Math.Max(lowest, y); }
                    else far++;
                }
            string seen = players[p].name + ": trousers " + legLeft + ".." + legRight + " (" + legCount + "), arrow pixels near " + near + " far " + far + " down to row " + lowest;
            Assert.True(legCount > 30, seen);
            Assert.True(near >= 6, seen);
            Assert.Equal(0, far);
            Assert.InRange(lowest, 60, 130);
        }
    }

    static bool Outlined(GameImage image, int x, int y) =>
        image[x - 1, y].Equals(Color32.black) || image[x + 1, y].Equals(Color32.black)
        || image[x, y - 1].Equals(Color32.black) || image[x, y + 1].Equals(Color32.black);
}
