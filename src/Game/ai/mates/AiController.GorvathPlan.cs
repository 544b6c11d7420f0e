namespace JusticeRoad.Game;

/// <summary>Gorvath's plan: the approach, with a jump attack below level 3 and a Far attack move
/// from it; against a boss his far answer is an attack move with a slant charge to fall back on
/// and a combo after it.</summary>
public partial class AiController
{
    Action gorvathApproachFar = null!, onGorvathSlant = null!, onGorvathCombo = null!;

    void MakeGorvathPlanHandlers()
    {
        gorvathApproachFar = () =>
        {
            if (avatar!.level < 3) JumpToAttack();
            else TryToSkill(CloseLevel.Far, goToAttack, applyBehavior, SkillType.Attack, AffectRange.Any);
        };
        onGorvathCombo = () => TryToSkill(CloseLevel.Medium, applyBehavior, null, SkillType.Combo, AffectRange.Any);
        onGorvathSlant = () => SlantLineSkill(CloseLevel.Far, SkillType.Attack, 0.05f, jumpToAttack, null, null, onGorvathCombo);
    }

    public void GorvathMove()
    {
        if (MatePrelude()) return;
        ApproachShape(gorvathApproachFar);
    }

    public void GorvathCounterFar(Action? onFail)
    {
        AvatarController a = avatar!;
        if (a.level < 3)
        {
            onFail?.Invoke();
            return;
        }
        FaceTarget(a);
        BasePunch(null, null);
        TryToSkill(CloseLevel.Far, applyBehavior, onGorvathSlant, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false, null,
            onGorvathCombo);
    }
}
