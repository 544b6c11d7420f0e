/*
 * Waits until player 1 has a living fighter under player control, then plays a fixed timetable,
 * one step per frame. Update polls TryBegin until it succeeds, and from then on passes the frame
 * count to Step, which compares it with the constants. TryBegin fills the fighter list and SetUp,
 * on frame 0, adds the thugs, so the later grab can pair both lists by index.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Drives the HUD tour once the stage has handed player 1's fighter over; frame numbers
/// count from the hand-over, and the window test takes its pictures at them.</summary>
public sealed class HudTourScript : Component
{
    /// <summary>
    /// Strikes fall on frames 34, 48, 62 and 76, since the end bound 20 + 14 * 5 = 90 is exclusive;
    /// fightShot at 72 therefore comes after the third.
    /// </summary>
    public const int grabAt = 20, strikeEvery = 14, strikes = 5, fightShot = 72;
    public const int clearAt = 100, clearShot = 106, pauseAt = 140, pauseTipShot = 143, menuAt = 144, pauseShot = 146;
    public const int loseAt = 170, continueShot = 240, giveUpAt = 260, gameOverShot = 330;
    /// <summary>Each player's share of life for the picture, so the bars stand at different lengths.</summary>
    static readonly float[] lifeShares = { 0.75f, 0.5f, 0.3f };

    /// <summary>
    /// Stays -1 until TryBegin succeeds; it then counts updates from 0.
    /// </summary>
    public int frame = -1;
    readonly List<AvatarController> fighters = new();
    readonly List<AvatarController> foes = new();

    public override void Update()
    {
        if (frame < 0 && !TryBegin()) return;
        Step(frame);
        frame++;
    }

    bool TryBegin()
    {
        CharacterManager? registry = CharacterManager.inst;
        AvatarController? lead = registry?.GetPlayerData(PlayerConsole.P1)?.avatar;
        // The null-forgiving use of lead relies on IsAlive having ruled out null.
        if (!lead.IsAlive() || lead!.controlType != AvatarControlType.Player) return false;
        frame = 0;
        Log.Info("HUD tour starts on frame " + scene.time.frameCount + ".");
        int players = GameController.inst?.config?.player ?? 1;
        for (int i = 0; i < players; i++)
        {
            AvatarController? f = registry!.GetPlayerData((PlayerConsole)i)?.avatar;
            // Players without a living fighter are skipped, so a list index need not match the
            // console number.
            if (f.IsAlive()) fighters.Add(f!);
        }
        return true;
    }

    void Step(int t)
    {
        // The branches are exclusive, so two steps given the same frame would run only the earlier
        // one.
        if (t == 0) SetUp();
        else if (t == grabAt)
            for (int i = 0; i < fighters.Count && i < foes.Count; i++) fighters[i].Grab(foes[i], false);
        else if (t > grabAt && t < grabAt + strikeEvery * strikes && (t - grabAt) % strikeEvery == 0)
            foreach (AvatarController f in fighters) f.CatchAttack(null);
        else if (t == fightShot)
            foreach (AvatarController f in fighters)
            {
                if (f.player == null) continue;
                Log.Info("HUD tour: " + f.player.console + " has " + f.player.GetMaxHitsNum() + " hits running.");
                if (Hud.inst != null && Hud.inst.IsPlayerTipShown(f.player.console)) Log.Info("HUD tour: " + f.player.console + "'s arrow is up.");
            }
        else if (t == clearAt)
        {
            GameConfig? config = GameController.inst?.config;
            if (config != null) config.isShowUsedTime = true;
            Hud.inst?.ShowInfo(1, ItemType.None, "", false);
        }
        else if (t == pauseAt)
        {
            // Paused as the Start key pauses: the HUD's tip in the info line, then Select's menu.
            Hud.inst?.SwitchState(HudState.Battle);
            GameController.inst?.OnPauseKey();
        }
        else if (t == menuAt) UiController.inst?.ShowPanel(PanelType.Paused, null, null, false, false);
        else if (t == loseAt)
        {
            UiController.inst?.GetPanel(PanelType.Paused)?.GetComponent<PausedPanel>()?.OnPressCancel();
            GameController.inst?.OnAllPlayerLose();
        }
        else if (t == giveUpAt)
        {
            ContinuePanel? offer = UiController.inst?.GetPanel(PanelType.Continue)?.GetComponent<ContinuePanel>();
            // Returning here leaves only Step; the frame still advances, so the offer is looked up
            // just once.
            if (offer == null) return;
            offer.OnPressSelect();
            offer.OnPressStart();
        }
    }

    /// <summary>A thug in front of each player, and each player's life lowered.</summary>
    void SetUp()
    {
        CharacterManager? registry = CharacterManager.inst;
        AvatarController? template = registry?.GetCharacter(CharacterType.Paxten);
        for (int i = 0; i < fighters.Count; i++)
        {
            AvatarController f = fighters[i];
            // The cast drops the fraction: a maxHp of 50 at 0.75 gives 37. The shares repeat from
            // the fourth fighter on.
            f.hp = (int)(f.maxHp * lifeShares[i % lifeShares.Length]);
            if (f.player != null) Hud.inst?.RefreshHp(f.player.console);
            // Without a template the thug list stays empty, and the grab loop then does nothing.
            if (template == null) continue;
            Vector3 p = f.gameObject.position;
            // Cloned inactive so that side and life are set before the thug becomes active.
            GameObject body = scene.Clone(template.gameObject, f.gameObject.parent, new Vector3(p.X + 0.6f, p.Y, p.Z), active: false);
            AvatarController foe = body.GetComponent<AvatarController>()!;
            foe.gang = Gang.Crowfang;
            foe.maxHp = foe.hp = 60;
            body.SetActive(true);
            foe.Face(true);
            foes.Add(foe);
            f.Face(false);
        }
    }
}
