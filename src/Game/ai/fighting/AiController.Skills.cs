using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Skill choice: the brain asks for a kind of move (a band, a purpose, a reach) and the
/// fighter's skills answer through their AI descriptors; the choice among them, the look for
/// holes on the move's path, the request that closes in first when judged, and the composite
/// requests after lining up, getting onto a slant or backing off.</summary>
public partial class AiController
{
    readonly List<Skill> offered = new(8);

    // The continuations of the skill in flight (the fighter runs one at a time), and of the
    // judged request waiting on its closeness test.
    Action? skillEnd, skillStaying, skillRecover, skillPreparing;
    Action<AvatarController> onSkillEndAdapter = null!, onSkillStayingAdapter = null!, onSkillRecoverAdapter = null!,
        onSkillPreparingAdapter = null!;
    struct SkillRequest
    {
        public Action? onRecoverEnd, onSkillStaying, onRecover, onSkillPreparing;
    }
    SkillRequest judged;
    Action onJudgedClosed = null!;

    // The composite requests' inputs.
    struct CompositeSkill
    {
        public CloseLevel close;
        public SkillType type;
        public Action? onSkillEnd, onFail, onSkillStaying, onRecover;
    }
    CompositeSkill composite;
    Action onLinedUp = null!, onBackedOff = null!;
    Action<bool> onSlanted = null!;

    void MakeSkillHandlers()
    {
        onSkillEndAdapter = _ => skillEnd?.Invoke();
        onSkillStayingAdapter = _ => skillStaying?.Invoke();
        onSkillRecoverAdapter = _ => skillRecover?.Invoke();
        onSkillPreparingAdapter = _ => skillPreparing?.Invoke();
        onJudgedClosed = () => UseSkill(selectedSkill, judged.onRecoverEnd, judged.onSkillStaying, judged.onRecover, judged.onSkillPreparing);
        onLinedUp = () => TryToSkill(composite.close, composite.onSkillEnd, composite.onFail, SkillType.Attack, AffectRange.Line,
            BehaviorPrinciple.Random, false, composite.onSkillStaying, composite.onRecover);
        onSlanted = _ => UseSlantLineSkill(composite.close, composite.type, composite.onFail, composite.onSkillEnd,
            composite.onSkillStaying, composite.onRecover);
        onBackedOff = () => TryToSkill(composite.close, composite.onSkillEnd, composite.onFail,
            SkillType.Attack, AffectRange.Any);
    }

    void ClearSkillChains()
    {
        skillEnd = skillStaying = skillRecover = skillPreparing = null;
        judged = default;
        composite = default;
    }

    static bool IsFreeState(State s) => s is State.Idle or State.Walk or State.AttackRecover or State.ComboRecover or State.SkillRecover;

    /// <summary>The fighter's skills offered at <paramref name="closeLevel"/> that fit the type and
    /// the reach now; the list holds until the next request.</summary>
    public List<Skill> GetSkills(CloseLevel closeLevel, SkillType type, AffectRange range)
    {
        offered.Clear();
        AvatarController? a = avatar;
        if (a == null) return offered;
        List<Skill> at = a.GetCloseSkill(closeLevel);
        Skill? inUse = a.usingSkill;
        bool free = IsFreeState(a.state);
        for (int i = 0; i < at.Count; i++)
        {
            Skill s = at[i];
            if (s.conditionWeapon != WeaponType.None && (a.weaponSys == null || a.weaponSys.holdingWeapon != s.conditionWeapon)) continue;
            bool unchained = s.conditionSkill == null && s.conditionSkills.Count == 0;
            if (!unchained && !(inUse != null && (s.conditionSkill == inUse || s.conditionSkills.Contains(inUse))) && !free) continue;
            if (inUse != null && s.exceptSkills.Contains(inUse)) continue;
            if (!free && !s.conditions.Contains(a.state)) continue;
            if (!s.typeDescForAi.Contains(type)) continue;
            if (!(a.level >= s.level - 1 || isFaceTargetWhenWalking)) continue;
            if (s.hpCond > 0f && !(s.hpCond * a.maxHp >= a.hp)) continue;
            if (range != AffectRange.Any && s.rangeDescForAi != range) continue;
            offered.Add(s);
        }
        return offered;
    }

    /// <summary>One skill of those offered, by damage or at random; none, with a log line, when
    /// none is offered.</summary>
    public Skill? SelectSkill(CloseLevel closeLevel, BehaviorPrinciple principle, SkillType type, AffectRange range)
    {
        List<Skill> skills = GetSkills(closeLevel, type, range);
        if (skills.Count == 0)
        {
            LogNoSkill(closeLevel, type, range);
            return null;
        }
        switch (principle)
        {
            case BehaviorPrinciple.MoreDamage:
            {
                Skill best = skills[0];
                int most = 0;
                for (int i = 0; i < skills.Count; i++)
                {
                    int d = DamageOf(skills[i]);
                    if (d > most) { most = d; best = skills[i]; }
                }
                return best;
            }
            case BehaviorPrinciple.LessDamage:
            {
                Skill best = skills[0];
                int least = int.MaxValue;
                for (int i = 0; i < skills.Count; i++)
                {
                    int d = DamageOf(skills[i]);
                    if (d < least) { least = d; best = skills[i]; }
                }
                return best;
            }
            default:
                return skills[App.random.Range(0, skills.Count)];
        }
    }

    // The kinds of request already logged as missing, a bit per band, type, reach and level of the
    // line: a plan that asks again every frame would otherwise fill the log. A copied fighter
    // starts with none logged.
    ulong[] noSkillLogged = NoSkillLog();

    static ulong[] NoSkillLog() => new ulong[(5 * 10 * 6 * 2 + 63) / 64];

    void LogNoSkill(CloseLevel closeLevel, SkillType type, AffectRange range)
    {
        AvatarController a = avatar!;
        bool isError = a.state is State.Idle or State.Walk;
        int kind = (((int)closeLevel * 10 + (int)type) * 6 + (int)range) * 2 + (isError ? 1 : 0);
        if ((uint)kind < noSkillLogged.Length * 64u)
        {
            ulong bit = 1UL << (kind & 63);
            if ((noSkillLogged[kind >> 6] & bit) != 0) return;
            noSkillLogged[kind >> 6] |= bit;
        }
        string line = name + " No such skill " + closeLevel + " " + type + " " + range + " " + a.level + " " + a.state + " "
            + (a.usingSkill?.ToString() ?? "");
        if (isError) Log.Error(line);
        else Log.Warning(line);
    }

    /// <summary>What a skill's hit boxes deal: its switched-on boxes, or the first projectile it makes.</summary>
    public static int DamageOf(Skill s)
    {
        if (s.createProj == null)
        {
            int sum = 0;
            for (int i = 0; i < s.enableAttacks.Length; i++) sum += s.enableAttacks[i]?.GetDamage() ?? 0;
            return sum;
        }
        if (s.createProjs.Length > 0) return s.createProjs[0]?.GetDamage() ?? 0;
        return s.createProj.GetDamage();
    }

    /// <summary>The skill ends clear of holes (or holes don't matter).</summary>
    public bool CheckSkillSafey(Skill? skill)
    {
        if (skill == null) return false;
        AvatarController a = avatar!;
        float x = skill.CalculateFinalPosX(a);
        float z = skill.CaculateLandPosZ(a);
        if (!isSkillNeedConsiderHole || GameController.inst?.currentStage is not { } stage || !stage.HasHole()) return true;
        Vector3 p = a.gameObject.position;
        return stage.GetCrossedHole(new Vector2(p.X, p.Y), new Vector2(x, z)) == null;
    }

    /// <summary>Asks for a skill of a kind. Judged, it re-targets the nearest hittable foe and uses
    /// the skill only with that foe within <paramref name="close"/>, and then answers only whether
    /// the foe was in reach; direct, it answers whether the skill started.</summary>
    public bool TryToSkill(CloseLevel close, Action? onRecoverEnd, Action? onFail, SkillType skillType, AffectRange range,
        BehaviorPrinciple principle = BehaviorPrinciple.Random, bool isNeedJudgeClose = true, Action? onSkillStaying = null,
        Action? onRecover = null, Action? onSkillPreparing = null)
    {
        selectedSkill = SelectSkill(close, principle, skillType, range);
        if (selectedSkill == null || !CheckSkillSafey(selectedSkill))
        {
            onFail?.Invoke();
            return false;
        }
        if (!isNeedJudgeClose) return UseSkill(selectedSkill, onRecoverEnd, onSkillStaying, onRecover, onSkillPreparing);
        judged = new SkillRequest { onRecoverEnd = onRecoverEnd, onSkillStaying = onSkillStaying, onRecover = onRecover,
            onSkillPreparing = onSkillPreparing };
        return TryClosed(close, onJudgedClosed, onFail, false, false);
    }

    /// <summary>Starts the skill on the fighter, which may refuse it; then no callback runs.</summary>
    public bool UseSkill(Skill? skill, Action? onSkillEnd, Action? onSkillStaying, Action? onSkillRecover, Action? onSkillPreparing)
    {
        AvatarController a = avatar!;
        if (skill == null)
        {
            Log.Error(name + " void skill !");
            return false;
        }
        if (a.IsGrabbed() && !skill.canUseWhenGrabbing) return false;
        Action? oldEnd = skillEnd, oldStaying = skillStaying, oldRecover = skillRecover, oldPreparing = skillPreparing;
        skillEnd = onSkillEnd;
        skillStaying = onSkillStaying;
        skillRecover = onSkillRecover;
        skillPreparing = onSkillPreparing;
        if (a.UseSkill(skill, false, onSkillEndAdapter, onSkillStayingAdapter, onSkillRecoverAdapter, onSkillPreparingAdapter)) return true;
        skillEnd = oldEnd;
        skillStaying = oldStaying;
        skillRecover = oldRecover;
        skillPreparing = oldPreparing;
        return false;
    }

    /// <summary>Lines up with the target, then a line skill at <paramref name="close"/>.</summary>
    public void LineSkill(CloseLevel close, bool isX, float closeDistance, Action? onSkillEnd, Action? onFail,
        Action? onSkillStaying = null, Action? onRecover = null)
    {
        composite = new CompositeSkill { close = close, onSkillEnd = onSkillEnd, onFail = onFail, onSkillStaying = onSkillStaying,
            onRecover = onRecover };
        TrySameLine(onLinedUp, isX, closeDistance, onFail, BehaviorPrinciple.Random, true, false);
    }

    /// <summary>On the target's slant, a slanted charge up or down toward it.</summary>
    public void SlantLineSkill(CloseLevel close, SkillType behavior, float closeDistance, Action? onFail, Action? onSkillEnd,
        Action? onSkillStaying = null, Action? onRecover = null)
    {
        composite = new CompositeSkill { close = close, type = behavior, onSkillEnd = onSkillEnd, onFail = onFail,
            onSkillStaying = onSkillStaying, onRecover = onRecover };
        TrySlantLine(onSlanted, closeDistance, onFail);
    }

    public void UseSlantLineSkill(CloseLevel close, SkillType behavior, Action? onUseFail, Action? onSkillEnd, Action? onSkillStaying,
        Action? onRecover)
    {
        List<Skill>? charges = target == null ? null : GetSkills(close, behavior, AffectRange.Slant);
        if (target == null || charges == null || charges.Count < 2 || charges[0] is not RushInsequent first)
        {
            onUseFail?.Invoke();
            return;
        }
        Skill second = charges[1];
        Skill up = first.isUp ? first : second;
        Skill down = first.isUp ? second : first;
        selectedSkill = avatar!.JudgeIsAtMyUp(target.gameObject) ? up : down;
        if (selectedSkill is RushInsequent && CheckSkillSafey(selectedSkill)) UseSkill(selectedSkill, onSkillEnd, onSkillStaying, onRecover, null);
        else onUseFail?.Invoke();
    }

    public void BackToSkill(bool isFar, Action? onSkillEnd, Action? onFail)
    {
        composite = new CompositeSkill { close = isFar ? CloseLevel.Far : CloseLevel.Medium, onSkillEnd = onSkillEnd, onFail = onFail };
        WalkBack(isFar, onBackedOff);
    }
}
