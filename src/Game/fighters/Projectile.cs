using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A hit box or flying object. So far what the registry and the developer hits set on
/// it; its flight and contacts come with combat.</summary>
public class Projectile : Component
{
    public AttackType type = AttackType.Punch;
    public Gang gang = Gang.None;
    public AvatarController? shooter;
    public int damage;
    /// <summary>The fixed step of its last activation.</summary>
    public int enableTime;
}
