namespace JusticeRoad.Game;

/// <summary>The end handlers of one move's motion (hover, jump and descent) for one user, made
/// once for the pair.</summary>
internal sealed class SkillMotionHandlers
{
    public readonly Skill skill;
    public readonly AvatarController user;
    public readonly Action floatStart, jumpStart, jumpTop, descend, descendEnd, floatLow, floatHigh;

    SkillMotionHandlers(Skill skill, AvatarController user)
    {
        this.skill = skill;
        this.user = user;
        floatStart = () => SkillMotion.Float(skill, user);
        jumpStart = () => SkillMotion.JumpUp(skill, user);
        jumpTop = () => SkillMotion.JumpTop(skill, user);
        descend = () => SkillMotion.Descend(skill, user);
        descendEnd = () => SkillMotion.DescendEnd(skill, user);
        floatLow = () => SkillMotion.FloatLow(skill, user);
        floatHigh = floatStart;
    }

    /// <summary>The handlers of the pair; a move copied onto another fighter gets its own.</summary>
    public static SkillMotionHandlers For(Skill skill, AvatarController user)
    {
        SkillMotionHandlers? h = skill.motionHandlers;
        if (h == null || h.user != user || h.skill != skill) skill.motionHandlers = h = new SkillMotionHandlers(skill, user);
        return h;
    }
}
