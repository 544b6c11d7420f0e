namespace JusticeRoad.Game;

/// <summary>Special-move input: every move's sequence advances by at most one step per frame
/// and the move is used once its last step matched inside its window.</summary>
public partial class InputController
{
    /// <summary>True when a move's sequence completed and was acted on (the frame is taken).</summary>
    public bool DetectAllSkillInput(InputData input)
    {
        if (!input.hasAny || avatar == null) return false;
        for (int i = 0; i < skills.Count; i++)
        {
            Skill s = skills[i];
            if (avatar.isCatchingOppo && !s.canUseWhenGrabbing) continue;
            if (!DetectSkillInput(s, input)) continue;
            // The keys of a used move feed no other sequence: half-matched ones would wait on
            // with their windows nearly spent and swallow the start of the next move.
            for (int j = 0; j < skills.Count; j++) skills[j].Clear();
            return true;
        }
        return false;
    }

    public bool DetectSkillInput(Skill skill, InputData input)
    {
        AvatarController f = avatar!;
        if (f.player != null && f.player.level < skill.level - 1) return false;
        if (skill.inputs.Length == 0) return false;
        skill.Count();
        if (!input.ContainInputFrame(skill.GetFrame())) return false;
        if (!skill.Progress()) return false;
        bool acted = skill.conditions.Contains(f.state) && ChainHolds(skill, f.usingSkill)
            && (skill.conditionWeapon == WeaponType.None || skill.conditionWeapon == HeldWeapon(f));
        skill.Clear();
        if (!acted) return false;
        f.UseSkill(skill, false);
        return true;
    }

    static bool ChainHolds(Skill skill, Skill? using_)
    {
        bool chained = skill.conditionSkill != null || skill.conditionSkills.Count > 0;
        if (chained && !(skill.conditionSkill == using_ && using_ != null) && !(using_ != null && skill.conditionSkills.Contains(using_)))
            return false;
        return using_ == null || !skill.exceptSkills.Contains(using_);
    }

    static WeaponType HeldWeapon(AvatarController f) => f.weaponSys?.holdingWeapon ?? WeaponType.None;
}
