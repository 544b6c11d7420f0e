using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The playable fighters stand side by side on the select and in a team: each must be told
/// from every other at a glance, by its outline or by the colours of its clothes and hair.</summary>
public class PlayableRosterTests
{
    static Sprite Idle(string name) => ArtFixture.Library.Fighter(name)!.animations.Get("Idle")!.frames[0].sprite;

    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        string[] names = Array.ConvertAll(FighterContentTests.playable, c => c.ToString());
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++) data.Add(names[i], names[j]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_playable_fighters_differ_in_outline_and_in_colour(string a, string b)
    {
        float outline = PixelChecks.Difference(Idle(a), Idle(b));
        Assert.True(outline >= 0.12f, a + " and " + b + " share " + (1 - outline) + " of their outline");
        var book = ArtFixture.Library.palettes;
        int differing = 0;
        foreach (byte slot in new[] { FigureSlot.hair, FigureSlot.top, FigureSlot.bottoms })
            if (!book.FighterRow(a)[slot].Equals(book.FighterRow(b)[slot])) differing++;
        Assert.True(differing >= 2, a + " and " + b + " wear the same colours");
    }

    [Fact]
    public void Every_playable_fighter_stands_a_grown_fighters_height()
    {
        foreach (CharacterType c in FighterContentTests.playable)
        {
            int h = SpriteMeasure.Height(Idle(c.ToString()));
            Assert.True(h is >= 44 and <= 66, c + " stands " + h + " pixels tall");
        }
    }
}
