using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The body of a plain wait: the fighter idles, the wait runs in game seconds, then the
/// call back. It is no phase timer, so the decision loop may decide meanwhile.</summary>
internal sealed class AiWait : AiBody
{
    bool waited;
    Action? onWaitOver;
    readonly WaitSeconds wait = new(0);

    public AiWait(AiController brain) : base(brain) { }

    public AiWait Begin(double waitSeconds, Action? over)
    {
        onWaitOver = over;
        waited = false;
        wait.For(waitSeconds);
        return this;
    }

    public override bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            brain.avatar?.Idle(false);
            Current = wait;
            return true;
        }
        Current = null;
        Action? over = onWaitOver;
        onWaitOver = null;
        over?.Invoke();
        return false;
    }
}
