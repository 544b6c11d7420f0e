namespace JusticeRoad.Game;

/// <summary>The plan a brain follows. Only the plans the world asks for by name so far; the
/// numbers are fixed, the plans per character come with the brains.</summary>
public enum Strategy
{
    None = 0,
    Paxten = 2,
    Wrenlow = 3,
    Kolbe = 4,
    Shooting = 20,
    SnipeFromLeft = 21,
    SnipeFromRight = 22,
    DashFromLeft = 25,
    DashFromRight = 26,
    Retreat = 27,
}
