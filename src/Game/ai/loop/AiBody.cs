using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A routine body a brain keeps and runs again (a walk, a trace, a wait, the loop); a
/// body is free again once its routine has left the runner.</summary>
internal abstract class AiBody : RoutineBody
{
    protected readonly AiController brain;

    protected AiBody(AiController brain) => this.brain = brain;
}
