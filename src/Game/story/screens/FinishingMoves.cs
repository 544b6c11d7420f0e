/*
 * Plays one closing move for a living fighter, chosen by character. Play prepares the fighter's
 * depth and drawing layer, then starts a named skill, a roll or a jump. Longer finishes are
 * chains: each follow-up is a delegate handed to the engine as a phase callback, so it starts only
 * when that phase of the earlier move calls back. Characters missing from the switch are still
 * placed and layered but make no move.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Each character's finishing move at the end of the credits: special moves looked up by
/// name and used forced, chained on their phases, rolling attacks in place and jumps with an air
/// move. A fighter without a named move performs nothing for that step.</summary>
public static class FinishingMoves
{
    static readonly Action<AvatarController> dragonPunch = f => Use(f, "DragonPunch");
    static readonly Action<AvatarController> bicycleKick = f => Use(f, "BicycleKick");
    static readonly Action<AvatarController> hammerSwing = SwingHammer;
    /// <summary>
    /// Quorro's second link: ClawWave recovers into this, and this recovers into a roll. The lambda
    /// reads rollInPlace when it runs, so that field may be initialised below; passed directly as a
    /// value here, it would still be null.
    /// </summary>
    static readonly Action<AvatarController> clawWaveCombo = f => Use(f, "ClawWaveCombo", onRecover: rollInPlace);
    static readonly Action<AvatarController> rollInPlace = Roll;
    static readonly Action<AvatarController> airDaggerThrow = f => Use(f, "AirDaggerThrow");
    static readonly Action<AvatarController> airFireBalls = f => Use(f, "AirFireBalls");

    public static void Play(AvatarController fighter)
    {
        if (!fighter.IsAlive()) return;
        GameController.FixZ(fighter.gameObject);
        fighter.SetSortingLayer(CreditsPanel.finaleLayer, CreditsPanel.finaleOrder);
        switch (fighter.uiName)
        {
            case CharacterType.Brask: Use(fighter, "PunchWave", onStaying: dragonPunch); break;
            case CharacterType.Tovin: Use(fighter, "FireKick", onRecover: bicycleKick); break;
            case CharacterType.Gorvath: Use(fighter, "ScrambleGorvathPress", onEnd: hammerSwing); break;
            case CharacterType.Mireya:
            case CharacterType.Fausk:
            case CharacterType.VelkaEvo:
            case CharacterType.Remko:
            case CharacterType.ZubergEvo:
                Roll(fighter);
                break;
            case CharacterType.Quorro: Use(fighter, "ClawWave", onRecover: clawWaveCombo); break;
            case CharacterType.OndrisaEvo: fighter.Jump(Direction.None, Direction.Left, null, airDaggerThrow, null, null, true); break;
            case CharacterType.TrondelEvo: Use(fighter, "TyrePunchUp"); break;
            case CharacterType.KazranEvo: fighter.Jump(Direction.None, Direction.None, airFireBalls, null, null, null, true); break;
        }
    }

    /// <summary>The named move, forced; a fighter without it does nothing.</summary>
    static void Use(AvatarController fighter, string skillName, Action<AvatarController>? onEnd = null,
        Action<AvatarController>? onStaying = null, Action<AvatarController>? onRecover = null)
    {
        // Without the first skill UseSkill is not reached, so its callbacks are dropped too: a
        // Brask lacking PunchWave does not go on to DragonPunch.
        Skill? skill = fighter.GetSkillByName(skillName);
        if (skill == null) return;
        fighter.UseSkill(skill, true, onEnd, onStaying, onRecover);
    }

    static void Roll(AvatarController fighter) => fighter.RollingAttack(Direction.None, null, null, null);

    static void SwingHammer(AvatarController fighter)
    {
        // A fighter with no weapon system ends the chain here; otherwise the hammer is equipped
        // before the attack begins.
        if (fighter.weaponSys == null) return;
        fighter.weaponSys.EquipWeapon(fighter, WeaponType.Hammer);
        fighter.weaponSys.WeaponAttackPre(fighter, null, null);
    }
}
