/*
 * Checks projectiles from launch to end: flight paths, bounces, blocking, life and the hit boxes a
 * fighter carries. WithTemplates puts projectile records into a fighter's file, builds a library
 * from it and clones the fighter; a test then fetches a template as "Tester:name" and launches it
 * with CreateProjectile. Hit boxes come from GetAttack instead and are switched on with
 * EnableAttack. EachStep samples after each fixed step, so index n holds the value after n + 1
 * steps. Height is Y minus Z, so a point with equal Y and Z lies on the ground.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class ProjectileTests : FighterWorld
{
    /// <summary>A fighter whose file also carries projectile templates, and the library built from it.</summary>
    (AvatarController thrower, FighterLibrary library) WithTemplates(params ProjectileData[] templates)
    {
        FighterFile file = File();
        // The records must be in the file before the library is built from it. The parameter hides
        // the inherited field of the same name, hence this.templates in the next call.
        file.projectiles.AddRange(templates);
        var library = FighterLibrary.Build(scene, this.templates, null, new() { ("Tester", "Tester.json", file) });
        GameObject go = scene.Clone(library.characters[0].gameObject, null, new Vector3(0f, -2.5f, -2.5f));
        return (go.GetComponent<AvatarController>()!, library);
    }

    /// <summary>
    /// Sets no speed, range or life, so each test adds what it is about. The blocking test relies
    /// on this: its unblocked shot stays Still.
    /// </summary>
    static ProjectileData Flying(string name) => new()
    {
        name = name, type = AttackType.ThrowWeapon, isDestruct = true, canLeaveScreen = true, canLeaveStage = true,
        box = new BoxData { size = new Vector2(0.3f, 0.3f) },
    };

    /// <summary>A shot's end: destroyed, or put away by its shooter for the next shot.</summary>
    static bool Ended(Projectile shot) => !shot.IsAlive() || shot.isPutAway;

    List<Projectile> Live(string name)
    {
        var found = new List<Projectile>();
        // Destroyed and inactive objects are skipped, so the result holds just the shots present
        // in the world.
        foreach (GameObject root in scene.rootObjects)
            if (root.IsAlive() && root.activeInHierarchy && root.name == name && root.GetComponent<Projectile>() is { } p) found.Add(p);
        return found;
    }

    [Fact]
    public void A_thrown_bottle_flies_its_arc_bounces_once_and_leaves_its_glass_on_the_ground()
    {
        ProjectileData bottle = Flying("bottle");
        bottle.speed = 0.1f;
        // A width of 2 at speed 0.1 takes 2 / 0.1 = 20 steps, which carries X from 1 to 3.
        bottle.throwWH = new Vector2(2f, 1f);
        bottle.bounceType = BounceType.Once;
        bottle.deadProj = "glass";
        bottle.isOnlyHitOnce = true;
        ProjectileData glass = Flying("glass");
        glass.life = 30;
        var (thrower, library) = WithTemplates(bottle, glass);
        scene.Frames(1);

        Projectile shot = thrower.CreateProjectile(library.GetProjectile("Tester:bottle")!, new Vector2(1f, 0f),
            new Vector3(1f, -1.5f, -2.5f), true, true, null)!;
        Assert.Equal(ProjectileState.Moving, shot.state);
        Assert.Equal(Gang.Justice, shot.gang);
        Assert.Same(thrower, shot.shooter);

        // 20 steps out while it rises 10 and falls 10.
        List<Vector3> path = EachStep(20, () => shot.gameObject.position);
        Assert.Equal(3f, path[19].X, 3);
        Assert.Equal(-2.5f, path[19].Y, 3);
        // The rise counts from the launch height: Y -1.5 plus 1 peaks at -0.5, while the fall goes
        // on to the ground at -2.5.
        Assert.True(path[9].Y > -0.6f);
        Assert.True(shot.cld!.enabled);

        // The bounce: 2 more out, up to 0.4 of the height and back in 10 steps, no longer hurting.
        List<Vector3> bounce = EachStep(10, () => shot.gameObject.position);
        Assert.InRange(bounce.ConvertAll(p => p.Y - p.Z).Max(), 0.39f, 0.41f);
        Assert.False(shot.cld.enabled);
        scene.Frames(2);

        Assert.True(Ended(shot));
        List<Projectile> remains = Live("glass");
        Assert.Single(remains);
        // The glass lies where the bounce ended: X 3 at the landing plus 10 steps of 0.1.
        Assert.Equal(new Vector3(4f, -2.5f, -2.5f), remains[0].gameObject.position);
        Assert.Equal(0f, remains[0].GetAirHeight());
        // One step more than the glass's life of 30.
        scene.FixedSteps(31);
        Assert.Empty(Live("glass"));
    }

    [Fact]
    public void An_arc_with_no_rise_flies_flat_instead_of_dividing_by_zero()
    {
        ProjectileData flat = Flying("flat");
        flat.speed = 0.2f;
        flat.throwWH = new Vector2(2f, 0f);
        flat.bounceType = BounceType.Once;
        var (thrower, library) = WithTemplates(flat);
        scene.Frames(1);

        Projectile shot = thrower.CreateProjectile(library.GetProjectile("Tester:flat")!, new Vector2(1f, 0f),
            new Vector3(0.5f, -1.9f, -2.5f), true, true, null)!;
        // The width still sets the time: 2 / 0.2 = 10 steps, in which X goes from 0.5 to 2.5 and Y
        // sinks from -1.9 to the ground. The bounce adds 10 steps of 0.2 and reaches 4.5.
        List<Vector3> path = EachStep(25, () => shot.gameObject.position);

        Assert.All(path, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.Equal(2.5f, path[9].X, 3);
        Assert.Equal(-2.5f, path[9].Y, 3);
        Assert.Equal(4.5f, path[19].X, 3);
    }

    [Fact]
    public void An_arc_without_width_rises_and_falls_in_place_over_its_default_steps()
    {
        ProjectileData still = Flying("still");
        still.speed = 0.1f;
        still.throwWH = new Vector2(0f, 1f);
        still.bounceType = BounceType.None;
        var (thrower, library) = WithTemplates(still);
        scene.Frames(1);
        Projectile shot = thrower.CreateProjectile(library.GetProjectile("Tester:still")!, new Vector2(1f, 0f),
            new Vector3(1f, -2.5f, -2.5f), true, true, null)!;

        // Width over speed would give zero steps here, so the arc takes 66 instead: the peak comes
        // after 33, at index 32, and the ground after 66, at index 65.
        List<float> heights = EachStep(66, () => shot.GetAirHeight());

        Assert.Equal(1f, heights[32], 3);
        Assert.Equal(0f, heights[65], 3);
        Assert.Equal(1f, shot.gameObject.position.X, 4);
    }

    /// <summary>
    /// With a range, 3 / 6 = 0.5 matches 25 steps at 50 a second. With range 0 the shot covers 32
    /// units and speed counts per step: 32 / 0.3 = 106.67, cut to 106 steps that still end exactly
    /// on 32.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, 25, 3f)]
    [InlineData(0f, 0.3f, 106, 32f)]
    public void A_straight_flight_covers_its_range_in_its_time(float range, float speed, int steps, float distance)
    {
        ProjectileData ball = Flying("ball");
        ball.speed = speed;
        ball.horizontalMoveRange = range;
        var (thrower, library) = WithTemplates(ball);
        scene.Frames(1);
        Projectile shot = thrower.CreateProjectile(library.GetProjectile("Tester:ball")!, new Vector2(1f, 0f),
            new Vector3(0.1f, -2.5f, -2.5f), true, true, null)!;

        List<float> xs = EachStep(steps + 2, () => shot.gameObject.position.X);

        // One step before the end the shot is still short of its range, so it does not arrive
        // early; the two extra steps show that arriving does not end it.
        Assert.True(xs[steps - 2] < 0.1f + distance);
        Assert.Equal(0.1f + distance, xs[steps - 1], 3);
        Assert.False(Ended(shot));
    }

    [Fact]
    public void A_recycled_hit_box_switched_on_again_starts_a_fresh_life()
    {
        FighterFile file = File();
        file.hitBoxes[0].life = 10;
        AvatarController f = Spawn(file);
        scene.Frames(1);
        Projectile punch = f.GetAttack(AttackType.Punch, false)!;

        f.EnableAttack(punch, null);
        scene.FixedSteps(6);
        // Six of the 10 steps of life are used up here. Had the rest carried over, the box would
        // go off after 4 more steps, but it must stay on for at least 9.
        punch.Recycle();
        f.EnableAttack(punch, null);
        List<bool> on = EachStep(12, () => punch.cld!.enabled);

        Assert.All(on.GetRange(0, 9), Assert.True);
        Assert.False(on[10]);
        Assert.Equal(0, punch.restLife);
    }

    [Fact]
    public void A_hit_box_sits_mirrored_after_each_turn_and_after_each_recycle()
    {
        AvatarController f = Spawn();
        scene.Frames(1);
        Projectile punch = f.GetAttack(AttackType.Punch, false)!;
        Vector2 offset = punch.cld!.offset;

        f.Face(true);
        Assert.Equal(new Vector3(-0.55f, 1.1f, 0f), punch.gameObject.localPosition);
        // Both the object's place and the collider's own offset have to flip; turning only one
        // would leave the box off its mirrored spot.
        Assert.Equal(new Vector2(-offset.X, offset.Y), punch.cld.offset);
        // Moves the box out of place, so that only Recycle can bring it back, and to the side the
        // fighter faces now.
        punch.gameObject.localPosition = new Vector3(3f, 3f, 0f);
        punch.Recycle();
        Assert.Equal(new Vector3(-0.55f, 1.1f, 0f), punch.gameObject.localPosition);

        f.Face(false);
        Assert.Equal(new Vector3(0.55f, 1.1f, 0f), punch.gameObject.localPosition);
    }

    [Fact]
    public void A_copy_at_no_position_starts_at_the_throw_offset_on_the_facing_side()
    {
        ProjectileData knife = Flying("knife");
        knife.throwPos = new Vector2(0.4f, 0.8f);
        var (thrower, library) = WithTemplates(knife);
        scene.Frames(1);
        thrower.Face(true);

        // With a zero position and both flags false, the start comes from throwPos: facing left
        // turns 0.4 into X -0.4, and the fighter's Y -2.5 plus 0.8 gives -1.7.
        Projectile shot = thrower.CreateProjectile(library.GetProjectile("Tester:knife")!, Vector2.Zero, Vector3.Zero, false, false, null)!;

        Assert.Equal(new Vector3(-0.4f, -1.7f, -2.5f), shot.gameObject.position);
        Assert.Equal(ProjectileState.Still, shot.state);
    }

    [Theory]
    [InlineData(BlockType.ByHitFlyProj, false, false)]
    [InlineData(BlockType.ByHitFlyProj, true, true)]
    [InlineData(BlockType.ByHitAny, false, true)]
    [InlineData(BlockType.None, true, false)]
    public void A_shot_is_stopped_only_by_what_its_blocking_rule_names(BlockType blockable, bool blockerFlies, bool blocked)
    {
        AvatarController enemy = Spawn(d => d.gang = Gang.Crowfang, x: 3f);
        ProjectileData ball = Flying("ball");
        ball.blockable = blockable;
        // A life of 50 far outlasts the two steps run here, so an end within them comes from the
        // block.
        ball.life = 50;
        var (thrower, library) = WithTemplates(ball);
        scene.Frames(1);
        Projectile shot = enemy.CreateProjectile(library.GetProjectile("Tester:ball")!, new Vector2(-1f, 0f),
            new Vector3(1f, -1.5f, -2.5f), true, true, null)!;
        Projectile blocker = thrower.GetAttack(AttackType.Punch, false)!;
        // ByHitFlyProj stops the shot only for a blocker with isDestruct set. ByHitAny does
        // without it, and None ignores even a blocker that has it.
        blocker.isDestruct = blockerFlies;
        thrower.EnableAttack(blocker, null);
        // Laid right over the shot, so distance plays no part and the blocking rule decides.
        blocker.gameObject.position = shot.gameObject.position;

        scene.FixedSteps(2);

        Assert.Equal(blocked ? ProjectileState.Dead : ProjectileState.Still, shot.state);
        Assert.Equal(blocked, Ended(shot));
    }

    [Fact]
    public void Two_shots_of_one_shooter_never_block_each_other()
    {
        ProjectileData ball = Flying("ball");
        ball.blockable = BlockType.ByHitAny;
        var (thrower, library) = WithTemplates(ball);
        scene.Frames(1);
        // Both shots sit on one point under ByHitAny, the rule that lets another fighter's box
        // stop a shot, so the shared shooter is what keeps them alive.
        Vector3 at = new(1f, -1.5f, -2.5f);
        Projectile a = thrower.CreateProjectile(library.GetProjectile("Tester:ball")!, Vector2.Zero, at, true, true, null)!;
        Projectile b = thrower.CreateProjectile(library.GetProjectile("Tester:ball")!, Vector2.Zero, at, true, true, null)!;
        scene.FixedSteps(2);
        Assert.False(Ended(a) || Ended(b));
    }
}
