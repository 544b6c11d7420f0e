/*
 * Checks the drawn items, the glint that runs over them and the prop palette behind both. Each
 * item has a looping shine clip whose frame 0 is the plain sprite and whose frames 1 to 3 lighten
 * some of its pixels; PropSlot says which slot is one step lighter. Tests that break a file work
 * on a ContentFolder copy and open the LogCapture before loading, the rest read the shared
 * library.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class ItemTests
{
    /// <summary>
    /// Compared with the library's names in both directions, so an item added to or removed from
    /// the content must be changed here too.
    /// </summary>
    public static readonly string[] kinds =
    {
        "Soda", "Coin", "Cake", "Apple", "Meat", "Heart", "Bag", "Robot",
        "Dagger", "Shuriken", "Hammer", "Fish", "Pointer", "SteelPipe", "Sword", "Tyre", "Club", "Pistol", "SteelChain",
    };

    public static TheoryData<string> Kinds => new(kinds);

    static ArtLibrary Lib => ArtFixture.Library;

    [Fact]
    public void Every_item_kind_the_game_has_is_described_and_nothing_else()
    {
        Assert.Equal(kinds.OrderBy(k => k), Lib.itemNames.OrderBy(k => k));
        foreach (string kind in kinds) Assert.Same(Lib.Item(kind)!.sprite, Lib.ItemSprite(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_frame_is_outlined_sized_for_the_road_and_stands_on_its_pivot(string kind)
    {
        ItemArt item = Lib.Item(kind)!;
        // Goes through the glint frames as well as the plain one, since a lightened pixel could
        // otherwise break the outline unnoticed.
        foreach (AnimationFrame f in item.shine.frames)
        {
            Sprite s = f.sprite;
            Assert.True(PixelChecks.OpenPixel(s) is null, kind + ": " + PixelChecks.OpenPixel(s) + " touches transparency");
            PixelChecks.StandsOnPivot(s, kind);
            int w = SpriteMeasure.Width(s), h = SpriteMeasure.Height(s);
            // The longer side must be 12 to 22 pixels and the shorter at least 5, which leaves
            // room for thin things such as a pipe or a sword.
            Assert.InRange(Math.Max(w, h), 12, 22);
            Assert.InRange(Math.Min(w, h), 5, 22);
            Assert.InRange(s.pivot.X, w / 2f - 1.5f, w / 2f + 1.5f);
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++) Assert.True(s.GetPixel(x, y) < PropSlot.count);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_glint_sweeps_across_in_three_frames_and_rests_longer(string kind)
    {
        AnimationClip clip = Lib.Item(kind)!.shine;
        Assert.True(clip.loop);
        Assert.Equal(4, clip.frames.Count);
        Sprite plain = clip.frames[0].sprite;
        // The plain frame lasts more than three times as long as the first glint frame, so with
        // equal glint frames the rest outlasts the whole sweep.
        Assert.True(clip.frames[0].duration > 3 * clip.frames[1].duration);
        var lit = new List<float>();
        for (int f = 1; f < 4; f++)
        {
            Sprite s = clip.frames[f].sprite;
            // Equal size and pivot keep the item from jumping while it shines, and make the
            // comparison pixel by pixel below meaningful.
            Assert.Equal((plain.width, plain.height, plain.pivot), (s.width, s.height, s.pivot));
            float sum = 0; int n = 0;
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                {
                    if (s.GetPixel(x, y) == plain.GetPixel(x, y)) continue;
                    // A pixel that differs from the plain frame must be exactly one step lighter
                    // within its material; the glint may not bring in another colour.
                    Assert.Equal(PropSlot.LightOf(plain.GetPixel(x, y)), s.GetPixel(x, y));
                    // x + y grows towards the lower right, so its average places the glint on that
                    // diagonal. Changed pixels at 2,3 and 4,5 give (5 + 9) / 2 = 7.
                    sum += x + y; n++;
                }
            // Has to come before the division, because 0 / 0 in floats is NaN and the comparison
            // at the end would fail without saying why.
            Assert.True(n > 0, kind + " glint frame " + f + " changes nothing");
            lit.Add(sum / n);
        }
        Assert.True(lit[0] < lit[1] && lit[1] < lit[2], kind + ": the glint moves down and right");
    }

    [Fact]
    public void Prop_slots_step_lighter_through_each_material()
    {
        Palette p = Lib.items.palette;
        Assert.Equal(PropSlot.count, p.slotCount);
        // Slot 0 is the transparent one, which is why its alpha must be 0.
        Assert.Equal(0, p.Get(0, 0).a);
        foreach (string m in PropSlot.materials)
        {
            // Of gives the middle tone of a material. From the shade, LightOf climbs to the middle
            // tone, then to the light one and finally to the shine slot, where all materials meet.
            byte b = PropSlot.Of(m);
            Assert.Equal(m + "Shade", PropSlot.layout.NameOf(PropSlot.ShadeOf(b)));
            Assert.Equal(b, PropSlot.LightOf(PropSlot.ShadeOf(b)));
            Assert.Equal(m + "Light", PropSlot.layout.NameOf(PropSlot.LightOf(b)));
            Assert.Equal(PropSlot.shine, PropSlot.LightOf(PropSlot.LightOf(b)));
            // Equal brightness is accepted, so two tones of a material may share a colour, but a
            // step may never get darker.
            Assert.True(Luma(p.Get(0, PropSlot.ShadeOf(b))) <= Luma(p.Get(0, b)) && Luma(p.Get(0, b)) <= Luma(p.Get(0, PropSlot.LightOf(b))), m);
        }
    }

    /// <summary>
    /// The shared library will do here because the complaint comes from the request itself, made
    /// while the capture is open.
    /// </summary>
    [Fact]
    public void An_unknown_kind_is_logged_and_null()
    {
        using var log = new LogCapture();
        Assert.Null(Lib.Item("Banana"));
        Assert.Null(Lib.ItemSprite("Banana"));
        Assert.Contains(log.lines, l => l.Contains("Banana"));
    }

    /// <summary>
    /// Each case gives the text to replace, its replacement, the expected fragment and whether the
    /// other items survive. In a path, groups[0][1] is the second shape of the first group. A bad
    /// value costs little and the rest is still drawn, but an unknown shape kind or a misspelt key
    /// leaves the library without its items.
    /// </summary>
    [Theory]
    [InlineData("\"slot\": \"red\"", "\"slot\": \"crimson\"", "$.items.Soda.groups[0][1].slot: unknown prop slot", true)]
    [InlineData("\"size\": [8, 14]", "\"size\": [8]", "$.items.Soda.groups[0][0].size: needs 2 numbers", true)]
    [InlineData("\"points\": [[-2, 6.5], [2, 6.5], [1.5, 13]]", "\"points\": [[-2, 6.5], [2, 6.5]]", "$.items.Shuriken.groups[0][0].points: a triangle needs 3", true)]
    [InlineData("\"restSteps\": 60", "\"restSteps\": 0", "$.restSteps", true)]
    [InlineData("\"palette\": \"Props\"", "\"palette\": \"Nope\"", "$.palette: no prop palette row", true)]
    [InlineData("\"kind\": \"Rect\"", "\"kind\": \"Square\"", "$.items.Soda.groups[0][0].kind", false)]
    [InlineData("\"details\"", "\"detail\"", "$.items.Soda.detail", false)]
    public void A_broken_item_file_is_reported_with_the_path(string from, string to, string expected, bool restDraws)
    {
        using var folder = new ContentFolder();
        folder.Edit("items.json", from, to);
        using var log = new LogCapture();
        ArtLibrary lib = ArtLibrary.Load(folder.path);
        Assert.True(log.lines.Exists(l => l.Contains("items.json") && l.Contains(expected)), string.Join("\n", log.lines));
        // None of the edits is aimed at Apple, so its presence shows whether the rest of the file
        // was kept.
        Assert.Equal(restDraws, lib.items.Get("Apple") != null);
        // Soda is the item hit by several of the cases, and even then it must come out with a
        // closed outline.
        if (restDraws) Assert.True(PixelChecks.OpenPixel(lib.items.Get("Soda")!.sprite) is null);
    }

    [Fact]
    public void A_bad_colour_in_the_props_row_is_reported_with_the_path()
    {
        using var folder = new ContentFolder();
        // The props take their colours from palettes.json, so the complaint must name that file
        // and not items.json.
        folder.Edit("palettes.json", "\"metal\": \"grey2\"", "\"metal\": \"grey9\"");
        using var log = new LogCapture();
        ArtLibrary.Load(folder.path);
        Assert.Contains(log.lines, l => l.Contains("palettes.json") && l.Contains("$.props.Props.metal: unknown colour"));
    }

    /// <summary>
    /// Weighted brightness for comparing tones: red counts 3, green 6 and blue 1. Colour 100, 50,
    /// 20 gives 300 + 300 + 20 = 620. The sum isn't divided by 10, since only the order matters.
    /// </summary>
    static int Luma(Color32 c) => c.r * 3 + c.g * 6 + c.b;
}
