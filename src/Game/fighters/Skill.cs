using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A special move on a child object of its fighter. So far what the fighter's tables
/// read; the move's data and timeline come with the moves.</summary>
public class Skill : Component
{
    /// <summary>Empty takes the object's name.</summary>
    public string skillName = "";
    /// <summary>The player's level must be at least this minus one.</summary>
    public int level = 1;
    public List<CloseLevel> closeDescForAi = new();
    public List<SkillType> typeDescForAi = new();

    public void Init()
    {
        if (string.IsNullOrEmpty(skillName)) skillName = name;
    }

    /// <summary>Refills the move's ammunition; moves without any have nothing to do.</summary>
    public virtual void Reload() { }
}
