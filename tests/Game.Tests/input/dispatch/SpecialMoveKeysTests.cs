/*
 * Keys in move sequences on a scripted keyboard inside a running game world and checks that the
 * matching skill starts and the character comes to rest again. The tests edit a list of held keys
 * and advance the world by frames, and the backend turns that list into input state at each
 * sample. A test names the character first, runs the world until player 1's avatar stands idle
 * under player control, and then reads skills and presses keys. Input is static, so Dispose resets
 * it for the next test.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests;

/// <summary>Every special move of the player characters can be keyed in on player 1's keyboard
/// from a standing start, facing either way: a sequence a player cannot enter is a move nobody
/// gets to use.</summary>
public sealed class SpecialMoveKeysTests : IDisposable
{
    /// <summary>
    /// Reports exactly the listed keys as held, so a test works the keyboard by editing the list
    /// between frames.
    /// </summary>
    sealed class Keys : IInputBackend
    {
        public readonly List<KeyCode> down = new();
        public void Sample(InputState state)
        {
            // Without this a key taken off the list would stay down, since the loop below only
            // sets keys.
            state.ReleaseAll();
            foreach (KeyCode k in down) state.SetKey(k, true);
        }
    }

    readonly GameWorld world;
    readonly Keys keys = new();

    public SpecialMoveKeysTests()
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage);
        Input.Reset();
        Input.backend = keys;
        Input.AttachTo(world.scene);
    }

    public void Dispose()
    {
        Input.Reset();
        world.Dispose();
    }

    /// <summary>
    /// Gives two cases a move, facing right and facing left, so Brask's five names become ten runs.
    /// The strings must equal the skill names letter for letter, because the test finds the skill
    /// by them.
    /// </summary>
    public static TheoryData<CharacterType, string, bool> Moves()
    {
        var data = new TheoryData<CharacterType, string, bool>();
        foreach (var (who, moves) in new[]
        {
            (CharacterType.Brask, new[] { "DragonPunch", "rushFist", "whirlKick", "PunchWave", "fishCure" }),
            (CharacterType.Tovin, new[] { "tigerKnee", "sweep", "dashKick", "BicycleKick", "rushKnee", "fishCure" }),
            (CharacterType.Gorvath, new[] { "shoulderCharge", "groundSlam", "headbutt", "slantChargeUp", "slantChargeDown", "fishCure" }),
            (CharacterType.VelkaEvo, new[] { "pointerLash", "blowKiss", "FireFan", "dashStep", "risingKick", "dashKick", "flipKick", "backFlip", "hugSlam", "fishCure" }),
            (CharacterType.OndrisaEvo, new[] { "AirDaggerThrow", "crossSlash", "dashSlash", "dashKick", "spinKick", "sideStep", "fishCure" }),
            (CharacterType.TrondelEvo, new[] { "TyrePunchUp", "charge", "lunge", "slantChargeUp", "slantChargeDown", "headBump", "uppercut", "duck", "fishCure" }),
            (CharacterType.KazranEvo, new[] { "AirFireBalls", "dash", "slantDashUp", "slantDashDown", "guard", "palmStrike", "risingPalm", "vanish", "fishCure" }),
            (CharacterType.Quorro, new[] { "pounce", "ClawWave", "ClawWaveCombo", "clawSwipe", "leapClaw", "fishCure" }),
            (CharacterType.Remko, new[] { "energyShot", "glide", "backKick", "sway", "slip", "dashKick", "flyingKick", "jumpCombo", "riseKick", "fishCure" }),
            (CharacterType.Mireya, new[] { "spinKick", "dashPalm", "riseKick", "fanWave", "fishCure" }),
            (CharacterType.ZubergEvo, new[] { "shoulderCharge", "slantChargeUp", "slantChargeDown", "groundSlam", "headbutt", "fishCure" }),
            (CharacterType.Fausk, new[] { "starThrow", "starBurst", "crowDash", "shoulderStep", "risingAxe", "palmLine", "lunge", "sweep", "hookCombo", "fishCure" }),
        })
            foreach (string move in moves)
            {
                data.Add(who, move, true);
                data.Add(who, move, false);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_move_is_used_when_its_keys_are_pressed(CharacterType who, string move, bool faceRight)
    {
        // Chosen before the first frame runs, so that the avatar awaited below is this
        // character's.
        world.registry.players[0].character = who;
        // Idle is not enough: the panel change and the camera fade must be over too before keys
        // are pressed. The limit of 3000 turns a start that never settles into a failure.
        Assert.True(world.RunUntil(() => world.registry.p1?.avatar is { controlType: AvatarControlType.Player } a
            && a.state == State.Idle && !world.ui.isChanging && !world.camera.isFading, 3000));
        AvatarController f = world.registry.p1!.avatar!;
        if (!faceRight) Tap(KeyCode.A);
        Assert.True(world.RunUntil(() => f.state == State.Idle, 200));
        Assert.Equal(faceRight, f.IsFaceRight());
        // Leaves a gap between the turning tap and the sequence, so that they are not keyed in as
        // one run.
        world.Frames(30);

        // The search tolerates empty places in the skill array; a name that is not found gives
        // null and fails on the next line.
        Skill skill = Array.Find(f.GetSkills(), s => s?.name == move)!;
        Assert.NotNull(skill);
        // A move for a weapon is keyed with the weapon in hand.
        if (skill.conditionWeapon != WeaponType.None) f.weaponSys!.EquipWeapon(f, skill.conditionWeapon);
        // Each step is one frame with its keys held and one with none, so three steps take six
        // frames and a key used in two steps running is pressed twice.
        foreach (InputFrame step in skill.inputs)
        {
            foreach (InputKeyData k in step.inputs) keys.down.Add(Physical(k.type, faceRight));
            world.Frames(1);
            keys.down.Clear();
            world.Frames(1);
        }
        // Asks for this very skill, so a different move started by the same keys fails.
        Assert.True(world.RunUntil(() => f.usingSkill == skill, 6), move + " was not used; state " + f.state);
        Assert.True(world.RunUntil(() => f.state == State.Idle && f.GetAirHeight() == 0f, 240), move + " did not end standing; state " + f.state);
    }

    [Theory]
    [InlineData(CharacterType.Tovin, "tigerKnee", "sweep")]
    [InlineData(CharacterType.Gorvath, "headbutt", "slantChargeUp")]
    [InlineData(CharacterType.Brask, "DragonPunch", "whirlKick")]
    public void Moves_keyed_in_one_after_another_are_each_used_on_the_first_try(CharacterType who, string first, string second)
    {
        world.registry.players[0].character = who;
        Assert.True(world.RunUntil(() => world.registry.p1?.avatar is { controlType: AvatarControlType.Player } a
            && a.state == State.Idle && !world.ui.isChanging && !world.camera.isFading, 3000));
        AvatarController f = world.registry.p1!.avatar!;
        world.Frames(30);
        // A player keys the next move in a few frames after standing again, sooner or later.
        for (int turn = 0; turn < 8; turn++)
        {
            // Even turns play the first move and odd turns the second, four of each.
            Skill skill = Array.Find(f.GetSkills(), s => s?.name == (turn % 2 == 0 ? first : second))!;
            foreach (InputFrame step in skill.inputs)
            {
                foreach (InputKeyData k in step.inputs) keys.down.Add(Physical(k.type, true));
                world.Frames(1);
                keys.down.Clear();
                world.Frames(1);
            }
            Assert.True(world.RunUntil(() => f.usingSkill == skill, 6), skill.name + " was not used on turn " + turn);
            Assert.True(world.RunUntil(() => f.state == State.Idle && f.GetAirHeight() == 0f, 300), skill.name + " did not end standing");
            // The steps above are keyed for facing right, so an avatar that ended its move facing
            // left is turned back first.
            if (!f.IsFaceRight()) Tap(KeyCode.D);
            // The pause grows with the turn: none after turn 0, 2 frames after turn 1 and 14 after
            // turn 7.
            world.Frames(2 * turn);
        }
    }

    [Theory]
    [InlineData(CharacterType.Brask, false, State.RollingAttack)]
    [InlineData(CharacterType.Tovin, false, State.RollingAttack)]
    [InlineData(CharacterType.Tovin, true, State.Rolling_Move)]
    [InlineData(CharacterType.Gorvath, false, State.RollingAttack)]
    public void Attack_and_jump_together_start_the_rolling_attack_at_its_price(CharacterType who, bool holdForward, State rolling)
    {
        world.registry.players[0].character = who;
        Assert.True(world.RunUntil(() => world.registry.p1?.avatar is { controlType: AvatarControlType.Player } a
            && a.state == State.Idle && !world.ui.isChanging && !world.camera.isFading, 3000));
        AvatarController f = world.registry.p1!.avatar!;
        world.Frames(30);
        int life = f.hp;
        int price = f.rollingAttackSys!.selfRollingDamage;

        // D is forward because the avatar starts facing right; with it held, Tovin is expected in
        // Rolling_Move instead of RollingAttack.
        keys.down.AddRange(holdForward ? new[] { KeyCode.J, KeyCode.K, KeyCode.D } : new[] { KeyCode.J, KeyCode.K });
        world.Frames(1);
        keys.down.Clear();
        // Read after a single frame: the state and the invincibility must both be there as soon as
        // the keys go down.
        Assert.Equal(rolling, f.state);
        Assert.True(f.isActInvincible);
        Assert.True(world.RunUntil(() => f.state == State.Idle, 300));
        // Nobody stood in the way, so the spin cost nothing.
        Assert.Equal(life, f.hp);
        // With a price of zero the unchanged hp would prove nothing; between zero and the current
        // hp, a charge would have shown.
        Assert.True(price > 0 && price < life);
    }

    /// <summary>
    /// Holds the key for one frame but runs no release frame: it reads as up at the next sample,
    /// when the caller advances the world.
    /// </summary>
    void Tap(KeyCode key)
    {
        keys.down.Add(key);
        world.Frames(1);
        keys.down.Clear();
    }

    /// <summary>Player 1's keyboard: W S A D, J for A and K for B; forward and back by facing.</summary>
    static KeyCode Physical(InputKey key, bool faceRight) => key switch
    {
        InputKey.Up => KeyCode.W,
        InputKey.Down => KeyCode.S,
        InputKey.Right => faceRight ? KeyCode.D : KeyCode.A,
        InputKey.Left => faceRight ? KeyCode.A : KeyCode.D,
        InputKey.A or InputKey.Turbo_A => KeyCode.J,
        _ => KeyCode.K,
    };
}
