using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The step-clear check as a routine body the game controller keeps: it waits one
/// frame, then checks. Only one is pending at a time, so one body serves every request.</summary>
internal sealed class StepRecheck : RoutineBody
{
    readonly GameController game;
    bool waited, over;

    public StepRecheck(GameController game) => this.game = game;

    /// <summary>Ready to run from its start again.</summary>
    public StepRecheck Begin()
    {
        waited = over = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (over) return false;
        if (!waited)
        {
            waited = true;
            return true;
        }
        over = true;
        game.RecheckNow();
        return false;
    }

}
