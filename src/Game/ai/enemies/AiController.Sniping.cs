using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The scripted strategies level objects and game events hand to enemies: a sniper walks
/// in at one side, fires one far attack and walks out again; a dasher walks in, fires and may
/// follow a jumping or attacking target with a point attack before going back to its own plan; a
/// shooter fires and pauses; and once the bosses are gone every enemy walks off and is removed.</summary>
public partial class AiController
{
    // What one snipe or dash keeps from its call to its shot's end.
    struct SnipeOrder
    {
        public bool isLeft, isRetreat;
        public float distance;
    }
    SnipeOrder snipe;

    Action onSnipeArrived = null!, onSnipeEnd = null!, onSnipeStaying = null!, onBackToDefault = null!, onRetreatArrived = null!,
        onShootPause = null!, onShootPunch = null!;

    void MakeSnipingHandlers()
    {
        onSnipeArrived = SnipeArrived;
        onSnipeEnd = SnipeEnd;
        onSnipeStaying = SnipeStaying;
        onBackToDefault = () => ChangeStrategy(defaultStrategy, false);
        onRetreatArrived = () => avatar?.Gone();
        onShootPause = () => Still(punchInterval, applyBehavior, onShootPunch);
        onShootPunch = () => TryToPunch(null, null, null);
    }

    /// <summary>One snipe (<paramref name="isRetreat"/>) or dash from a side, firing from
    /// <paramref name="distance"/> inside the walk border.</summary>
    public void Snipe(bool isLeft, float distance, bool isRetreat)
    {
        snipe = new SnipeOrder { isLeft = isLeft, distance = distance, isRetreat = isRetreat };
        // With no target the walk faces where it goes, and the dash's follow-up finds none.
        target = null;
        WalkToSide(isLeft ? Direction.Left : Direction.Right, onSnipeArrived, null,
            new Vector2(isLeft ? distance : -distance, 0f));
    }

    // The shot goes off whatever the distance to any foe.
    void SnipeArrived() => UseDirectSkill(SelectSkill(CloseLevel.Far, BehaviorPrinciple.Random, SkillType.Attack, AffectRange.Any),
        onSnipeEnd, onSnipeStaying);

    void SnipeEnd()
    {
        if (snipe.isRetreat) Retreat(snipe.isLeft, -snipe.distance);
        else ChangeStrategy(defaultStrategy, false);
    }

    internal void SnipeStaying()
    {
        AvatarController? a = avatar;
        if (snipe.isRetreat || a == null || target == null) return;
        if (a.GetXCloseLevel(target.gameObject.position, true) < CloseLevel.Medium) return;
        if (target.IsInAir(true) || ShouldDodgeTarget())
            TryToSkill(CloseLevel.Medium, onBackToDefault, null, SkillType.Combo, AffectRange.Point);
    }

    /// <summary>A skill chosen without the request gate: none logs and ends the decision, and so
    /// does one that would end over a hole, so no charge carries the fighter across one.</summary>
    bool UseDirectSkill(Skill? skill, Action? onSkillEnd, Action? onSkillStaying = null)
    {
        if (skill != null && !CheckSkillSafey(skill)) return false;
        return UseSkill(skill, onSkillEnd, onSkillStaying, null, null);
    }

    /// <summary>Walks out past the left or right end of the walk border, by one fifth of the
    /// camera's width beyond <paramref name="distance"/>, and leaves the world there.</summary>
    public void Retreat(bool isLeft, float distance)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        a.canLeaveScreen = true;
        a.canLeaveStage = true;
        isFaceTargetWhenWalking = false;
        float s = isLeft ? 1f : -1f;
        float w = CameraManager.inst?.width ?? 0f;
        WalkToSide(isLeft ? Direction.Left : Direction.Right, onRetreatArrived, null, new Vector2(s * distance - s * 0.2f * w, 0f));
    }

    /// <summary>One far attack, then a pause of <see cref="punchInterval"/> punching whoever comes
    /// within reach, then the next decision.</summary>
    public void KeepShooting() =>
        TryToSkill(CloseLevel.Far, onShootPause, onShootPause, SkillType.Attack, AffectRange.Any);
}
