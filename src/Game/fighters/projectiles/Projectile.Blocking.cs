using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Projectiles stopping each other, the blocked visual's fall, and the remains a shot
/// leaves where it collided.</summary>
public partial class Projectile
{
    // The blocked visual's fall: steps per bounce unit, and height per step of the fall and rise.
    const int blockedBounceSteps = 32;
    const float blockedFallPerStep = 0.171875f;
    const float blockedRisePerStep = 0.09090909f;
    const int blockedRestSteps = 60;

    /// <summary>This projectile touched another solid collider: it stops the other one when that
    /// one's blocking rule allows. The other, told of the same contact, judges this one alike.</summary>
    void OnTouchProjectile(Collider other)
    {
        if (!IsClosedZ(other.gameObject.position.Z, closedZ)) return;
        Projectile? p = other.GetComponent<Projectile>();
        if (p == null || !canBlockProj) return;
        if (p.shooter != null && p.shooter == shooter) return;
        bool hurtsOwnSide = GameController.inst?.config?.isHurtPlayers ?? false;
        if (p.gang == gang && !hurtsOwnSide) return;
        if (p.blockable == BlockType.ByHitAny || (p.blockable == BlockType.ByHitFlyProj && isDestruct)) p.OnBlockedByProj(this);
    }

    /// <summary>Blocked: the blocked visual flies off and falls, the blocked sound plays, and a
    /// flying object ends. <paramref name="prj"/>, the blocker, is not consulted.</summary>
    public void OnBlockedByProj(Projectile? prj)
    {
        state = ProjectileState.Blocked;
        if (blockedVfx != null) ThrowBlockedVisual(blockedVfx);
        if (onBlockedSfx != null) Sfx.inst?.Play(onBlockedSfx);
        if (isDestruct) Destruct(true);
    }

    void ThrowBlockedVisual(Unit visual)
    {
        blockedVfx = null;
        float hb = GetAirHeight() + blockedWH.Y;
        float fall = hb / blockedFallPerStep, rise = blockedWH.Y / blockedRisePerStep;
        bool flipped = art != null && art.flipX;
        visual.gameObject.SetParent(null, keepWorldPosition: true);
        visual.gameObject.position = gameObject.position;
        visual.Face(flipped);
        visual.gameObject.SetActive(true);
        SpriteAnimator? flipping = droppedVfx;
        flipping?.Play("Fliping");
        var p = visual.gameObject.position;
        float back = flipped ? p.X + 0.5f * blockedWH.X : p.X - 0.5f * blockedWH.X;
        visual.MoveY(p.Y + blockedWH.Y, Steps(rise), Ease.OutQuad,
            () => visual.MoveY(visual.gameObject.position.Z, Steps(fall), Ease.InQuad, () => BounceVisual(visual, hb, flipping)));
        visual.MoveX(back, Steps(rise + fall + 2 * blockedBounceSteps));
    }

    void BounceVisual(Unit visual, float hb, SpriteAnimator? flipping)
    {
        if (DropsInHole(visual)) return;
        float ground = visual.gameObject.position.Z;
        visual.BounceOnce(ground, 0.2f * hb, 0.6f * blockedBounceSteps, () =>
        {
            if (DropsInHole(visual)) return;
            visual.BounceOnce(ground, 0.1f * hb, 0.4f * blockedBounceSteps, () => RestVisual(visual, flipping));
        });
    }

    static bool DropsInHole(Unit visual)
    {
        if (visual.droppedHole == null || !visual.droppedHole.IsInRange(visual.cld)) return false;
        visual.DropToDie(visual.droppedHole, null);
        return true;
    }

    void RestVisual(Unit visual, SpriteAnimator? flipping)
    {
        visual.Face(visual.IsFaceRight());
        flipping?.Play("Still");
        if (deadProj != null)
        {
            CreateDeadProj(visual.gameObject.position);
            visual.Delete();
            return;
        }
        visual.Blink(blockedRestSteps);
        visual.Still(Steps(blockedRestSteps), visual.Delete);
    }

    /// <summary>A landed, defended or finished hit: a one-hit flying object ends, and the remains
    /// appear on the ground under the projectile.</summary>
    public void OnCollided()
    {
        if (isOnlyHitOnce && isDestruct) Destruct(true);
        var p = gameObject.position;
        CreateDeadProj(new Vector3(p.X, p.Z, p.Z));
    }

    /// <summary>The remains, fired by the shooter (the stage's stand-by fighter when there is
    /// none), split in two opposite ones when asked.</summary>
    public void CreateDeadProj(Vector3 pos)
    {
        if (deadProj == null) return;
        AvatarController? by = shooter.IsAlive() ? shooter : StageManager.inst?.dummy;
        if (by.IsAlive())
        {
            by!.CreateProjectile(deadProj, dir, pos, isDeadProjShooterGang, isDeadProjIgnoreShooter, null);
            if (isDeadProjSplit) by.CreateProjectile(deadProj, -dir, pos, isDeadProjShooterGang, isDeadProjIgnoreShooter, null);
        }
        if (onDeadSfx != null) Sfx.inst?.Play(onDeadSfx);
    }
}
