/*
 * Checks the drawn barrel and crate: their size, pivot, outline, roll, hit pose and debris. Tests
 * that only look at the art share the library of ArtFixture, while those that compare two builds,
 * break a file or listen to the log load a library of their own. The broken-file test edits a
 * ContentFolder copy, opens a LogCapture and only then loads, since the complaint is written
 * during the load.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class BarrierTests
{
    static ArtLibrary Lib => ArtFixture.Library;

    public static TheoryData<string> Names => new("Barrel", "Crate");

    /// <summary>
    /// Pairs each sprite with a label for failure messages. A barrier without a roll, such as the
    /// crate, ends after its stand and hit poses.
    /// </summary>
    static IEnumerable<(string what, Sprite sprite)> Poses(BarrierArt b)
    {
        yield return (b.name + " stand", b.stand);
        yield return (b.name + " hit", b.hit);
        if (b.roll == null) yield break;
        for (int i = 0; i < b.roll.frames.Count; i++) yield return (b.name + " roll " + i, b.roll.frames[i].sprite);
    }

    [Fact]
    public void The_barrel_and_the_crate_are_described()
    {
        // Sorting the names keeps the test independent of the order in which the library lists
        // them.
        Assert.Equal(new[] { "Barrel", "Crate" }, Lib.barrierNames.OrderBy(n => n));
        Assert.Equal(BarrierKind.Barrel, Lib.Barrier("Barrel")!.kind);
        Assert.Equal(BarrierKind.Crate, Lib.Barrier("Crate")!.kind);
        Assert.Null(Lib.Barrier("Crate")!.roll);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_pose_is_outlined_sized_and_stands_on_its_pivot(string name)
    {
        BarrierArt b = Lib.Barrier(name)!;
        foreach (var (what, s) in Poses(b))
        {
            Assert.True(PixelChecks.OpenPixel(s) is null, what + ": " + PixelChecks.OpenPixel(s) + " touches transparency");
            PixelChecks.StandsOnPivot(s, what);
            int w = SpriteMeasure.Width(s), h = SpriteMeasure.Height(s);
            // Together the two ranges keep both sides at 34 pixels or less, the longer at 24 or
            // more and the shorter at 20 or more, whichever way round the sprite is.
            Assert.InRange(Math.Max(w, h), 24, 34);
            Assert.InRange(Math.Min(w, h), 20, 34);
            // The pivot may lie 1.5 pixels off the middle, so a sprite 28 wide allows 12.5 to
            // 15.5. The hit pose is exempt because pieces sticking out on one side shift its
            // middle; the comparison after the loop covers it instead.
            if (s != b.hit) Assert.InRange(s.pivot.X, w / 2f - 1.5f, w / 2f + 1.5f);
        }
        // Whatever sticks out of a hit barrier, it stays where it stood.
        Assert.Equal(b.stand.pivot.X - SpriteMeasure.Bounds(b.stand).left, b.hit.pivot.X - SpriteMeasure.Bounds(b.hit).left);
    }

    [Fact]
    public void The_barrel_rolls_in_four_different_frames_of_one_size()
    {
        AnimationClip roll = Lib.Barrier("Barrel")!.roll!;
        Assert.True(roll.loop);
        Assert.Equal(4, roll.frames.Count);
        for (int i = 0; i < 4; i++)
        {
            // The modulo closes the circle: the pairs are 0-1, 1-2, 2-3 and 3-0, so the step where
            // the loop restarts is checked too.
            Sprite a = roll.frames[i].sprite, b = roll.frames[(i + 1) % 4].sprite;
            Assert.False(PixelChecks.SamePixels(a, b), "roll frames " + i + " and " + (i + 1) % 4 + " are the same");
            Assert.Equal(SpriteMeasure.Height(a), SpriteMeasure.Height(b));
            Assert.Equal(SpriteMeasure.Width(a), SpriteMeasure.Width(b));
        }
        // Comparing neighbours alone would accept two drawings that alternate; setting frame 0
        // against frame 2 rules that out.
        Assert.False(PixelChecks.SamePixels(roll.frames[0].sprite, roll.frames[2].sprite));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_changes_the_outline_not_only_the_colours(string name)
    {
        BarrierArt b = Lib.Barrier(name)!;
        float difference = PixelChecks.Difference(b.stand, b.hit);
        // The lower bound fails a hit pose that hardly differs from the standing one, the upper
        // bound one that no longer resembles it.
        Assert.InRange(difference, 0.01f, 0.25f);
    }

    [Theory]
    [InlineData("Barrel", "Stave", "Hoop")]
    [InlineData("Crate", "Plank", "Splinter")]
    public void A_barrier_breaks_into_its_own_tumbling_debris(string name, string first, string second)
    {
        BarrierArt b = Lib.Barrier(name)!;
        // Clip names are put together from barrier and piece, for example BarrelDebrisStave.
        Assert.Contains(b.debris, c => c.name == name + "Debris" + first);
        Assert.Contains(b.debris, c => c.name == name + "Debris" + second);
        foreach (AnimationClip bit in b.debris)
        {
            Assert.True(bit.loop);
            Assert.Equal(4, bit.frames.Count);
            for (int t = 0; t < 4; t++)
            {
                Sprite s = bit.frames[t].sprite;
                Assert.True(PixelChecks.OpenPixel(s) is null, bit.name + " turn " + t);
                Assert.InRange(Math.Max(SpriteMeasure.Width(s), SpriteMeasure.Height(s)), 4, 22);
                // With the pivot within 1.5 pixels of the sprite's centre, a piece turns about its
                // own middle instead of swinging round a corner.
                Assert.InRange(s.pivot.X, s.width / 2f - 1.5f, s.width / 2f + 1.5f);
                Assert.InRange(s.pivot.Y, s.height / 2f - 1.5f, s.height / 2f + 1.5f);
                if (t > 0) Assert.False(PixelChecks.SamePixels(s, bit.frames[t - 1].sprite), bit.name + " doesn't turn at " + t);
            }
        }
    }

    [Fact]
    public void Props_are_the_same_every_time()
    {
        // Both libraries are loaded afresh, because the shared one would only be compared with
        // itself.
        ArtLibrary a = ArtLibrary.Load(), b = ArtLibrary.Load();
        Assert.Equal(a.barriers.sheet.pixels, b.barriers.sheet.pixels);
        Assert.Equal(a.items.sheet.pixels, b.items.sheet.pixels);
    }

    /// <summary>
    /// Each case gives the text to replace, its replacement, a fragment of the expected log line
    /// and whether the barrel can still be had. Only the first occurrence in barriers.json is
    /// replaced, so the path expected here depends on the order of the entries in that file.
    /// </summary>
    [Theory]
    [InlineData("\"width\": 22", "\"width\": 99", "$.barriers.Barrel.width: 99 is outside", true)]
    [InlineData("\"band\": \"metal\"", "\"band\": \"tin\"", "$.barriers.Barrel.band: unknown prop material", true)]
    [InlineData("\"rollSteps\": 4", "\"rollSteps\": 0", "$.rollSteps", true)]
    [InlineData("\"Stave\"", "\"Stick\"", "$.barriers.Barrel.debris[0]", false)]
    public void A_broken_barrier_file_is_reported_with_the_path(string from, string to, string expected, bool stillDraws)
    {
        using var folder = new ContentFolder();
        folder.Edit("barriers.json", from, to);
        using var log = new LogCapture();
        ArtLibrary lib = ArtLibrary.Load(folder.path);
        Assert.True(log.lines.Exists(l => l.Contains("barriers.json") && l.Contains(expected)), string.Join("\n", log.lines));
        Assert.Equal(stillDraws, lib.barriers.Get("Barrel") != null);
        // In the case that sets the width to 99 this also shows that the reported number isn't
        // used for drawing, as the sprite stays within 20 to 34 pixels.
        if (stillDraws) Assert.InRange(SpriteMeasure.Width(lib.barriers.Get("Barrel")!.stand), 20, 34);
    }

    [Fact]
    public void Items_and_barriers_build_without_a_complaint()
    {
        // The capture has to be open before the load, and the library has to be a new one:
        // complaints from an earlier load of the shared library would have gone by unheard.
        using var log = new LogCapture();
        ArtLibrary lib = ArtLibrary.Load();
        foreach (string kind in lib.itemNames) Assert.NotNull(lib.Item(kind));
        foreach (string name in lib.barrierNames) Assert.NotNull(lib.Barrier(name));
        Assert.Empty(log.lines);
    }
}
