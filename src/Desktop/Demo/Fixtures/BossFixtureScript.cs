using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Brings in the fixture's bosses one at a time, each fighting player 1 until its first
/// special move, jump kick, grab or blow. Wexmoor is struck down to his change once he has
/// punched, and stays until his angry form's first move. Each frame worth a picture is logged,
/// for the window tests, and the program ends after the last.</summary>
public sealed class BossFixtureScript : OneAtATimeFixture
{
    /// <summary>Frames a boss gets to start its move before the next comes in anyway.</summary>
    public const int turnLength = 900;

    bool isStruck, isWindingUp;

    protected override string title => "Boss fixture";

    protected override CharacterType[] lineUp => BossFixture.lineUp;

    protected override void Turn(AvatarController f)
    {
        if (f.uiName == CharacterType.Wexmoor && WexmoorTurn()) return;
        if (movedAt < 0 && IsCharacteristic(f))
        {
            movedAt = turnFrames;
            Log.Info(f.uiName + " starts " + MoveName(f) + " on frame " + scene.time.frameCount + ".");
        }
        if ((movedAt >= 0 && turnFrames - movedAt >= stayAfterMove) || turnFrames >= turnLength) SendOff();
    }

    protected override void OnComeIn(AvatarController f)
    {
        f.canLeaveScreen = false;
        isStruck = false;
    }

    // The last boss has gone: the fixture is over.
    protected override void OnLineUpDone(bool first)
    {
        if (first) Log.Info("Boss fixture ends on frame " + scene.time.frameCount + ".");
        App.Quit();
    }

    // A special move, a jump kick, a grab or a blow, whichever the boss's plan brings first.
    static bool IsCharacteristic(AvatarController f) =>
        f.usingSkill != null && f.state is State.SkillPre or State.SkillStay
        || f.state is State.Jump_Attack or State.Catch
        || f.state == State.Attack;

    static string MoveName(AvatarController f) =>
        f.usingSkill?.skillName ?? f.state switch { State.Catch => "grab", State.Jump_Attack => "jumpKick", _ => f.currentAttack?.type == AttackType.Combo ? "comboBlow" : "punch" };

    // Wexmoor: his first punch, then a blow down to his change, then his angry form's first move.
    bool WexmoorTurn()
    {
        AvatarController w = foe!;
        if (!isStruck)
        {
            if (w.state == State.AttackPre && !isWindingUp) Log.Info("Wexmoor punches on frame " + scene.time.frameCount + ".");
            isWindingUp = w.state == State.AttackPre;
            if (w.state == State.Attack)
            {
                // A frame after his punch lands, the blow that brings his change.
                isStruck = true;
                w.ApplyDamage(w.hp - (int)(w.maxHp * 0.28f));
            }
            return turnFrames < turnLength;
        }
        if (w.formSys?.state == ChangeForm.MoveState.Stay && movedAt < -1) return true;
        if (w.formSys?.state == ChangeForm.MoveState.Stay)
        {
            movedAt = -2;
            Log.Info("Wexmoor changes on frame " + scene.time.frameCount + ".");
            return true;
        }
        if (movedAt == -2 && w.usingSkill != null && w.state is State.SkillPre or State.SkillStay)
        {
            movedAt = turnFrames;
            Log.Info("WexmoorAngry starts " + w.usingSkill.skillName + " on frame " + scene.time.frameCount + ".");
        }
        if ((movedAt >= 0 && turnFrames - movedAt >= stayAfterMove) || turnFrames >= 2 * turnLength) SendOff();
        return true;
    }
}
