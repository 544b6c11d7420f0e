using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One player slot's record: character, level and experience, lives, score, kills,
/// bonus points, the hit counter per target and the slot's input controller.</summary>
public sealed class PlayerData : Component
{
    public int level;
    public int score;
    public int killed;
    public int life = 5;
    public int exp;
    public CharacterType character = CharacterType.Brask;
    public LevelConfig? levelConfig;
    public AvatarController? avatar;
    public PlayerConsole console = PlayerConsole.P1;
    public InputController? input;
    public readonly Dictionary<AvatarController, int> hits = new();
    public bool isAI;
    public int bonusPoint;

    /// <summary>Experience since the last level-up. Writing it can raise one level: reaching the
    /// next row's experience starts that level at 0 (the surplus is dropped). At the last level
    /// nothing is recorded. The HUD bar is redrawn after every write.</summary>
    public int EXP
    {
        get => exp;
        set
        {
            AddExp(value);
            Hud.inst?.RefreshExp(console);
        }
    }

    void AddExp(int value)
    {
        if (levelConfig == null)
        {
            Log.Warning("Player " + console + " has no level table; experience " + value + " not recorded.");
            return;
        }
        if (level >= levelConfig.lastLevel) return;
        exp = value;
        if (level < 0 || value < levelConfig.levels[level + 1].exp) return;
        exp = 0;
        level++;
        avatar?.OnLevelUp();
    }

    /// <summary>The level-table row of the current level; none without a table.</summary>
    public AvatarLevel? GetLevel() => levelConfig?.GetLevel(level);

    public void ToggleInput(bool isOpen)
    {
        if (input != null) input.enabled = isOpen;
    }

    /// <summary>One more hit on <paramref name="taker"/>; the first hit on a target returns 1.</summary>
    public int CountHit(AvatarController taker)
    {
        hits.TryGetValue(taker, out int count);
        count++;
        hits[taker] = count;
        return count;
    }

    /// <summary>Forgets <paramref name="taker"/>'s count and returns it (0 when it had none).</summary>
    public int ClearHit(AvatarController taker)
    {
        hits.Remove(taker, out int count);
        return count;
    }

    public int GetHitsCount() => hits.Count;

    public int GetMaxHitsNum()
    {
        int max = 0;
        foreach (var pair in hits)
            if (pair.Value > max) max = pair.Value;
        return max;
    }

    public string GetUiName() => TextManager.Get(CharacterNames.TextKey(character));
}
