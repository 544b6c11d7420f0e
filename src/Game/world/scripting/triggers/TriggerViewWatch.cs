using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A trigger's look for its place coming into the camera's view, as a body it keeps:
/// each fixed step until it is in view, it fires, then (looping) it waits until it is out of view
/// again; once only, the trigger switches itself off.</summary>
internal sealed class TriggerViewWatch : RoutineBody
{
    readonly SceneTrigger trigger;
    bool inView;

    public TriggerViewWatch(SceneTrigger trigger) : base(trigger) => this.trigger = trigger;

    public TriggerViewWatch Begin()
    {
        inView = false;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        SceneTrigger t = trigger;
        while (true)
        {
            if (!inView)
            {
                if (!t.IsInView()) return Wait();
                t.OnTriggered();
                if (!t.isLoop)
                {
                    t.enabled = false;
                    Current = null;
                    return false;
                }
                inView = true;
            }
            if (t.IsInView()) return Wait();
            inView = false;
        }
    }

    bool Wait()
    {
        Current = WaitFixedStep.instance;
        return true;
    }
}
