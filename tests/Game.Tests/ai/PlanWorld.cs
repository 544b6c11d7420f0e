using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The brain world of the plan tests: player 1 stands as the foe, with life to spare and
/// no blinking, and the fighters under test come in beside him on the enemies' side.</summary>
public sealed class PlanWorld : IDisposable
{
    public readonly BrainWorld w = new();

    public PlanWorld()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    /// <summary>A fighter <paramref name="dx"/> from player 1 (and <paramref name="dz"/> off his
    /// line) with him as its target and its brain on, having decided nothing yet.</summary>
    public AvatarController Foe(CharacterType type, float dx, float dz = 0f)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z + dz);
        f.ai!.target = w.player;
        f.ai.enabled = true;
        f.ai.currentBehavior = AiBehavior.None;
        return f;
    }

    /// <summary>What a branch started: its label and whether it walks, stands still, uses a
    /// skill, punches, or asks for a decision next step.</summary>
    public static string Outcome(AvatarController f)
    {
        AiController b = f.ai!;
        string doing = f.state switch
        {
            State.Walk => "walk",
            State.AttackPre or State.Attack => "punch",
            State.SkillPre or State.SkillStay => "skill " + f.usingSkill?.skillName,
            _ => f.IsTweening(State.Idle) ? "still" : b.IsNextDecisionPending ? "next" : "idle",
        };
        return b.currentBehavior + " " + doing;
    }
}
