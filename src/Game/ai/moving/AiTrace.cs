using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The body of a trace: each frame a walking command toward the moving target plus an
/// offset, until the fighter is within two steps of the target; then idle and the call back.</summary>
internal sealed class AiTrace : AiBody
{
    bool walked;
    Vector3 offset;
    Action? onArrived, onWalking;

    public AiTrace(AiController brain) : base(brain) { }

    public AiTrace Begin(Vector3 traceOffset, Action? arrived, Action? walking)
    {
        offset = traceOffset;
        onArrived = arrived;
        onWalking = walking;
        walked = false;
        return this;
    }

    public override bool MoveNext()
    {
        AvatarController? a = brain.avatar;
        if (a == null) return false;
        if (walked)
        {
            walked = false;
            onWalking?.Invoke();
            if (a.state != State.Walk) { Forget(); return false; }
        }
        AvatarController? t = brain.target;
        if (t != null && Vector3.Distance(a.gameObject.position, t.gameObject.position) > 2f * brain.Step)
        {
            if (GameController.inst is { isPaused: true }) return true;
            Vector3 tp = t.gameObject.position;
            float gx = tp.X + offset.X;
            float x = a.StageClamp(gx);
            float d = a.RoadClamp(tp.Z + offset.Z, gx);
            Direction dir = brain.Walk(new Vector3(x, d, d));
            brain.dir = dir;
            if (dir != Direction.None)
            {
                a.Face(t);
                walked = true;
                return true;
            }
        }
        a.Idle(false);
        Action? arrived = onArrived;
        Forget();
        arrived?.Invoke();
        return false;
    }

    void Forget() => onArrived = onWalking = null;
}
