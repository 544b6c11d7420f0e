using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A cut scene's walk-off as a body the cut scene keeps: with a settle first (the
/// players held and standing, then free to leave the stage) or without, then passes in which
/// every one standing walks to the goal, each pass after a frame when asked and a wait for the
/// players to stand, until the cut scene ends.</summary>
internal sealed class DramaWalkOff : RoutineBody
{
    enum Step { Settle, Settled, Passes, Pass, AfterFrame, AfterIdle, Over }

    readonly Drama drama;
    Drama.WalkOffGoal goal;
    Action<AvatarController> onArrived = null!;
    bool isFrameBetween;
    Step step;

    /// <summary>Begun and not at its end yet (it runs inside the script's routine).</summary>
    public bool isInUse { get; private set; }

    public DramaWalkOff(Drama drama) => this.drama = drama;

    public DramaWalkOff Begin(bool withSettle, Drama.WalkOffGoal walkGoal, Action<AvatarController> arrived, bool frameBetween)
    {
        goal = walkGoal;
        onArrived = arrived;
        isFrameBetween = frameBetween;
        step = withSettle ? Step.Settle : Step.Passes;
        Current = null;
        isInUse = true;
        return this;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case Step.Settle:
                drama.StopPlayerControl();
                step = Step.Settled;
                Current = drama.WaitToIdle(Gang.Justice);
                return true;
            case Step.Settled:
                drama.OpenLeaveStage();
                goto case Step.Passes;
            case Step.Passes:
                drama.hasArrived = false;
                goto case Step.Pass;
            case Step.Pass:
                drama.SendWalkOffPass(goal, onArrived);
                if (isFrameBetween)
                {
                    step = Step.AfterFrame;
                    Current = null;
                    return true;
                }
                return WaitIdle();
            case Step.AfterFrame:
                if (!drama.isPlaying) break;
                return WaitIdle();
            case Step.AfterIdle:
                if (!drama.isPlaying) break;
                goto case Step.Pass;
        }
        step = Step.Over;
        Current = null;
        onArrived = null!;
        isInUse = false;
        return false;
    }

    bool WaitIdle()
    {
        step = Step.AfterIdle;
        Current = drama.WaitToIdle(Gang.Justice);
        return true;
    }
}
