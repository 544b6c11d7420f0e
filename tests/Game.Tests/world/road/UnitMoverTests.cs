using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class UnitMoverTests : UnitWorld
{
    readonly List<string> calls = new();
    readonly Unit unit;

    public UnitMoverTests() => unit = AddUnit(0f, -2f);

    Action Note(string what) => () => calls.Add(what);

    /// <summary>Starts one mover kind with recorded end and kill callbacks.</summary>
    Tween Start(UnitMoveKind kind, int steps, TweenId id)
    {
        float t = Seconds(steps);
        return kind switch
        {
            UnitMoveKind.X => unit.MoveX(3f, t, Ease.Linear, id, Note("end"), null, Note("kill")),
            UnitMoveKind.Y => unit.MoveY(1f, t, Ease.Linear, Note("end"), null, id, Note("kill")),
            UnitMoveKind.Z => unit.MoveZ(-3f, t, Ease.Linear, Note("end"), null, id, Note("kill")),
            UnitMoveKind.All => unit.Move(new Vector3(3f, -3f, -3f), t, Ease.Linear, Note("end"), null, id, Note("kill")),
            _ => unit.Still(t, Note("end"), null, id, Note("kill")),
        };
    }

    bool IsMoving(UnitMoveKind kind) => kind switch
    {
        UnitMoveKind.X => unit.IsMovingX(),
        UnitMoveKind.Y => unit.IsMovingY(),
        UnitMoveKind.Z => unit.IsMovingZ(),
        _ => unit.IsMovingX() || unit.IsMovingY() || unit.IsMovingZ(),
    };

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.Y)]
    [InlineData(UnitMoveKind.Z)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void MoveKilledByItsIdReportsAKillAndNoEnd(UnitMoveKind kind)
    {
        var id = new TweenId("Walk", unit.Id);
        Start(kind, 20, id);
        scene.FixedSteps(5);
        if (kind != UnitMoveKind.Still) Assert.True(IsMoving(kind));

        Assert.Equal(1, scene.tweens.Kill(id));
        scene.FixedSteps(30);

        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(IsMoving(kind));
    }

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.Y)]
    [InlineData(UnitMoveKind.Z)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void CompletedMoveReportsItsEndAndNoKill(UnitMoveKind kind)
    {
        Tween t = Start(kind, 8, new TweenId("Walk", unit.Id));
        scene.FixedSteps(30);

        Assert.Equal(new[] { "end" }, calls);
        Assert.False(t.IsActive());
        Assert.False(IsMoving(kind));
    }

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void MoveKilledWithCompletionReportsOnlyItsEnd(UnitMoveKind kind)
    {
        var id = new TweenId("Jump", unit.Id);
        Start(kind, 20, id);
        scene.FixedSteps(3);

        scene.tweens.Kill(id, complete: true);

        Assert.Equal(new[] { "end" }, calls);
    }

    [Fact]
    public void DestroyingTheUnitKillsItsMove()
    {
        Start(UnitMoveKind.X, 20, default);
        scene.FixedSteps(3);

        unit.Delete();
        scene.FixedSteps(30);

        Assert.Equal(new[] { "kill" }, calls);
    }

    [Fact]
    public void WaitOfAGoneUnitNeitherStepsNorEnds()
    {
        int steps = 0;
        unit.Still(Seconds(10), Note("end"), () => steps++);
        scene.FixedSteps(4);
        unit.Delete();
        scene.FixedSteps(1);
        int stepsWhenGone = steps;

        scene.FixedSteps(20);

        Assert.Equal(stepsWhenGone, steps);
        Assert.Empty(calls);
    }

    [Fact]
    public void EndingFirstMoveClearsTheRecordWhileTheSecondStillRuns()
    {
        unit.MoveX(3f, Seconds(5));
        scene.FixedSteps(2);
        Tween second = unit.MoveX(-3f, Seconds(20));

        scene.FixedSteps(4);

        Assert.True(second.IsActive());
        Assert.False(unit.IsMovingX());
        Assert.False(unit.IsMovingToRight());
    }

    [Fact]
    public void MoveRecordsStartAndTarget()
    {
        unit.MoveX(3f, Seconds(10));

        Assert.True(unit.IsMovingX());
        Assert.True(unit.IsMovingToRight());
        Assert.False(unit.IsMovingY());
        Assert.True(unit.xTweener.IsActive());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    [InlineData(25)]
    public void MoverEndsOnExactlyItsStepCount(int steps)
    {
        long endedAt = -1;
        unit.MoveX(2f, Seconds(steps), onMoveEnd: () => endedAt = scene.time.fixedStepIndex);
        long start = scene.time.fixedStepIndex;

        scene.FixedSteps(steps + 5);

        Assert.Equal(start + steps, endedAt);
        Assert.Equal(2f, unit.gameObject.position.X, 5);
    }

    [Fact]
    public void WaitCountsItsStepsAndCallsEveryStep()
    {
        long endedAt = -1;
        int updates = 0;
        long start = scene.time.fixedStepIndex;
        unit.Still(Seconds(19), () => endedAt = scene.time.fixedStepIndex, () => updates++);

        scene.FixedSteps(30);

        Assert.Equal(start + 19, endedAt);
        Assert.Equal(19, updates);
    }

    [Fact]
    public void ChainedMovesKeepExactStepCounts()
    {
        long start = scene.time.fixedStepIndex, endedAt = -1;
        unit.BounceOnce(-2f, 1f, 9, () => endedAt = scene.time.fixedStepIndex);

        scene.FixedSteps(9);
        Assert.Equal(-1f, unit.gameObject.position.Y, 5);
        scene.FixedSteps(20);

        Assert.Equal(start + 18, endedAt);
        Assert.Equal(-2f, unit.gameObject.position.Y, 5);
    }

    [Fact]
    public void MovesStandStillWhilePaused()
    {
        unit.MoveX(2f, Seconds(10));
        scene.FixedSteps(5);
        float before = unit.gameObject.position.X;

        scene.time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(before, unit.gameObject.position.X);

        scene.time.timeScale = 1f;
        scene.FixedSteps(5);
        Assert.Equal(2f, unit.gameObject.position.X, 5);
    }

    [Fact]
    public void StepCallbackRunsAfterTheClamp()
    {
        float seen = float.NaN;
        unit.MoveX(30f, Seconds(4), onFixedUpdate: () => seen = unit.gameObject.position.X);

        scene.FixedSteps(4);

        Assert.Equal(7.5f, seen); // the walk screen's right edge
    }

    [Fact]
    public void BounceOutFallTakesTheDesignersCurveWhenAsked()
    {
        var vfx = scene.CreateObject("Vfx").AddComponent<VfxManager>();
        vfx.fallEaseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var other = AddUnit(1f, -2f);

        unit.MoveY(-1f, Seconds(10), Ease.OutBounce);
        other.MoveY(-1f, Seconds(10), Ease.OutBounce, useFallCurve: false);
        scene.FixedSteps(5);

        Assert.Equal(-1.5f, unit.gameObject.position.Y, 4);
        Assert.NotEqual(-1.5f, other.gameObject.position.Y, 2);
    }

    [Fact]
    public void StartingMovesAllocatesNothingOnceWarm()
    {
        for (int i = 0; i < 4; i++) unit.MoveX(i, Seconds(2));
        scene.FixedSteps(4);
        var id = new TweenId("Walk", unit.Id);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++) unit.MoveX(i, Seconds(2), Ease.Linear, id);
        scene.tweens.Kill(id);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
