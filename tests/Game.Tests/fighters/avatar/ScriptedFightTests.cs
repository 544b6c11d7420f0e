using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Hits;

/// <summary>Player 1 fights two thugs placed in the first fight step, through the fighters' own
/// commands, on the game scene as the program builds it.</summary>
public sealed class ScriptedFightTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);

    public void Dispose() => world.Dispose();

    AvatarController Place(CharacterType type, float x, float z)
    {
        AvatarController template = world.registry.GetCharacter(type)!;
        GameObject step = world.stage!.GetCurrentStep()!.gameObject;
        return world.scene.Clone(template.gameObject, step, new Vector3(x, z, z), active: true).GetComponent<AvatarController>()!;
    }

    static bool CanBeStruck(AvatarController target) =>
        target.state is State.Idle or State.Walk or State.Damaged or State.Rest && !target.isActInvincible;

    /// <summary>Walks up to the first thug still standing and punches it whenever it can be struck.</summary>
    static void Fight(AvatarController player, AvatarController[] thugs)
    {
        AvatarController? target = Array.Find(thugs, t => t.IsAlive() && t.hp >= 0);
        if (target == null) return;
        float dx = target.gameObject.position.X - player.gameObject.position.X;
        float dz = target.gameObject.position.Z - player.gameObject.position.Z;
        if (MathF.Abs(dz) > 0.1f && player.state is State.Idle or State.Walk)
            player.Walk(dz > 0f ? Direction.Up : Direction.Down, false);
        else if (MathF.Abs(dx) > 0.7f && player.state is State.Idle or State.Walk)
            player.Walk(dx > 0f ? Direction.Right : Direction.Left, true);
        else if (player.CanAttack() && CanBeStruck(target))
        {
            if (player.state is State.Idle or State.Walk) player.Face(dx < 0f);
            player.AttackPre(AttackType.Punch, null, null);
        }
    }

    [Fact]
    public void Player_1_beats_both_thugs_each_leaves_after_its_death_and_the_step_opens_the_next()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));
        PlayerData record = world.registry.players[0];
        AvatarController player = record.avatar!;
        Vector3 at = player.gameObject.position;
        Stage stage = world.stage!;
        int step = stage.currentStep;
        AvatarController paxten = Place(CharacterType.Paxten, at.X + 1.2f, at.Z);
        AvatarController wrenlow = Place(CharacterType.Wrenlow, at.X + 6f, at.Z);
        var thugs = new[] { paxten, wrenlow };
        var landed = new Dictionary<AvatarController, List<AttackType>> { [paxten] = new(), [wrenlow] = new() };
        var lastHp = new Dictionary<AvatarController, int> { [paxten] = 40, [wrenlow] = 44 };
        var killingExp = new List<int>();
        var goneAt = new Dictionary<AvatarController, long>();
        var deadAt = new Dictionary<AvatarController, long>();
        world.scene.CreateObject("Script").AddComponent<FrameDriver>().onUpdate = () =>
        {
            Fight(player, thugs);
            foreach (AvatarController t in thugs)
            {
                if (!t.IsAlive()) { goneAt.TryAdd(t, world.scene.time.fixedStepIndex); continue; }
                if (t.hp < lastHp[t])
                {
                    landed[t].Add(t.lastHit!.type);
                    if (t.hp < 0 && lastHp[t] >= 0) killingExp.Add(t.lastHit.exp);
                    lastHp[t] = t.hp;
                }
                if (t.state == State.Dead) deadAt.TryAdd(t, world.scene.time.fixedStepIndex);
            }
        };

        Assert.True(world.RunUntil(() => !paxten.IsAlive() && !wrenlow.IsAlive(), 6000));

        // Two combos fell the lighter thug, the third the one with defence; each hit box lands once.
        var combo = new[] { AttackType.Punch, AttackType.Punch, AttackType.Combo };
        Assert.Equal(Repeat(combo, 2), landed[paxten]);
        List<AttackType> third = Repeat(combo, 2);
        third.AddRange(new[] { AttackType.Punch, AttackType.Punch });
        Assert.Equal(third, landed[wrenlow]);
        // Each leaves the registry only after its death has played: 2 x 21 + 60 steps.
        Assert.InRange(goneAt[paxten] - deadAt[paxten], 102, 104);
        Assert.InRange(goneAt[wrenlow] - deadAt[wrenlow], 102, 104);
        Assert.True(goneAt[paxten] < deadAt[wrenlow]);
        Assert.Equal(step + 1, stage.currentStep);
        Assert.True(stage.stageSteps[step + 1]!.gameObject.activeSelf);
        Assert.Equal(2, record.killed);
        Assert.Equal(Score(landed[paxten]) + Score(landed[wrenlow]), record.score);
        Assert.Equal(900 + 1200, record.score);
        // The kill pays the experience of the killing hit box: the combo blow, then a punch.
        Assert.Equal(new[] { 20, 5 }, killingExp);
        int exp = 0;
        foreach (int e in killingExp) exp += (int)Math.Round(world.config.expParam * e, MidpointRounding.ToEven);
        Assert.Equal(exp, record.exp);
    }

    /// <summary>The score of the hits on one thug: the n-th hit since it last lay down scores 100 n,
    /// and the very first finds no opponent yet and scores nothing.</summary>
    static int Score(List<AttackType> hits)
    {
        int score = 0, count = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            if (i > 0) score += 100 * ++count;
            if (hits[i] == AttackType.Combo) count = 0;
        }
        return score;
    }

    static List<AttackType> Repeat(AttackType[] combo, int times)
    {
        var all = new List<AttackType>();
        for (int i = 0; i < times; i++) all.AddRange(combo);
        return all;
    }
}
