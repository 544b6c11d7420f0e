using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A trigger area in the road. A unit standing in it with both feet, on the ground,
/// falls in; a player with lives left comes back at <see cref="rebornPos"/>, and brains cross it
/// between the two <see cref="safePoses"/>.</summary>
public sealed class Hole : Component
{
    /// <summary>How far a unit falls.</summary>
    public float depth = 1f;
    public GameObject? rebornPos;
    /// <summary>The hole's area.</summary>
    public Collider? cld;
    /// <summary>Two standing places, one on each side.</summary>
    public GameObject?[] safePoses = Array.Empty<GameObject?>();
    /// <summary>The units falling into this hole now.</summary>
    public readonly List<Unit> droppedUnits = new(4);

    public override void Start()
    {
        if (safePoses.Length < 2)
            Log.Warning("Hole " + name + " needs two safe places, has " + safePoses.Length + ".");
        PutOnGround(rebornPos);
        if (safePoses.Length > 0) PutOnGround(safePoses[0]);
        if (safePoses.Length > 1) PutOnGround(safePoses[1]);
    }

    static void PutOnGround(GameObject? marker)
    {
        if (marker == null) return;
        Vector3 p = marker.position;
        p.Z = p.Y;
        marker.position = p;
    }

    /// <summary>Both bottom corners of the collider's box lie inside the hole's area.</summary>
    public bool IsInRange(Collider? collider)
    {
        if (collider == null || cld == null) return false;
        Bounds2 box = collider.bounds;
        return cld.OverlapPoint(box.min) && cld.OverlapPoint(new Vector2(box.max.X, box.min.Y));
    }

    public override void OnContactEnter(Collider self, Collider other)
    {
        if (self != cld || !IsInRange(other)) return;
        Unit? dropped = other.GetComponent<Unit>();
        if (dropped != null && !IsHeldOut(dropped)) DroppedIn(dropped);
    }

    public override void OnContactStay(Collider self, Collider other)
    {
        if (self != cld) return;
        Unit? dropped = other.GetComponent<Unit>();
        if (IsInRange(other))
        {
            if (dropped != null && !IsHeldOut(dropped)) DroppedIn(dropped);
        }
        else if (dropped != null) droppedUnits.Remove(dropped);
    }

    public override void OnContactExit(Collider self, Collider other)
    {
        if (self != cld) return;
        Unit? dropped = other.GetComponent<Unit>();
        if (dropped != null) droppedUnits.Remove(dropped);
    }

    /// <summary>A fighter flying from a hit, or held by someone still on firm ground, does not
    /// drop by the contact; its landing decides.</summary>
    static bool IsHeldOut(Unit unit) =>
        unit is AvatarController fighter
        && ((fighter.grabber != null && fighter.grabber.droppedHole == null) || fighter.state == State.Blow);

    /// <summary>Remembers the hole on the unit even in the air; drops it when it is on the ground
    /// and may fall.</summary>
    public void DroppedIn(Unit dropped)
    {
        if (dropped.droppedHole != this) dropped.droppedHole = this;
        if (droppedUnits.Contains(dropped)) return;
        if (dropped.GetAirHeight() >= Unit.groundTolerance || !dropped.CanDropToHole()) return;
        droppedUnits.Add(dropped);
        dropped.DropCounted(this);
    }

    /// <summary>The end of a fall this hole started: the unit is no longer under it.</summary>
    internal void Forget(Unit dropped)
    {
        droppedUnits.Remove(dropped);
        dropped.droppedHole = null;
    }

    /// <summary>The safe place nearest along x; the earlier one on a tie.</summary>
    public GameObject? GetClosestSafePos(Vector2 target)
    {
        if (safePoses.Length == 0) return null;
        GameObject? best = safePoses[0];
        float bestDistance = float.MaxValue;
        for (int i = 0; i < safePoses.Length; i++)
        {
            GameObject? pose = safePoses[i];
            if (pose == null) continue;
            float d = MathF.Abs(pose.position.X - target.X);
            if (d < bestDistance) { best = pose; bestDistance = d; }
        }
        return best;
    }

    /// <summary>The safe place on the other side from <paramref name="enterPos"/>.</summary>
    public GameObject? GetExitPos(GameObject? enterPos)
    {
        if (safePoses.Length < 2) return safePoses.Length == 1 ? safePoses[0] : null;
        return enterPos != null && enterPos == safePoses[0] ? safePoses[1] : safePoses[0];
    }
}
