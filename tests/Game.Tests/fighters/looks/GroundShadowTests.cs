/*
 * Checks that a fighter's ground shadow follows the visibility of its figure. The fighter is built
 * with the effects art, cloned from its template and run for one frame; the tests then hide or
 * blink the figure and compare the two renderers after further frames.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The shadow stays under its fighter and shows only while the fighter's figure shows.</summary>
public sealed class GroundShadowTests : FighterWorld
{
    readonly AvatarController f;
    readonly SpriteRenderer shadow;

    public GroundShadowTests()
    {
        AvatarController template = FighterBuilder.Build(scene, templates, File(), ArtFixture.Library.Fighter("Brask"), ArtFixture.Library.effects);
        f = scene.Clone(template.gameObject, null, new System.Numerics.Vector3(1f, -2.5f, -2.5f)).GetComponent<AvatarController>()!;
        shadow = f.gameObject.GetComponentInChildren<GroundShadow>()!.GetComponent<SpriteRenderer>()!;
        scene.Frames(1);
    }

    [Fact]
    public void A_hidden_figure_leaves_no_shadow_and_shows_it_again()
    {
        Assert.True(shadow.isVisible);
        f.ToggleArt(false);
        // The shadow is read only after a frame has run, since the toggle is made on the figure
        // and the shadow follows it.
        scene.Frames(1);
        Assert.False(shadow.isVisible);
        f.ToggleArt(true);
        scene.Frames(1);
        Assert.True(shadow.isVisible);
    }

    [Fact]
    public void A_blinking_fighter_blinks_with_its_shadow()
    {
        f.Blink(30f);
        for (int i = 0; i < 40; i++)
        {
            scene.Frames(1);
            // Comparing after every frame means that a shadow lagging the figure by a single frame
            // would fail here.
            Assert.Equal(f.art!.isVisible, shadow.isVisible);
        }
    }
}
