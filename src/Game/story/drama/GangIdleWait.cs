using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A cut scene's wait for a gang to stand idle, as a body the cut scene keeps: a first
/// look after a settle, then a look every few fixed steps, and one frame after the look that
/// found every living member idle it ends.</summary>
internal sealed class GangIdleWait : RoutineBody
{
    enum Step { Settle, Look, Steps, Last, Over }

    readonly Drama drama;
    readonly WaitSeconds settle = new(Drama.settleSeconds);
    Gang gang;
    Step step;
    bool busy;
    int looks;

    /// <summary>Begun and not at its end yet (it runs inside the script's routine).</summary>
    public bool isInUse { get; private set; }

    public GangIdleWait(Drama drama) => this.drama = drama;

    public GangIdleWait Begin(Gang waitedGang)
    {
        gang = waitedGang;
        step = Step.Settle;
        Current = null;
        isInUse = true;
        return this;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case Step.Settle:
                step = Step.Look;
                Current = settle;
                return true;
            case Step.Look:
                busy = drama.IsGangBusy(gang);
                looks = 0;
                step = Step.Steps;
                goto case Step.Steps;
            case Step.Steps:
                if (looks < Drama.settleLookSteps)
                {
                    looks++;
                    Current = WaitFixedStep.instance;
                    return true;
                }
                if (busy) goto case Step.Look;
                step = Step.Last;
                Current = null;
                return true;
        }
        step = Step.Over;
        Current = null;
        isInUse = false;
        return false;
    }
}
