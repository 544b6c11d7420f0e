/*
 * Checks the shared effect art: the shadow, the short one-off clips, the looping debris and the
 * palette they are drawn with. Sprites hold slot numbers instead of colours, so shapes are tested
 * through slots and darkness through the palette. Apart from the comparison of two fresh builds,
 * the tests only read the library of ArtFixture.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class EffectTests
{
    static EffectArt Fx => ArtFixture.Library.effects;

    [Fact]
    public void The_shadow_is_a_dark_oval_centred_on_its_pivot()
    {
        Sprite s = Fx.shadow;
        Assert.True(s.width > 2 * s.height, "wider than tall");
        // The third argument is a tolerance: the pivot may lie up to one pixel from the centre.
        Assert.Equal(s.width / 2f, s.pivot.X, 1f);
        Assert.Equal(s.height / 2f, s.pivot.Y, 1f);
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
                Assert.True(s.GetPixel(x, y) is 0 or EffectSlot.shadow);
        // An empty corner tells an oval from a filled rectangle, which would pass the checks
        // above.
        Assert.Equal(0, s.GetPixel(0, 0));
        Assert.True(Fx.palette.Get(0, EffectSlot.shadow).r < 40);
    }

    [Fact]
    public void The_spark_is_a_three_frame_star_that_bursts_in_the_middle()
    {
        AnimationClip spark = Fx.hitSpark;
        Assert.Equal(3, spark.frames.Count);
        Assert.False(spark.loop);
        Assert.True(SpriteMeasure.Width(spark.frames[1].sprite) > SpriteMeasure.Width(spark.frames[0].sprite));
        Assert.Equal(3, Fx.dustPuff.frames.Count);
        Assert.Equal(3, Fx.pickupFlash.frames.Count);
        // The dust's pivot is on its bottom edge, so the puff sits on the ground point where it is
        // placed.
        Assert.Equal(Fx.dustPuff.frames[0].sprite.height, Fx.dustPuff.frames[0].sprite.pivot.Y);
    }

    [Fact]
    public void Debris_tumbles_in_loops()
    {
        Assert.Equal(EffectArt.debrisKinds, Fx.debris.Count);
        foreach (AnimationClip clip in Fx.debris)
        {
            Assert.True(clip.loop);
            Assert.Equal(EffectArt.turns, clip.frames.Count);
            Assert.True(SpriteMeasure.Width(clip.frames[0].sprite) >= 3);
        }
    }

    [Fact]
    public void Effects_use_only_the_effect_slots()
    {
        Assert.Equal(EffectSlot.count, Fx.palette.slotCount);
        // A pixel is an index into the palette row, so a value of count or more would have no
        // colour.
        Assert.True(Fx.sheet.pixels.All(p => p < EffectSlot.count));
    }

    [Fact]
    public void Effects_are_the_same_every_time()
    {
        var palettes = ArtFixture.Library.palettes;
        // Default descriptions keep the content files for effects out of this comparison, and
        // building twice gives two separate sheets.
        Assert.Equal(EffectArt.Build(new EffectDescription(), palettes).sheet.pixels, EffectArt.Build(new EffectDescription(), palettes).sheet.pixels);
    }
}
