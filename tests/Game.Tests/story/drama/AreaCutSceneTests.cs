/*
 * Plays stages of the Slum and the Park frame by frame and checks their opening and closing
 * scenes. A test first calls the inherited Start, which builds the world and waits for its stage.
 * Opening tests then watch stage.op, while closing tests go through EndStage, which beats the foes
 * until stage.end plays. The next stage's line in the world's log, or the map panel, marks the
 * finish of a closing scene.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The cut scenes of the Slum and the Park on the game's own stage files: who walks
/// where, which talk comes, and what follows.</summary>
public sealed class AreaCutSceneTests : AreaCutSceneFixture
{
    /// <summary>The stage's foes beaten and its end played, as when its last step is clear.</summary>
    void EndStage()
    {
        // Playing holds once the opening is over and player 1 has control, so the strikes below
        // start only then.
        Assert.True(world.RunUntil(Playing, 3000));
        // Every foe beaten as it comes, step by step, until the last step's clear plays the end.
        int frame = 0;
        Assert.True(world.RunUntil(() =>
        {
            // The strike falls on frames 0, 20, 40 and so on, because a later step brings foes
            // that an earlier strike could not reach.
            if (frame++ % 20 == 0) stage.KillAllEnemies();
            return stage.end!.isPlaying;
        }, 8000), "the stage ends");
        Assert.True(stage.end!.isPlaying);
    }

    [Fact]
    public void Leaving_Slum_1_every_player_walks_to_the_exit_and_the_first_there_clears_the_stage()
    {
        Start(Area.Slum, 0);
        EndStage();
        // Taken now because stage reads world.stage anew at each use, and the wait below ends when
        // the next stage is made.
        Vector3 exit = stage.end!.poses[0]!.position;
        float furthest = float.MinValue;
        Assert.True(world.RunUntil(() =>
        {
            furthest = Math.Max(furthest, player.gameObject.position.X);
            return world.log.Contains("Stage Slum-2 made");
        }, 2000));
        // Stopping more than 0.3 short of the mark fails, and so does running more than 0.5 past
        // it.
        Assert.InRange(furthest, exit.X - 0.3f, exit.X + 0.5f);
    }

    [Fact]
    public void Slum_2_opens_on_a_strike_then_the_players_walk_to_their_posts_and_the_first_there_plays()
    {
        Start(Area.Slum, 1, 2);
        Drama op = stage.op!;
        Assert.True(world.RunUntil(() => op.isPlaying, 60));
        Assert.True(world.RunUntil(Playing, 1000));
        Assert.False(op.isPlaying);
        // The first to arrive hands back; the others are on their way or there.
        Assert.True(Distance(player, op.poses[0]!.position) < 0.3f || Distance(world.registry.players[1].avatar!, op.poses[1]!.position) < 0.3f);
        // Both must have control even if only one has arrived, since the first arrival ends the
        // scene for everyone.
        Assert.All(new[] { player, world.registry.players[1].avatar! }, a => Assert.Equal(AvatarControlType.Player, a.controlType));
    }

    [Fact]
    public void Leaving_Slum_2_the_players_gather_twice_jump_walk_to_the_drop_and_fall_while_the_bystander_walks_off()
    {
        Start(Area.Slum, 1);
        EndStage();
        AvatarController bystander = world.registry.GetGang(Gang.Vellport).First();
        float startX = bystander.gameObject.position.X;
        Drama end = stage.end!;
        float lowest = float.MaxValue, bystanderX = startX;
        bool jumped = false;
        Assert.True(world.RunUntil(() =>
        {
            // Y less Z is the height over the ground line: Y -2.6 at Z -2.6 gives 0, and Y -4 at
            // the same Z gives -1.4, low enough for the check below.
            lowest = Math.Min(lowest, player.gameObject.position.Y - player.gameObject.position.Z);
            jumped |= player.state is State.Jump or State.Jump_Flip;
            // Once he is no longer alive his last position is kept, so the distance he walked can
            // still be checked.
            if (bystander.IsAlive()) bystanderX = bystander.gameObject.position.X;
            return world.log.Contains("Stage Slum-3 made");
        }, 3000));
        Assert.True(jumped, "the jump to the right");
        Assert.True(lowest < -1f, "the drop through the street: " + lowest);
        Assert.True(bystanderX > startX + 2f, "the bystander walks off to the right: " + bystanderX);
    }

    [Fact]
    public void Slum_3_opens_behind_a_curtain_the_boss_music_starts_at_the_lie_the_curtain_goes_at_the_get_up_and_the_boss_talks()
    {
        // Index 2 is the area's last stage: Math.Min(3, 2) gives 2, so Start puts the same stage
        // in the round twice.
        Start(Area.Slum, 2);
        Drama op = stage.op!;
        SpriteRenderer curtain = op.objs[0]!.GetComponent<SpriteRenderer>()!;
        Assert.True(world.RunUntil(() => op.isPlaying, 120));
        world.Frames(2);
        Assert.True(curtain.isVisible);
        Assert.Equal(Color32.black, curtain.color);
        Assert.False(Hud.inst?.gameObject.activeSelf ?? false);
        // The wait stops on the frame the alpha is 128, so the music is checked at that same
        // moment.
        Assert.True(world.RunUntil(() => curtain.color.a == 128, 400), "dimmed at the first lie");
        Assert.Equal(BgmType.BossStart, Bgm.inst!.current);
        Assert.True(world.RunUntil(() => !curtain.isVisible, 400), "gone at the first get-up");
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 2000), "the boss talk");
        Assert.True(Distance(player, op.poses[3]!.position) < 0.3f);
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(Playing, 60));
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.AI, e.controlType));
    }

    [Fact]
    public void Slum_3_clear_shows_the_area_notice_and_the_map_follows()
    {
        Start(Area.Slum, 2);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 2000));
        // The talk has to be ended first, since EndStage begins by waiting for Playing.
        TalkPanel.inst!.OnSkipped();
        EndStage();
        int frames = 0;
        Assert.True(world.RunUntil(() => { frames++; return world.hud.state == HudState.Info; }, 60));
        Assert.Equal("STAGE 1 CLEAR", world.hud.info!.text.Split('\n')[0]);
        Assert.True(world.RunUntil(() => { frames++; return world.ui.current == PanelType.Map; }, 1000));
        // The count runs over both waits, from the end's start to the map: at 60 frames a second,
        // 380 to 460 frames are about 6.3 to 7.7 s.
        Assert.InRange(frames, 380, 460);
    }

    [Fact]
    public void Leaving_Park_1_every_player_walks_to_the_exit_line_on_his_own_ground_line()
    {
        Start(Area.Park, 0);
        EndStage();
        // Z is read only when the scene has him walking, so a move before that does not count as
        // leaving his line.
        Assert.True(world.RunUntil(() => player.controlType == AvatarControlType.Drama && player.state == State.Walk, 200));
        float z = player.gameObject.position.Z, furthest = float.MinValue;
        Vector3 exit = stage.end!.poses[0]!.position;
        Assert.True(world.RunUntil(() =>
        {
            furthest = Math.Max(furthest, player.gameObject.position.X);
            return world.log.Contains("Stage Park-2 made");
        }, 2000));
        Assert.InRange(furthest, exit.X - 0.3f, exit.X + 0.5f);
        Assert.Equal(z, player.gameObject.position.Z, 1);
    }

    [Fact]
    public void Park_3_opens_with_a_walk_to_the_boss_his_talk_and_then_he_and_his_guards_fight()
    {
        Start(Area.Park, 2, 2);
        Drama op = stage.op!;
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 2000), "the boss talk");
        Assert.True(Distance(player, op.poses[0]!.position) < 0.3f || Distance(world.registry.players[1].avatar!, op.poses[1]!.position) < 0.3f);
        AvatarController boss = world.registry.bosses.Single();
        // The boss and both guards (the second comes with two players) wait, none with a brain.
        Assert.Equal(3, world.registry.GetGang(Gang.Crowfang).Count);
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.NotEqual(AvatarControlType.AI, e.controlType));
        TalkPanel.inst!.OnSkipped();
        // With two players Kazran rests a second before he fights.
        Assert.True(world.RunUntil(() => boss.controlType == AvatarControlType.AI, 2 + (int)(Drama.kazranRestSeconds * 60) + 10));
        // Counted again so that the check of the brains below covers the boss and both guards.
        Assert.Equal(3, world.registry.GetGang(Gang.Crowfang).Count);
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.AI, e.controlType));
        Assert.True(Playing());
    }
}
