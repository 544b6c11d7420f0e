namespace JusticeRoad.Game;

/// <summary>How a fall ends. <see cref="Default"/> means "the unit's own setting".</summary>
public enum BounceType
{
    Default = 0,
    None = 1,
    Once = 2,
    Twice = 3,
    Triple = 4,
    Always = 5,
}
