/*
 * Checks a boss's change to its second form: what triggers it, what it alters and how it plays
 * out. There are two stages to keep apart. Damage that brings life to half sets the form's move
 * state to Start and swaps punch, strategy and weapon at once, while the visible change, the
 * fighter state ChangeForm, begins later, when the boss gets up or a test calls StartChangeForm.
 * When it is over the move state is End and a get-up guard follows. Some tests apply damage
 * directly, others land a real hit.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Hits;

public sealed class SecondFormTests : IDisposable
{
    readonly WeaponWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>An enemy boss of 100 life with a second form at half of it, a second punch box
    /// first in its table (kept out of the table as a move's box until the change) and a pointer.</summary>
    AvatarController Boss(Action<ChangeFormData>? tweak = null)
    {
        FighterFile file = WeaponWorld.Holder();
        file.fighter.gang = Gang.Crowfang;
        file.fighter.uiName = CharacterType.Skarrow;
        file.fighter.maxHp = 100;
        file.fighter.invincibleTimeOnGetUp = 30;
        // Inserted first so that it becomes attacks[0], which is handed to the form system below.
        // Its Skill type keeps a search for a punch on the first form's box until the change.
        file.hitBoxes.Insert(0, new ProjectileData { name = "punch2", type = AttackType.Skill, position = new Vector2(0.7f, 1.1f) });
        file.changeForm = new ChangeFormData { strategy = Strategy.Retreat };
        // Runs before the spawn, so the boss is built with the adjusted settings.
        tweak?.Invoke(file.changeForm);
        AvatarController boss = w.Spawn(file, 1.5f);
        boss.formSys!.punchProj = boss.attacks[0];
        w.Record(boss, WeaponType.Pointer);
        w.Hold(boss, WeaponType.Pointer);
        return boss;
    }

    /// <summary>
    /// A change brings in a second punch beside the first, which logs this line once. The count
    /// therefore tells how often the form changed.
    /// </summary>
    int Duplicates() => w.log.lines.Count(l => l.Contains("duplicate attack!"));

    /// <summary>
    /// From 100 life, 30 + 19 leaves 51 and nothing happens, while 30 + 20 leaves exactly 50 and
    /// triggers the change. In the last case the second hit reaches 50, and the two after it must
    /// not trigger it again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 19 }, false)]
    [InlineData(new[] { 30, 20 }, true)]
    [InlineData(new[] { 50 }, true)]
    [InlineData(new[] { 49, 1, 10, 30 }, true)]
    public void The_change_comes_with_the_damage_that_brings_life_to_half_or_below_once_only(int[] damages, bool changed)
    {
        AvatarController boss = Boss();
        boss.InitAttacks();
        // Taken before any damage, to compare with the punch found afterwards.
        Projectile firstPunch = boss.GetAttack(AttackType.Punch, false)!;

        foreach (int d in damages) boss.ApplyDamage(d);

        Assert.Equal(changed ? ChangeForm.MoveState.Start : ChangeForm.MoveState.None, boss.formSys!.state);
        Assert.Equal(changed ? 1 : 0, Duplicates());
        Assert.Same(changed ? boss.attacks[0] : firstPunch, boss.GetAttack(AttackType.Punch, false));
        Assert.Equal(changed, boss.isActInvincible);
        Assert.Equal(changed ? Strategy.Retreat : Strategy.None, boss.ai!.strategy);
        Assert.Equal(changed ? WeaponType.None : WeaponType.Pointer, boss.weaponSys!.holdingWeapon);
    }

    [Fact]
    public void A_hit_that_kills_outright_also_changes_the_form_and_the_death_goes_on()
    {
        AvatarController boss = Boss();
        AvatarController player = w.Player(File(), -0.5f);
        w.scene.Frames(1);
        // 500 damage against 100 life passes the half mark and kills in the same hit. Life ends at
        // -1, not at -400.
        Projectile kill = w.HitBox(player, d => { d.damage = 500; d.targetDamagedType = TargetDamagedType.Blow; });

        w.Hit(boss, kill);

        Assert.Equal(ChangeForm.MoveState.Start, boss.formSys!.state);
        Assert.Equal(-1, boss.hp);
        Assert.True(w.RunSteps(600, () => boss.state == State.Dead || !boss.IsAlive()), "dies");
        // The pending change must not hold up the death by reaching its Stay stage.
        Assert.NotEqual(ChangeForm.MoveState.Stay, boss.formSys.state);
    }

    static FighterFile File() => FighterWorld.File();

    [Fact]
    public void With_the_life_trigger_off_damage_never_changes_the_form_and_a_forced_change_always_does()
    {
        AvatarController boss = Boss(d => d.isActivateByHp = false);

        // Leaves 5 life, far below half, so only the switched-off trigger can explain that nothing
        // changes.
        boss.ApplyDamage(95);
        Assert.Equal(ChangeForm.MoveState.None, boss.formSys!.state);

        boss.ChangeForm(true);
        Assert.Equal(ChangeForm.MoveState.Start, boss.formSys.state);
        // Set by hand to stand for a finished change. A forced change starts again from there,
        // whereas the life trigger works only once.
        boss.formSys.state = ChangeForm.MoveState.End;
        boss.ChangeForm(true);
        Assert.Equal(ChangeForm.MoveState.Start, boss.formSys.state);
    }

    [Theory]
    [InlineData(true, 171)]
    [InlineData(false, 117)]
    public void The_change_shows_on_the_spot_out_of_control_and_invincible_then_for_the_get_up_guard(bool isStand, int steps)
    {
        AvatarController boss = Boss();
        // Control is given to the brain first, so that losing it during the change and getting it
        // back afterwards can both be seen.
        boss.SwitchControl(AvatarControlType.AI);
        boss.ApplyDamage(60);

        boss.formSys!.StartChangeForm(isStand);
        // Entry i is taken after step i + 1. For 171 steps, entries 0 to 169 show the change and
        // entry 170 the idle boss. The guard of 30 then covers entries 170 to 199, and entry 200
        // is the first without it.
        var seen = w.EachStep(steps + 32, () => (state: boss.state, boss.isActInvincible, boss.controlType, form: boss.formSys.state));

        Assert.All(seen.Take(steps - 1), s => Assert.Equal((State.ChangeForm, true, AvatarControlType.None), (s.state, s.isActInvincible, s.controlType)));
        Assert.Equal((State.Idle, AvatarControlType.AI, ChangeForm.MoveState.End), (seen[steps - 1].state, seen[steps - 1].controlType, seen[steps - 1].form));
        Assert.True(seen[steps + 28].isActInvincible, "the get-up guard");
        Assert.False(seen[steps + 29].isActInvincible);
    }

    [Fact]
    public void Hits_during_the_change_pass_through()
    {
        AvatarController boss = Boss();
        AvatarController player = w.Player(File(), 0.9f);
        w.scene.Frames(1);
        boss.ApplyDamage(60);
        Assert.Equal(40, boss.hp);
        // Its brain takes over again after the change: with no plan it stays where the punch lands.
        boss.ai!.strategy = Strategy.None;
        boss.formSys!.StartChangeForm(true);
        Projectile punch = player.GetAttack(AttackType.Punch, false)!;

        // Well inside the 171 steps of the change, so the punch meets a boss that is still
        // changing.
        w.scene.FixedSteps(60);
        player.EnableAttack(punch, null);
        w.scene.FixedSteps(3);

        Assert.Equal(40, boss.hp);
        Assert.Equal(State.ChangeForm, boss.state);

        // The same punch once the change and its guard are over: it lands.
        player.ClearAttacks();
        // Longer than the rest of the change and its guard of 30 together, so the second punch
        // finds the boss open to hits.
        w.scene.FixedSteps(171 + 30);
        player.EnableAttack(punch, null);
        w.scene.FixedSteps(3);
        Assert.True(boss.hp < 40);
    }

    [Fact]
    public void A_boss_knocked_to_half_life_changes_when_it_gets_up_and_only_once()
    {
        AvatarController boss = Boss();
        boss.SwitchControl(AvatarControlType.AI);
        AvatarController player = w.Player(File(), 0f);
        w.scene.Frames(1);
        // 55 damage leaves 45, below half, and the blow knocks the boss down, so the change has to
        // wait until it gets up.
        Projectile blow = w.HitBox(player, d => { d.damage = 55; d.targetDamagedType = TargetDamagedType.Blow; d.blowWH = new Vector2(1f, 1f); });

        w.Hit(boss, blow);
        Assert.Equal(ChangeForm.MoveState.Start, boss.formSys!.state);
        Assert.True(w.RunSteps(600, () => boss.state == State.ChangeForm), "the change shows at the get-up");
        Assert.Contains(w.log.lines, l => l.Contains(" form change! "));
        Assert.True(w.RunSteps(400, () => boss.formSys.state == ChangeForm.MoveState.End));
        Assert.Equal(State.Idle, boss.state);

        // The guard is lifted by hand, so it cannot be the reason why the next damage brings no
        // second change.
        boss.isActInvincible = false;
        boss.ApplyDamage(30);
        Assert.Equal(ChangeForm.MoveState.End, boss.formSys.state);
        Assert.Equal(1, Duplicates());
    }
}
