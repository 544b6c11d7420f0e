using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Brings in Kolbe, who walks into player 1 to grab him, and after the throw Brask's
/// mirror, who jumps at him kicking; the stage's own enemies are sent away and player 1 is kept
/// alive. The frames of the grab, the throw and the kick are logged for the window tests.</summary>
public sealed class GrabFixtureScript : Component
{
    /// <summary>Frames after the throw before the kicker comes in: player 1 lands and gets up.</summary>
    public const int afterThrow = 160;

    AvatarController? lead, foe;
    enum Step { Waiting, Grabber, Thrown, Kicker, Done }
    Step step;
    int frames;
    bool handed, grabbed, thrown, kicked;

    public override void Update()
    {
        if (step == Step.Waiting)
        {
            TryBegin();
            return;
        }
        if (!lead.IsAlive()) return;
        lead!.hp = lead.maxHp;
        SendAwayOthers();
        frames++;
        switch (step)
        {
            case Step.Grabber:
                if (!Hand()) return;
                if (!grabbed && lead.grabber == foe)
                {
                    grabbed = true;
                    Log.Info("Kolbe grabs on frame " + scene.time.frameCount + ".");
                }
                if (grabbed && !thrown && lead.state == State.OnThrow)
                {
                    thrown = true;
                    frames = 0;
                    step = Step.Thrown;
                    Log.Info("Kolbe throws on frame " + scene.time.frameCount + ".");
                }
                return;
            case Step.Thrown:
                if (frames < afterThrow) return;
                foe?.gameObject.Destroy();
                foe = Bring(CharacterType.Brask, 2.4f);
                step = Step.Kicker;
                return;
            case Step.Kicker:
                if (!Hand()) return;
                if (!kicked && foe!.state == State.Jump_Attack)
                {
                    kicked = true;
                    step = Step.Done;
                    Log.Info("Brask jump kicks on frame " + scene.time.frameCount + ".");
                }
                return;
        }
    }

    // The copy starts resting; the frame after it came in its brain gets the first order.
    bool Hand()
    {
        if (foe == null || !foe.IsAlive()) return false;
        if (handed) return true;
        handed = true;
        foe.SwitchControl(AvatarControlType.AI);
        AiController brain = foe.ai!;
        brain.strategy = Strategy.None;
        brain.target = lead;
        if (step == Step.Grabber) brain.WalkToCatch(null, null);
        else
        {
            foe.level = 3;
            brain.JumpToAttack();
        }
        return true;
    }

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
        lead.isFlashingInvincible = lead.isActInvincible = false;
        foe = Bring(CharacterType.Kolbe, 2.6f);
        step = Step.Grabber;
        Log.Info("Grab fixture starts on frame " + scene.time.frameCount + ".");
    }

    AvatarController? Bring(CharacterType type, float dx)
    {
        AvatarController? template = CharacterManager.inst?.GetCharacter(type);
        if (template == null) return null;
        Vector3 p = lead!.gameObject.position;
        GameObject body = scene.Clone(template.gameObject, lead.gameObject.parent, new Vector3(p.X + dx, p.Z, p.Z), active: true);
        AvatarController f = body.GetComponent<AvatarController>()!;
        f.gang = Gang.Crowfang;
        f.Face(true);
        handed = false;
        return f;
    }
}
