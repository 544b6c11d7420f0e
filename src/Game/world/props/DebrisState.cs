namespace JusticeRoad.Game;

/// <summary>What a debris piece or an item shows; each name is the animation played for it.</summary>
public enum DebrisState
{
    Still = 0,
    Rolling = 1,
    Fliping = 2,
    Ring = 3,
    Die = 4,
    Gone = 5,
}
