using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The run of a barrel generator as a body it keeps, made with it: the count set by the
/// players, its delay, then one barrel after another, each after the wait, then the step's clear
/// check.</summary>
internal sealed class BarrelWaves : RoutineBody
{
    enum Step { Begin, Delayed, Sent, Over }

    readonly BarrelGenerator generator;
    readonly WaitSeconds delayWait = new(0), intervalWait = new(0);
    WaitSeconds? between;
    Step step;

    public BarrelWaves(BarrelGenerator generator) : base(generator) => this.generator = generator;

    public BarrelWaves Begin()
    {
        step = Step.Begin;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        BarrelGenerator g = generator;
        switch (step)
        {
            case Step.Begin:
                g.Prepare();
                if (g.delay > 0f)
                {
                    step = Step.Delayed;
                    Current = delayWait.For(g.delay);
                    return true;
                }
                goto case Step.Delayed;
            case Step.Delayed:
                if (g.barrels.Count == 0) return End();
                // One wait serves every barrel: a wave sends one barrel at a time.
                between = g.interval > 0f ? intervalWait.For(g.interval) : null;
                return Next();
            case Step.Sent:
                g.count--;
                return Next();
        }
        return false;
    }

    bool Next()
    {
        BarrelGenerator g = generator;
        while (g.count > 0)
        {
            g.Spawn();
            if (between != null)
            {
                step = Step.Sent;
                Current = between;
                return true;
            }
            g.count--;
        }
        return End();
    }

    bool End()
    {
        step = Step.Over;
        Current = null;
        GameController.inst?.RecheckStepClear();
        return false;
    }
}
