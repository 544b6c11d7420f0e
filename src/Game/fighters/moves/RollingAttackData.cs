namespace JusticeRoad.Game;

/// <summary>The designer values of a fighter's rolling attack as a character file gives them, with
/// the component's own defaults. <see cref="proj"/> names a projectile template; the firing points
/// become child objects of the fighter.</summary>
public sealed class RollingAttackData
{
    public RollingAttackType type = RollingAttackType.Jump;
    public int rollingTime = 55;
    public int moveRollingTime = 100;
    public float jumpHeight = 2f;
    public int jumpTime = 19;
    public int dropTime = 19;
    public float moveSpeed = 3f;
    public float fastMoveSpeed = 6f;
    public int selfRollingDamage = 8;
    public int sfxLoop = 7;
    public int jumpSfxLoop = 5;
    public int movingSfxLoop = 13;
    public float sfxLoopInterval = 0.1f;
    [ResolvedByLoader] public string proj = "";
    public int projDelay = 30;
    [ResolvedByLoader] public List<ShotPoseData> projPoses = new();
    public int projLayerInterval = 15;
    public int armorTime;
    public int armorDelay;
}
