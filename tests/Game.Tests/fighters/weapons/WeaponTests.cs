/*
 * Pins down, step by step, how a fighter swings, throws, picks up, drops and loses weapons. A test
 * spawns a holder in a WeaponWorld, adds a record for each kind it needs, puts one in the hands
 * with Hold, then acts through the controller and samples the world after fixed steps. The record
 * has to come before Hold, since equipping looks for the kind among the fighter's records.
 * Expected damage, 10 for a swing and 12 for a throw, comes from the projectiles WeaponWorld sets
 * up. The step counts asserted here are the timing contract, so a change in timing shows up as a
 * failed number.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public sealed class WeaponTests : IDisposable
{
    readonly WeaponWorld w = new();

    public void Dispose() => w.Dispose();

    AvatarController Holder(float x = 0f) => w.Spawn(WeaponWorld.Holder(), x);

    /// <summary>
    /// Turns a zero-based index into a one-based step: a first match at index 3 gives 4. FindIndex
    /// returns -1 when nothing matches, so the result is then 0, which no expected step number
    /// equals.
    /// </summary>
    static int FirstStep<T>(List<T> seen, Func<T, bool> test) => seen.FindIndex(s => test(s)) + 1;

    [Fact]
    public void A_lunge_of_height_one_rises_four_steps_strikes_at_the_top_falls_four_waits_six_and_stands_one_step_later()
    {
        AvatarController f = Holder();
        // The tweak runs before the record is added, so the lunge of 1 across and 1 up is in place
        // when the weapon is equipped.
        WeaponConfig hammer = w.Record(f, WeaponType.Hammer, r => r.weaponAttackMoveWH = new Vector2(1f, 1f));
        w.Hold(f, WeaponType.Hammer);
        float x0 = f.gameObject.position.X;

        Assert.True(f.AttackPre(AttackType.Punch, null, null));
        var seen = w.EachStep(16, () => (f.state, h: f.GetAirHeight(), on: hammer.attackProj!.cld!.enabled, x: f.gameObject.position.X));

        // Steps count from one and the list from zero, so seen[3] below is step 4: the box comes
        // on in the same step that reaches the full height.
        Assert.Equal(4, FirstStep(seen, s => s.on));
        Assert.Equal(1f, seen[3].h, 3);
        Assert.All(seen.Take(3), s => Assert.Equal(State.AttackPre, s.state));
        // The first four samples are skipped so that only the fall is searched; adding 4 turns the
        // position in the tail back into a step. Landing at tail index 3 gives 4 + 4 = 8, and no
        // landing gives 0 + 4, which fails.
        Assert.Equal(8, FirstStep(seen.Skip(4).ToList(), s => s.h < 1e-4f) + 4);
        // Indices 3 to 12 are steps 4 to 13, so the box stays on through the fall and most of the
        // wait, and is off at step 14, one step before the fighter is idle.
        Assert.All(seen.Skip(3).Take(10), s => Assert.True(s.on));
        Assert.False(seen[13].on);
        Assert.Equal(15, FirstStep(seen, s => s.state == State.Idle));
        // The sideways move lasts the wind-up and the attack: 14 steps.
        Assert.True(seen[12].x < x0 + 1f - 1e-4f);
        Assert.Equal(x0 + 1f, seen[13].x, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_throw_only_weapon_fires_at_each_attack_and_is_spent_by_its_uses(int strength)
    {
        AvatarController f = Holder();
        WeaponConfig fish = w.Record(f, WeaponType.Fish, r => r.isOnlyThrow = true);
        w.Hold(f, WeaponType.Fish, strength);
        bool swung = false;
        // Shots from earlier uses may still be flying, so distinct objects are collected instead
        // of counting those in the air. A shot armed again after its end would be the same object
        // and would not raise the count.
        var shots = new HashSet<Projectile>();
        for (int use = 1; use <= strength; use++)
        {
            Assert.Equal(WeaponType.Fish, f.weaponSys!.holdingWeapon);
            Assert.True(f.AttackPre(AttackType.Punch, null, null));
            int before = shots.Count;
            var seen = w.EachStep(30, () =>
            {
                shots.UnionWith(w.Flying());
                // The set is updated before n is read, so n first exceeds before in the very step
                // the shot appears.
                return (f.state, on: fish.attackProj!.cld!.enabled, n: shots.Count);
            });
            swung |= seen.Exists(s => s.on);
            // The shot leaves after the wind-up (4) and the throw delay (6).
            Assert.Equal(10, FirstStep(seen, s => s.n > before));
            Assert.Equal(before + 1, shots.Count);
            Assert.Equal(State.Idle, f.state);
        }
        Assert.Equal(strength, shots.Count);
        Assert.Equal(WeaponType.None, f.weaponSys!.holdingWeapon);
        Assert.False(swung, "a throw-only weapon never switches its swing box on");
        // Spent: the next press is a punch again.
        Assert.True(f.AttackPre(AttackType.Punch, null, null));
        // Earlier shots may still fly, so the check is that no shot outside the set appears, not
        // that the air is empty.
        for (int i = 0; i < 30; i++)
        {
            w.scene.FixedSteps(1);
            Assert.All(w.Flying(), p => Assert.Contains(p, shots));
        }
    }

    /// <summary>
    /// Strength adds up only where the same cumulative kind is held: 3 + 2 = 5. In the other rows
    /// the item's strength replaces the old one, and -1 is taken over as it stands.
    /// </summary>
    public static TheoryData<WeaponType, int, WeaponType, int, WeaponType, int, bool> PickUps => new()
    {
        // held, its strength, picked up, the item's strength -> held after, strength after, the held one dropped
        { WeaponType.Shuriken, 3, WeaponType.Shuriken, 2, WeaponType.Shuriken, 5, false },
        { WeaponType.Pointer, 4, WeaponType.Tyre, 2, WeaponType.Tyre, 2, true },
        { WeaponType.Pointer, 4, WeaponType.Shuriken, 2, WeaponType.Shuriken, 2, true },
        { WeaponType.Shuriken, 3, WeaponType.Tyre, -1, WeaponType.Tyre, -1, true },
        { WeaponType.None, 0, WeaponType.Tyre, 7, WeaponType.Tyre, 7, false },
    };

    [Theory]
    [MemberData(nameof(PickUps))]
    public void A_pick_up_adds_to_a_cumulative_weapon_or_drops_the_held_one_whole_and_takes_the_new(WeaponType held, int heldStrength,
        WeaponType picked, int itemStrength, WeaponType after, int strengthAfter, bool dropped)
    {
        AvatarController f = Holder();
        foreach (WeaponType kind in new[] { WeaponType.Pointer, WeaponType.Tyre })
            w.Record(f, kind);
        w.Record(f, WeaponType.Shuriken, r => { r.canCumulate = true; r.isOnlyThrow = true; });
        if (held != WeaponType.None) w.Hold(f, held, heldStrength);
        // The item's place does not matter to the result, as the pick-up is called directly below.
        Item item = w.Lying(picked, 5f, strength: itemStrength);

        f.weaponSys!.OnPickUpWeapon(f, item);

        Assert.Equal(after, f.weaponSys.holdingWeapon);
        Assert.Equal(strengthAfter, f.weaponSys.weaponStrength);
        Assert.Same(f.weaponSys.GetConfig(after), f.weaponSys.weapon);
        // A dropped weapon has to fall and bounce before it becomes an item, so the ground is read
        // only after 120 steps; the picked item is left out of the list.
        w.scene.FixedSteps(120);
        List<Item> lying = w.Items().FindAll(i => i != item);
        if (!dropped) { Assert.Empty(lying); return; }
        Item left = Assert.Single(lying);
        Assert.Equal(held, left.weapon);
        Assert.Equal(heldStrength, left.strength);
        Assert.True(left.cld!.enabled, "an unbroken weapon can be picked up again");
    }

    [Fact]
    public void A_throw_fires_at_step_6_of_29_and_ends_standing_and_the_weapon_is_gone_from_the_first_step()
    {
        AvatarController f = Holder();
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer);

        Assert.True(f.ThrowWeapon(null));
        Assert.Equal(WeaponType.None, f.weaponSys!.holdingWeapon);
        Assert.Equal(State.SkillPre, f.state);
        // Sampling runs one step past the expected end at 29, so both the last step of the throw
        // and the standing that follows are seen.
        var seen = w.EachStep(30, () => (f.state, n: w.Flying().Count));

        Assert.Equal(6, FirstStep(seen, s => s.n == 1));
        Assert.Equal(29, FirstStep(seen, s => s.state == State.Idle));
        Assert.All(seen.Take(28), s => Assert.Equal(State.SkillPre, s.state));
        Projectile shot = w.Flying()[0];
        Assert.True(shot.gameObject.position.X > f.gameObject.position.X, "thrown along the facing");
        // It left from the weapon's launch point, though the hands were empty by then.
        Assert.Equal(f.gameObject.position.Y + 0.5f, shot.gameObject.position.Y, 3);
    }

    /// <summary>
    /// One row for each reason to refuse: nothing held, a record whose throwProj is null, and a
    /// record with isOnlyThrow set.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.None, false, false)]
    [InlineData(WeaponType.Pointer, true, false)]
    [InlineData(WeaponType.Fish, false, true)]
    public void A_throw_is_refused_without_a_weapon_a_projectile_or_for_a_throw_only_one(WeaponType held, bool noProjectile, bool onlyThrow)
    {
        AvatarController f = Holder();
        w.Record(f, WeaponType.Pointer, r => { if (noProjectile) r.throwProj = null; });
        w.Record(f, WeaponType.Fish, r => r.isOnlyThrow = onlyThrow);
        if (held != WeaponType.None) w.Hold(f, held, 3);
        int ended = 0;

        Assert.False(f.ThrowWeapon(_ => ended++));

        // No step has run since the call, so a refused throw has to report its end at once, and
        // once only, or whoever waits on the callback would hang.
        Assert.Equal(1, ended);
        Assert.Equal(held, f.weaponSys!.holdingWeapon);
        Assert.Equal(State.Idle, f.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swing_strikes_the_enemy_on_the_side_the_holder_faces(bool faceLeft)
    {
        AvatarController f = Holder();
        // Both enemies stand 0.9 away, one on each side, so the facing alone decides which is
        // struck: the swing box sits 0.7 ahead of the holder and is 0.8 wide.
        AvatarController front = w.Spawn(Hits.HitWorld.Enemy(), faceLeft ? -0.9f : 0.9f);
        AvatarController behind = w.Spawn(Hits.HitWorld.Enemy(), faceLeft ? 0.9f : -0.9f);
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer);
        w.scene.Frames(1);
        f.Face(faceLeft);

        Assert.True(f.AttackPre(AttackType.Punch, null, null));
        w.scene.FixedSteps(20);

        Assert.Equal(40 - 10, front.hp);
        Assert.Equal(40, behind.hp);
        Assert.Equal(State.Damaged, front.state);
    }

    [Fact]
    public void A_thrown_weapon_flies_into_an_enemy_and_knocks_it_down()
    {
        AvatarController f = Holder();
        AvatarController enemy = w.Spawn(Hits.HitWorld.Enemy(), 2.5f);
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer);

        Assert.True(f.ThrowWeapon(null));
        w.scene.FixedSteps(40);

        Assert.Equal(40 - 12, enemy.hp);
        // The thrower is recorded as killer though the enemy still has 28 points left, so a killer
        // does not mean a death.
        Assert.Same(f, enemy.killer);
        // After 40 steps the enemy may be in any phase of being knocked down, so the exact one is
        // left open.
        Assert.True(enemy.state is State.Blow or State.Fall or State.Bounce or State.Lie, enemy.state.ToString());
        Assert.Empty(w.Flying());
    }

    [Fact]
    public void A_weapon_knocked_from_the_hands_flies_behind_and_lies_as_an_item_or_is_lost_when_broken()
    {
        AvatarController f = Holder(1f);
        w.Record(f, WeaponType.Tyre);
        w.Hold(f, WeaponType.Tyre, 2);
        AvatarController enemy = w.Spawn(Hits.HitWorld.Enemy(), 2f);
        Projectile blow = w.HitBox(enemy, d => { d.targetDamagedType = TargetDamagedType.Blow; d.blowWH = new Vector2(1.5f, 1f); });

        w.Hit(f, blow);

        Assert.Equal(WeaponType.None, f.weaponSys!.holdingWeapon);
        Assert.Equal(0, f.weaponSys.weaponStrength);
        var seen = w.EachStep(200, () => w.Items().Count);
        // The highest count is 1, so the drop leaves one item and not two, however long the
        // sampling runs.
        Assert.Equal(1, seen.Max());
        // It rose 26 steps, fell 22 and bounced twice before it became an item.
        Assert.True(FirstStep(seen, n => n == 1) > 26 + 22);
    }

    [Fact]
    public void A_dropped_weapon_over_a_hole_falls_in_and_leaves_no_item()
    {
        var go = w.scene.CreateObject("Hole");
        go.position = new Vector3(0f, -2f, 0f);
        var area = go.AddComponent<BoxCollider>();
        area.size = new Vector2(2f, 2f);
        area.isTrigger = true;
        go.AddComponent<Hole>().cld = area;
        AvatarController f = Holder(1f);
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer, 3);

        f.DropWeapon(false, WeaponType.None, true);
        // The drop is fetched before any step runs, while it is still alive; after its end this
        // search would no longer find it.
        WeaponDrop falling = w.scene.rootObjects.Select(o => o.GetComponent<WeaponDrop>()).First(d => d != null && d.IsAlive())!;
        w.scene.FixedSteps(200);

        // A drop that becomes an item can stay alive but inactive for reuse, as
        // WeaponDropReuseTests shows, so being no longer alive sets the fall into a hole apart
        // from a normal landing.
        Assert.False(falling.IsAlive());
        Assert.Empty(w.Items());
    }

    [Fact]
    public void A_broken_drop_leaves_an_item_that_cannot_be_picked_up_and_vanishes()
    {
        AvatarController f = Holder();
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer, 3);

        f.DropWeapon(true, WeaponType.None, true);
        var seen = w.EachStep(200, () => w.Items().Count);

        int made = FirstStep(seen, n => n == 1);
        Assert.True(made > 48);
        // The search starts with the step after the item appeared, since the zeros before it would
        // match too; a result of 0 would mean it never vanished.
        Assert.True(FirstStep(seen.Skip(made).ToList(), n => n == 0) > 0, "the lost item goes");
        Assert.Equal(0, seen[^1]);
    }

    [Fact]
    public void A_hit_drops_only_a_weapon_that_falls_on_hits_and_a_built_in_weapon_takes_no_other()
    {
        AvatarController f = Holder();
        // With isDropOnHit off, the hit reported below must leave the hammer in the hands.
        w.Record(f, WeaponType.Hammer, r => r.isDropOnHit = false);
        w.Hold(f, WeaponType.Hammer);
        f.OnDamaged(false, false, null);
        Assert.Equal(WeaponType.Hammer, f.weaponSys!.holdingWeapon);

        AvatarController fake = Holder(3f);
        // Both kinds get a record, so the refusal of the pointer comes from isFake and not from a
        // missing record.
        fake.weaponSys!.isFake = true;
        w.Record(fake, WeaponType.Hammer);
        w.Record(fake, WeaponType.Pointer);
        Assert.False(fake.weaponSys.CanUseWeapon(WeaponType.Pointer));
        fake.weaponSys.OnPickUpWeapon(fake, w.Lying(WeaponType.Pointer, 3f));
        Assert.Equal(WeaponType.None, fake.weaponSys.holdingWeapon);
    }

    [Fact]
    public void A_copied_fighter_swings_its_own_box_not_its_templates()
    {
        AvatarController f = Holder();
        w.Record(f, WeaponType.Pointer);
        w.Hold(f, WeaponType.Pointer);

        // Cloning has to point the references inside the weapon system at the copy's own objects.
        // Were they shared, the copy's swing would switch on the box attached to the other
        // fighter.
        AvatarController copy = w.scene.Clone(f.gameObject, null, new Vector3(4f, -2.5f, -2.5f)).GetComponent<AvatarController>()!;

        WeaponConfig mine = copy.weaponSys!.GetConfig(WeaponType.Pointer)!;
        Assert.NotSame(f.weaponSys!.GetConfig(WeaponType.Pointer), mine);
        Assert.Same(copy.gameObject, mine.attackProj!.gameObject.parent);
        Assert.Same(mine, copy.weaponSys.weapon);
    }
}
