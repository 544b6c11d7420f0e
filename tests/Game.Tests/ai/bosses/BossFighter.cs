using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>A scripted player for boss fights, through the fighter's public commands only: each
/// frame it goes for the nearest foe, gets onto its depth line (as near as a punch needs), closes
/// in and punches; when the foe winds up or runs a special move on its line, it steps off the line.</summary>
public sealed class BossFighter
{
    const float depthReach = 0.25f, reach = 0.7f, dodgeDepth = 0.5f;

    readonly AvatarController player;
    readonly CharacterManager registry;

    public BossFighter(AvatarController player, CharacterManager registry)
    {
        this.player = player;
        this.registry = registry;
    }

    public void Drive()
    {
        if (player.controlType != AvatarControlType.Player) return;
        AvatarController? foe = Nearest();
        bool free = player.state is State.Idle or State.Walk;
        if (foe == null)
        {
            if (free) player.Walk(Direction.None, false);
            return;
        }
        float dx = foe.gameObject.position.X - player.gameObject.position.X;
        float dz = foe.gameObject.position.Z - player.gameObject.position.Z;
        if (foe.state is State.SkillPre or State.SkillStay && MathF.Abs(dz) < dodgeDepth && MathF.Abs(dx) > reach)
        {
            if (free) player.Walk(StepOffLine(dz), false);
            return;
        }
        if (IncomingShot() is { } shot)
        {
            if (free) player.Walk(StepOffLine(shot.gameObject.position.Z - player.gameObject.position.Z), false);
            return;
        }
        if (MathF.Abs(dz) > depthReach) { if (free) player.Walk(dz > 0f ? Direction.Up : Direction.Down, false); }
        else if (MathF.Abs(dx) > reach) { if (free) player.Walk(dx > 0f ? Direction.Right : Direction.Left, true); }
        else if (player.CanAttack() && foe.state is State.Idle or State.Walk or State.Damaged or State.AttackPre or State.AttackRecover
            or State.ComboRecover or State.SkillRecover)
        {
            if (free) player.Face(dx < 0f);
            player.AttackPre(AttackType.Punch, null, null);
        }
    }

    // Away from the foe's line, toward the wider half of the road.
    Direction StepOffLine(float dz)
    {
        Vector2 band = player.UnitRoadBorder;
        float z = player.gameObject.position.Z;
        if (MathF.Abs(dz) > 0.05f) return dz > 0f ? Direction.Down : Direction.Up;
        return band.X - z > z - band.Y ? Direction.Up : Direction.Down;
    }

    // A foe's flying shot on the player's line, coming at him from within a unit and a half.
    Projectile? IncomingShot()
    {
        Vector3 at = player.gameObject.position;
        foreach (Projectile p in registry.GetProjs())
        {
            if (!p.IsAlive() || !p.gameObject.activeInHierarchy || p.shooter == null || p.shooter.gang == player.gang) continue;
            if (p.type is not (AttackType.Skill or AttackType.ThrowWeapon) || p.speed <= 0f) continue;
            Vector3 s = p.gameObject.position;
            float dx = at.X - s.X;
            bool coming = (dx > 0f) == p.IsFaceRight();
            if (coming && MathF.Abs(dx) < 1.6f && MathF.Abs(s.Z - at.Z) < dodgeDepth) return p;
        }
        return null;
    }

    AvatarController? Nearest()
    {
        AvatarController? best = null;
        float bestD = float.MaxValue;
        foreach (AvatarController e in registry.GetGang(Gang.Crowfang))
        {
            if (!e.IsAlive() || !e.gameObject.activeInHierarchy || e.hp < 0 || e.state == State.Dead) continue;
            float d = MathF.Abs(e.gameObject.position.X - player.gameObject.position.X)
                + MathF.Abs(e.gameObject.position.Z - player.gameObject.position.Z);
            if (d < bestD) { bestD = d; best = e; }
        }
        return best;
    }
}
