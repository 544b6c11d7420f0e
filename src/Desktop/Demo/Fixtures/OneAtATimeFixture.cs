using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>What the fixtures that bring in the enemies' side one at a time share: once the stage
/// hands player 1 over he cannot die, the stage's own enemies are sent away as they come, and the
/// fixture's fighters come in one after another on his right, on the other depth half of the road,
/// each fighting him alone by its brain until its turn is over.</summary>
public abstract class OneAtATimeFixture : Component
{
    /// <summary>Frames a fighter stays once its move has started, before the next comes in.</summary>
    public const int stayAfterMove = 40;

    AvatarController? lead;
    protected AvatarController? foe;
    /// <summary>Frames of the current fighter's turn, and the frame of it its move started on (below 0: none yet).</summary>
    protected int turnFrames, movedAt = -1;
    int next;
    bool handed;

    /// <summary>The fixture's name in its log lines.</summary>
    protected abstract string title { get; }

    protected abstract CharacterType[] lineUp { get; }

    /// <summary>A frame of the current fighter's turn, its brain on.</summary>
    protected abstract void Turn(AvatarController f);

    /// <summary>Each frame once the last fighter has gone; <paramref name="first"/> on the first.</summary>
    protected virtual void OnLineUpDone(bool first) { }

    /// <summary>A fighter just made, before it comes in.</summary>
    protected virtual void OnComeIn(AvatarController f) { }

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
        Turn(foe);
    }

    /// <summary>The current fighter leaves; the next comes in on the following frame.</summary>
    protected void SendOff()
    {
        foe!.gameObject.Destroy();
        foe = null;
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
        Log.Info(title + " starts on frame " + scene.time.frameCount + ".");
    }

    void BringNext()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        if (next >= lineUp.Length)
        {
            OnLineUpDone(next++ == lineUp.Length);
            return;
        }
        AvatarController? template = registry.GetCharacter(lineUp[next++]);
        if (template == null) return;
        Vector3 p = lead!.gameObject.position;
        // On the other depth half of the road, to the right: it walks in and lines up.
        float z = p.Z > -2.4f ? -3.0f : -1.8f;
        GameObject body = scene.Clone(template.gameObject, lead.gameObject.parent, new Vector3(p.X + 2.6f, z, z), active: true);
        foe = body.GetComponent<AvatarController>()!;
        foe.gang = Gang.Crowfang;
        OnComeIn(foe);
        foe.Face(true);
        handed = false;
        turnFrames = 0;
        movedAt = -1;
        Log.Info(foe.uiName + " comes in on frame " + scene.time.frameCount + ".");
    }
}
