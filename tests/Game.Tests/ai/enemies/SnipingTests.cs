/*
 * Follows ranged and retreating enemies to see where they fire and where they leave. Enemy spawns
 * one with a target and a plan, and Drive then hands it to the AI, which lets a test read borders
 * or set the facing in between. Other tests stage a moment by hand and call KeepShooting or
 * SnipeStaying directly. Loops over a leaving enemy stop at Gone or at a frame limit. The hole
 * test builds its own BrainWorld, because the hole is part of the stage setup.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Snipers, dashers and shooters, and the retreat: where each walks in from, what it
/// fires, where it walks out to, and who is left once the bosses are gone.</summary>
public sealed class SnipingTests : IDisposable
{
    readonly PlanWorld plans = new();

    BrainWorld w => plans.w;

    public void Dispose() => plans.Dispose();

    /// <summary>
    /// With isTemp true the plan gives way to the enemy's own, as the dasher's does; with false it
    /// stays in force.
    /// </summary>
    AvatarController Enemy(CharacterType type, float dx, Strategy plan, bool isTemp, float dz = 0f)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z + dz);
        f.ai!.enabled = true;
        f.ai.target = w.player;
        f.ai.ChangeStrategy(plan, isTemp);
        return f;
    }

    /// <summary>
    /// Either sign is enough, an inactive object or absence from the manager's list. Callers record
    /// the position only while this is false, so their last X comes from a frame when the enemy was
    /// still in the world.
    /// </summary>
    static bool Gone(AvatarController f) => !f.gameObject.activeInHierarchy || !CharacterManager.inst!.allAvatars.Contains(f);

    /// <summary>Runs the brain from now: its decisions, walks and shots.</summary>
    void Drive(AvatarController f) => f.SwitchControl(AvatarControlType.AI);

    [Fact]
    public void A_sniper_from_the_right_fires_from_one_unit_inside_the_end_with_no_foe_near_then_walks_out_and_is_removed()
    {
        AvatarController f = Enemy(CharacterType.Ondrisa, 2f, Strategy.SnipeFromRight, false);
        // Read before the brain runs, since the firing spot and the exit are both measured from
        // the border the enemy has at the start.
        float end = f.walkXBorder.Y;
        Drive(f);
        float firedAt = float.NaN, lastX = 0f;
        for (int i = 0; i < 1500 && !Gone(f); i++)
        {
            w.Frames(1);
            if (float.IsNaN(firedAt) && f.usingSkill?.skillName == "dashStab") firedAt = f.gameObject.position.X;
            // For a view 10 wide the exit check below asks for an X above end + 1 + 2 - 0.3, that
            // is end + 2.7.
            if (!Gone(f)) lastX = f.gameObject.position.X;
        }
        // The firing spot is end - 1, give or take 0.15. NaN sorts below every number, so a sniper
        // that never fired fails here too.
        Assert.InRange(firedAt, end - 1.15f, end - 0.85f);
        Assert.True(Gone(f), "the sniper leaves the world");
        // It left by the side it came in at, a unit and a fifth of the view past the end it had.
        Assert.True(lastX > end + 1f + 0.2f * w.world.camera.width - 0.3f, "left at " + lastX + " past " + end);
        Assert.True(f.canLeaveScreen && f.canLeaveStage);
    }

    [Fact]
    public void A_dasher_from_the_left_walks_in_fires_and_goes_back_to_its_own_plan()
    {
        AvatarController f = Enemy(CharacterType.Tamborr, 4f, Strategy.DashFromLeft, true);
        Drive(f);
        float firedAt = float.NaN, end = float.NaN;
        Strategy during = Strategy.None;
        for (int i = 0; i < 1200 && float.IsNaN(firedAt); i++)
        {
            w.Frames(1);
            // Keeps the plan seen on the first walking frame; None marks that no such frame has
            // come yet.
            if (f.state == State.Walk && during == Strategy.None) during = f.ai!.strategy;
            // Any move meant for the Far level counts as the dash, so the test does not depend on
            // a skill's name.
            if (f.usingSkill is { } s && s.closeDescForAi.Contains(CloseLevel.Far))
            {
                firedAt = f.gameObject.position.X;
                end = f.walkXBorder.X;
            }
        }
        // Once its walk has started the loop hands it back its own plan: a dash broken off is not repeated.
        Assert.Equal(Strategy.Tamborr, during);
        Assert.InRange(firedAt, end + 0.85f, end + 1.15f);
        Assert.False(Gone(f));
    }

    public static readonly TheoryData<bool, bool, bool, float, bool> FollowUps = new()
    {
        // a dash, a target kept, it jumps, how far along the road, a point attack follows
        { true, true, true, 1.6f, true },
        // As the plan stands: the dash cleared its target, so no follow-up comes at all.
        { true, false, true, 1.6f, false },
        { true, true, false, 1.6f, false },
        { true, true, true, 0.5f, false },
        // A sniper never follows up.
        { false, true, true, 1.6f, false },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void A_dashers_staying_stage_follows_a_target_that_jumps_out_of_reach(bool isDash, bool keepTarget, bool jumps, float dx, bool follows)
    {
        AvatarController f = Enemy(CharacterType.Tamborr, dx, isDash ? Strategy.DashFromRight : Strategy.SnipeFromRight, isDash);
        // Snipe sets up what SnipeStaying works from. Its walk is then ended and the enemy put to
        // idle, so that the staying stage of a ram can be staged by hand below.
        f.ai!.Snipe(false, 1f, !isDash);
        f.ai.EndWalk();
        f.Idle(true);
        // Has to come after Snipe, which clears a dasher's target; the one given by Enemy is lost
        // by then.
        if (keepTarget) f.ai.target = w.player;
        f.usingSkill = f.GetSkillByName("ram");
        f.state = State.SkillStay;
        if (jumps) w.player.state = State.Jump;
        f.ai.SnipeStaying();
        Assert.Equal(follows, f.usingSkill?.skillName == "crash");
    }

    [Fact]
    public void A_shooter_fires_its_far_attack_then_pauses_before_deciding_again()
    {
        AvatarController f = Enemy(CharacterType.Ondrisa, 2.5f, Strategy.Shooting, false);
        f.ai!.KeepShooting();
        Assert.Equal("dashStab", f.usingSkill?.skillName);
        bool paused = false;
        for (int i = 0; i < 400 && !paused; i++)
        {
            w.Frames(1);
            // Asks for the behaviour and the idle tween together, so the shot's own frames do not
            // count as the pause.
            paused = f.ai.currentBehavior == AiBehavior.Stilling && f.IsTweening(State.Idle);
        }
        Assert.True(paused);
        // The plan was set as a lasting one, so it outlives the shot, unlike the dasher's.
        Assert.Equal(Strategy.Shooting, f.ai.strategy);
    }

    [Fact]
    public void A_shooter_without_a_far_attack_still_pauses_and_punches_a_foe_that_comes_in_reach()
    {
        AvatarController f = Enemy(CharacterType.Paxten, 0.6f, Strategy.Shooting, false);
        using var log = new LogCapture();
        f.ai!.KeepShooting();
        Assert.Equal(AiBehavior.Stilling, f.ai.currentBehavior);
        bool punched = false;
        // Here punchInterval counts frames; twice its length leaves room for a full interval
        // wherever the count stands at the start.
        for (int i = 0; i < f.ai.punchInterval * 2 && !punched; i++)
        {
            w.Frames(1);
            punched = f.state is State.AttackPre or State.Attack;
        }
        Assert.True(punched);
    }

    [Theory]
    // faces right, leaves by the left
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_retreating_enemy_leaves_by_the_side_behind_it_and_is_removed_past_the_end(bool facesRight, bool leavesLeft)
    {
        AvatarController f = Enemy(CharacterType.Kolbe, facesRight ? 0.5f : 5f, Strategy.Retreat, false, -0.8f);
        // Face takes true for left, hence the negation: facesRight true calls Face(false), and the
        // enemy then leaves by the left, behind its back.
        f.Face(!facesRight);
        Vector2 border = f.walkXBorder;
        float width = w.world.camera.width;
        Drive(f);
        float lastX = f.gameObject.position.X;
        for (int i = 0; i < 1500 && !Gone(f); i++)
        {
            w.Frames(1);
            if (!Gone(f)) lastX = f.gameObject.position.X;
        }
        Assert.True(Gone(f), "removed");
        if (leavesLeft) Assert.True(lastX < border.X - 1f - 0.2f * width + 0.3f, "left at " + lastX);
        else Assert.True(lastX > border.Y + 1f + 0.2f * width - 0.3f, "left at " + lastX);
    }

    [Fact]
    public void A_direct_skill_that_would_end_over_a_hole_is_not_used_and_the_sniper_stays_put()
    {
        using var holes = new BrainWorld(stage: s => s.holes = new[]
        {
            new HoleData { center = new[] { 1.2f, -2.5f }, size = new[] { 1.6f, 3f }, rebornPos = new[] { 4f, -2.2f },
                safePoses = new[] { new[] { -0.4f, -2.5f }, new[] { 2.8f, -2.5f } } },
        });
        // The player stands left of the hole and the sniper right of it on the same depth line, so
        // a dash toward the player heads across the hole.
        holes.player.gameObject.position = new Vector3(-3.5f, -2.5f, -2.5f);
        AvatarController f = holes.Spawn(CharacterType.Ondrisa, 0f, -2.5f);
        // One unit inside the right end is already the sniper's firing spot, so it has no walk to
        // make first.
        f.gameObject.position = new Vector3(f.walkXBorder.Y - 1f, -2.5f, -2.5f);
        f.ai!.enabled = true;
        f.ai.ChangeStrategy(Strategy.SnipeFromRight, false);
        f.Face(true);
        // Confirms the setup before the brain runs: the dash must be judged unsafe, or the quiet
        // frames below would prove nothing.
        Assert.False(f.ai.CheckSkillSafey(f.GetSkillByName("dashStab")));
        f.SwitchControl(AvatarControlType.AI);
        float x0 = f.gameObject.position.X;
        for (int i = 0; i < 300; i++)
        {
            holes.Frames(1);
            // Checked every frame, so a skill that starts and ends again before the loop is over
            // is still caught.
            Assert.Null(f.usingSkill);
        }
        Assert.True(MathF.Abs(f.gameObject.position.X - x0) < 0.3f, "the sniper stays where it would fire: " + f.gameObject.position.X);
        Assert.Null(f.droppedHole);
    }
}
