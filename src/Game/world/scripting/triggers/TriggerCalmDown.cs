using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A fired trigger's calm-down as a body it keeps: once only, the trigger goes; looping,
/// it counts its calm-down in fixed steps (not while paused) and then watches again.</summary>
internal sealed class TriggerCalmDown : RoutineBody
{
    readonly SceneTrigger trigger;
    bool begun;

    public TriggerCalmDown(SceneTrigger trigger) : base(trigger) => this.trigger = trigger;

    public TriggerCalmDown Begin()
    {
        begun = false;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        SceneTrigger t = trigger;
        if (!begun)
        {
            begun = true;
            if (!t.isLoop)
            {
                t.gameObject.Destroy();
                return End();
            }
        }
        else if (!t.isPaused) t.timer++;
        if (t.timer < t.calmDown)
        {
            Current = WaitFixedStep.instance;
            return true;
        }
        t.StartWatch();
        return End();
    }

    bool End()
    {
        Current = null;
        return false;
    }
}
