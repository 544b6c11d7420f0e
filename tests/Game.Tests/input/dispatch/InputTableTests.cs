/*
 * Feeds hand-made key frames to an InputController and checks the state, move and facing of the
 * fighter it steers. Keys builds a frame, and Controller ties a new controller to a spawned
 * fighter. The table tests send a single frame, the sequence tests use Feed so that the scene runs
 * between steps, and the rolling tests run fixed steps between inputs. Fighter gives a move with a
 * three-step sequence, while Roller gives one started by A alone together with a rolling attack.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The fighter's input table and special-move sequences, fed frame records made by hand.</summary>
public class InputTableTests : SkillWorld
{
    /// <summary>
    /// Cleared and refilled by each call to Keys, so a frame is used before the next one is built.
    /// </summary>
    readonly RawInputData record = new();

    /// <summary>
    /// The key code is None because these tests care for the control and its state, not for the
    /// device key behind it. A call without keys gives an empty frame.
    /// </summary>
    InputData Keys(bool faceRight, params (InputKey key, KeyState state)[] keys)
    {
        record.Clear();
        foreach (var (key, state) in keys) record.Add(key, KeyCode.None, state);
        return new InputData(record, faceRight);
    }

    InputController Controller(AvatarController f)
    {
        // The fighter is assigned before Init runs, so Init finds it in place.
        InputController c = scene.CreateObject("Input").AddComponent<InputController>();
        c.avatar = f;
        c.Init();
        return c;
    }

    /// <summary>
    /// Constants, because the attribute arguments below accept nothing else.
    /// </summary>
    const KeyState P = KeyState.OnPress, S = KeyState.Stay;

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Setup { Idle, Jump, AttackRecover, ComboRecover }

    [Theory]
    [InlineData(Setup.Idle, InputKey.A, P, State.AttackPre)]
    [InlineData(Setup.Idle, InputKey.Turbo_A, S, State.AttackPre)]
    [InlineData(Setup.Idle, InputKey.B, P, State.Jump)]
    [InlineData(Setup.Idle, InputKey.Right, S, State.Walk)]
    [InlineData(Setup.Idle, InputKey.Select, P, State.Idle)]
    [InlineData(Setup.Jump, InputKey.A, P, State.Jump_Attack)]
    [InlineData(Setup.Jump, InputKey.Left, S, State.Jump_Flip)]
    [InlineData(Setup.AttackRecover, InputKey.A, P, State.AttackPre)]
    [InlineData(Setup.AttackRecover, InputKey.B, P, State.AttackRecover)]
    [InlineData(Setup.ComboRecover, InputKey.A, P, State.SkillPre)]
    public void Each_key_goes_to_the_command_of_the_fighters_state(Setup setup, InputKey key, KeyState state, State after)
    {
        // The move has neither a sequence nor an allowed state, so no key can start it through its
        // sequence and the table alone decides what happens.
        AvatarController f = SpawnWithMoves(WithMove(d => { d.pre = 4; d.stay = 4; d.recover = 4; d.inputs.Clear(); d.conditions.Clear(); }));
        // The move that A starts in the recovery of a combo, seen as SkillPre in the last case.
        // After a plain punch A leads to AttackPre instead.
        f.comboFinalSkill = Move(f);
        InputController c = Controller(f);
        // Idle needs no case, since a spawned fighter already stands idle.
        switch (setup)
        {
            case Setup.Jump: f.Jump(Direction.None, Direction.None, null, null, null, null, false); break;
            case Setup.AttackRecover: f.AttackRecover(AttackType.Punch, null); break;
            case Setup.ComboRecover: f.AttackRecover(AttackType.Combo, null); break;
        }
        c.OnAvatarInput(Keys(true, (key, state)));
        Assert.Equal(after, f.state);
    }

    [Fact]
    public void A_closed_table_ignores_every_frame()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => d.pre = 2));
        InputController c = Controller(f);
        // An open table would answer this A with AttackPre, as in the cases above, so staying idle
        // shows that the frame was dropped.
        c.ToggleAvatarInput(false);
        c.OnAvatarInput(Keys(true, (InputKey.A, P)));
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_and_B_together_take_the_frame_for_the_rolling_test()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => d.pre = 2));
        InputController c = Controller(f);
        c.OnAvatarInput(Keys(true, (InputKey.A, P), (InputKey.B, P)));
        // No rolling attack is set up, so nothing starts, but neither punch nor jump does.
        Assert.Equal(State.Idle, f.state);
    }

    // ------------------------------------------------------------ sequences

    AvatarController Fighter(int window = 4) =>
        SpawnWithMoves(WithMove(d =>
        {
            // The window goes into inputTime, so a test can choose how long the rest of the
            // sequence may take.
            d.pre = 2; d.stay = 2; d.recover = 2; d.inputTime = window;
            // Three steps to be met in order, each a list of the keys it needs. "Right" stands for
            // forward: a fighter facing left meets it with Left.
            d.inputs = new() { new() { "Down" }, new() { "Right" }, new() { "A" } };
        }));

    /// <summary>Feeds one frame to the table and runs it.</summary>
    void Feed(InputController c, InputData input)
    {
        c.OnAvatarInput(input);
        scene.Frame(1f / 60f);
    }

    [Theory]
    [InlineData(true, InputKey.Right, true)]
    [InlineData(false, InputKey.Left, true)]
    [InlineData(false, InputKey.Right, false)]
    public void Down_forward_A_one_step_a_frame_uses_the_move_with_forward_by_facing(bool faceRight, InputKey forward, bool used)
    {
        AvatarController f = Fighter();
        f.Face(!faceRight);
        InputController c = Controller(f);

        Feed(c, Keys(faceRight, (InputKey.Down, P)));
        Feed(c, Keys(faceRight, (forward, P)));
        // The last step goes straight to the controller, so the move is checked before a scene
        // frame can carry it further.
        c.OnAvatarInput(Keys(faceRight, (InputKey.A, P)));

        Assert.Equal(used, f.usingSkill == Move(f));
    }

    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(4, 4, false)]
    public void The_rest_of_a_sequence_must_follow_inside_its_window(int window, int framesBetween, bool used)
    {
        AvatarController f = Fighter(window);
        InputController c = Controller(f);

        Feed(c, Keys(true, (InputKey.Down, P)));
        // Frames with a key that matches nothing use up the window; frames with no key do not.
        for (int i = 0; i < framesBetween; i++) Feed(c, Keys(true, (InputKey.Select, S)));
        // These ten frames alone would outlast a window of 4, but without a key they cost nothing.
        // With 2 Select frames the sequence still completes; with 4 the window is used up.
        for (int i = 0; i < 10; i++) Feed(c, Keys(true));
        Feed(c, Keys(true, (InputKey.Right, P)));
        c.OnAvatarInput(Keys(true, (InputKey.A, P)));

        Assert.Equal(used, f.usingSkill == Move(f));
    }

    [Fact]
    public void A_sequence_completed_in_a_state_the_move_does_not_allow_starts_over()
    {
        AvatarController f = Fighter();
        InputController c = Controller(f);
        // Leaves the move without a state it may start from, so the full sequence arrives but
        // cannot be used.
        Move(f).conditions.Clear();

        Feed(c, Keys(true, (InputKey.Down, P)));
        Feed(c, Keys(true, (InputKey.Right, P)));
        Feed(c, Keys(true, (InputKey.A, P)));

        Assert.Null(f.usingSkill);
        // The progress is back at 0 and does not stay at the last step, so the whole sequence has
        // to be entered again.
        Assert.Equal(0, Move(f).frameProgress);
    }

    [Fact]
    public void A_step_of_A_pressed_matches_a_held_turbo_A_but_a_step_of_A_held_does_not()
    {
        var input = Keys(true, (InputKey.Turbo_A, S));
        // Follows the turbo rule of InputData: a held turbo key counts as pressed again in each
        // frame and so never as held.
        Assert.True(input.ContainInputFrame(new InputFrame(new InputKeyData(InputKey.A, P))));
        Assert.False(input.ContainInputFrame(new InputFrame(new InputKeyData(InputKey.A, S))));
    }

    // ------------------------------------------------------------ the rolling attack

    AvatarController Roller(RollingAttackType type = RollingAttackType.Move)
    {
        // A alone starts this move, so it competes with the rolling attack for the same frame, and
        // a null usingSkill shows that the roll came first.
        FighterFile file = WithMove(d => { d.pre = 2; d.stay = 2; d.recover = 2; d.inputs = new() { new() { "A" } }; });
        ProjectileData spin = Box("spin", AttackType.Rolling, new System.Numerics.Vector2(0f, 0.8f));
        spin.hasCombo = false;
        file.hitBoxes.Add(spin);
        // Without this entry A and B together start nothing, as an earlier test shows.
        file.rolling = new RollingAttackData { type = type };
        return SpawnWithMoves(file);
    }

    public enum RollSetup { Idle, Walk, Damaged, AttackRecover, Catch, Jump }

    [Theory]
    [InlineData(RollSetup.Idle, InputKey.None, State.RollingAttack)]
    [InlineData(RollSetup.Idle, InputKey.Right, State.Rolling_Move)]
    [InlineData(RollSetup.Idle, InputKey.Left, State.Rolling_Move)]
    [InlineData(RollSetup.Walk, InputKey.None, State.RollingAttack)]
    [InlineData(RollSetup.Damaged, InputKey.None, State.RollingAttack)]
    [InlineData(RollSetup.AttackRecover, InputKey.Right, State.Rolling_Move)]
    [InlineData(RollSetup.Catch, InputKey.None, State.RollingAttack)]
    [InlineData(RollSetup.Jump, InputKey.None, State.Jump_Attack)]
    public void A_and_B_together_roll_toward_the_held_side_or_in_place_before_any_move_or_punch(RollSetup setup, InputKey side, State after)
    {
        AvatarController f = Roller();
        InputController c = Controller(f);
        switch (setup)
        {
            case RollSetup.Walk: f.Walk(Direction.Right, true); break;
            // The state is set directly, which spares the test a real hit; the catch below is made
            // the same way.
            case RollSetup.Damaged: f.state = State.Damaged; break;
            case RollSetup.AttackRecover: f.AttackRecover(AttackType.Punch, null); break;
            case RollSetup.Catch: f.state = State.Catch; break;
            // The jump runs three fixed steps before the keys arrive. In the air the pair gives
            // the jump attack, not a roll.
            case RollSetup.Jump: f.Jump(Direction.None, Direction.None, null, null, null, null, false); scene.FixedSteps(3); break;
        }
        var keys = new List<(InputKey, KeyState)> { (InputKey.A, P), (InputKey.B, P) };
        // None stands for no side held. A side is added as held, while A and B are pressed in this
        // frame.
        if (side != InputKey.None) keys.Add((side, S));
        c.OnAvatarInput(Keys(true, keys.ToArray()));

        Assert.Equal(after, f.state);
        Assert.Null(f.usingSkill);
        // Rolling to the left also turns the fighter, who faced right until then.
        if (side == InputKey.Left) Assert.False(f.IsFaceRight());
    }

    [Fact]
    public void Held_turbo_keys_count_as_A_and_B_together()
    {
        AvatarController f = Roller();
        InputController c = Controller(f);
        c.OnAvatarInput(Keys(true, (InputKey.Turbo_A, S), (InputKey.Turbo_B, S)));
        Assert.Equal(State.RollingAttack, f.state);
    }

    [Fact]
    public void A_and_B_in_a_spin_with_no_side_held_take_the_frame_and_change_nothing()
    {
        AvatarController f = Roller();
        InputController c = Controller(f);
        c.OnAvatarInput(Keys(true, (InputKey.A, P), (InputKey.B, P)));
        scene.FixedSteps(20);
        c.OnAvatarInput(Keys(true, (InputKey.A, P), (InputKey.B, P)));
        // The spin is not started again: it still ends 55 steps after its start.
        scene.FixedSteps(36);
        // 20 and 36 steps make 56 since the first press, one past the end of the spin. Started
        // again at step 20, it would last until step 75.
        Assert.Equal(State.Idle, f.state);
        Assert.Null(f.usingSkill);
    }

    [Fact]
    public void A_and_B_with_a_side_held_turn_a_spin_into_a_roll()
    {
        AvatarController f = Roller();
        InputController c = Controller(f);
        c.OnAvatarInput(Keys(true, (InputKey.A, P), (InputKey.B, P)));
        scene.FixedSteps(10);
        // A and B are only held by now and the side is the new press; the pair still counts, and
        // the side makes the spin a roll.
        c.OnAvatarInput(Keys(true, (InputKey.A, S), (InputKey.B, S), (InputKey.Right, P)));
        Assert.Equal(State.Rolling_Move, f.state);
    }

    [Fact]
    public void In_a_roll_a_side_steers_it_and_A_speeds_it_up()
    {
        AvatarController f = Roller();
        InputController c = Controller(f);
        c.OnAvatarInput(Keys(true, (InputKey.A, P), (InputKey.B, P), (InputKey.Right, S)));
        scene.FixedSteps(5);
        // Left alone turns the roll, with no need for A and B again, and does not make it fast.
        c.OnAvatarInput(Keys(true, (InputKey.Left, P)));
        Assert.False(f.IsFaceRight());
        Assert.False(f.rollingAttackSys!.isFastRollingMove);
        // The frame is built facing left, to agree with the turn just made. A speeds up the roll
        // and starts no punch or move, so the state stays the same.
        c.OnAvatarInput(Keys(false, (InputKey.A, P)));
        Assert.True(f.rollingAttackSys.isFastRollingMove);
        Assert.Equal(State.Rolling_Move, f.state);
    }
}
