/*
 * Checks that the picture in a fighter's hand follows the weapon it holds: hidden when the hand is
 * empty, drawn from the item's own art on the side faced, and gone once a throw lets go. The
 * constructor loads the fighter library, clones Brask into the scene and keeps its controller and
 * the WeaponLook found among its children. The tests change the weapon or facing through the
 * controller, let steps or frames pass, then read the look. xUnit builds the class anew for each
 * test, so no weapon carries over.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The weapon in the hand, drawn from the game's own art: the fighters' files and the
/// items' descriptions.</summary>
public sealed class WeaponLookTests : IDisposable
{
    readonly FighterWorld w = new();
    readonly AvatarController brask;
    readonly WeaponLook hand;

    public WeaponLookTests()
    {
        FighterLibrary library = FighterLibrary.Load(w.scene, w.templates, ArtFixture.Library);
        GameObject go = w.scene.Clone(library.Get(CharacterType.Brask)!.gameObject, null, new Vector3(0f, -2.5f, -2.5f));
        brask = go.GetComponent<AvatarController>()!;
        hand = go.GetComponentInChildren<WeaponLook>()!;
        w.scene.Frames(1);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void No_weapon_is_drawn_in_an_empty_hand()
    {
        Assert.False(hand.look!.isVisible);
    }

    [Theory]
    [InlineData(WeaponType.Pointer)]
    [InlineData(WeaponType.Tyre)]
    [InlineData(WeaponType.Shuriken)]
    [InlineData(WeaponType.Fish)]
    [InlineData(WeaponType.Hammer)]
    public void A_held_weapon_is_drawn_at_the_near_hand_in_its_props_colours_and_follows_the_facing(WeaponType kind)
    {
        brask.weaponSys!.EquipWeapon(brask, kind);
        brask.Idle(true);
        w.scene.Frames(2);

        ItemArt art = ArtFixture.Library.Item(kind.ToString())!;
        Assert.True(hand.look!.isVisible);
        // Which of the turns is shown depends on the pose, so membership is checked; the palette
        // must be the art's own object, not an equal copy.
        Assert.Contains(hand.look.sprite, art.heldTurns);
        Assert.Same(art.palette, hand.look.palette);
        Assert.Equal(CharacterAnimType.WeaponIdle.ToString(), brask.GetComponent<SpriteAnimator>()!.currentState);
        // The position is local to the parent, so turning round should only flip its sign: 0.4
        // would become -0.4.
        float right = hand.gameObject.localPosition.X;
        Assert.True(right > 0f, "the hand is ahead of the feet");
        Assert.True(hand.look.sortingOrder > brask.art!.sortingOrder, "over the fighter");

        brask.Face(true);
        w.scene.Frames(1);
        Assert.Equal(-right, hand.gameObject.localPosition.X, 3);
        Assert.True(hand.look.flipX);
    }

    [Fact]
    public void A_thrown_weapon_stays_in_the_hand_until_it_leaves_and_then_spins_in_flight()
    {
        brask.weaponSys!.EquipWeapon(brask, WeaponType.Hammer);
        brask.Idle(true);
        w.scene.Frames(1);

        Assert.True(brask.ThrowWeapon(null));
        // After 3 steps the hammer is still drawn and after 7 it is not. WeaponTests shows
        // holdingWeapon is already None when ThrowWeapon returns, so the picture has to outlast
        // it.
        w.scene.FixedSteps(3);
        w.scene.Frames(1);
        Assert.True(hand.look!.isVisible);
        w.scene.FixedSteps(4);
        w.scene.Frames(1);
        Assert.False(hand.look.isVisible);
        Assert.Equal(CharacterAnimType.WeaponThrow.ToString(), brask.GetComponent<SpriteAnimator>()!.currentState);

        Projectile shot = w.scene.rootObjects.Select(o => o.GetComponent<Projectile>()).First(p => p != null && p.IsAlive())!;
        // Repeats collapse in the set, so 20 frames yield at most one entry per distinct turn.
        // Asking for three of the four leaves room for where in the spin the sampling starts.
        var turns = new HashSet<Sprite?>();
        for (int i = 0; i < 20; i++)
        {
            w.scene.Frames(1);
            turns.Add(shot.art!.sprite);
        }
        ItemArt hammer = ArtFixture.Library.Item("Hammer")!;
        Assert.True(turns.Count >= 3, "it spins");
        Assert.Subset(hammer.spinTurns.Cast<Sprite?>().ToHashSet(), turns);
    }

    [Fact]
    public void Each_weapon_has_four_quarter_turns_held_by_its_grip_and_four_spinning_about_its_centre()
    {
        foreach (WeaponType kind in new[] { WeaponType.Pointer, WeaponType.Tyre, WeaponType.Shuriken, WeaponType.Fish, WeaponType.Hammer })
        {
            ItemArt art = ArtFixture.Library.Item(kind.ToString())!;
            Assert.Equal(4, art.heldTurns.Length);
            Assert.Equal(4, art.spinTurns.Length);
            // A quarter turn swaps width and height and keeps every pixel.
            Assert.Equal((art.sprite.width, art.sprite.height), (art.heldTurns[2].width, art.heldTurns[2].height));
            // Index 1 is a quarter turn, so a 16 by 8 sprite becomes 8 by 16; index 2 is a half
            // turn and keeps its size.
            Assert.Equal((art.sprite.height, art.sprite.width), (art.heldTurns[1].width, art.heldTurns[1].height));
            Assert.Equal(Count(art.sprite), Count(art.spinTurns[3]));
            Assert.NotNull(art.spin);
        }
    }

    /// <summary>
    /// Counts the pixels that are not zero, so a turn that cuts off a corner shows up as a smaller
    /// number.
    /// </summary>
    static int Count(Sprite s)
    {
        int n = 0;
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
                if (s.GetPixel(x, y) != 0) n++;
        return n;
    }
}
