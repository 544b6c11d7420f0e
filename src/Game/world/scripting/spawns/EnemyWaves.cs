using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The run of an enemy generator as a body it keeps, made with it: its delay, then one
/// wave after another, each after the last one's wait, then the step's clear check.</summary>
internal sealed class EnemyWaves : RoutineBody
{
    enum Step { Begin, Delayed, Sent, Over }

    readonly EnemyGenerator generator;
    readonly WaitSeconds delayWait = new(0), intervalWait = new(0);
    readonly WaitUntil lastGone;
    RoutineWait? between;
    Step step;

    public EnemyWaves(EnemyGenerator generator) : base(generator)
    {
        this.generator = generator;
        lastGone = new WaitUntil(generator.IsLastGone);
    }

    public EnemyWaves Begin()
    {
        step = Step.Begin;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        EnemyGenerator g = generator;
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
                if (g.enemies.Count == 0) return End();
                g.ResetRows();
                // One wait serves every wave: a generator sends one wave at a time.
                between = g.isWaitCurrentDieThenNext ? lastGone : g.interval > 0f ? intervalWait.For(g.interval) : null;
                goto case Step.Sent;
            case Step.Sent:
                if (g.count <= 0) return End();
                g.Wave();
                step = Step.Sent;
                Current = between;
                return true;
        }
        return false;
    }

    bool End()
    {
        step = Step.Over;
        Current = null;
        GameController.inst?.RecheckStepClear();
        return false;
    }
}
