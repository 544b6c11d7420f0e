namespace JusticeRoad.Game;

/// <summary>The plan a brain follows. Only the plans the world asks for by name so far; the
/// numbers are fixed, the plans per character come with the brains.</summary>
public enum Strategy
{
    None = 0,
    Retreat = 27,
}
