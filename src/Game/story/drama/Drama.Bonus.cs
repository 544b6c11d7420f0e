using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The bonus stage at the end of areas 2 and 4: the area's clear notice, everyone healed
/// and the bonus step opened; then, when its barrels are done, the prize by the share broken,
/// dropped for every player still in the game (twice for the one with the most bonus points when
/// several play), picked up where it fell, and the area cleared. Its props: <see cref="objs"/>[j]
/// carries player slot j's item dropper, <see cref="poses"/>[j] the point under it.</summary>
public sealed partial class Drama
{
    /// <summary>Seconds the bonus notice, the perfect or no-bonus notice and each "got" notice stand.</summary>
    public const float bonusNoticeSeconds = 4f, gotNoticeSeconds = 3f, noBonusBattleSeconds = 0.5f;
    /// <summary>The longest a landing or the pick-up walk is waited for: a dropper whose item falls
    /// into a hole or a fighter who cannot reach his point must not hold the area for ever.</summary>
    public const int bonusWaitSteps = 600;

    bool isPrizeLanded;
    int pickUpIndex;
    PlayerData? bonusChampion;
    readonly List<Vector3> bonusDropPoints = new();
    readonly List<AvatarController> bonusGathered = new();
    Action onPrizeLanded = null!;
    Action<AvatarController> onFillHp = null!, onPickUpPass = null!;

    void MakeBonusHandlers()
    {
        onPrizeLanded = () => isPrizeLanded = true;
        onFillHp = static a => a.FillHp();
        onPickUpPass = PickUpPass;
    }

    /// <summary>The area is clear: its notice with the clear music, everyone healed with the bonus
    /// notice, then the bonus step opens to the players. The cut scene stays playing through it.</summary>
    IEnumerator Stage2_3Clear()
    {
        Stage? stage = StageOf();
        yield return ClearNotice(stage != null ? (int)stage.area : 0);
        Hud.inst?.ShowInfo(0, ItemType.None, "", false);
        CharacterManager.inst?.Foreach(Gang.Justice, onFillHp, true);
        Sfx.inst?.Play(Sfx.inst.onBonus);
        yield return new WaitSeconds(bonusNoticeSeconds);
        Hud.inst?.SwitchState(HudState.Battle);
        Bgm.inst?.Play(BgmType.Bonus, true);
        GiveControlBack();
        GameController? game = GameController.inst;
        game?.ToggleAllPlayerRollingSkill(false);
        game?.OnBonusStart();
    }

    IEnumerator Stage4_3Clear()
    {
        yield return Stage2_3Clear();
    }

    /// <summary>The bonus step is over: the prize is judged, dropped and picked up, and the area is
    /// cleared.</summary>
    IEnumerator Bonus2_3Clear()
    {
        StopPlayerControl();
        GameController? game = GameController.inst;
        game?.OnBonusEnd();
        game?.ToggleAllPlayerRollingSkill(true);
        Stage? stage = StageOf();
        bonusReward = stage?.JudgeBonusReward() ?? ItemType.None;
        if (bonusReward == ItemType.None)
        {
            Hud.inst?.ShowInfo(-2, ItemType.None, "", false);
            yield return new WaitSeconds(bonusNoticeSeconds);
            Hud.inst?.SwitchState(HudState.Battle);
            yield return new WaitSeconds(noBonusBattleSeconds);
            ClearRound();
            yield break;
        }
        if (bonusReward == ItemType.Robot)
        {
            Hud.inst?.ShowInfo(-1, ItemType.None, "", false);
            yield return new WaitSeconds(bonusNoticeSeconds);
        }
        CharacterManager? registry = CharacterManager.inst;
        bonusChampion = registry?.team.GetBonusChampion();
        bonusDropPoints.Clear();
        int players = game?.config?.player ?? 1;
        for (int j = 0; j < players; j++)
        {
            var console = (PlayerConsole)j;
            if (registry == null || !registry.IsPlayerAlive(console)) continue;
            bool isChampion = false;
            yield return DropPrize(j);
            if (IsChampionsDouble(console))
            {
                Log.Info(console + " is champion!");
                isChampion = true;
                yield return DropPrize(j);
            }
            GameObject? point = j < poses.Length ? poses[j] : null;
            if (point != null) bonusDropPoints.Add(point.position);
            Hud.inst?.ShowInfo(-1, bonusReward, registry.GetPlayerData(console)?.GetUiName() ?? "", isChampion);
            yield return new WaitSeconds(gotNoticeSeconds);
        }
        Hud.inst?.SwitchState(HudState.Battle);
        bonusGathered.Clear();
        yield return GatherAtDrops();
        ClearRound();
    }

    IEnumerator Bonus4_3Clear()
    {
        yield return Bonus2_3Clear();
    }

    /// <summary>Several play, several are still in, and this slot is the champion's.</summary>
    bool IsChampionsDouble(PlayerConsole console)
    {
        int players = GameController.inst?.config?.player ?? 1;
        int alive = CharacterManager.inst?.GetAlivePlayerNum() ?? 0;
        return players > 1 && alive > 1 && bonusChampion != null && bonusChampion.console == console;
    }

    /// <summary>Slot <paramref name="slot"/>'s dropper lets one prize fall; ends when it has landed,
    /// at once when nothing fell, and at the latest after the longest wait.</summary>
    IEnumerator DropPrize(int slot)
    {
        isPrizeLanded = false;
        LegacySys? dropper = slot < objs.Length ? objs[slot]?.GetComponent<LegacySys>() : null;
        if (dropper == null)
        {
            Log.Warning(type + ": no item dropper for player slot " + slot + "; no prize dropped there.");
            yield break;
        }
        Item? item = dropper.Generate(bonusReward, WeaponType.None, true, null, onPrizeLanded);
        if (item == null) yield break;
        // One made on its ground line falls nowhere and calls nothing.
        if (item.gameObject.position.Y == item.gameObject.position.Z) isPrizeLanded = true;
        for (int steps = 0; !isPrizeLanded; steps++)
        {
            if (steps >= bonusWaitSteps)
            {
                Log.Warning(type + ": the prize of player slot " + slot + " never landed; going on.");
                yield break;
            }
            yield return WaitFixedStep.instance;
        }
    }

    /// <summary>Everyone walks to a drop point and picks up what lies there; the pass is repeated
    /// once everyone stands while someone is missing. The longest wait ends it.</summary>
    IEnumerator GatherAtDrops()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null || bonusDropPoints.Count == 0) yield break;
        int steps = 0;
        while (true)
        {
            pickUpIndex = 0;
            registry.Foreach(Gang.Justice, onPickUpPass, true);
            yield return null;
            if (bonusGathered.Count < registry.GetAlivePlayerNum())
            {
                // The settle's wait, counted against the longest wait.
                yield return new WaitSeconds(settleSeconds);
                steps += (int)Math.Round(settleSeconds / GameTime.fixedStepSeconds);
                while (steps < bonusWaitSteps)
                {
                    isGangBusy = false;
                    registry.Foreach(Gang.Justice, onLookIdle, true);
                    bool busy = isGangBusy;
                    for (int i = 0; i < settleLookSteps; i++, steps++) yield return WaitFixedStep.instance;
                    if (!busy) break;
                }
                yield return null;
            }
            int alive = registry.GetAlivePlayerNum();
            Log.Info("readyCount " + bonusGathered.Count + "/" + alive);
            if (bonusGathered.Count >= alive) yield break;
            if (steps >= bonusWaitSteps)
            {
                Log.Warning(type + ": only " + bonusGathered.Count + " of " + alive + " reached the prizes; going on.");
                yield break;
            }
        }
    }

    // One fighter of the pick-up pass: healed, standing, off to its drop point; the last point is
    // shared by any fighters beyond the number of points.
    void PickUpPass(AvatarController a)
    {
        Vector3 point = bonusDropPoints[pickUpIndex];
        if (pickUpIndex < bonusDropPoints.Count - 1) pickUpIndex++;
        a.ToggleCollider(true);
        a.FillHp();
        a.Idle(true);
        bool isChampion = a.player != null && IsChampionsDouble(a.player.console);
        Action onSecond = () =>
        {
            if (isChampion) a.AttackPre(AttackType.Punch, null, null);
        };
        a.ai?.WalkTo(point, () =>
        {
            if (bonusGathered.Contains(a)) return;
            bonusGathered.Add(a);
            a.AttackPre(AttackType.Punch, null, null, onSecond);
        }, null, null, true);
    }
}
