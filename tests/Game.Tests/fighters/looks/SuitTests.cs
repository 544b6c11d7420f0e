/*
 * Covers costumes from the drawn sheet to the fighter wearing it. A suit sheet has the same layout
 * as its figure's sheet and holds only the pixels it changes. ChangeSuit hands that sheet to the
 * renderer and any burning materials to the fire effect. The remaining tests check that sheets and
 * suits are made once and shared, and that bad suit entries in a figure's description are logged
 * and dropped.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Art;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Looks;

/// <summary>Costumes: the sheet drawn over a figure, and putting one on.</summary>
public sealed class SuitTests : FighterWorld
{
    static ArtLibrary Art => ArtFixture.Library;

    [Theory]
    [InlineData("Paxten")]
    [InlineData("Wrenlow")]
    [InlineData("Kolbe")]
    public void A_pool_suit_lies_over_the_figure_sheet_and_holds_only_what_it_changes(string figure)
    {
        FighterArt look = Art.Fighter(figure)!;
        IndexedImage suit = Art.SuitSheet(figure, SuitType.Pool)!;
        // Equal sizes let one coordinate address the same spot in both sheets; the loops below
        // rely on it.
        Assert.Equal((look.sheet.width, look.sheet.height), (suit.width, suit.height));

        int changed = 0, bareChest = 0;
        foreach (var (_, sprite) in look.poseSprites)
            for (int y = 0; y < sprite.height; y++)
                for (int x = 0; x < sprite.width; x++)
                {
                    // The suit is read in sheet coordinates, so the sprite's corner is added,
                    // while GetPixel counts from that corner itself.
                    byte worn = suit.Get(sprite.x + x, sprite.y + y), own = sprite.GetPixel(x, y);
                    // Index 0 in the suit means that the figure's own pixel shows through, so only
                    // other values count as costume.
                    if (worn == 0) continue;
                    Assert.NotEqual(own, worn);
                    changed++;
                    // Pixels that go from the top's slot to the skin slot show that the costume
                    // takes the top off instead of recolouring it.
                    if (own == FigureSlot.top && worn == FigureSlot.skin) bareChest++;
                }
        Assert.True(changed > 500, figure + ": only " + changed + " pixels change");
        Assert.True(bareChest > 100, figure + ": the top stays on");
        // Nothing of the costume falls outside the poses' places.
        int outside = 0;
        // Pixels are stored row by row: in a sheet 100 wide, index 205 is x 5, y 2.
        for (int i = 0; i < suit.pixels.Length; i++)
            if (suit.pixels[i] != 0 && !InAPlace(look, i % suit.width, i / suit.width)) outside++;
        Assert.Equal(0, outside);
    }

    /// <summary>
    /// The right and bottom edges are exclusive: a sprite at x 10 with width 8 covers 10 to 17.
    /// </summary>
    static bool InAPlace(FighterArt look, int x, int y)
    {
        foreach (var (_, s) in look.poseSprites)
            if (x >= s.x && y >= s.y && x < s.x + s.width && y < s.y + s.height) return true;
        return false;
    }

    [Fact]
    public void A_figure_without_the_suit_has_no_sheet_and_a_sheet_is_drawn_once()
    {
        // A known figure without this suit and an unknown name both give null, so callers need
        // only one test.
        Assert.Null(Art.SuitSheet("Brask", SuitType.Pool));
        Assert.Null(Art.SuitSheet("Nobody", SuitType.Pool));
        Assert.Same(Art.SuitSheet("Paxten", SuitType.Pool), Art.SuitSheet("Paxten", SuitType.Pool));
    }

    [Fact]
    public void Putting_a_suit_on_draws_its_sheet_and_hands_over_its_burning_look()
    {
        AvatarController f = Spawn();
        // The effect is added by hand here, because ChangeSuit passes the burning materials on to
        // it.
        f.onFireVfx = f.gameObject.AddComponent<MaterialCycle>();
        var sheet = new IndexedImage("suit", 4, 4);
        var fire = new SpriteMaterial("PoolFire", null, 3);

        f.ChangeSuit(new Suit { uiName = CharacterType.Paxten, type = SuitType.Pool, suitTex = sheet, onFireMats = new SpriteMaterial?[] { fire } });
        Assert.Same(sheet, f.art!.costumeSheet);
        Assert.Equal(new SpriteMaterial?[] { fire }, f.onFireVfx.materials);

        // A suit with no burning look of its own leaves the fighter's as it is.
        f.ChangeSuit(new Suit { suitTex = null });
        Assert.Null(f.art.costumeSheet);
        Assert.Equal(new SpriteMaterial?[] { fire }, f.onFireVfx.materials);
        // A null suit takes the costume off, just as a suit without a sheet does.
        f.ChangeSuit(null);
        Assert.Null(f.art.costumeSheet);
    }

    [Fact]
    public void The_library_gives_a_character_its_suit_once_and_none_it_lacks()
    {
        FighterLibrary library = FighterLibrary.Load(scene, templates, Art);
        Suit? pool = library.GetSuit(CharacterType.Paxten, SuitType.Pool);
        Assert.NotNull(pool);
        Assert.Equal((CharacterType.Paxten, SuitType.Pool), (pool!.uiName, pool.type));
        Assert.Same(Art.SuitSheet("Paxten", SuitType.Pool), pool.suitTex);
        // The same instance comes back, so a change made to a suit would be seen by whoever else
        // holds it.
        Assert.Same(pool, library.GetSuit(CharacterType.Paxten, SuitType.Pool));
        Assert.Null(library.GetSuit(CharacterType.Brask, SuitType.Pool));
        Assert.Null(library.GetSuit(CharacterType.Tovin, SuitType.Pool));
    }

    [Fact]
    public void A_suit_of_an_unknown_kind_or_slot_is_reported_and_left_out()
    {
        var figure = ArtJson.Parse<FigureDescription>(
            """{ "name": "Test", "palette": "Paxten", "suits": { "Beach": {}, "Pool": { "topSlot": "cape" } } }""", "Test.json")!;
        FigureCheck.Check(figure, "Test.json", Art.palettes, new[] { "Standard" });
        // An unknown suit type loses its whole entry, while a bad slot is only cleared and its
        // suit stays. Both log lines carry the JSON path, so an artist can find the spot.
        Assert.False(figure.suits.ContainsKey("Beach"));
        Assert.Null(figure.suits["Pool"].topSlot);
        Assert.Contains(log.lines, l => l.Contains("$.suits.Beach") && l.Contains("no suit type"));
        Assert.Contains(log.lines, l => l.Contains("$.suits.Pool.topSlot"));
    }
}
