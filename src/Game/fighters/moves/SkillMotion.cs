using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The motion of a move without a kind of its own: travel forward, hover, a jump up and
/// down. Each part carries the move's phase identifiers, so cutting the move stops it.</summary>
public static class SkillMotion
{
    const float step = GameTime.fixedDeltaTime;

    public static void Run(Skill skill, AvatarController user)
    {
        if (skill.moveDistance != 0f && skill.moveTime > 0)
        {
            skill.CalculateLandPosX(user);
            user.MoveX(skill.landX, skill.moveTime * step, skill.moveCurve, user.PhaseId(State.SkillStay));
        }
        if (skill.isFloatMove)
        {
            float ground = user.gameObject.position.Z;
            user.MoveY(ground + skill.floatYOffset.Y, skill.floatPeriod * 0.25f * step, Ease.InOutQuad,
                SkillMotionHandlers.For(skill, user).floatStart, null, user.PhaseId(State.SkillStay));
        }
        if (skill.isJump) Jump(skill, user);
        if (skill.isThrow && user.grabbed != null) ThrowHeld(skill, user);
    }

    static void ThrowHeld(Skill skill, AvatarController user)
    {
        if (skill.throwProj == null) return;
        // The copy is kept and armed again at the next throw, as a plain throw's hit box is.
        Projectile? hit = user.KeptCopyOf(skill.throwProj);
        Projectile? effect = skill.throwEffect ?? hit;
        if (effect != null) user.grabbed!.OnThrowSkill(skill.onThrowAnim, effect, hit);
        user.grabbed = null;
    }

    // The parts' handlers are made once per move and user (SkillMotionHandlers).
    static void Jump(Skill skill, AvatarController user) =>
        user.Still(skill.jumpDelay * step, SkillMotionHandlers.For(skill, user).jumpStart, null, user.PhaseId(State.SkillPre));

    internal static void JumpUp(Skill skill, AvatarController user)
    {
        user.RecordJumpStartPos();
        float top = user.gameObject.position.Y + skill.jumpHeight;
        user.MoveY(top, skill.jumpTime * step, Ease.OutQuad, SkillMotionHandlers.For(skill, user).jumpTop, null, user.PhaseId(State.SkillStay));
    }

    internal static void JumpTop(Skill skill, AvatarController user) =>
        user.Still(skill.dropDelay * step, SkillMotionHandlers.For(skill, user).descend, null, user.PhaseId(State.SkillStay));

    internal static void Descend(Skill skill, AvatarController user) =>
        user.MoveY(user.gameObject.position.Z, skill.dropTime * step, Ease.InQuad, SkillMotionHandlers.For(skill, user).descendEnd,
            null, user.PhaseId(State.SkillRecover));

    internal static void DescendEnd(Skill skill, AvatarController user)
    {
        if (!user.IsInAir(true)) user.Land(null, null, false);
        else
        {
            float steps = skill.jumpHeight > 0f ? user.GetAirHeight() / skill.jumpHeight * skill.jumpTime : 1f;
            user.Drop((int)Math.Round(steps, MidpointRounding.ToEven), null, null, null, false);
        }
    }

    /// <summary>One hover cycle: down to the low height and back up, half a period each.</summary>
    public static void Float(Skill skill, AvatarController user)
    {
        if (user.usingSkill != skill || user.state != State.SkillStay) return;
        float half = skill.floatPeriod * 0.5f * step;
        user.MoveY(user.gameObject.position.Z + skill.floatYOffset.X, half, Ease.InOutQuad, SkillMotionHandlers.For(skill, user).floatLow,
            null, user.PhaseId(State.SkillStay));
    }

    internal static void FloatLow(Skill skill, AvatarController user)
    {
        if (user.usingSkill != skill || user.state != State.SkillStay) return;
        float half = skill.floatPeriod * 0.5f * step;
        user.MoveY(user.gameObject.position.Z + skill.floatYOffset.Y, half, Ease.InOutQuad, SkillMotionHandlers.For(skill, user).floatHigh,
            null, user.PhaseId(State.SkillStay));
    }
}
