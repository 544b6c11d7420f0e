/*
 * Tests the street scenery made by StageArt: its strips, how the layers fit together, the effect
 * of the seed, the shop signs and the hole sprite. Slum and Park come ready from
 * ArtFixture.Library, while the seed and sign tests call StageArt.Build with descriptions of their
 * own and the shared palettes. Two directions are in play: image rows count downward from the top,
 * but a layer's position.Y is its lower edge and grows upward.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class StageTests
{
    static StageArt Slum => ArtFixture.Library.Stage("Slum")!;
    static readonly string[] areas = { "Slum", "Park" };

    /// <summary>
    /// Crosses the two areas with five layer names, giving ten cases.
    /// </summary>
    public static TheoryData<string, string> Layers()
    {
        var data = new TheoryData<string, string>();
        foreach (string area in areas)
            foreach (string layer in new[] { StageArt.sky, StageArt.skyline, StageArt.buildings, StageArt.pavement, StageArt.road })
                data.Add(area, layer);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_strip_repeats_without_a_seam(string area, string name)
    {
        IndexedImage image = ArtFixture.Library.Stage(area)!.Layer(name)!.image;
        // When the strip repeats, its last column stands next to its first, so matching the two
        // hides the join.
        for (int y = 0; y < image.height; y++)
            Assert.True(image.Get(0, y) == image.Get(image.width - 1, y), name + " edge columns differ at row " + y);
    }

    [Theory]
    [InlineData("Slum", StageArt.sky, 0)]
    [InlineData("Slum", StageArt.pavement, 0)]
    [InlineData("Slum", StageArt.road, 0)]
    [InlineData("Slum", StageArt.buildings, 128 - 40)]
    [InlineData("Slum", StageArt.skyline, 72 - 10)]
    [InlineData("Park", StageArt.sky, 0)]
    [InlineData("Park", StageArt.pavement, 0)]
    [InlineData("Park", StageArt.road, 0)]
    [InlineData("Park", StageArt.buildings, 128 - 12)]
    [InlineData("Park", StageArt.skyline, 72 - 10)]
    public void A_strip_fills_its_band(string area, string name, int fromRow)
    {
        // Rows above fromRow may be open, as behind a roofline; from there down each pixel must be
        // filled. In a strip 128 rows high, 128 - 40 starts at row 88 and covers the last 40.
        IndexedImage image = ArtFixture.Library.Stage(area)!.Layer(name)!.image;
        for (int y = fromRow; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
                Assert.True(image.Get(x, y) != 0, name + " is open at " + x + "," + y);
        // Pixels are slot numbers into the stage palette, so a number of StageSlot.count or more
        // would have no colour there.
        Assert.True(image.pixels.All(p => p < StageSlot.count), name + " uses a slot outside the stage row");
    }

    [Theory]
    [InlineData("Slum")]
    [InlineData("Park")]
    public void The_layers_cover_the_screen_and_the_stage(string area)
    {
        StageArt s = ArtFixture.Library.Stage(area)!;
        Assert.Equal(StageSlot.count, s.palette.slotCount);
        StageLayer sky = s.Layer(StageArt.sky)!, buildings = s.Layer(StageArt.buildings)!;
        StageLayer pavement = s.Layer(StageArt.pavement)!, road = s.Layer(StageArt.road)!;
        // Sky and skyline move with the camera, so the sky needs only a view's width of 8, while
        // the buildings stay in the world and must span 32.
        Assert.True(sky.followsCamera && s.Layer(StageArt.skyline)!.followsCamera);
        Assert.False(buildings.followsCamera || pavement.followsCamera || road.followsCamera);
        Assert.True(sky.width >= 8f && sky.position.Y + sky.height >= 3.5f, "the sky reaches the top of the view");
        Assert.True(buildings.width >= 32f, "the street runs at least four screens");
        // The layers must meet exactly, with no gap or overlap. If the pavement were 1 unit high
        // it would lie from -2 to -1, and the road's upper edge would have to be at -2.
        Assert.Equal(-1f, buildings.position.Y);
        Assert.Equal(-1f, pavement.position.Y + pavement.height);
        Assert.Equal(pavement.position.Y, road.position.Y + road.height);
        Assert.True(road.position.Y <= -4.5f, "the road reaches the bottom of the view");
        foreach (StageLayer l in s.layers) Assert.Equal(SortingLayers.Background, l.sortingLayer);
    }

    [Fact]
    public void A_stage_is_the_same_every_time_and_another_seed_gives_another_street()
    {
        var palettes = ArtFixture.Library.palettes;
        var d = new StageDescription { area = "T", palette = "Slum", seed = 5, signs = { "BAR" } };
        // Both builds use the same description and must match pixel for pixel in every layer. The
        // third differs only in its seed, and only its buildings are required to change.
        StageArt a = StageArt.Build(d, palettes), b = StageArt.Build(d, palettes);
        StageArt c = StageArt.Build(new StageDescription { area = "T", palette = "Slum", seed = 6, signs = { "BAR" } }, palettes);
        for (int i = 0; i < a.layers.Count; i++) Assert.Equal(a.layers[i].image.pixels, b.layers[i].image.pixels);
        Assert.NotEqual(a.Layer(StageArt.buildings)!.image.pixels, c.Layer(StageArt.buildings)!.image.pixels);
    }

    [Theory]
    [InlineData(1207)]
    [InlineData(5)]
    [InlineData(77)]
    public void No_fire_escape_crosses_a_shop_sign(int seed)
    {
        // Fire escapes are set to certain and awnings to none, which gives a ladder the most
        // chances to meet a sign and keeps awnings out of the picture.
        var d = new StageDescription
        {
            area = "T", palette = "Slum", seed = seed, fireEscapeChance = 1f, awningChance = 0f,
            signs = { "HOTEL", "BAR", "DELI" },
        };
        IndexedImage image = StageArt.Build(d, ArtFixture.Library.palettes).Layer(StageArt.buildings)!.image;
        // Shops fill the bottom shopHeight rows of the strip. With a height of 128 and a
        // shopHeight of 40, shopTop is 88 and the sign band is rows 91 to 101.
        int shopTop = image.height - d.shopHeight;
        // The sign band sits 3 to 13 rows below the shop's top; only the ladder's iron could cross it.
        for (int y = shopTop + 3; y <= shopTop + 13; y++)
            for (int x = 0; x < image.width; x++)
                Assert.True(image.Get(x, y) is not (StageSlot.metal or StageSlot.metalShade), "iron over a sign at " + x + "," + y);
    }

    [Fact]
    public void A_hole_is_dark_inside_with_a_lit_near_edge()
    {
        // Column 32 is the middle of the 64 columns. Going down it, row 2 near the far edge is
        // unlit, row 12 is pit, row 22 is the lit near edge and row 23, the last, is outline. The
        // transparent corner shows that the hole does not fill its whole rectangle.
        Sprite hole = Slum.Hole(64, 24);
        Assert.Equal(64, hole.width);
        Assert.Equal(StageSlot.pit, hole.GetPixel(32, 12));
        Assert.Equal(StageSlot.pitLight, hole.GetPixel(32, 22));
        Assert.NotEqual(StageSlot.pitLight, hole.GetPixel(32, 2));
        Assert.Equal(StageSlot.outline, hole.GetPixel(32, 23));
        Assert.Equal(0, hole.GetPixel(0, 0));
    }
}
