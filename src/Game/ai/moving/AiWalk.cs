using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The body of one walk to a ground point, a walking command a frame: it arrives when
/// near the goal, stuck, at a border it may not pass or dead, and then calls back a frame after
/// going idle; a walk broken off (the fighter left walking) hands over to the catch combo.</summary>
internal sealed class AiWalk : AiBody
{
    enum Step { Head, Walked, Arrived }

    Step step;
    Vector3 goal, last;
    Action? onArrived, onWalking, onBreak;

    public AiWalk(AiController brain) : base(brain) { }

    bool restarted;

    /// <summary>A walk asked for by this walk's own arrival: it takes over the running routine and
    /// makes its first pass at once, as a walk started anew would.</summary>
    public void Restart(Vector3 walkGoal, Action? arrived, Action? walking, Action? broken)
    {
        Begin(walkGoal, arrived, walking, broken);
        restarted = true;
        AvatarController? a = brain.avatar;
        if (a != null) Head(a);
    }

    public AiWalk Begin(Vector3 walkGoal, Action? arrived, Action? walking, Action? broken)
    {
        goal = walkGoal;
        onArrived = arrived;
        onWalking = walking;
        onBreak = broken;
        last = brain.avatar!.gameObject.position;
        step = Step.Head;
        return this;
    }

    public override bool MoveNext()
    {
        AvatarController? a = brain.avatar;
        if (a == null) return false;
        switch (step)
        {
            case Step.Head:
                return Head(a);
            case Step.Walked:
                onWalking?.Invoke();
                if (a.state != State.Walk)
                {
                    Action? broken = onBreak;
                    Forget();
                    brain.TryCatchCombo(broken, null);
                    return false;
                }
                if (a.gameObject.position == last) return Arrive();
                last = a.gameObject.position;
                return Head(a);
            case Step.Arrived:
                Action? arrived = onArrived;
                Forget();
                // A walk started by the arrival goes on in this same routine.
                brain.arriving = this;
                restarted = false;
                arrived?.Invoke();
                brain.arriving = null;
                brain.TryToCatchAttack(null, null);
                return restarted;
        }
        return false;
    }

    bool Head(AvatarController a)
    {
        if (brain.IsXClosePos(goal.X) && brain.IsZClosePos(goal.Z)) return Arrive();
        if (GameController.inst is { isPaused: true }) return true;
        Direction d = brain.Walk(goal);
        brain.dir = d;
        if (d == Direction.None || a.state == State.Dead
            || !a.canLeaveScreen && !a.IsInWalkScreen(goal.X)
            || !a.canLeaveStage && !a.IsInStage(goal.X)
            || brain.strategy == Strategy.RedKazranWithoutWeapon) return Arrive();
        if (brain.isFaceTargetWhenWalking && brain.target != null) a.Face(brain.target);
        else a.Face(goal);
        step = Step.Walked;
        return true;
    }

    bool Arrive()
    {
        brain.EndWalk();
        step = Step.Arrived;
        return true;
    }

    /// <summary>A leg of a walk round a hole: it ends in one of the crossing's handlers.</summary>
    public bool IsCrossing(Action atHoleSide, Action pastHole) => onArrived == atHoleSide || onArrived == pastHole;

    void Forget() => onArrived = onWalking = onBreak = null;
}
