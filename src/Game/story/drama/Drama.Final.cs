/*
 * Plays the last cut scene as one routine, Stage5_3Clear, which does no moving itself: it sends a
 * handler to every fighter of a gang, then waits a fixed time. The moves those handlers start run
 * on alongside the routine, which never checks that they are done, so the waits must be long
 * enough to cover them. MakeFinalHandlers has to run first, since the routine only passes on the
 * delegates it stores. Places come from the numbered poses, and a missing pose skips that move.
 * After the fade, control goes from onFinalDark through the stage clear to OpenEnding, which ends
 * the scene.
 */
using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The final clear: each player's best difficulty is saved, the players pose to the
/// thanks music, each leaves the Bay in a way of his own, Lirelle walks in, and the ending
/// follows in the dark.</summary>
public sealed partial class Drama
{
    /// <summary>How near the final boss's death a player must stand to jump away from it.</summary>
    public const float deathJumpDistance = 1f;
    public const float finalPoseSeconds = 1f, finalNoticeSeconds = 4f, finalBattleSeconds = 1.3f, finalExitSeconds = 2.5f;
    /// <summary>
    /// The walk runs inside the stand: both start together, so Lirelle has 5.5 - 1.2 = 4.3 s at her
    /// pose before the fade begins.
    /// </summary>
    public const float lirelleWalkSeconds = 1.2f, lirelleStandSeconds = 5.5f;
    /// <summary>Fixed steps: the charge's victim turns this long before it strikes, then flies for
    /// the second; Fausk crouches and then leaps for the next two; Remko's stamp rises for the last.</summary>
    public const int chargeTurnSteps = 23, chargeFlySteps = 56, fauskSquatSteps = 10, fauskLeapSteps = 33, remkoRiseSteps = 120;
    /// <summary>How many times the charge's rolling sound repeats, for the Vellport and a playing Gorvath.</summary>
    public const int vellportChargeSounds = 10, playerChargeSounds = 7;
    public const float chargeSoundInterval = 0.1f, exitRiseHeight = 10f, blinkSteps = 60f;

    Action<AvatarController> onFinalPose = null!, onFinalFaceRight = null!, onFinalExit = null!, onVellportRoll = null!;
    Action<AvatarController> onRolledIn = null!, onVelkaFirstStop = null!;
    Action onFinalDark = null!, onFinalClean = null!;

    void MakeFinalHandlers()
    {
        onFinalPose = FinalPose;
        onFinalFaceRight = static a => a.Face(false);
        onFinalExit = FinalExit;
        // Sent to the whole Vellport side, and only when neither Brask nor Gorvath is in the team;
        // otherwise Gorvath's roll belongs to FinalExit and Charge.
        onVellportRoll = a =>
        {
            a.SwitchControl(AvatarControlType.Drama);
            a.ToggleCollider(false);
            a.ClampX();
            a.PlayAnim(CharacterAnimType.RollingMove);
            if (PosePoint(1) is { } end) WalkTo(a, end, onRolledIn);
        };
        onRolledIn = static a => a.Face(false);
        // The second leg of Velka's exit: FinalExit walks her to pose 3, and from here she stands
        // 3 s and goes on to pose 2. The fade starts 2.5 + 5.5 = 8 s after the exits do, so both
        // walks and the stand share that time.
        onVelkaFirstStop = a =>
        {
            a.Face(false);
            a.Still(3f, () =>
            {
                if (PosePoint(2) is { } exit) WalkTo(a, exit, null);
            });
        };
        onFinalDark = () => StageManager.inst?.OnCurrentStageClear(Area.None, onFinalClean);
        onFinalClean = OpenEnding;
    }

    /// <summary>
    /// Once Settle returns, the waits add up to 1 + 4 + 1.3 + 2.5 + 5.5 = 14.3 s before the fade.
    /// The routine finishes without calling End; OpenEnding does that in the dark.
    /// </summary>
    IEnumerator Stage5_3Clear()
    {
        // Paused before the first wait, so the scene's own length does not run on the timer.
        GameController.inst?.timerSys?.Pause();
        yield return Settle();
        CharacterManager? registry = CharacterManager.inst;
        registry?.Foreach(Gang.Justice, onFinalPose, true);
        yield return new WaitSeconds(finalPoseSeconds);
        OpenLeaveStage();
        Hud.inst?.ShowInfo(5, ItemType.None, "", false);
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.Thanks);
        registry?.Foreach(Gang.Justice, onFinalFaceRight, true);
        yield return new WaitSeconds(finalNoticeSeconds);
        // The thanks music is played with no callback, unlike the music of ClearNotice, so the HUD
        // is put back here by time.
        Hud.inst?.SwitchState(HudState.Battle);
        yield return new WaitSeconds(finalBattleSeconds);
        registry?.Foreach(Gang.Justice, onFinalExit, true);
        Team? team = registry?.team;
        // Who rolls depends on the team. Brask alone: the Vellport Gorvath charges him. Brask and
        // Gorvath: the playing Gorvath charges him. Gorvath alone: he walks to pose 1. Neither:
        // the Vellport side rolls off here.
        if (team != null && !team.IsContainCharacter(CharacterType.Brask) && !team.IsContainCharacter(CharacterType.Gorvath))
            registry!.Foreach(Gang.Vellport, onVellportRoll, true);
        yield return new WaitSeconds(finalExitSeconds);
        LirelleWalksIn();
        yield return new WaitSeconds(lirelleStandSeconds);
        CameraManager.inst?.CrossToDark(onFinalDark, CameraManager.fadeStageSteps);
    }

    /// <summary>Each player's best cleared difficulty is kept; one standing where the final boss
    /// fell jumps back away from him.</summary>
    void FinalPose(AvatarController a)
    {
        GameConfig? config = GameController.inst?.config;
        SaveManager.PassThrough((int)a.uiName, (int)(config?.level ?? GameLevel.Normal));
        // With no game controller this is NaN, and a comparison with NaN is false, so nobody
        // jumps. With the boss dead at x 10, a player at 10.8 jumps and one at 11.5 stays.
        float deadX = GameController.inst?.wexmoorDeadPos.X ?? float.NaN;
        if (MathF.Abs(a.gameObject.position.X - deadX) <= deathJumpDistance) a.ai?.Jump(!a.IsFaceRight(), false, null, null, null, null, null);
    }

    void FinalExit(AvatarController a)
    {
        // Set before any move starts, because the exits lead out of bounds. A type with no case
        // below gets the flags but stays where he is.
        a.canLeaveScreen = a.canLeaveStage = true;
        Team? team = CharacterManager.inst?.team;
        switch (a.uiName)
        {
            case CharacterType.Brask:
                // Brask has no walk of his own; he leaves by being hit. With Gorvath in the team
                // this does nothing, as Gorvath's case starts the charge, so he is not charged
                // twice.
                if (team != null && !team.IsContainCharacter(CharacterType.Gorvath) && VellportGorvath() is { } roller) Charge(roller, a, true);
                break;
            case CharacterType.Tovin:
                if (PosePoint(2) is { } tovinExit) WalkTo(a, tovinExit, null);
                break;
            case CharacterType.Gorvath:
                // PlayerOf finds only a living Brask; if he is in the team but down, Gorvath walks
                // to pose 1 instead.
                AvatarController? brask = team != null && team.IsContainCharacter(CharacterType.Brask) ? PlayerOf(CharacterType.Brask) : null;
                if (brask != null)
                {
                    Vector3 b = brask.gameObject.position;
                    // He first moves onto Brask's line at his own x, since the charge itself runs
                    // along x only.
                    WalkTo(a, new Vector3(a.gameObject.position.X, b.Y, b.Z), g => Charge(g, brask, false));
                }
                else if (PosePoint(1) is { } gorvathEnd) WalkTo(a, gorvathEnd, null);
                break;
            case CharacterType.Mireya:
                a.Face(true);
                a.PlayAnim(CharacterAnimType.Walk);
                MoveOff(a, 4, 1f);
                break;
            case CharacterType.Quorro:
                a.Face(true);
                a.PlayAnim(CharacterAnimType.Rush);
                MoveOff(a, 2, 2f);
                break;
            case CharacterType.Fausk:
                a.PlayAnim(CharacterAnimType.Squat);
                a.Still(fauskSquatSteps * GameTime.fixedDeltaTime, () =>
                {
                    a.PlayAnim(CharacterAnimType.Jump);
                    // The height is counted from the cut scene object's y, not from the player's
                    // own.
                    a.MoveY(gameObject.position.Y + exitRiseHeight, fauskLeapSteps * GameTime.fixedDeltaTime, Ease.OutQuad);
                });
                break;
            case CharacterType.VelkaEvo:
                if (PosePoint(3) is { } velkaStop) WalkTo(a, velkaStop, onVelkaFirstStop);
                break;
            case CharacterType.OndrisaEvo:
            case CharacterType.TrondelEvo:
            case CharacterType.ZubergEvo:
                a.Face(false);
                a.PlayAnim(CharacterAnimType.Rush);
                MoveOff(a, 4, 2f);
                break;
            case CharacterType.KazranEvo:
                a.Face(false);
                a.PlayAnim(CharacterAnimType.SpecialLand);
                a.Blink(blinkSteps, () => a.ToggleArt(false));
                break;
            case CharacterType.Remko:
                a.PlayAnim(CharacterAnimType.JumpStamp);
                a.MoveY(gameObject.position.Y + exitRiseHeight, remkoRiseSteps * GameTime.fixedDeltaTime, Ease.OutQuad);
                break;
        }
    }

    /// <summary>A straight move to pose <paramref name="pose"/> at <paramref name="speedTimes"/>
    /// the fighter's walking speed.</summary>
    void MoveOff(AvatarController a, int pose, float speedTimes)
    {
        if (PosePoint(pose) is not { } to) return;
        // Only the x distance sets the time: 6 units at walking speed 1.5 and speedTimes 2 take 6
        // / 3 = 2 s. The floor of 0.01 keeps a zero speed from dividing by zero.
        float time = MathF.Abs(to.X - a.gameObject.position.X) / (speedTimes * MathF.Max(a.walkSpeed, 0.01f));
        a.Move(to, time);
    }

    /// <summary>A Gorvath rolls into Brask, who is sent flying off the top of the screen; the
    /// roller then walks to his end pose. The Vellport Gorvath first comes onto Brask's line.</summary>
    void Charge(AvatarController charger, AvatarController target, bool isVellport)
    {
        Vector3 t = target.gameObject.position;
        if (isVellport)
        {
            charger.SwitchControl(AvatarControlType.Drama);
            charger.ToggleCollider(false);
            charger.canLeaveScreen = charger.canLeaveStage = true;
            charger.ClampX();
            charger.gameObject.position = new Vector3(charger.gameObject.position.X, t.Y, t.Z);
        }
        // Measured after the placing above, so it fits the x he really starts from. It is the time
        // to reach the target's x, though the run ends one unit to the right of it.
        float time = MathF.Abs(t.X - charger.gameObject.position.X) / (2f * MathF.Max(charger.walkSpeed, 0.01f));
        charger.PlayAnim(CharacterAnimType.RollingMove);
        charger.sfx?.Play(CharacterSfxType.RollingAttack, isVellport ? vellportChargeSounds : playerChargeSounds, chargeSoundInterval);
        charger.MoveX(t.X + 1f, time, Ease.Linear, default, () =>
        {
            charger.PlayAnim(CharacterAnimType.Idle);
            if (PosePoint(1) is { } end) WalkTo(charger, end, onRolledIn);
        });
        // Runs beside the charge and ends 23 steps before it does. If a step were 0.02 s, a 2 s
        // charge would give 2 - 0.46 = 1.54 s; a charge shorter than 23 steps gives 0, and he
        // turns at once.
        target.Still(MathF.Max(0f, time - chargeTurnSteps * GameTime.fixedDeltaTime), () =>
        {
            if (isVellport) target.Face(true);
            else target.Face(charger);
            target.PlayAnim(CharacterAnimType.Rest01);
            Vector2 border = target.walkXBorder;
            // Read after the turn above: against a playing Gorvath he faces the charger, so the
            // border behind his back is the one away from the blow. The Vellport charge always
            // sends him to border.Y.
            float edge = isVellport ? border.Y : target.IsFaceRight() ? border.X : border.Y;
            scene.tweens.Move(target.gameObject, new Vector3(edge, 5f, 5f), chargeFlySteps * GameTime.fixedDeltaTime).SetUpdate(TweenUpdate.Frame);
        });
    }

    /// <summary>
    /// The first living match in the gang's order, or null, in which case Brask is not charged.
    /// </summary>
    static AvatarController? VellportGorvath()
    {
        List<AvatarController>? side = CharacterManager.inst?.GetGang(Gang.Vellport);
        if (side == null) return null;
        for (int i = 0; i < side.Count; i++)
            if (side[i].uiName == CharacterType.Gorvath && CharacterManager.IsAvatarAlive(side[i])) return side[i];
        return null;
    }

    static AvatarController? PlayerOf(CharacterType type)
    {
        List<AvatarController>? side = CharacterManager.inst?.GetGang(Gang.Justice);
        if (side == null) return null;
        for (int i = 0; i < side.Count; i++)
            if (side[i].uiName == type && CharacterManager.IsAvatarAlive(side[i])) return side[i];
        return null;
    }

    /// <summary>Lirelle's figure comes into view walking and stops at her pose.</summary>
    void LirelleWalksIn()
    {
        GameObject? figure = Obj(0);
        if (figure == null) return;
        figure.SetActive(true);
        SpriteAnimator? animator = figure.GetComponent<SpriteAnimator>();
        animator?.Play(nameof(CharacterAnimType.Walk));
        if (PosePoint(0) is not { } stop) return;
        // The routine does not wait for this tween; its completion alone changes her from walking
        // to standing.
        scene.tweens.Move(figure, new Vector3(stop.X, stop.Y, stop.Z), lirelleWalkSeconds).SetUpdate(TweenUpdate.Fixed)
            .OnComplete(() => animator?.Play(nameof(CharacterAnimType.Idle)));
    }
}
