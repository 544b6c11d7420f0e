/*
 * Indexes the fighter's skills array by distance band and by name. The two lookups build the
 * tables on first use through InitSkills, while Reload and CanAntiAir walk the array itself and
 * need no set-up. Empty slots in the array are skipped throughout.
 */
namespace JusticeRoad.Game;

/// <summary>The fighter's tables of special moves by distance band and by name.</summary>
public partial class AvatarController
{
    static readonly List<Skill> noSkills = new();

    public readonly Dictionary<CloseLevel, List<Skill>> skillDict = new();
    public readonly Dictionary<string, Skill> skillNameDict = new(StringComparer.Ordinal);
    public bool isSkillsInitialized;

    public void InitSkills()
    {
        // Set before the loop, so a lookup made while a move initialises doesn't start the build
        // again.
        isSkillsInitialized = true;
        skillDict.Clear();
        skillNameDict.Clear();
        for (int i = 0; i < skills.Length; i++)
        {
            Skill? skill = skills[i];
            if (skill == null) continue;
            skill.Init();
            // Makes the cool-down and armour delegates ahead of their first use in a fight; ones
            // already made are kept when the tables are rebuilt.
            if (skill.coolDown > 0) coolDownEnds.TryAdd(skill, CoolDownEndOf(skill));
            if (skill.armorTime > 0) ArmorOnFor(skill.armorTime);
            // A move listed for two bands goes into both lists, in the order of the array.
            for (int c = 0; c < skill.closeDescForAi.Count; c++) SkillsAt(skill.closeDescForAi[c]).Add(skill);
            skillNameDict.TryAdd(skill.skillName, skill);
        }
    }

    List<Skill> SkillsAt(CloseLevel closeLevel)
    {
        if (!skillDict.TryGetValue(closeLevel, out List<Skill>? list))
        {
            list = new List<Skill>(4);
            skillDict[closeLevel] = list;
        }
        return list;
    }

    public Skill?[] GetSkills() => skills;

    /// <summary>The first move of that name; none for an unknown name.</summary>
    public Skill? GetSkillByName(string skillName)
    {
        if (!isSkillsInitialized) InitSkills();
        return skillNameDict.GetValueOrDefault(skillName);
    }

    /// <summary>The moves usable at a band; an empty list (not to be filled) when none is.</summary>
    public List<Skill> GetCloseSkill(CloseLevel closeLevel)
    {
        if (!isSkillsInitialized) InitSkills();
        return skillDict.TryGetValue(closeLevel, out List<Skill>? list) ? list : noSkills;
    }

    public void Reload()
    {
        for (int i = 0; i < skills.Length; i++) skills[i]?.Reload();
    }

    public bool CanAntiAir()
    {
        for (int i = 0; i < skills.Length; i++)
        {
            Skill? s = skills[i];
            // A move one level above the fighter's still counts: level 4 is enough for a level 5
            // move.
            if (s != null && s.typeDescForAi.Contains(SkillType.AntiAir) && level >= s.level - 1) return true;
        }
        return false;
    }
}
