using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Once the stage hands player 1 over, brings in the fixture's enemies one at a time, each
/// alone (the stage's own enemies are sent away) fighting him by its brain until its first special move has run, and keeps him alive. The
/// frame each move starts on is logged, for the window tests to photograph.</summary>
public sealed class EnemyFixtureScript : Component
{
    /// <summary>Frames an enemy stays once its move has started, before the next comes in.</summary>
    public const int stayAfterMove = 40;
    /// <summary>Frames an enemy gets to start a special move before the next comes in anyway.</summary>
    public const int turnLength = 1800;

    AvatarController? lead, foe;
    int next, turnFrames, movedAt = -1;
    bool handed;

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
        if (movedAt < 0 && foe.usingSkill != null && foe.state is State.SkillPre or State.SkillStay)
        {
            movedAt = turnFrames;
            Log.Info(foe.uiName + " starts " + foe.usingSkill.skillName + " on frame " + scene.time.frameCount + ".");
        }
        if ((movedAt >= 0 && turnFrames - movedAt >= stayAfterMove) || turnFrames >= turnLength)
        {
            foe.gameObject.Destroy();
            foe = null;
        }
    }

    // The stage's own enemies leave as they come, so each of the fixture's fights alone.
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
        Log.Info("Enemy fixture starts on frame " + scene.time.frameCount + ".");
    }

    void BringNext()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null || next >= EnemyFixture.lineUp.Length) return;
        AvatarController? template = registry.GetCharacter(EnemyFixture.lineUp[next++]);
        if (template == null) return;
        Vector3 p = lead!.gameObject.position;
        // On the other depth half of the road, to the right: it walks in and lines up.
        float z = p.Z > -2.4f ? -3.0f : -1.8f;
        GameObject body = scene.Clone(template.gameObject, lead.gameObject.parent, new Vector3(p.X + 2.6f, z, z), active: true);
        foe = body.GetComponent<AvatarController>()!;
        foe.gang = Gang.Crowfang;
        foe.Face(true);
        handed = false;
        turnFrames = 0;
        movedAt = -1;
        Log.Info(foe.uiName + " comes in on frame " + scene.time.frameCount + ".");
    }
}
