/*
 * Checks how a thrown weapon looks while it flies and which clip it ends in. Thrower builds a
 * fighter whose file holds one weapon with the given clip names and returns it with the weapon's
 * template; CreateProjectile then launches a copy that either hits a fighter of another gang or
 * runs out of life. The copy's renderer goes from the weapon's palette to the effect palette at
 * the end, and back when the copy is thrown again. The last test checks the same wiring on the
 * weapons of the loaded library.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>A thrown weapon that ends on a hit or at the end of its life plays the end clip its
/// file names, drawn from the effect sheet in the effect sheet's palette, and goes after it.</summary>
public class ShotEndTests : FighterWorld
{
    static readonly ArtLibrary art = ArtFixture.Library;

    (AvatarController thrower, Projectile template) Thrower(string dieAnim, string goneAnim)
    {
        FighterFile file = File();
        // Speed 0.1 over a life of 30 carries the shot 3 units, from X 0.5 to 3.5: through a
        // fighter standing at 2, or to the end of its life when nobody is there.
        file.projectiles.Add(new ProjectileData
        {
            name = "pointer", look = "Pointer", type = AttackType.ThrowWeapon, isDestruct = true, isOnlyHitOnce = true,
            canLeaveScreen = true, canLeaveStage = true, applyUserMat = false, speed = 0.1f, life = 30,
            box = new BoxData { size = new Vector2(0.4f, 0.3f) }, dieAnim = dieAnim, goneAnim = goneAnim,
        });
        FighterCheck.Check(file, "Tester.json");
        var library = FighterLibrary.Build(scene, templates, art, new() { ("Tester", "Tester.json", file) });
        GameObject go = scene.Clone(library.characters[0].gameObject, null, new Vector3(0f, -2.5f, -2.5f));
        return (go.GetComponent<AvatarController>()!, library.GetProjectile("Tester:pointer")!);
    }

    [Theory]
    // A hit plays the die clip, a life run out the gone clip.
    [InlineData(true, "HitSpark", "Dust", "Die", "HitSpark")]
    [InlineData(false, "HitSpark", "Dust", "Gone", "Dust")]
    [InlineData(true, "Flash", "", "Die", "Flash")]
    // Without the clip of its end it goes at once.
    [InlineData(false, "Flash", "", null, null)]
    [InlineData(true, "", "Dust", null, null)]
    public void A_thrown_weapon_ends_in_its_named_clip_in_the_effect_palette(bool hits, string dieAnim, string goneAnim,
        string? state, string? effect)
    {
        if (hits) Spawn(d => d.gang = Gang.Crowfang, x: 2f);
        var (thrower, template) = Thrower(dieAnim, goneAnim);
        scene.Frames(1);
        Projectile shot = thrower.CreateProjectile(template, new Vector2(1f, 0f), new Vector3(0.5f, -1.5f, -2.5f), true, true, null)!;
        scene.Frames(1);
        SpriteRenderer look = shot.art!;
        Assert.Same(art.Item("Pointer")!.palette, look.palette);
        Assert.Contains(look.sprite, art.Item("Pointer")!.spinTurns);

        // Stepping singly stops right at the death, before the end clip can play out. The cap of
        // 40 exceeds the life of 30, so a shot that fails to die fails the next assertion instead
        // of looping forever.
        int steps = 0;
        while (shot.state != ProjectileState.Dead && steps++ < 40) scene.FixedSteps(1);
        Assert.Equal(ProjectileState.Dead, shot.state);
        // Tells the two endings apart: a hit has recorded its one target, a life run out has none.
        Assert.Equal(hits ? 1 : 0, shot.damagedObjs.Count);
        if (state == null)
        {
            scene.Frames(1);
            Assert.True(Ended(shot));
            return;
        }
        scene.Frames(1);
        AnimationClip clip = art.effects.Clip(effect!)!;
        Assert.False(Ended(shot));
        Assert.Equal(state, shot.anim!.currentState);
        Assert.Same(clip, shot.anim.currentClip);
        Assert.Same(art.effects.palette, look.palette);
        Assert.Equal(0, look.paletteRow);
        Assert.Equal(clip.frames[0].sprite, look.sprite);
        Assert.True(look.isDrawn);
        // The clip's length is turned into fixed steps, rounded up so a part step counts, with one
        // to spare: 12.5 steps of clip wait for 13 + 1 = 14.
        scene.FixedSteps((int)MathF.Ceiling(clip.length / GameTime.fixedDeltaTime) + 1);
        scene.Frames(1);
        Assert.True(Ended(shot));
        Assert.Empty(log.lines.FindAll(l => l.StartsWith("Content ")));
    }

    /// <summary>A shot's end: destroyed, or put away by its shooter for the next throw.</summary>
    static bool Ended(Projectile shot) => !shot.IsAlive() || shot.isPutAway;

    /// <summary>
    /// The end clip leaves a copy in the effect palette, and CreateProjectile hands that same copy
    /// out again, so the next throw has to restore the weapon's palette and spin.
    /// </summary>
    [Fact]
    public void The_next_throw_of_a_kept_copy_spins_in_the_weapons_palette_again()
    {
        Spawn(d => d.gang = Gang.Crowfang, x: 2f);
        var (thrower, template) = Thrower("HitSpark", "Dust");
        scene.Frames(1);
        Vector3 from = new(0.5f, -1.5f, -2.5f);
        Projectile shot = thrower.CreateProjectile(template, new Vector2(1f, 0f), from, true, true, null)!;
        while (!shot.isPutAway && scene.time.fixedStepIndex < 200) scene.FixedSteps(1);
        // The wait above also stops at step 200, so this tells a copy put away from a wait that
        // ran out.
        Assert.True(shot.isPutAway);

        Projectile again = thrower.CreateProjectile(template, new Vector2(1f, 0f), from, true, true, null)!;
        Assert.Same(shot, again);
        scene.Frames(1);
        Assert.Same(art.Item("Pointer")!.palette, again.art!.palette);
        Assert.Contains(again.art.sprite, art.Item("Pointer")!.spinTurns);
        // Changing palettes on the copy must not reach the template, or later copies would start
        // in the wrong colours.
        Assert.Same(art.Item("Pointer")!.palette, template.art!.palette);
    }

    [Fact]
    public void Every_thrown_weapon_bursts_on_a_hit_and_puffs_away_at_its_end()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, art);
        foreach (WeaponConfig w in library.Get(CharacterType.Brask)!.weaponSys!.weapons)
        {
            Projectile thrown = w.throwProj!;
            Assert.Same(art.effects.hitSpark, thrown.anim!.FindClip(nameof(ProjectileAnim.Die)));
            Assert.Same(art.effects.dustPuff, thrown.anim.FindClip(nameof(ProjectileAnim.Gone)));
            Assert.Same(art.effects.palette, thrown.endMat!.palette);
            // The animator has to draw on the weapon's own renderer, otherwise the end clip would
            // play without changing the shot's picture.
            Assert.Same(thrown.art, thrown.anim.target);
        }
    }
}
