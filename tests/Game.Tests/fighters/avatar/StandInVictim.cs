using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>Takes every switched-on hit box that touches it as a landed hit, once per activation.</summary>
public sealed class StandInVictim : Component
{
    public readonly List<AttackType> hits = new();
    public bool isLanding = true;

    public override void OnContactEnter(Collider self, Collider other)
    {
        Projectile? p = other.GetComponent<Projectile>();
        if (p == null || !isLanding) return;
        hits.Add(p.type);
        p.Callback();
    }
}
