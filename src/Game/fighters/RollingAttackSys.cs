using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's rolling attack. So far the least of it: it has no form and refuses
/// every roll. Rolling attacks come later.</summary>
public class RollingAttackSys : Component
{
    public AvatarController? avatar;
    public RollingAttackType type = RollingAttackType.None;
    public int rollingTime = 55;
    public int moveRollingTime = 100;
    public float jumpHeight = 2f;
    public int jumpTime = 19;
    public int dropTime = 19;
    public float moveSpeed = 3f;
    public float fastMoveSpeed = 6f;
    public int selfRollingDamage = 8;
    public int sfxLoop = 7;

    /// <summary>Refused: the refusal callback runs.</summary>
    public virtual bool RollingAttack(Direction dir, Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRollingFalse,
        Action<AvatarController>? onRolling)
    {
        if (avatar != null) onRollingFalse?.Invoke(avatar);
        return false;
    }

    public virtual void ChangeRollingMoveTarget(bool isRight, Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRolling) { }

    public virtual void SpeedUpRollingMove(Action<AvatarController>? onRollingEnd, Action<AvatarController>? onRolling) { }
}
