/*
 * Checks what a fighter decides and reports from its state: distance bands and the attack chosen
 * for them, when it may stand, who drives it, which moves it finds and where it holds a captive.
 * Most tests set state or links by hand after Spawn, then make one call and read the result at
 * once. Where a phase, a rest or a landing has to run, scene.FixedSteps or EachStep advances the
 * time.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class FighterStateTests : FighterWorld
{
    /// <summary>
    /// A distance equal to a bound belongs to the nearer band: 0.8 is still Punch, 0.81 is Medium.
    /// The side does not matter, so -2 counts as 2. Depth matters only with needCloseZ: 1 apart in
    /// Z gives OutRange, 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0f, CloseLevel.Catch)]
    [InlineData(0.8f, false, 0f, CloseLevel.Punch)]
    [InlineData(0.81f, false, 0f, CloseLevel.Medium)]
    [InlineData(3.0f, false, 0f, CloseLevel.Far)]
    [InlineData(3.0001f, false, 0f, CloseLevel.OutRange)]
    [InlineData(0.2f, true, 1f, CloseLevel.OutRange)]
    [InlineData(0.2f, false, 1f, CloseLevel.Catch)]
    [InlineData(-2f, true, 0.1f, CloseLevel.Medium)]
    public void Distance_bands_give_their_bounds_to_the_nearer_band(float dx, bool needCloseZ, float dz, CloseLevel band)
    {
        AvatarController f = Spawn();
        // The target is placed relative to the fighter, so the bands do not depend on where Spawn
        // puts it.
        Vector3 p = f.gameObject.position;
        Assert.Equal(band, f.GetXCloseLevel(new Vector3(p.X + dx, p.Y, p.Z + dz), needCloseZ));
    }

    /// <summary>
    /// In the Far band a jump width of 2 falls back to Catch while 2.5 gives JumpKick. Medium is
    /// already passed by 2, and the knee skill turns that kick into JumpKnee. Out of range, not
    /// even a width of 9 makes it jump.
    /// </summary>
    [Theory]
    [InlineData(CloseLevel.Catch, true, false, 2f, AttackType.Punch)]
    [InlineData(CloseLevel.Punch, false, false, 2f, AttackType.Punch)]
    [InlineData(CloseLevel.Medium, true, false, 2f, AttackType.JumpKick)]
    [InlineData(CloseLevel.Medium, true, true, 2f, AttackType.JumpKnee)]
    [InlineData(CloseLevel.Medium, false, false, 2f, AttackType.Catch)]
    [InlineData(CloseLevel.Far, true, false, 2f, AttackType.Catch)]
    [InlineData(CloseLevel.Far, true, false, 2.5f, AttackType.JumpKick)]
    [InlineData(CloseLevel.OutRange, true, false, 9f, AttackType.Catch)]
    public void The_attack_for_a_band_jumps_only_when_the_jump_reaches_past_it(CloseLevel band, bool canJump, bool knee, float width, AttackType attack)
    {
        AvatarController f = Spawn(d => { d.canJump = canJump; d.hasKneeSkill = knee; d.jumpWidth = width; });
        Assert.Equal(attack, f.GetCloseAttack(band));
    }

    /// <summary>
    /// The argument is the force flag: with false, an attack in progress keeps its state.
    /// </summary>
    [Fact]
    public void Idle_unforced_leaves_an_attack_alone()
    {
        AvatarController f = Spawn();
        f.state = State.Attack;
        f.Idle(false);
        Assert.Equal(State.Attack, f.state);
    }

    /// <summary>
    /// Force does not overrule the air: at 0.2 above the ground line the fighter does not stand. At
    /// 0.05 it does, and Y is set to Z so that the small remainder does not stay as a permanent
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.05f, true)]
    public void Idle_waits_for_the_ground_and_takes_a_small_height_as_the_ground_line(float height, bool stands)
    {
        AvatarController f = Spawn();
        f.state = State.Land;
        f.gameObject.position = new Vector3(0f, -2.5f + height, -2.5f);

        f.Idle(true);

        Assert.Equal(stands, f.state == State.Idle);
        if (stands) Assert.Equal(f.gameObject.position.Y, f.gameObject.position.Z);
    }

    [Fact]
    public void Idle_switches_the_boxes_off_and_drops_the_running_phases()
    {
        AvatarController f = Spawn();
        f.AttackPre(AttackType.Punch, null, null);
        // Six steps reach the second step of the hit, where the punch box is on.
        scene.FixedSteps(6);
        Assert.True(f.GetAttack(AttackType.Punch, false)!.cld!.enabled);
        f.state = State.AttackRecover;
        // Starts the recovery early by hand, so that a phase is running when Idle is called.
        f.AttackRecover(AttackType.Punch, null);

        f.Idle(true);

        Assert.False(f.IsTweening(State.AttackRecover));
        Assert.False(f.GetAttack(AttackType.Punch, false)!.cld!.enabled);
        Assert.Equal(CharacterAnimType.Idle, f.anim!.currentAnim);
    }

    /// <summary>
    /// The slot's isAI wins over the requested Player control: the brain is enabled and looping,
    /// and the slot's input is closed so that the two do not drive one fighter together.
    /// </summary>
    [Fact]
    public void A_player_slot_under_computer_control_hands_the_fighter_to_its_brain()
    {
        AvatarController f = Spawn();
        PlayerData slot = f.gameObject.AddComponent<PlayerData>();
        slot.input = f.gameObject.AddComponent<InputController>();
        slot.isAI = true;
        f.player = slot;

        f.SwitchControl(AvatarControlType.Player);

        Assert.Equal(AvatarControlType.AI, f.controlType);
        Assert.True(f.ai!.enabled);
        Assert.True(f.ai.isAiLooping);
        Assert.False(slot.input.isAvatarInputOpen);
    }

    [Fact]
    public void Resting_opens_the_slot_input_with_the_brain_off_and_a_drama_closes_it()
    {
        AvatarController f = Spawn();
        PlayerData slot = f.gameObject.AddComponent<PlayerData>();
        slot.input = f.gameObject.AddComponent<InputController>();
        // Closed beforehand, so that finding it open can only come from the switch to Rest.
        slot.input.isAvatarInputOpen = false;
        f.player = slot;

        f.SwitchControl(AvatarControlType.Rest);
        Assert.True(slot.input.isAvatarInputOpen);
        Assert.False(f.ai!.enabled);

        f.SwitchControl(AvatarControlType.Drama);
        Assert.False(slot.input.isAvatarInputOpen);
        // A drama also takes the fighter out of the fight: it cannot be hurt by acts, its collider
        // is off, and it may walk beyond screen and stage.
        Assert.True(f.isActInvincible);
        Assert.False(f.cld!.enabled);
        Assert.True(f.canLeaveScreen && f.canLeaveStage);
    }

    [Fact]
    public void A_fighter_without_a_brain_keeps_its_driver()
    {
        AvatarController f = Spawn();
        f.ai = null;
        f.SwitchControl(AvatarControlType.AI);
        // Rest is the control type from Spawn; with no brain to hand over to, the request for AI
        // changes nothing.
        Assert.Equal(AvatarControlType.Rest, f.controlType);
    }

    [Fact]
    public void A_timed_rest_stands_up_and_reports_its_end()
    {
        AvatarController f = Spawn();
        AvatarController? ended = null;
        // With None as the animation the fighter picks a resting pose itself, so either of the two
        // is accepted below.
        f.Rest(10, a => ended = a, CharacterAnimType.None);
        Assert.Equal(State.Rest, f.state);
        Assert.True(f.anim!.currentAnim is CharacterAnimType.Rest01 or CharacterAnimType.Rest02);
        scene.FixedSteps(10);
        Assert.Same(f, ended);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void Cancel_kills_a_phase_without_its_end()
    {
        AvatarController f = Spawn();
        int ends = 0;
        f.AttackPre(AttackType.Punch, null, _ => ends++);
        Assert.True(f.IsTweening(State.AttackPre));
        f.Cancel(State.AttackPre);
        // Thirty steps would cover a full punch, so a surviving phase would have reported its end
        // by now.
        scene.FixedSteps(30);
        Assert.False(f.IsTweening(State.AttackPre));
        // Cancel stops the phase but leaves the state as it was. The caller must set the next
        // state, or the fighter remains in AttackPre.
        Assert.Equal(State.AttackPre, f.state);
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// An attacking fighter can be hit but cannot start another attack; one lying or grabbed can do
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(State.Idle, true, true)]
    [InlineData(State.Lie, false, false)]
    [InlineData(State.OnGrabbed, false, false)]
    [InlineData(State.Attack, true, false)]
    public void Hit_and_attack_queries_follow_the_state(State state, bool canBeHit, bool canAttack)
    {
        AvatarController f = Spawn();
        f.state = state;
        Assert.Equal(canBeHit, f.CanBeHit());
        Assert.Equal(canAttack, f.CanAttack());
        // Flashing rules out a grab in each of these states, Idle included.
        f.isFlashingInvincible = true;
        Assert.False(f.CanBeGrabbed());
    }

    [Fact]
    public void The_display_name_of_an_evolved_form_is_its_base_name()
    {
        AvatarController f = Spawn();
        f.uiName = CharacterType.TrondelEvo;
        string evolved = f.GetUiName();
        f.uiName = CharacterType.Trondel;
        // Compares the two names with each other instead of a fixed text, so the wording shown to
        // players can change freely.
        Assert.Equal(f.GetUiName(), evolved);
    }

    [Fact]
    public void Two_moves_of_one_name_answer_with_the_first()
    {
        AvatarController f = Spawn();
        Skill first = scene.CreateObject("Wave", f.gameObject).AddComponent<Skill>();
        Skill second = scene.CreateObject("Wave", f.gameObject).AddComponent<Skill>();
        first.closeDescForAi.Add(CloseLevel.Far);
        f.skills = new Skill?[] { first, second };
        // InitSkills builds the lookups from the skills array, so it comes after the array is set.
        f.InitSkills();
        Assert.Same(first, f.GetSkillByName("Wave"));
        Assert.Null(f.GetSkillByName("Nothing"));
        // Only the first move names a band. A band without moves answers with an empty list, not
        // null.
        Assert.Single(f.GetCloseSkill(CloseLevel.Far));
        Assert.Empty(f.GetCloseSkill(CloseLevel.Catch));
    }

    [Fact]
    public void The_least_weapon_and_rolling_companions_hold_nothing_refuse_rolls_and_log_nothing()
    {
        AvatarController f = Spawn();
        scene.Frames(1);
        // Clears what the start-up logged, so the final check covers only the actions that follow.
        log.lines.Clear();
        bool refused = false;
        f.gameObject.AddComponent<FrameDriver>().onUpdate = () => f.Walk(Direction.Right, true);
        scene.Frames(30);
        // The driver would otherwise go on calling Walk on later frames and disturb the punch and
        // the jump.
        f.GetComponent<FrameDriver>()!.onUpdate = null;
        f.Idle(true);
        f.AttackPre(AttackType.Punch, null, null);
        scene.FixedSteps(20);
        f.Jump(Direction.None, Direction.Left, null, null, null, null, false);
        scene.FixedSteps(45);

        Assert.False(f.IsHoldingWeapon);
        Assert.False(f.HasRollingSkill());
        Assert.False(f.CanRolling());
        // A refused roll returns false and still calls its second callback, so a caller waiting on
        // that callback is not left hanging.
        Assert.False(f.RollingAttack(Direction.None, null, _ => refused = true, null));
        Assert.True(refused);
        Assert.False(f.ThrowWeapon(null));
        Assert.Equal(new string[0], log.lines);
    }

    [Fact]
    public void Letting_go_drops_the_held_one_to_the_ground()
    {
        AvatarController grabber = Spawn(x: 0f);
        AvatarController held = Spawn(x: 0.7f);
        scene.Frames(1);
        // A hold is a link on both sides, grabbed on one and grabber on the other, with
        // isCatchingOppo beside it. Release has to clear all three, or one fighter would still
        // count as held.
        grabber.isCatchingOppo = true;
        grabber.grabbed = held;
        held.grabber = grabber;
        held.state = State.OnGrabbed;
        // The jump hold point is half a unit above the ground, so the held fighter really has a
        // way to fall.
        held.gameObject.position = grabber.GetCatchJumpPos();

        grabber.Release();
        scene.FixedSteps(3);

        Assert.Null(grabber.grabbed);
        Assert.False(grabber.isCatchingOppo);
        Assert.Null(held.grabber);
        Assert.Equal(State.Idle, held.state);
        Assert.Equal(0f, held.GetAirHeight(), 4);
    }

    /// <summary>
    /// From x 1 and z -2 the point lies 0.7 ahead, at 1.7, and 0.01 nearer in Z. After turning
    /// round it is 1 - 0.7 = 0.3. The jump hold is 0.5 above the fighter's own Y and the jump
    /// attack hold 0.5 below it.
    /// </summary>
    [Fact]
    public void Hold_points_sit_in_front_of_the_facing_and_a_hair_nearer()
    {
        AvatarController f = Spawn(x: 1f, z: -2f);
        Assert.Equal(new Vector3(1.7f, -2f, -1.99f), f.GetCatchPos());
        f.Face(true);
        Assert.Equal(new Vector3(0.3f, -1.5f, -1.99f), f.GetCatchJumpPos());
        Assert.Equal(new Vector3(0.3f, -2.5f, -1.99f), f.GetCatchJumpAttackPos());
    }

    [Fact]
    public void A_bouncing_landing_hops_back_up_and_lands_again()
    {
        AvatarController f = Spawn();
        // A player's fighter: a resting one would hand itself to its brain on landing.
        f.controlType = AvatarControlType.Player;
        var states = new List<State>();
        f.Land(null, null, true);
        Assert.Equal(State.SkillRecover, f.state);
        // The hop takes 11 steps up and 11 down. Index 10 is the sample after step 11, at the top
        // with height 1, and index 21 the one after step 22, back on the ground; the last 6 steps
        // let the landing finish.
        List<float> heights = EachStep(11 + 11 + 6, () => f.GetAirHeight());
        Assert.Equal(1f, heights[10], 3);
        Assert.Equal(0f, heights[21], 3);
        Assert.Equal(State.Idle, f.state);
    }
}
