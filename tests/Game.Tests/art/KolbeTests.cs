/*
 * Tests the Kolbe fighter as the shared art library builds him: his description, his colours, his
 * outline and the accessories drawn on him. Art and Idle fetch fighters and sprites from
 * ArtFixture.Library, while PixelChecks and SpriteMeasure turn the sprites into masks, heights and
 * open pixels. The outline comparisons use the first Idle frame, so redrawing that frame for any
 * fighter named here can move a result across its limit.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The third ordinary enemy: his own figure and palette row on the shared pose table, and
/// a silhouette of his own.</summary>
public class KolbeTests
{
    static FighterArt Art(string name) => ArtFixture.Library.Fighter(name)!;

    static Sprite Idle(string name) => Art(name).animations.Get("Idle")!.frames[0].sprite;

    [Fact]
    public void Kolbe_has_his_own_row_and_the_shared_table()
    {
        FigureDescription kolbe = ArtFixture.Library.Figure("Kolbe")!;
        Assert.Equal("Kolbe", kolbe.palette);
        Assert.Equal("Standard", kolbe.poseTable);
        Assert.True(kolbe.Has(AccessoryKind.Bandana) && kolbe.Has(AccessoryKind.Chain));
        // Keys are sorted because their order does not matter here. Only the state names must
        // match, not the frames behind them.
        Assert.Equal(Art("Paxten").animations.states.Keys.OrderBy(k => k), Art("Kolbe").animations.states.Keys.OrderBy(k => k));
        var book = ArtFixture.Library.palettes;
        Assert.NotEqual(book.FighterRow("Paxten")[FigureSlot.top], book.FighterRow("Kolbe")[FigureSlot.top]);
        Assert.NotEqual(book.FighterRow("Paxten")[FigureSlot.bottoms], book.FighterRow("Kolbe")[FigureSlot.bottoms]);
    }

    [Theory]
    [InlineData("Paxten", 0.35f)]
    [InlineData("Brask", 0.3f)]
    [InlineData("Tovin", 0.35f)]
    [InlineData("Gorvath", 0.25f)]
    public void His_idle_silhouette_is_his_own(string other, float least)
    {
        // Difference is one minus shared over union: masks of 600 and 800 pixels sharing 500 have
        // a union of 900 and give about 0.44.
        float difference = PixelChecks.Difference(Idle("Kolbe"), Idle(other));
        Assert.True(difference >= least, "Kolbe and " + other + " share " + (1 - difference) + " of their outline");
    }

    [Fact]
    public void He_is_heavier_than_the_other_thug()
    {
        Sprite kolbe = Idle("Kolbe"), paxten = Idle("Paxten");
        Assert.True(PixelChecks.Mask(kolbe).Count > PixelChecks.Mask(paxten).Count * 1.25f, "Kolbe covers too little");
        Assert.InRange(SpriteMeasure.Height(kolbe), 50, 60);
    }

    [Fact]
    public void The_chain_and_the_bandana_keep_the_outline()
    {
        foreach (var (pose, s) in Art("Kolbe").poseSprites)
            Assert.True(PixelChecks.OpenPixel(s) is null, pose + ": " + PixelChecks.OpenPixel(s));
        Sprite idle = Idle("Kolbe");
        byte chain = FigureSlot.accent2, bandana = FigureSlot.accent;
        int chainPixels = 0, bandanaPixels = 0;
        for (int y = 0; y < idle.height; y++)
            for (int x = 0; x < idle.width; x++)
            {
                // Rows count downward, so in a 60-row sprite chain pixels count from row 21 on and
                // bandana pixels only in rows 0 to 14.
                if (idle.GetPixel(x, y) == chain && y > idle.height / 3) chainPixels++;
                if (idle.GetPixel(x, y) == bandana && y < idle.height / 4) bandanaPixels++;
            }
        Assert.True(chainPixels >= 12, "the chain shows " + chainPixels + " pixels");
        Assert.True(bandanaPixels >= 20, "the bandana shows " + bandanaPixels + " pixels");
    }
}
