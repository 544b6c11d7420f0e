/*
 * Runs the walks of a cut scene in a live game and checks where the fighters end up and how often
 * the arrival callbacks fire. Start brings the world past its opening, Scene lays marks at given
 * points, and Players lists the fighters in the registry order by which marks are dealt out,
 * player i going to mark base + i. Posts sends each player once, Gather repeats its passes until
 * all have joined, and WalkOff leads to an exit. Walking takes time, so each test waits for
 * arrivals with a limit of frames before it measures.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The walks of a cut scene on a story game's first stage: posts by registry order,
/// the first arrival, gatherings that count each fighter once, and walk-offs that clear the stage.</summary>
public sealed class DramaWalkTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    GameWorld world = null!;

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    void Start(int players)
    {
        world = new GameWorld(TestStages.Story(3, 3, 3, 3, 3), PanelType.Stage, players);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading));
    }

    /// <summary>A cut scene on the stage with marks on the ground at the given points.</summary>
    Drama Scene(params (float x, float y)[] marks)
    {
        Drama drama = world.scene.CreateObject("Drama", world.stage!.gameObject).AddComponent<Drama>();
        // The type's name opens the log line about a missing pose, which one of the tests looks
        // for.
        drama.type = Drama.DramaType.Stage4_3Boss;
        drama.poses = new GameObject?[marks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            drama.poses[i] = world.scene.CreateObject("Mark" + i, drama.gameObject);
            // The y goes into z as well, so a mark is on the ground from the start and can be used
            // before the drama's first frame.
            drama.poses[i]!.position = new Vector3(marks[i].x, marks[i].y, marks[i].y);
        }
        return drama;
    }

    List<AvatarController> Players()
    {
        // A list made at the time of the call: tests keep it as the fixed order to compare
        // arrivals with while the fighters move.
        var list = new List<AvatarController>();
        world.registry.Foreach(Gang.Justice, list.Add, true);
        return list;
    }

    static void Near(GameObject mark, AvatarController a)
    {
        Vector3 p = a.gameObject.position;
        // Compares the fighter's z with the mark's y, as both hold the depth on the road. A
        // fighter may stop up to 0.2 short of the mark or past it on either axis.
        Assert.InRange(p.X, mark.position.X - 0.2f, mark.position.X + 0.2f);
        Assert.InRange(p.Z, mark.position.Y - 0.2f, mark.position.Y + 0.2f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 3)]
    public void Posts_send_each_player_in_registry_order_to_the_mark_after_the_base_and_hand_each_arrival_over_once(int players, int baseIndex)
    {
        Start(players);
        // More marks than players, so the base can be seen to count: with base 3 the three players
        // go to marks 3, 4 and 5, and the first three stay unused.
        Drama drama = Scene((1f, -1.5f), (3f, -2.5f), (5f, -3.5f), (7f, -1.5f), (8f, -2.5f), (9f, -3.5f));
        drama.Play(true);
        List<AvatarController> order = Players();
        var arrivals = new List<AvatarController>();
        drama.Posts(baseIndex, arrivals.Add);
        Assert.True(world.RunUntil(() => arrivals.Count == players, 600));
        // Runs on after the last arrival, so that a callback fired twice for someone would show up
        // in the list.
        world.Frames(30);
        // Players may arrive in any order, so the arrivals are sorted by registry order first. A
        // missing or doubled fighter still breaks the equality.
        Assert.Equal(order, arrivals.OrderBy(a => order.IndexOf(a)));
        Assert.Equal(players, arrivals.Distinct().Count());
        for (int i = 0; i < players; i++) Near(drama.poses[baseIndex + i]!, order[i]);
        // Walked by their brains' walks while held: no brain came on to decide.
        Assert.All(order, a => Assert.Equal((AvatarControlType.Drama, false, State.Idle), (a.controlType, a.ai!.enabled, a.state)));
    }

    [Fact]
    public void A_post_beyond_a_hole_is_reached_round_it_by_its_standing_places()
    {
        StageData data = TestStages.Data();
        // A pit across the lower half of the road, between the player and his post.
        data.holes = new[]
        {
            new HoleData
            {
                // Centre and size make the pit reach from x 1.25 to 2.75 and from z -3.8 to -2.6.
                // The two safe places lie at z -1.9, above its edge, one on each side.
                center = new[] { 2f, -3.2f }, size = new[] { 1.5f, 1.2f }, rebornPos = new[] { 0f, -2f },
                safePoses = new[] { new[] { 0.6f, -1.9f }, new[] { 3.4f, -1.9f } },
            },
        };
        world = new GameWorld(new StageContent { rounds = new[] { new Round(TestStages.Template(data)) } }, PanelType.Stage, 1);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading));
        Drama drama = Scene((6f, -3.2f));
        drama.Play(true);
        AvatarController walker = Players()[0];
        int arrived = 0;
        drama.Posts(0, _ => arrived++);
        var inPit = new List<Vector3>();
        // Advances one frame at a time instead of using RunUntil, because each position on the way
        // has to be looked at, not just the last.
        for (int i = 0; i < 900 && arrived == 0; i++)
        {
            world.Frames(1);
            Vector3 p = walker.gameObject.position;
            // The pit's own bounds: 2 - 0.75 and 2 + 0.75 for x, and -3.2 + 0.6 for its upper
            // edge.
            if (p.X > 1.25f && p.X < 2.75f && p.Z < -2.6f) inPit.Add(p);
        }
        Assert.Equal(1, arrived);
        Assert.Empty(inPit);
        Near(drama.poses[0]!, walker);
    }

    [Fact]
    public void Only_the_first_arrival_acts_until_the_flag_is_cleared()
    {
        Start(3);
        Drama drama = Scene((1f, -1.5f), (1.5f, -2.5f), (2f, -3.5f));
        drama.Play(true);
        int acted = 0, arrived = 0;
        drama.hasArrived = false;
        drama.Posts(0, _ =>
        {
            arrived++;
            // FirstArrival answers true once and raises hasArrived, so the two who come later get
            // false until a script clears the flag.
            if (drama.FirstArrival()) acted++;
        });
        Assert.True(world.RunUntil(() => arrived == 3, 600));
        Assert.Equal(1, acted);
        drama.hasArrived = false;
        Assert.True(drama.FirstArrival());
    }

    [Fact]
    public void A_post_the_scene_lacks_is_logged_and_that_player_stays()
    {
        Start(2);
        // One mark for two players: the first gets index 0, and the second looks for index 1,
        // which is not there.
        Drama drama = Scene((2f, -2f));
        drama.Play(true);
        AvatarController second = Players()[1];
        Vector3 before = second.gameObject.position;
        drama.Posts(0, null);
        world.Frames(60);
        Assert.True(world.log.Contains("Stage4_3Boss: no pose 1."));
        // Compared exactly and not within a tolerance: a player without a post must not take even
        // one step.
        Assert.Equal(before, second.gameObject.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gathering_sends_again_whoever_was_busy_and_counts_each_fighter_once(bool isResendGathered)
    {
        Start(2);
        Drama drama = Scene((4f, -1.5f), (4.5f, -3.5f));
        drama.Play(true);
        List<AvatarController> order = Players();
        AvatarController first = order[0], busy = order[1];
        // The second player is in the air for the first pass, so his walk is refused.
        busy.Jump(Direction.None, Direction.None, null, null, null, null, true);
        Assert.NotEqual(State.Idle, busy.state);
        var joined = new List<AvatarController>();
        int sent = 0;
        Routine r = drama.StartRoutine(drama.Gather(0, _ => sent++, joined.Add, 0f, isResendGathered));
        Assert.True(world.RunUntil(() => !r.isRunning, 1200));
        // The one in the air can only join in a later pass, which fixes the order. Each is handed
        // over once, even if he is sent again after joining.
        Assert.Equal(new[] { first, busy }, joined);
        Assert.Equal(joined, drama.gathered);
        // Two in the first pass; in later passes the first again only when gathered fighters are sent again.
        Assert.True(isResendGathered ? sent >= 4 : sent == 3, "sent " + sent);
        Near(drama.poses[0]!, first);
        Near(drama.poses[1]!, busy);
    }

    [Fact]
    public void A_gathering_ends_as_soon_as_every_living_player_has_arrived()
    {
        Start(3);
        Drama drama = Scene((4f, -1.5f), (4.5f, -2.5f), (5f, -3.5f));
        drama.Play(true);
        var joined = new List<AvatarController>();
        Routine r = drama.StartRoutine(drama.Gather(0, null, joined.Add));
        // Arrivals are awaited first and the routine's end separately, so the short limit below
        // measures only how soon Gather notices that all have come.
        Assert.True(world.RunUntil(() => joined.Count == 3, 900));
        // The pass's frame, then the look that finds all three gathered.
        Assert.True(world.RunUntil(() => !r.isRunning, 25));
        Assert.True(drama.IsGathered);
    }

    [Theory]
    [InlineData(Drama.WalkOffGoal.Pose, false)]
    [InlineData(Drama.WalkOffGoal.PoseX, true)]
    public void A_walk_off_takes_the_players_to_the_exit_and_the_first_arrival_clears_the_stage(Drama.WalkOffGoal goal, bool isFrameBetween)
    {
        Start(2);
        Stage first = world.stage!;
        Drama drama = Scene((9f, -3f));
        // Playing, as the script that runs the walk-off would be.
        drama.isPlaying = world.game.isInDrama = true;
        List<AvatarController> order = Players();
        // The depth each player starts on, noted before he moves, because a walk to PoseX must
        // keep it.
        float[] lines = order.Select(a => a.gameObject.position.Z).ToArray();
        var arrivals = new List<AvatarController>();
        // Records the fighter and then passes him on to the scene's own arrival handler, which
        // clears the stage; the end of isPlaying is how the test sees that it ran.
        Routine r = drama.StartRoutine(drama.WalkOff(goal, a =>
        {
            arrivals.Add(a);
            drama.onArriveClearStage(a);
        }, isFrameBetween));
        Assert.True(world.RunUntil(() => !drama.isPlaying, 900));
        Assert.True(world.RunUntil(() => !r.isRunning, 30));
        // Either player may be first, so his own starting line is looked up by his place in the
        // order.
        AvatarController arrived = arrivals[0];
        Assert.InRange(arrived.gameObject.position.X, 8.8f, 9.2f);
        // PoseX matches the mark's x only and stays on the walker's line, while Pose goes to the
        // point itself, here z -3 give or take 0.2.
        if (goal == Drama.WalkOffGoal.PoseX) Assert.Equal(lines[order.IndexOf(arrived)], arrived.gameObject.position.Z, 0.05f);
        else Assert.InRange(arrived.gameObject.position.Z, -3.2f, -2.8f);
        Assert.True(world.RunUntil(() => world.stage != first && world.stage != null, 120));
        Assert.Equal(1, world.stages.currentStage);
    }

    [Fact]
    public void Firing_a_trigger_of_the_scene_plays_its_events_and_an_empty_entry_fires_nothing()
    {
        Start(1);
        Drama drama = Scene();
        GameObject target = world.scene.CreateObject("Target", world.stage!.gameObject, active: false);
        SceneTrigger trigger = world.scene.CreateObject("Trigger", world.stage.gameObject).AddComponent<SceneTrigger>();
        trigger.type = TriggerType.NoWay;
        // Firing the trigger switches the inactive target on, which makes its active state the
        // sign of whether the events were played.
        trigger.events.Add(new SceneEvent { action = SceneAction.SwitchOn, target = target });
        drama.triggers = new SceneTrigger?[] { null, trigger };
        // Index 0 holds null and 5 lies beyond the two entries; both calls must pass quietly and
        // leave the target off.
        drama.FireTrigger(0);
        drama.FireTrigger(5);
        Assert.False(target.activeSelf);
        drama.FireTrigger(1);
        Assert.True(target.activeSelf);
    }
}
