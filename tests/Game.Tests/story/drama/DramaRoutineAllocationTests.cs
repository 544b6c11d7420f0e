using System.Collections;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>A cut scene's kept routines: its idle waits, settles and walk-offs, run again, allocate
/// nothing.</summary>
public sealed class DramaRoutineAllocationTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    readonly GameWorld world;

    public DramaRoutineAllocationTests()
    {
        onArrived = _ => arrivals++;
        world = new GameWorld(TestStages.Story(3, 3, 3, 3, 3), PanelType.Stage, 2);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading));
    }

    public void Dispose()
    {
        world.Dispose();
        texts.Dispose();
    }

    /// <summary>A cut scene with its exit mark where player 1 stands, so its walk-offs arrive at once.</summary>
    Drama Scene()
    {
        Drama drama = world.scene.CreateObject("Drama", world.stage!.gameObject).AddComponent<Drama>();
        drama.type = Drama.DramaType.Stage4_3Boss;
        GameObject mark = world.scene.CreateObject("Mark", drama.gameObject);
        System.Numerics.Vector3 at = world.registry.players[0].avatar!.gameObject.position;
        mark.position = new System.Numerics.Vector3(at.X, at.Z, at.Z);
        drama.poses = new GameObject?[] { mark };
        return drama;
    }

    // Arrivals are counted, nothing more: the stage must not clear.
    int arrivals;
    Routine? run;
    Action<AvatarController> onArrived = null!;

    static IEnumerator Waits(Drama drama, int count)
    {
        yield return drama.Settle();
        for (int i = 0; i < count; i++) yield return drama.WaitToIdle(Gang.Justice);
    }

    /// <summary>A walk-off played for a while, then the scene's end, as its script would (one that
    /// walks off without the settle holds the players itself first).</summary>
    void WalkOff(Drama drama, bool withSettle, bool isFrameBetween)
    {
        drama.isPlaying = true;
        if (!withSettle)
        {
            drama.StopPlayerControl();
            drama.OpenLeaveStage();
        }
        IEnumerator walk = withSettle ? drama.WalkOff(Drama.WalkOffGoal.Pose, onArrived, isFrameBetween)
            : drama.WalkOffPasses(Drama.WalkOffGoal.PoseX, onArrived, isFrameBetween);
        // The test's own routine is kept too, as the script's is.
        Routine r = run = drama.StartRoutine(walk, run);
        world.Frames(90);
        Assert.True(r.isRunning);
        drama.isPlaying = false;
        Assert.True(RunOut(r, 60));
    }

    /// <summary>Frames until the routine ends, at most <paramref name="frames"/> (a wait with no closure).</summary>
    bool RunOut(Routine r, int frames)
    {
        for (int i = 0; i < frames && r.isRunning; i++) world.Frames(1);
        return !r.isRunning;
    }

    [Fact]
    public void Settles_and_idle_waits_run_again_allocate_nothing()
    {
        Drama drama = Scene();
        Routine warm = drama.StartRoutine(Waits(drama, 3));
        Assert.True(world.RunUntil(() => !warm.isRunning, 300));
        IEnumerator again = Waits(drama, 3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Routine r = drama.StartRoutine(again, warm);
        bool ended = RunOut(r, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ended);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_walk_off_run_again_allocates_nothing(bool withSettle, bool isFrameBetween)
    {
        Drama drama = Scene();
        // Warm-up: a few walk-offs, so each of the brains' kept walks has run on its fighter once.
        for (int i = 0; i < 3; i++)
        {
            WalkOff(drama, withSettle, isFrameBetween);
            drama.GiveControlBack();
            world.Frames(2);
        }
        int warmArrivals = arrivals;

        long before = GC.GetAllocatedBytesForCurrentThread();
        WalkOff(drama, withSettle, isFrameBetween);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(arrivals > warmArrivals, "nobody arrived");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_walk_off_begun_inside_another_still_begun_gets_one_of_its_own()
    {
        Drama drama = Scene();
        drama.isPlaying = true;
        IEnumerator first = drama.WalkOffPasses(Drama.WalkOffGoal.Pose, drama.onArriveClearStage, false);
        Routine r1 = drama.StartRoutine(first);
        IEnumerator second = drama.WalkOffPasses(Drama.WalkOffGoal.Pose, drama.onArriveClearStage, true);
        Assert.NotSame(first, second);
        Routine r2 = drama.StartRoutine(second);
        world.Frames(30);
        Assert.True(r1.isRunning && r2.isRunning);
        drama.isPlaying = false;
        Assert.True(world.RunUntil(() => !r1.isRunning && !r2.isRunning, 60));
    }
}
