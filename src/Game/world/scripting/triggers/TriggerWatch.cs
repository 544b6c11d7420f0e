/*
 * Polls for a trigger's event as a state machine advanced by MoveNext. Begin resets it, the Delay
 * step counts down, Watch picks the next step from the trigger's type, and that step looks again
 * on each resume until Fire or End. Returning true with Current set to WaitFixedStep asks for
 * another resume; returning false ends the run. The elapsed time lives in the trigger's own timer,
 * which its calm-down also counts on.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A trigger's watch as a body it keeps, made with it: its delay in fixed steps, then,
/// by the trigger's kind, a look each fixed step until the event (a time passed, a count met, a
/// target gone, a character hurt), or one look (a character among the players).</summary>
internal sealed class TriggerWatch : RoutineBody
{
    enum Step { Delay, PassTime, Count, Gone, Damaged, Over }

    readonly SceneTrigger trigger;
    Step step;
    int waited;

    public TriggerWatch(SceneTrigger trigger) : base(trigger) => this.trigger = trigger;

    public TriggerWatch Begin()
    {
        step = Step.Delay;
        waited = 0;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        SceneTrigger t = trigger;
        switch (step)
        {
            case Step.Delay:
                // An enableDelay of 2 waits twice and starts watching on the third call; 0 starts
                // on the first.
                if (waited < t.enableDelay)
                {
                    waited++;
                    return Wait();
                }
                return Watch(t);
            case Step.PassTime:
                if (!t.isPaused) t.timer++;
                return PassTime(t);
            case Step.Count:
                return Count(t);
            case Step.Gone:
                if (t.targetObj.IsAlive()) return Wait();
                return Fire(t);
            case Step.Damaged:
                if (!t.IsDamaged()) return Wait();
                return Fire(t);
        }
        return false;
    }

    bool Watch(SceneTrigger t)
    {
        switch (t.type)
        {
            case TriggerType.HasCharacter:
                if (CharacterManager.inst?.team.IsContainCharacter(t.triggerCharacter) == true) t.OnTriggered();
                return End();
            case TriggerType.PassTime:
                t.timer = 0;
                step = Step.PassTime;
                return PassTime(t);
            case TriggerType.GangMemberChanged:
            case TriggerType.BarrierChanged:
                step = Step.Count;
                return Count(t);
            case TriggerType.Gone:
                step = Step.Gone;
                // Re-enters with the new step, so the first look happens now and not a fixed step
                // later.
                return MoveNext();
            case TriggerType.Damaged:
                step = Step.Damaged;
                return MoveNext();
        }
        // Contact and EnterScreen triggers end here, as SceneTrigger fires them by other paths.
        return End();
    }

    bool PassTime(SceneTrigger t)
    {
        // With timeToPass 3 it waits at 0, 1 and 2 and fires at 3; the default -1 fires at once.
        if (t.timer < t.timeToPass) return Wait();
        // Must be zeroed before firing, since TriggerEvents starts the calm-down only when timer
        // is 0.
        t.timer = 0;
        return Fire(t);
    }

    bool Count(SceneTrigger t)
    {
        if (t.Compare(t.type == TriggerType.BarrierChanged ? SceneTrigger.BarrierCount() : t.GangCount()))
        {
            t.OnTriggered();
            if (!t.isLoop) return End();
        }
        // A looping trigger keeps counting even after it has fired.
        return Wait();
    }

    bool Fire(SceneTrigger t)
    {
        t.OnTriggered();
        return End();
    }

    bool Wait()
    {
        Current = WaitFixedStep.instance;
        return true;
    }

    bool End()
    {
        step = Step.Over;
        Current = null;
        return false;
    }
}
