using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Mireya's plan, and Zuberg's evolved one: Mireya closes in as the base fighters do and
/// throws in a fan wave from afar or a dash palm at Medium by chance; the evolved Zuberg fights
/// as Zuberg does. Both open with the team mates' checks.</summary>
public partial class AiController
{
    Action mireyaApproachFar = null!, onMireyaApproach = null!;

    void MakeMireyaPlanHandlers()
    {
        mireyaApproachFar = () => TryToSkill(CloseLevel.Punch, applyBehavior, jumpToAttack, SkillType.AntiAir, AffectRange.Any);
        onMireyaApproach = () => ApproachShape(mireyaApproachFar);
    }

    public void MireyaMove()
    {
        if (MatePrelude()) return;
        MireyaChoose(App.random.value);
    }

    internal void MireyaChoose(float v)
    {
        AvatarController a = avatar!;
        if (v < 0.15f)
        {
            FaceTarget(a);
            TryToSkill(CloseLevel.Far, applyBehavior, onMireyaApproach, SkillType.Projectile, AffectRange.Any);
        }
        else if (v < 0.3f)
        {
            FaceTarget(a);
            TryToSkill(CloseLevel.Medium, applyBehavior, onMireyaApproach, SkillType.Attack, AffectRange.Line);
        }
        else onMireyaApproach();
    }

    public void ZubergEvoMove()
    {
        if (MatePrelude()) return;
        ZubergMove();
    }
}
