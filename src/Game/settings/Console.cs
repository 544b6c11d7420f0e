namespace JusticeRoad.Game;

/// <summary>The platform the build runs on.</summary>
public enum Console
{
    None = 0,
    Mobile = 1,
    Web = 2,
    TV = 3,
    PC = 4,
}
