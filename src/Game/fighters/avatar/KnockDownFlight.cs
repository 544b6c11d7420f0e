namespace JusticeRoad.Game;

/// <summary>What a fighter's knock-down chain carries from one phase to the next (rise, fall,
/// bounces), so that the phases' handlers read it instead of a captured copy. A fighter
/// has one chain at a time: a new blow, fall or bounce cancels the old one's phases first.</summary>
internal struct KnockDownFlight
{
    /// <summary>The bounce, the fighter's own in place of the default.</summary>
    public BounceType bounce;
    public CharacterAnimType fallAnim, bounceAnim;
    /// <summary>The fall follows the rise by itself.</summary>
    public bool isAutoFall;
    /// <summary>Height of the coming bounce: a fifth of the fall's.</summary>
    public float bounceHeight;
    /// <summary>The ground line of the bounces and the steps of the first one's rise.</summary>
    public float ground, upSteps;
}
