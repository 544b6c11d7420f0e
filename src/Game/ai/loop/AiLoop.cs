namespace JusticeRoad.Game;

/// <summary>The brain's decision loop, resumed once per rendered frame: a first decision, then
/// each frame a look at the fighter. Idle with no idle timer two frames running asks for a
/// decision; a damaged fighter that can roll counters; a squatting one (a landing one for
/// <see cref="Strategy.Remko"/>) with its target near gets up attacking. It ends when the brain
/// is switched off or its fighter is gone or dead.</summary>
internal sealed class AiLoop : AiBody
{
    enum Step { Begin, First, Look, Idle, Damaged, Land, Squat }

    Step step;

    public AiLoop(AiController brain) : base(brain) { }

    public AiLoop Begin()
    {
        step = Step.Begin;
        return this;
    }

    public override bool MoveNext()
    {
        AvatarController? a = brain.avatar;
        switch (step)
        {
            case Step.Begin:
                brain.isAiLooping = true;
                brain.currentBehavior = AiBehavior.None;
                brain.attackPrinciple = brain.GetPrinciple();
                step = Step.First;
                return true;
            case Step.First:
                brain.ApplyBehavior();
                return GoOn();
            case Step.Look:
                if (a == null) return GoOn();
                switch (a.state)
                {
                    case State.Idle when !a.IsTweening(State.Idle): step = Step.Idle; return true;
                    case State.Damaged when a.HasRollingSkill() && (GameController.inst?.config?.isAutoCounter ?? true):
                        step = Step.Damaged; return true;
                    case State.Land: step = Step.Land; return true;
                    case State.Squat: step = Step.Squat; return true;
                }
                return GoOn();
            case Step.Idle:
                if (a != null && a.state == State.Idle && !a.IsTweening(State.Idle)) brain.ApplyBehavior();
                return GoOn();
            case Step.Damaged:
                if (a != null && a.state == State.Damaged) brain.RollingCounter(false);
                return GoOn();
            case Step.Land:
                if (a != null && a.state == State.Land && brain.strategy == Strategy.Remko) brain.GetUpIfTargetNear();
                return GoOn();
            case Step.Squat:
                if (a != null && a.state == State.Squat) brain.GetUpIfTargetNear();
                return GoOn();
        }
        return false;
    }

    /// <summary>The end check, then a frame's wait before the next look.</summary>
    bool GoOn()
    {
        if (!brain.CanGoOn())
        {
            brain.isAiLooping = false;
            return false;
        }
        step = Step.Look;
        return true;
    }
}
