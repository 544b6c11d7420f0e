/*
 * Follows the hold between two fighters from the grab to its release: walking into it, striking in
 * it, throwing out of it and crashing down with it. Grabber builds a character file with the
 * strike and throw hit boxes, and HeldFoe spawns a pair and walks one into the other. The tests
 * then start a move, advance the scene by an exact number of fixed steps and read state, life and
 * position, so the step counts and the figures in Grabber have to change together. The foes start
 * with 40 life, from which the damage sums count down.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Hits;

public class GrabTests : HitWorld
{
    /// <summary>
    /// These boxes follow the three that File adds, so they start at index 3. Their damages differ
    /// (4, 9, 12 and 8), which lets a test tell from the life lost which of them landed.
    /// </summary>
    static FighterFile Grabber()
    {
        FighterFile file = File(f => { f.hasCatchAbility = true; f.hasThrowAbility = true; });
        file.hitBoxes.Add(new ProjectileData { name = "knee", type = AttackType.Catch, damage = 4, targetDamagedType = TargetDamagedType.Face });
        file.hitBoxes.Add(new ProjectileData
        {
            name = "kneeFinal", type = AttackType.CatchFinal, damage = 9, targetDamagedType = TargetDamagedType.Blow, blowWH = new(1.8f, 1.4f),
        });
        // The poses are added to this box's own position: the first puts the foe 0.4 + 0.2 = 0.6
        // ahead at height 0.9, the second 0.4 + 0.5 = 0.9 ahead at height 1.5. Each lasts 5 steps,
        // and blowWH then carries the foe 2 farther.
        file.hitBoxes.Add(new ProjectileData
        {
            name = "throw", type = AttackType.Throw, position = new(0.4f, 0f), damage = 12, targetDamagedType = TargetDamagedType.None,
            blowWH = new(2f, 1.2f), bounceType = BounceType.None,
            onThrowAnim = new ThrowPathData
            {
                anims = new[] { CharacterAnimType.OnThrow }, animFlips = new[] { false }, animFrames = new[] { 6 },
                throwPoses = new[] { new Vector2(0.2f, 0.9f), new Vector2(0.5f, 1.5f) }, posFrames = new[] { 5, 5 },
            },
        });
        file.hitBoxes.Add(new ProjectileData
        {
            name = "thrownBody", type = AttackType.ThrowHit, box = new BoxData { size = new(0.9f, 0.6f) }, damage = 8,
            life = 60, isDestruct = true, isOnlyHitOnce = true,
        });
        return file;
    }

    (AvatarController grabber, AvatarController foe) HeldFoe()
    {
        // The pair comes back after at most 30 frames whether or not a hold began, so a caller has
        // to check the state itself.
        AvatarController grabber = Spawn(Grabber());
        AvatarController foe = Spawn(Enemy(f => f.catchTime = 300), 0.6f);
        grabber.gameObject.AddComponent<FrameDriver>().onUpdate = () =>
        {
            if (grabber.state is State.Idle or State.Walk) grabber.Walk(Direction.Right, true);
        };
        for (int i = 0; i < 30 && grabber.state != State.Catch; i++) scene.Frames(1);
        // Left in place, the driver would walk the grabber off again as soon as it went idle after
        // a throw or a lost hold.
        grabber.GetComponent<FrameDriver>()!.onUpdate = null;
        return (grabber, foe);
    }

    [Fact]
    public void Walking_into_a_foe_at_punch_range_while_facing_it_holds_it_at_the_hold_point()
    {
        var (grabber, foe) = HeldFoe();

        Assert.Equal(State.Catch, grabber.state);
        Assert.Same(foe, grabber.grabbed);
        Assert.Same(grabber, foe.grabber);
        Assert.Equal(State.OnGrabbed, foe.state);
        scene.FixedSteps(1);
        Assert.Equal(grabber.GetCatchPos().X, foe.gameObject.position.X, 3);
        Assert.False(foe.IsFaceRight());
    }

    [Fact]
    public void A_move_that_ends_while_its_fighter_holds_a_foe_starts_the_hold_again()
    {
        FighterFile file = Grabber();
        // The skill has to be in the file before Spawn, which builds skills into the template
        // ahead of the copy. HeldFoe makes its own file, so the walk-in is spelled out here.
        file.skills.Add(new SkillData { name = "taunt", canUseWhenGrabbing = true, pre = 2, stay = 3, recover = 2, conditions = { State.Catch } });
        AvatarController grabber = Spawn(file);
        AvatarController foe = Spawn(Enemy(f => f.catchTime = 300), 0.6f);
        grabber.gameObject.AddComponent<FrameDriver>().onUpdate = () =>
        {
            if (grabber.state is State.Idle or State.Walk) grabber.Walk(Direction.Right, true);
        };
        for (int i = 0; i < 30 && grabber.state != State.Catch; i++) scene.Frames(1);
        grabber.GetComponent<FrameDriver>()!.onUpdate = null;
        Assert.Equal(State.Catch, grabber.state);

        Assert.True(grabber.UseSkill(grabber.GetSkillByName("taunt"), true));
        // The three phases of the move take 2 + 3 + 2 = 7 steps, and one more lets the fighter be
        // back in the hold.
        scene.FixedSteps(2 + 3 + 2 + 1);

        Assert.Equal(State.Catch, grabber.state);
        Assert.True(grabber.isCatchingOppo);
        Assert.Same(foe, grabber.grabbed);
        // The hold runs its whole time again, then lets go as a hold does.
        Assert.True(grabber.IsTweening(State.Catch));
        Assert.Equal(CharacterAnimType.Catch, grabber.anim!.currentAnim);
    }

    [Fact]
    public void Walk_in_grabs_need_the_switch()
    {
        // This has to be set before HeldFoe, because the walking happens inside it. The helper
        // then uses up its 30 frames and returns two free fighters.
        config.isAllowGrabPlayers = false;
        var (grabber, foe) = HeldFoe();
        Assert.NotEqual(State.Catch, grabber.state);
        Assert.Null(foe.grabber);
    }

    [Fact]
    public void Two_holding_strikes_hurt_the_held_foe_and_the_third_knocks_it_out_of_the_hold()
    {
        var (grabber, foe) = HeldFoe();
        int ends = 0;

        // The callback counts finished strikes. The knee's 4 is gone from the foe within 3 steps
        // (40 to 36), and by step 23 the strike has ended and the fighter can start the next from
        // the hold.
        grabber.CatchAttack(_ => ends++);
        scene.FixedSteps(3);
        Assert.Equal(36, foe.hp);
        Assert.Equal(State.OnGrabbed, foe.state);
        Assert.Equal(1, grabber.catchAttackCombo);
        scene.FixedSteps(20);
        Assert.Equal(1, ends);
        Assert.Equal(State.Catch, grabber.state);

        grabber.CatchAttack(_ => ends++);
        scene.FixedSteps(23);
        grabber.CatchAttack(_ => ends++);
        // The third strike uses the CatchFinal box, which leaves 40 - 4 - 4 - 9 = 23. Its callback
        // has to have come within these 3 steps, so losing the foe must not leave the end of the
        // strike unreported.
        scene.FixedSteps(3);

        Assert.Equal(40 - 4 - 4 - 9, foe.hp);
        Assert.Equal(State.Blow, foe.state);
        Assert.Null(grabber.grabbed);
        Assert.Equal(State.Idle, grabber.state);
        Assert.Equal(3, ends);
    }

    [Fact]
    public void A_throw_carries_the_foe_along_its_path_then_blows_it_away_and_hurts_it_on_landing()
    {
        var (grabber, foe) = HeldFoe();
        // The ground line of a fighter is its Z: Y equals Z while it stands, and its height in the
        // air is Y minus Z.
        float x = grabber.gameObject.position.X, ground = grabber.gameObject.position.Z;

        Assert.True(grabber.ThrowGrabbed(false, null, null, CharacterAnimType.Throw, null));
        Assert.Equal(State.Throw, grabber.state);
        Assert.True(grabber.isActInvincible);
        Assert.Equal(State.OnThrow, foe.state);
        Near(new Vector3(x + 0.6f, ground + 0.9f, ground), foe.gameObject.position);

        // path[i] is read after step i + 1, so path[3] is step 4, still in the first pose, and
        // path[5] is step 6, in the second. After step 10 the foe is flying but has its full 40
        // life, since the throw's 12 is taken on landing.
        List<Vector3> path = EachStep(10, () => foe.gameObject.position);
        Near(new Vector3(x + 0.6f, ground + 0.9f, ground), path[3]);
        Near(new Vector3(x + 0.9f, ground + 1.5f, ground), path[5]);
        Assert.Equal(State.Blow, foe.state);
        Assert.Equal(40, foe.hp);

        // The limit of 200 steps makes a foe that never comes down fail the checks below instead
        // of hanging the test.
        for (int i = 0; i < 200 && foe.state is State.Blow or State.Fall; i++) scene.FixedSteps(1);
        Assert.Equal(40 - 12, foe.hp);
        Assert.Equal(State.Lie, foe.state);
        Assert.Equal(x + 0.9f + 2f, foe.gameObject.position.X, 3);
        Assert.Equal(ground + 0.01f, foe.gameObject.position.Y, 3);
        Assert.Equal(State.Idle, grabber.state);
        Assert.False(grabber.isActInvincible);
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, expected + " expected, " + actual + " seen");
    }

    [Fact]
    public void An_invincible_foe_refuses_a_grab()
    {
        AvatarController grabber = Spawn(Grabber());
        AvatarController foe = Spawn(Enemy(), 0.6f);
        scene.Frames(1);
        foe.isFlashingInvincible = true;

        // Calling Grab directly shows that the refusal comes from Grab and not from the walk-in.
        // The foe still takes the grabber as its opponent.
        grabber.Grab(foe, false);

        Assert.Null(grabber.grabbed);
        Assert.False(grabber.isCatchingOppo);
        Assert.Same(grabber, foe.opponent);
    }

    [Fact]
    public void A_thrown_body_knocks_down_the_foe_it_lands_on_at_every_throw_even_the_one_thrown_before()
    {
        var (grabber, first) = HeldFoe();
        float x = grabber.gameObject.position.X, z = grabber.gameObject.position.Z;
        // Where a foe thrown from the hold lands, 2 beyond the path's last pose.
        float landing = x + 0.9f + 2f;
        AvatarController second = Spawn(Enemy(), landing);
        scene.Frames(1);

        // The thrown foe loses the throw's 12 and the one it falls on loses the thrown body's 8.
        // With the roles swapped in the second throw, both end at 40 - 20 = 20.
        Assert.True(grabber.ThrowGrabbed(false, null, null, CharacterAnimType.Throw, null));
        WaitStanding(first, second);
        Assert.Equal(40 - 12, first.hp);
        Assert.Equal(40 - 8, second.hp);

        // The second foe is thrown onto the first, whose own body was the first throw's hit box.
        first.gameObject.position = new Vector3(landing, z, z);
        second.gameObject.position = new Vector3(x + 0.6f, z, z);
        // The grabber has to face right for the second throw to end at the same landing point,
        // where the first foe now stands.
        grabber.Face(false);
        second.Face(true);
        grabber.Grab(second, false);
        Assert.Same(second, grabber.grabbed);
        Assert.True(grabber.ThrowGrabbed(false, null, null, CharacterAnimType.Throw, null));
        WaitStanding(first, second);

        Assert.Equal(40 - 8 - 12, second.hp);
        Assert.Equal(40 - 12 - 8, first.hp);
    }

    void WaitStanding(params AvatarController[] fighters)
    {
        // A bystander is still Idle until the thrown body reaches it, so 80 steps run before Idle
        // is taken to mean that a fighter is back on its feet. Up to 600 more follow, and the last
        // check fails if that was not enough.
        scene.FixedSteps(80);
        for (int i = 0; i < 600 && Array.Exists(fighters, f => f.state != State.Idle); i++) scene.FixedSteps(1);
        Assert.All(fighters, f => Assert.Equal(State.Idle, f.state));
    }

    [Fact]
    public void A_crash_from_a_held_jump_hurts_the_held_foe_on_landing_and_the_holder_hops_back_to_its_feet()
    {
        FighterFile file = Grabber();
        file.fighter.canCatchMove = file.fighter.canPile = true;
        // The held foe loses just this box's 7 (40 to 33); the 8 of the crashHit box below is not
        // taken from it.
        file.hitBoxes.Add(new ProjectileData
        {
            name = "crash", type = AttackType.Crash, damage = 7, targetDamagedType = TargetDamagedType.Blow, blowWH = new(1f, 1f),
        });
        file.hitBoxes.Add(new ProjectileData
        {
            name = "crashHit", type = AttackType.CrashHit, box = new BoxData { size = new(0.9f, 0.6f) }, damage = 8, life = 40, isDestruct = true,
        });
        AvatarController grabber = Spawn(file);
        AvatarController foe = Spawn(Enemy(f => f.catchTime = 300), 0.6f);
        scene.Frames(1);
        // A player's fighter: landing does not hand it to a brain, which would let go.
        grabber.controlType = AvatarControlType.Player;
        float x = grabber.gameObject.position.X, ground = grabber.gameObject.position.Z;
        grabber.Grab(foe, false);
        grabber.Jump(Direction.None, Direction.None, null, null, null, null, false);
        scene.FixedSteps(3);
        Assert.True(grabber.JumpAttack(false));

        // The hop comes and goes within these steps, so state and position are recorded at each
        // one and searched afterwards. FindIndex gives -1 when nothing matches, which the check on
        // hop catches.
        var trace = EachStep(150, () => (grabber.state, at: grabber.gameObject.position));
        int hop = trace.FindIndex(t => t.state == State.SkillRecover);
        Assert.True(hop > 0, "no hop after the crash");
        Assert.Equal(40 - 7, foe.hp);
        float top = trace.FindAll(t => t.state == State.SkillRecover).Max(t => t.at.Y);
        Assert.Equal(ground + 1f, top, 2);
        // Searching from the hop onwards keeps an earlier landing from being picked. The hop peaks
        // 1 above the ground and comes down 1 behind the starting X.
        int landed = trace.FindIndex(hop, t => t.state == State.Land);
        Assert.True(landed > hop, "the hop never landed");
        Assert.Equal(x - 1f, trace[landed].at.X, 3);
        Assert.Equal(ground, trace[landed].at.Y, 3);
        Assert.Equal(State.Idle, grabber.state);
        Assert.False(grabber.isActInvincible);
    }
}
