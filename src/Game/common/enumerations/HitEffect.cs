namespace JusticeRoad.Game;

/// <summary>Sound and look of a landed hit, applied by the victim.</summary>
public enum HitEffect
{
    None = 0,
    Normal = 1,
    Bloody = 2,
    Power = 3,
    /// <summary>No damage: the shooter grabs the victim.</summary>
    Grab = 4,
    Hard = 5,
    Fire = 6,
    FirePurple = 7,
}
