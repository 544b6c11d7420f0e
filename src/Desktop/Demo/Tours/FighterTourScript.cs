using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Drives player 1's fighter by its public commands once the stage has handed it over:
/// standing, walking, a straight jump, punches, a flip, a jump kick, and a long walk to the right
/// that makes the camera scroll. Frame numbers count from the hand-over.</summary>
public sealed class FighterTourScript : Component
{
    public const int walkFrom = 20, walkTo = 60, jumpAt = 70, punchAt = 160, punchAgainAt = 182;
    public const int flipAt = 230, kickJumpAt = 320, kickAt = 330, depthFrom = 410, depthTo = 440, scrollTo = 800;

    /// <summary>Frames since the fighter was handed over; -1 before.</summary>
    public int frame = -1;
    public AvatarController? fighter;

    public override void Update()
    {
        if (frame < 0 && !TryBegin()) return;
        if (!fighter.IsAlive()) return;
        Step(fighter!, frame);
        frame++;
    }

    bool TryBegin()
    {
        AvatarController? f = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        if (!f.IsAlive() || f!.controlType != AvatarControlType.Player) return false;
        fighter = f;
        frame = 0;
        Log.Info("Fighter tour starts on frame " + scene.time.frameCount + ".");
        LineUp(f);
        return true;
    }

    void LineUp(AvatarController lead)
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        Vector3 p = lead.gameObject.position;
        foreach (var (type, at, suit) in FighterTour.lineUp)
        {
            AvatarController? template = registry.GetCharacter(type);
            if (template == null) continue;
            GameObject body = scene.Clone(template.gameObject, lead.gameObject.parent, new Vector3(p.X + at.X, at.Y, at.Y), active: false);
            AvatarController other = body.GetComponent<AvatarController>()!;
            // Bystanders: no side, so no step waits for them and nobody follows them.
            other.gang = Gang.None;
            body.SetActive(true);
            other.Face(true);
            if (suit != SuitType.Default) other.ChangeSuit(StageManager.inst?.fighters?.GetSuit(type, suit));
        }
    }

    static void Step(AvatarController f, int t)
    {
        if (t >= walkFrom && t < walkTo) f.Walk(Direction.Right, true);
        else if (t == walkTo) f.Idle(false);
        else if (t == jumpAt) f.Jump(Direction.None, Direction.None, null, null, null, null, false);
        else if (t == punchAt || t == punchAgainAt) f.AttackPre(AttackType.Punch, null, null);
        else if (t == flipAt) f.Jump(Direction.None, Direction.Right, null, null, null, null, false);
        else if (t == kickJumpAt) f.Jump(Direction.None, Direction.None, null, null, null, null, false);
        else if (t == kickAt) f.JumpAttack(false);
        else if (t >= depthFrom && t < depthTo) f.Walk(Direction.UpRight, true);
        else if (t >= depthTo && t < scrollTo) f.Walk(Direction.Right, true);
        else if (t == scrollTo) f.Idle(false);
    }
}
