using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>A plain scripted player for a stage run, through the fighter's public commands only:
/// each frame it goes for the nearest enemy or standing crate in view, first onto its depth line,
/// then within reach, and punches whenever the target can be struck; with nothing in view it walks
/// right up to the step's limit.</summary>
public sealed class ScriptedPlayer
{
    /// <summary>Depth and distance within which a punch lands.</summary>
    public const float depthReach = 0.1f, reach = 0.7f;

    readonly AvatarController player;
    readonly CharacterManager registry;
    readonly CameraManager camera;

    public ScriptedPlayer(AvatarController player, CharacterManager registry, CameraManager camera)
    {
        this.player = player;
        this.registry = registry;
        this.camera = camera;
    }

    /// <summary>One frame of play; <paramref name="limitX"/> is where walking right stops.</summary>
    public void Drive(float limitX)
    {
        Unit? target = NearestTarget();
        if (target == null)
        {
            player.Walk(player.gameObject.position.X < limitX ? Direction.Right : Direction.None, true);
            return;
        }
        float dx = target.gameObject.position.X - player.gameObject.position.X;
        float dz = target.gameObject.position.Z - player.gameObject.position.Z;
        bool free = player.state is State.Idle or State.Walk;
        if (MathF.Abs(dz) > depthReach) { if (free) player.Walk(dz > 0f ? Direction.Up : Direction.Down, false); }
        else if (MathF.Abs(dx) < tooClose && target is AvatarController) { if (free) StepAside(); }
        else if (MathF.Abs(dx) > reach && !IsAtWalkBorder(dx)) { if (free) player.Walk(dx > 0f ? Direction.Right : Direction.Left, true); }
        else if (player.CanAttack() && CanBeStruck(target))
        {
            if (free) player.Face(dx < 0f);
            player.AttackPre(AttackType.Punch, null, null);
        }
    }

    const float edgeReach = 1.0f, edgeMargin = 0.5f, tooClose = 0.3f;

    // A foe knocked just past the screen's edge is struck from the edge: the stand-in brains don't
    // walk back in by themselves.
    bool IsAtWalkBorder(float dx)
    {
        var border = player.walkScreenXBorder;
        float x = player.gameObject.position.X;
        return MathF.Abs(dx) <= edgeReach && (dx > 0f ? x >= border.Y - 0.05f : x <= border.X + 0.05f);
    }

    // Standing on a foe's spot, a punch reaches past it: step off to the side with room.
    void StepAside()
    {
        var border = player.walkScreenXBorder;
        float x = player.gameObject.position.X;
        player.Walk(x - border.X > border.Y - x ? Direction.Left : Direction.Right, true);
    }

    static bool CanBeStruck(Unit target) => target is not AvatarController f
        || f.state is State.Idle or State.Walk or State.Damaged or State.Rest && !f.isActInvincible;

    Unit? NearestTarget()
    {
        Unit? best = null;
        float bestD = float.MaxValue;
        foreach (AvatarController e in registry.GetGang(Gang.Crowfang))
            if (IsStanding(e)) Consider(e, ref best, ref bestD);
        foreach (Barrier b in registry.GetAllBarriers())
            if (b.IsAlive() && b.gameObject.activeInHierarchy && b.state == BarrierState.Stand) Consider(b, ref best, ref bestD);
        return best;
    }

    /// <summary>Alive, in the scene and not yet dying: a fighter below zero life is beaten.</summary>
    public static bool IsStanding(AvatarController e) =>
        e.IsAlive() && e.gameObject.activeInHierarchy && e.hp >= 0 && e.state != State.Dead;

    void Consider(Unit u, ref Unit? best, ref float bestD)
    {
        if (!IsInView(u)) return;
        float d = MathF.Abs(u.gameObject.position.X - player.gameObject.position.X)
            + MathF.Abs(u.gameObject.position.Z - player.gameObject.position.Z);
        if (d < bestD) { bestD = d; best = u; }
    }

    public bool IsInView(Unit u)
    {
        var border = camera.screenXBorder;
        float x = u.gameObject.position.X;
        return border.X - edgeMargin <= x && x <= border.Y + edgeMargin;
    }
}
