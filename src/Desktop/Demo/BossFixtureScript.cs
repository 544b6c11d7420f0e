using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Once the stage hands player 1 over, brings in the fixture's bosses one at a time, each
/// alone (the stage's own enemies are sent away), fighting him by its brain until its first
/// special move, jump kick, grab or blow, and keeps him alive.
/// Wexmoor is struck down to his change once he has punched, and stays until his angry form's
/// first move. Each frame worth a picture is logged, for the window tests, and the program ends after the last.</summary>
public sealed class BossFixtureScript : Component
{
    /// <summary>Frames a boss stays once its move has started, before the next comes in.</summary>
    public const int stayAfterMove = 40;
    /// <summary>Frames a boss gets to start its move before the next comes in anyway.</summary>
    public const int turnLength = 900;

    AvatarController? lead, foe;
    int next, turnFrames, movedAt = -1;
    bool handed, isStruck, isWindingUp;

    public override void Update()
    {
        if (lead == null)
        {
            TryBegin();
            return;
        }
        if (!lead.IsAlive()) return;
        lead.hp = lead.maxHp;
        SendAwayOthers();
        if (foe == null || !foe.IsAlive())
        {
            BringNext();
            return;
        }
        turnFrames++;
        // Copies start resting; the brain takes over the frame after one came in.
        if (!handed)
        {
            handed = true;
            foe.SwitchControl(AvatarControlType.AI);
        }
        if (foe.uiName == CharacterType.Wexmoor && WexmoorTurn()) return;
        if (movedAt < 0 && IsCharacteristic(foe))
        {
            movedAt = turnFrames;
            Log.Info(foe.uiName + " starts " + MoveName(foe) + " on frame " + scene.time.frameCount + ".");
        }
        if ((movedAt >= 0 && turnFrames - movedAt >= stayAfterMove) || turnFrames >= turnLength) SendOff();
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

    void SendOff()
    {
        foe!.gameObject.Destroy();
        foe = null;
    }

    // The stage's own enemies leave as they come, so each boss fights alone.
    void SendAwayOthers()
    {
        List<AvatarController>? side = CharacterManager.inst?.GetGang(Gang.Crowfang);
        if (side == null) return;
        for (int i = side.Count - 1; i >= 0; i--)
            if (side[i] != foe && side[i].IsAlive() && side[i].gameObject.activeInHierarchy) side[i].gameObject.SetActive(false);
    }

    void TryBegin()
    {
        AvatarController? f = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        if (!f.IsAlive() || f!.controlType != AvatarControlType.Player) return;
        lead = f;
        lead.maxHp = lead.hp = 99999;
        Log.Info("Boss fixture starts on frame " + scene.time.frameCount + ".");
    }

    void BringNext()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        if (next >= BossFixture.lineUp.Length)
        {
            // The last boss has gone: the fixture is over.
            if (next++ == BossFixture.lineUp.Length) Log.Info("Boss fixture ends on frame " + scene.time.frameCount + ".");
            App.Quit();
            return;
        }
        AvatarController? template = registry.GetCharacter(BossFixture.lineUp[next++]);
        if (template == null) return;
        Vector3 p = lead!.gameObject.position;
        float z = p.Z > -2.4f ? -3.0f : -1.8f;
        GameObject body = scene.Clone(template.gameObject, lead.gameObject.parent, new Vector3(p.X + 2.6f, z, z), active: true);
        foe = body.GetComponent<AvatarController>()!;
        foe.gang = Gang.Crowfang;
        foe.canLeaveScreen = false;
        foe.Face(true);
        handed = false;
        isStruck = false;
        turnFrames = 0;
        movedAt = -1;
        Log.Info(foe.uiName + " comes in on frame " + scene.time.frameCount + ".");
    }
}
