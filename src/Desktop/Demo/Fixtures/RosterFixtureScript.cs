using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Once the stage hands player 1 over and the camera has settled, stands the roster in two rows across the screen,
/// all facing right, and after a pause has each unlockable fighter use its move, one at a time.
/// The frames are logged, for the window tests to photograph.</summary>
public sealed class RosterFixtureScript : Component
{
    /// <summary>Frames from the line-up to the first move, and between two moves.</summary>
    public const int pause = 60, moveEvery = 90;

    readonly Dictionary<CharacterType, AvatarController> placed = new();
    const int settle = 60;
    int linedUpAt = -1, frames, nextMove, handedFor;

    public override void Update()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        SendAwayEnemies(registry);
        if (linedUpAt < 0)
        {
            TryLineUp(registry);
            return;
        }
        frames++;
        // Nobody is hurt by the moves around him, and whoever stands idle is back in his place.
        foreach (AvatarController p in placed.Values)
        {
            p.hp = p.maxHp;
            p.isActInvincible = true;
        }
        if (CameraManager.inst is { } cam) Place(cam.screenXBorder, false);
        if (nextMove >= RosterFixture.moves.Length || frames < pause + nextMove * moveEvery) return;
        var (who, move) = RosterFixture.moves[nextMove++];
        if (!placed.TryGetValue(who, out AvatarController? f) || f.GetSkillByName(move) is not { } skill) return;
        // The last of a row turns to the others, so what he sends crosses the screen.
        if (Array.IndexOf(RosterFixture.lineUp, who) % 6 == 5) f.Face(true);
        f.UseSkill(skill, true);
        Log.Info(who + " starts " + move + " on frame " + scene.time.frameCount + ".");
    }

    // The stage's enemies are parked far off, resting: they keep the step open, so the camera
    // stays where the rows stand.
    readonly HashSet<AvatarController> parked = new();

    void SendAwayEnemies(CharacterManager registry)
    {
        List<AvatarController> side = registry.GetGang(Gang.Crowfang);
        for (int i = side.Count - 1; i >= 0; i--)
        {
            AvatarController e = side[i];
            if (!e.IsAlive() || !e.gameObject.activeInHierarchy || !parked.Add(e)) continue;
            e.SwitchControl(AvatarControlType.Rest);
            if (e.ai != null) e.ai.enabled = false;
            Vector3 p = e.gameObject.position;
            e.gameObject.position = new Vector3(p.X + 40f, p.Y, p.Z);
        }
    }

    void TryLineUp(CharacterManager registry)
    {
        AvatarController? lead = registry.GetPlayerData(PlayerConsole.P1)?.avatar;
        if (!lead.IsAlive() || lead!.controlType != AvatarControlType.Player || CameraManager.inst is not { } camera) return;
        // The camera settles on the stage's start before the rows stand up.
        if (++handedFor < settle) return;
        for (int i = 0; i < RosterFixture.lineUp.Length; i++)
        {
            CharacterType who = RosterFixture.lineUp[i];
            AvatarController? f = who == lead.uiName ? lead : Copy(registry, who, lead, lead.gameObject.position);
            if (f != null) placed[who] = f;
        }
        Place(camera.screenXBorder, true);
        linedUpAt = scene.time.frameCount;
        Log.Info("The roster lines up on frame " + linedUpAt + " with " + placed.Count + " fighters. Player 1 is " + lead.uiName + ".");
    }

    /// <summary>Two rows of six across the view, all facing right.</summary>
    void Place(Vector2 view, bool face)
    {
        float left = view.X + 0.5f, gap = (view.Y - view.X - 1f) / 5f;
        for (int i = 0; i < RosterFixture.lineUp.Length; i++)
        {
            if (!placed.TryGetValue(RosterFixture.lineUp[i], out AvatarController? f) || (!face && f.state != State.Idle)) continue;
            float x = left + gap * (i % 6), z = i < 6 ? -1.9f : -3.2f;
            f.gameObject.position = new Vector3(x, z, z);
            if (face) f.Face(false);
        }
    }

    AvatarController? Copy(CharacterManager registry, CharacterType who, AvatarController lead, Vector3 at)
    {
        AvatarController? template = registry.GetCharacter(who);
        if (template == null) return null;
        AvatarController f = scene.Clone(template.gameObject, lead.gameObject.parent, at, active: true).GetComponent<AvatarController>()!;
        f.gang = Gang.Justice;
        f.SwitchControl(AvatarControlType.Rest);
        if (f.ai != null) f.ai.enabled = false;
        return f;
    }
}
