using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Keeps its object on another every rendered frame (a player's tip over its fighter):
/// the position by axis, with an offset and per-axis limits, eased by a share of the distance;
/// angles and scale by axis switches.</summary>
public sealed class UnitTracer : Component
{
    /// <summary>Below this squared length a limit range counts as none.</summary>
    const float noLimit = 1e-10f;

    public GameObject? tracingObj;
    public bool x, y, z;
    public bool rX, rY, rZ;
    public bool sX, sY, sZ;
    public Vector3 posOffset;
    public Vector3 angleOffset;
    public Vector2 limitXRange, limitYRange, limitZRange;
    public float tracePercent = 1f;
    public bool isLocalOffset;
    public Vector3 lastTargetPos;

    public void Init(GameObject? target, bool isLocal, bool isTracingPos, Vector3 offsetPos, bool isTracingEular,
        Vector3 offsetAngle, bool isTracingScale)
    {
        tracingObj = target;
        isLocalOffset = isLocal;
        posOffset = offsetPos;
        angleOffset = offsetAngle;
        x = y = z = isTracingPos;
        rX = rY = rZ = isTracingEular;
        sX = sY = sZ = isTracingScale;
    }

    /// <summary>Jumps onto the followed object at once.</summary>
    public void SyncPos()
    {
        if (tracingObj.IsAlive()) gameObject.position = tracingObj!.position;
    }

    /// <summary>After the frame's walking, so the follower is where its object ended up.</summary>
    public override void LateUpdate()
    {
        if (!tracingObj.IsAlive()) return;
        GameObject target = tracingObj!;
        Vector3 own = gameObject.position;
        Vector3 to = TargetPosition(target, own);
        gameObject.position = own + tracePercent * (to - own);
        Vector3 a = target.eulerAngles, mine = gameObject.eulerAngles;
        gameObject.eulerAngles = new Vector3(rX ? a.X : mine.X, rY ? a.Y : mine.Y, rZ ? a.Z : mine.Z) + angleOffset;
        Vector3 s = target.localScale, scale = gameObject.localScale;
        gameObject.localScale = new Vector3(sX ? s.X : scale.X, sY ? s.Y : scale.Y, sZ ? s.Z : scale.Z);
    }

    Vector3 TargetPosition(GameObject target, Vector3 own)
    {
        Vector3 p = isLocalOffset ? LocalPoint(target, posOffset) : target.position;
        lastTargetPos = target.position;
        p = new Vector3(Limit(p.X, limitXRange), Limit(p.Y, limitYRange), Limit(p.Z, limitZRange));
        p = new Vector3(x ? p.X : own.X, y ? p.Y : own.Y, z ? p.Z : own.Z);
        return isLocalOffset ? p : p + posOffset;
    }

    /// <summary>The offset in the followed object's own space: it scales, and mirrors, with it.</summary>
    static Vector3 LocalPoint(GameObject target, Vector3 offset) => target.position + target.lossyScale * offset;

    static float Limit(float v, Vector2 range) =>
        range.LengthSquared() < noLimit ? v : Math.Clamp(v, range.X, Math.Max(range.X, range.Y));
}
