using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A character's level table; row i describes level i.</summary>
public sealed class LevelConfig : Component
{
    public CharacterType characterType;
    public AvatarLevel[] levels = Array.Empty<AvatarLevel>();

    /// <summary>The row of <paramref name="level"/>. A level outside the table reads as its
    /// nearest row (logged); an empty table has no row.</summary>
    public AvatarLevel? GetLevel(int level)
    {
        if (levels.Length == 0)
        {
            Log.Warning("Level table of " + characterType + " has no rows.");
            return null;
        }
        if (level < 0 || level >= levels.Length)
        {
            Log.Warning("Level " + level + " is outside the level table of " + characterType + "; using the nearest row.");
            level = Math.Clamp(level, 0, levels.Length - 1);
        }
        return levels[level];
    }

    /// <summary>The index of the last row.</summary>
    public int lastLevel => levels.Length - 1;
}
