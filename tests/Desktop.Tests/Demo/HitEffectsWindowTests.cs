using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>What a hit and a pick-up look like on Slum 1 in a real window: the spark where a punch
/// lands, the flash of the blow that knocks a foe down, and the fighter crouching to take a
/// weapon from the road, and a thrown weapon bursting where it strikes. Set JR_LOOKS_SHOTS to a
/// folder to keep the pictures.</summary>
public sealed class HitEffectsWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    const int seed = 5;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-hits-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public HitEffectsWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    Dictionary<int, GameImage> Play(string name, string[] play, int frames, params int[] shots) => Play(name, play, frames, seed, shots);

    Dictionary<int, GameImage> Play(string name, string[] play, int frames, int seed, int[] shots, string? scene = null)
    {
        string input = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(input, play);
        string shot = Path.Combine(folder, name + ".png");
        var args = new List<string> { "--players", "1", "--fixed-frame", "--seed", seed.ToString(), "--input", input,
            "--frames", frames.ToString(), "--screenshot", shot, "--shots", string.Join(",", shots) };
        if (scene != null) args.AddRange(new[] { "--scene", scene });
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, args.ToArray());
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

    /// <summary>Pixels a colour may have in the street and still mark an effect.</summary>
    const int rareInStreet = 8;

    /// <summary>The rows where the fighters stand and their hits land.</summary>
    const int bandTop = 80, bandBottom = 160;

    /// <summary>The colours a clip of the effects sheet draws that the fighters' band of the street
    /// before it lacks, or nearly: the spark's orange core and the flash's blue. Items on the road
    /// below the band (a joint of meat) may share them.</summary>
    static HashSet<Color32> OwnColours(AnimationClip clip, GameImage before)
    {
        var colours = new HashSet<Color32>();
        Palette palette = art.effects.palette;
        foreach (AnimationFrame frame in clip.frames)
        {
            Sprite s = frame.sprite;
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                    if (s.GetPixel(x, y) is > 0 and var slot) colours.Add(palette.Get(0, slot));
        }
        colours.RemoveWhere(c => before.Count(c, 0, bandTop, before.width, bandBottom) > rareInStreet);
        return colours;
    }

    /// <summary>Pixels of the colours that were not there before, and the box they fill.</summary>
    static (int count, int left, int top, int right, int bottom) Find(GameImage image, HashSet<Color32> colours, GameImage before)
    {
        int count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
            {
                if (!colours.Contains(image[x, y]) || before[x, y].Equals(image[x, y])) continue;
                count++;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        return (count, left, top, right, bottom);
    }

    [Fact]
    public void A_punch_that_lands_shows_a_spark_and_the_blow_that_knocks_down_a_flash()
    {
        // The first fight's opening: Brask walks in and punches through the combo; the third
        // blow, the finisher, knocks the thug down.
        string[] play = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "plays", "first-fight.txt"));
        Dictionary<int, GameImage> shots = Play("hits", play, 420, 150, 376, 380, 412);
        GameImage before = shots[376];
        // The effects' own colours are read off the street before anyone fights: by the first
        // punch the thugs are already hitting Brask, and their sparks are on screen.
        GameImage street = shots[150];
        HashSet<Color32> spark = OwnColours(art.effects.hitSpark, street), flash = OwnColours(art.effects.pickupFlash, street);
        Assert.NotEmpty(spark);
        Assert.NotEmpty(flash);

        var sparkSeen = Find(shots[380], spark, before);
        Assert.True(sparkSeen.count >= 2, "no spark where the first punch lands: " + sparkSeen);
        // A spark is no bigger than one frame of its clip, at the fist, in the fighters' height band.
        int size = 0;
        foreach (AnimationFrame f in art.effects.hitSpark.frames) size = Math.Max(size, Math.Max(f.sprite.width, f.sprite.height));
        Assert.True(sparkSeen.right - sparkSeen.left < size && sparkSeen.bottom - sparkSeen.top < size, "the spark spreads past " + size + ": " + sparkSeen);
        Assert.InRange(sparkSeen.top, 90, 150);

        var flashSeen = Find(shots[412], flash, before);
        Assert.True(flashSeen.count >= 4, "no flash on the knock-down: " + flashSeen);
        Assert.InRange(flashSeen.top, 90, 150);
    }

    [Fact]
    public void A_is_pressed_on_a_weapon_and_the_fighter_crouches_to_take_it_then_stands_holding_it()
    {
        // Brask walks onto the pointer lying by the shops and takes it.
        string[] play = { "45 D 90", "140 W 48", "200 J" };
        Dictionary<int, GameImage> shots = Play("pickup", play, 230, 199, 206, 225);
        Color32 top = art.Fighter("Brask")!.palette.Get(0, FigureSlot.top);
        int Head(GameImage image)
        {
            for (int y = 0; y < image.height; y++)
                if (image.Count(top, 0, y, image.width, y + 1) > 0) return y;
            return -1;
        }
        int standing = Head(shots[199]), crouching = Head(shots[206]), after = Head(shots[225]);
        Assert.True(standing > 0 && crouching > 0 && after > 0, standing + " " + crouching + " " + after);
        // His white top sinks by a good part of his height while he crouches, and comes back up.
        Assert.True(crouching - standing >= 8, "no crouch: the top's highest row " + standing + " standing, " + crouching + " crouching");
        Assert.True(Math.Abs(after - standing) <= 2, "still low after the pick-up: " + after + " against " + standing);
    }

    /// <summary>Every colour a clip draws in a palette's first row.</summary>
    static HashSet<Color32> Colours(AnimationClip clip, Palette palette)
    {
        var colours = new HashSet<Color32>();
        foreach (AnimationFrame frame in clip.frames)
            for (int y = 0; y < frame.sprite.height; y++)
                for (int x = 0; x < frame.sprite.width; x++)
                    if (frame.sprite.GetPixel(x, y) is > 0 and var slot) colours.Add(palette.Get(0, slot));
        return colours;
    }

    /// <summary>Pixels of the colours that changed to them, within a box of the picture.</summary>
    static int Changed(GameImage image, GameImage before, HashSet<Color32> colours, int left, int top, int right, int bottom)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (colours.Contains(image[x, y]) && !before[x, y].Equals(image[x, y])) n++;
        return n;
    }

    [Fact]
    public void A_thrown_pointer_that_strikes_bursts_in_the_sparks_colours_not_the_pointers()
    {
        // Seed 3, the thugs standing where they come in: Brask takes the pointer at the back of the
        // road, steps down to the thugs' line, walks up to them and throws it (up held in the
        // wind-up); it strikes the first thug at frame 410.
        string[] play = { "10 W 46", "60 D 88", "160 J", "175 S 30", "210 D 170", "390 J", "392 W 8" };
        Dictionary<int, GameImage> shots = Play("thrown", play, 420, 3, new[] { 405, 410 }, "StillFoes");
        GameImage before = shots[405], struck = shots[410];
        HashSet<Color32> spark = Colours(art.effects.hitSpark, art.effects.palette);
        // The spark drawn in the pointer's palette, as it would be without the switch to the sheet's.
        HashSet<Color32> wrong = Colours(art.effects.hitSpark, art.Item("Pointer")!.palette);
        wrong.ExceptWith(spark);
        Assert.NotEmpty(wrong);

        // Where the pointer bursts, just short of the thug's flash. Drawn in the pointer's palette
        // the burst shows about as many pixels of each set; the thug's arm lends a few of the pointer's.
        int sparkSeen = Changed(struck, before, spark, 192, 100, 209, 119), wrongSeen = Changed(struck, before, wrong, 192, 100, 209, 119);
        Assert.True(sparkSeen >= 110, sparkSeen + " spark pixels where the pointer bursts");
        Assert.True(wrongSeen <= 40, wrongSeen + " pixels of the spark in the pointer's colours");
    }
}
