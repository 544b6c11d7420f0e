/*
 * Checks what a landed hit does to a fighter: the phases of a knock-down, the guard after getting
 * up, the clearing of hit records and the cancelling of a pending knee, along with the palette a
 * shot wears and the spark of a hit. Tests spawn an attacker and usually a victim 0.6 to its
 * right, run one frame, then deliver a hit box through Hit, which calls the victim's reaction
 * directly without needing a collision. From there they advance by fixed steps and compare states,
 * life or positions with worked-out step counts.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Hits;

public class KnockDownTests : HitWorld
{
    /// <summary>The state now and after each of the next steps, as runs of (state, steps).</summary>
    List<(State state, int steps)> Runs(AvatarController victim, int steps)
    {
        // The current state is the first sample, so only steps - 1 more are taken and the run
        // lengths add up to steps. Blow, Blow, Fall gives (Blow, 2), (Fall, 1).
        var runs = new List<(State, int)>();
        var seen = new List<State> { victim.state };
        seen.AddRange(EachStep(steps - 1, () => victim.state));
        foreach (State s in seen)
        {
            // Tuples are values, so a growing run is replaced by a new pair with one more step.
            if (runs.Count > 0 && runs[^1].Item1 == s) runs[^1] = (s, runs[^1].Item2 + 1);
            else runs.Add((s, 1));
        }
        return runs;
    }

    // Blow height 1.5 at 0.10606061 a step: 14.14 steps up, rounded up to 15, and as many down.
    // A bounce of 0.2 x 1.5 rises clamp(0.3 / 0.035, 10, 11) = 10 steps; the second of two half as long.
    [Theory]
    [InlineData(BounceType.None, 0)]
    [InlineData(BounceType.Once, 20)]
    [InlineData(BounceType.Twice, 30)]
    [InlineData(BounceType.Triple, 20)]
    public void A_knock_down_runs_blow_fall_bounce_lie_and_squat_on_their_step_counts(BounceType bounce, int bounceSteps)
    {
        // The phases must match to the step. Without a bounce the run is 15 + 15 + 50 + 10 = 90
        // steps and 5 idle ones; one bounce adds 10 up and 10 down, and Twice adds a further 5 +
        // 5. Triple is expected to last as long as Once.
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => f.invincibleTimeOnGetUp = 12), 0.6f);
        scene.Frames(1);
        Projectile hit = HitBox(attacker, d =>
        {
            d.damage = 5; d.targetDamagedType = TargetDamagedType.Blow; d.blowWH = new(2f, 1.5f); d.bounceType = bounce;
        });

        Hit(victim, hit);
        Assert.Equal(State.Blow, victim.state);
        var runs = Runs(victim, 15 + 15 + bounceSteps + 50 + 10 + 5);

        var expected = new List<(State, int)> { (State.Blow, 15), (State.Fall, 15) };
        // Without a bounce there must be no Bounce run at all, as an entry of zero steps would
        // never match.
        if (bounceSteps > 0) expected.Add((State.Bounce, bounceSteps));
        expected.Add((State.Lie, 21 + 29));
        expected.Add((State.Squat, 10));
        expected.Add((State.Idle, 5));
        Assert.Equal(expected, runs);
        // On the ground Y equals Z, so no height is left over from the bounces.
        Assert.Equal(victim.gameObject.position.Z, victim.gameObject.position.Y, 4);
        // The start at 0.6 plus the blow width of 2. The result is the same for each bounce type,
        // so bounces add no travel.
        Assert.Equal(2.6f, victim.gameObject.position.X, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void Getting_up_gives_invincibility_for_its_step_count_after_standing(int invincible, int expected)
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => f.invincibleTimeOnGetUp = invincible), 0.6f);
        scene.Frames(1);
        // The default damage of 10 takes the victim from 40 to 30, the life that the later count
        // looks for.
        Hit(victim, HitBox(attacker, d => { d.targetDamagedType = TargetDamagedType.Blow; d.blowWH = new(2f, 1.5f); }));
        // Up to the crouch's last step.
        while (!(victim.state == State.Squat && !victim.IsTweening(State.Lie))) scene.FixedSteps(1);
        while (victim.state == State.Squat) scene.FixedSteps(1);
        Assert.Equal(State.Idle, victim.state);
        // Read on the first idle step, so the guard must begin together with standing up.
        Assert.Equal(invincible > 0, victim.isActInvincible);

        // A hit box that stays on the victim's body lands once the invincibility is over.
        Projectile touching = HitBox(attacker, d => { d.damage = 3; d.isOnlyHitOnce = true; d.box = new BoxData { size = new(3f, 4f) }; });
        // Unlike the first hit, this one goes through real contact: the box is placed over the
        // victim and enabled, and has to wait out the guard by itself.
        touching.gameObject.position = victim.gameObject.position;
        touching.Enable(null);
        // With a guard of 12, life stays at 30 for 11 samples and then drops. With none, the first
        // sample already shows the loss.
        List<int> life = EachStep(20, () => victim.hp);
        // The step it stood on was the first invincible one.
        Assert.Equal(Math.Max(0, expected - 1), life.FindAll(hp => hp == 30).Count);
        // 30 - 3 = 27 even after 20 steps of contact, because the box may hit only once.
        Assert.Equal(27, life[^1]);
    }

    [Fact]
    public void A_bounce_clears_the_hit_records_so_the_same_hit_box_may_hit_again()
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(), 0.6f);
        scene.Frames(1);
        Projectile hit = HitBox(attacker, d => { d.targetDamagedType = TargetDamagedType.Blow; d.bounceType = BounceType.Once; d.hitInterval = 0; });

        Hit(victim, hit);
        // The record has to exist first, otherwise finding it empty later would prove nothing.
        Assert.Contains(hit, victim.tookHits);
        while (victim.state != State.Bounce) scene.FixedSteps(1);
        // The loop stops on the first bounce step, so the records must be cleared as the bounce
        // begins and not at the get-up.
        Assert.Empty(victim.tookHits);
    }

    [Fact]
    public void A_blow_with_no_size_uses_the_fighter_own_blow_size()
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => f.blowWH = new(1f, 1.5f)), 0.6f);
        scene.Frames(1);
        // The hit box sets no blow size, so the fighter's own width of 1 applies: 0.6 + 1 = 1.6.
        Hit(victim, HitBox(attacker, d => d.targetDamagedType = TargetDamagedType.Blow));
        while (victim.state is State.Blow or State.Fall or State.Bounce) scene.FixedSteps(1);
        Assert.Equal(1.6f, victim.gameObject.position.X, 3);
    }

    [Theory]
    [InlineData(TargetDamagedType.Blow)]
    [InlineData(TargetDamagedType.Face)]
    public void A_hit_during_a_knee_s_delay_cancels_its_hit_box(TargetDamagedType reaction)
    {
        AvatarController attacker = Spawn();
        FighterFile file = Enemy(d => { d.canJump = true; d.hasKneeSkill = true; d.jumpKneeHitDelay = 3; });
        file.hitBoxes.Add(Box("knee", AttackType.JumpKnee, new System.Numerics.Vector2(0.35f, 0.5f)));
        AvatarController kneeing = Spawn(file, 0.6f);
        scene.Frames(1);
        kneeing.Jump(Direction.None, Direction.None, null, null, null, null, true);
        scene.FixedSteps(2);
        // Starts the 3-step delay. The hit below arrives before any of those steps has run, so the
        // knee box is still off but already due.
        kneeing.JumpAttack(true);
        Projectile knee = kneeing.GetAttack(AttackType.JumpKnee, false)!;

        Hit(kneeing, HitBox(attacker, d => { d.targetDamagedType = reaction; d.blowWH = new(2f, 1.5f); }));

        // Sixty steps reach far beyond the delay and the length of a whole jump, so a late
        // switch-on would be seen as well.
        Assert.DoesNotContain(true, EachStep(60, () => knee.cld!.enabled));
    }

    [Fact]
    public void A_fighter_never_repainted_wears_its_own_palette_and_its_shots_take_it()
    {
        AvatarController shooter = Spawn();
        var own = new Palette("Own", 4);
        own.AddRow(new Color32[4]);
        own.AddRow(new Color32[4]);
        shooter.art!.palette = own;
        scene.Frames(1);

        SpriteMaterial? worn = shooter.GetMat();
        Assert.NotNull(worn);
        // Compared by reference: the material must hold this very palette, at its first row, and
        // not an equal copy.
        Assert.Same(own, worn!.palette);
        Assert.Equal(0, worn.row);

        Projectile template = HitBox(shooter, d => d.applyUserMat = true);
        // Adds a renderer only if the hit box came without one, so that the shot made from it can
        // wear a material.
        template.art ??= template.gameObject.AddComponent<SpriteRenderer>();
        Projectile shot = shooter.CreateProjectile(template, System.Numerics.Vector2.UnitX, shooter.gameObject.position, true, true, null)!;
        Assert.Same(worn, shot.GetMat());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landed_hit_shows_its_spark_where_it_lands_for_its_life_and_a_copy_hides_its_own(bool copied)
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(), 0.6f);
        scene.Frames(1);
        Projectile hit = FighterBuilder.BuildProjectile(scene, attacker.gameObject,
            new ProjectileData { name = "spark", damage = 2, targetDamagedType = TargetDamagedType.Face, hitVfx = "HitSpark", hitVfxLife = 8 },
            null, JusticeRoad.Game.Tests.Art.ArtFixture.Library.effects);
        hit.shooter = attacker;
        hit.gang = attacker.gang;
        // From here on the hit is the copy, so the checks below follow the copy's own spark and
        // not that of its template.
        if (copied) hit = attacker.CreateProjectile(hit, System.Numerics.Vector2.UnitX, attacker.gameObject.position, true, true, null)!;

        Hit(victim, hit);
        Assert.True(hit.hitVfx!.isVisible);
        System.Numerics.Vector3 v = victim.gameObject.position;
        // The spark may lie anywhere between victim and hit box, whichever of them is further
        // left.
        Assert.InRange(hit.hitVfx.gameObject.position.X, MathF.Min(v.X, hit.gameObject.position.X), MathF.Max(v.X, hit.gameObject.position.X));
        List<bool> shown = EachStep(12, () => hit.hitVfx.isVisible);
        // Shown for its life and one step more, then hidden.
        Assert.Equal(8, shown.IndexOf(false));
        Assert.Equal("HitSpark", hit.hitVfxAnim!.currentState);
    }
}
