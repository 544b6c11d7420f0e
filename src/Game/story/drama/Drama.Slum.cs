using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The cut scenes of the Slum: the walk-off of its first stage, the opening pose and the
/// drop through the street of its second, the fall-in before its boss and its clear.</summary>
public sealed partial class Drama
{
    /// <summary>Fixed steps of the opening pose's wind-up, strike and stand.</summary>
    public const int poseWindUpSteps = 2, poseStrikeSteps = 7, poseStandSteps = 31;
    /// <summary>The drop through the street: to this height over these fixed steps.</summary>
    public const float dropToY = -4f;
    public const int dropSteps = 40;
    /// <summary>The fall-in: fixed steps of the fall, of the whole scene, and of the camera per unit.</summary>
    public const int fallInSteps = 30, fallInSceneSteps = 200, fallInCameraSteps = 16;

    bool hasGone, hasLain, hasGotUp;
    SpriteRenderer? curtain;
    int fallIndex;
    Action<AvatarController> onPose = null!, onStrike = null!, onStand = null!, onStartArrived = null!;
    Action<AvatarController> onDropJump = null!, onDropLand = null!, onDropLandEnd = null!;
    Action<AvatarController> onAtDropExit = null!, onDrop = null!, onExtraAway = null!, onFallIn = null!;
    Action<AvatarController> onBoss1Arrived = null!;
    Action onDropped = null!, onLie = null!, onGetUp = null!, onBoss1Talked = null!;

    void MakeSlumHandlers()
    {
        onPose = static a => a.PlayAnim(CharacterAnimType.Attack02Pre);
        onStrike = static a => a.PlayAnim(CharacterAnimType.Attack02);
        onStand = static a => a.Idle(true);
        onStartArrived = _ =>
        {
            if (!FirstArrival()) return;
            GiveControlBack();
            End();
        };
        onDropJump = a => a.Jump(Direction.None, Direction.Right, null, null, onDropLand, onDropLandEnd, false);
        onDropLand = a =>
        {
            if (a.player == null || a.player.console != PlayerConsole.P1) return;
            CharacterManager.inst?.Foreach(Gang.Vellport, onExtraAway, true);
        };
        onExtraAway = a =>
        {
            if (a.state != State.Idle || PosePoint(7) is not { } goal) return;
            // Her walk is the cut scene's, and may leave the stage.
            a.SwitchControl(AvatarControlType.Drama);
            WalkTo(a, goal, null);
        };
        onDropLandEnd = a =>
        {
            if (PosePoint(6) is { } exit) WalkTo(a, exit, onAtDropExit);
        };
        onAtDropExit = _ =>
        {
            if (!FirstArrival()) return;
            FireTrigger(0);
            Bgm.inst?.aus?.Stop();
            PlaySfx(0);
            CharacterManager.inst?.Foreach(Gang.Justice, onDrop, true);
        };
        onDrop = a =>
        {
            a.Idle(true);
            a.KillAllMotions();
            a.PlayAnim(CharacterAnimType.Drop);
            a.MoveY(dropToY, dropSteps * GameTime.fixedDeltaTime, Ease.Linear, onDropped);
        };
        onDropped = () =>
        {
            if (hasGone) return;
            hasGone = true;
            ClearStage();
        };
        onFallIn = FallIn;
        onLie = () =>
        {
            if (hasLain) return;
            hasLain = true;
            Bgm.inst?.Play(BgmType.BossStart, BgmType.BossLoop);
            if (curtain != null) curtain.color = new Color32(0, 0, 0, 128);
            Hud.inst?.gameObject.SetActive(true);
            Hud.inst?.SetAlpha(0.5f);
        };
        onGetUp = () =>
        {
            if (hasGotUp) return;
            hasGotUp = true;
            if (curtain != null) curtain.isVisible = false;
            Hud.inst?.SetAlpha(1f);
        };
        onBoss1Arrived = _ =>
        {
            if (FirstArrival()) ShowTalk(NarrativeConfig.boss1, onBoss1Talked);
        };
        onBoss1Talked = () => HandBack(BossesToBrains);
    }

    /// <summary>The first stage left by a walk to its exit.</summary>
    IEnumerator Stage1_1Clear()
    {
        yield return WalkOff(WalkOffGoal.Pose, onArriveClearStage, false);
    }

    /// <summary>The second stage opens on a strike of every player, then they walk to their posts
    /// and the first there hands control back.</summary>
    IEnumerator Stage1_2Start()
    {
        yield return Settle();
        OpenLeaveStage();
        CharacterManager? registry = CharacterManager.inst;
        registry?.Foreach(Gang.Justice, onPose, true);
        for (int i = 0; i < poseWindUpSteps; i++) yield return WaitFixedStep.instance;
        registry?.Foreach(Gang.Justice, onStrike, true);
        for (int i = 0; i < poseStrikeSteps; i++) yield return WaitFixedStep.instance;
        FireTrigger(0);
        registry?.Foreach(Gang.Justice, onStand, true);
        for (int i = 0; i < poseStandSteps; i++) yield return WaitFixedStep.instance;
        hasArrived = false;
        Posts(0, onStartArrived);
    }

    /// <summary>The second stage is left through the street: the players gather twice, jump to the
    /// right, walk to the exit and drop through it; the first to land at the bottom clears the stage.
    /// The Vellport extra walks off when player 1 lands.</summary>
    IEnumerator Stage1_2Clear()
    {
        yield return Settle();
        OpenLeaveStage();
        hasArrived = hasGone = false;
        yield return Gather(0, onStand, onStand);
        yield return Gather(3, null, null);
        CharacterManager.inst?.Foreach(Gang.Justice, onDropJump, true);
        yield return null;
    }

    /// <summary>The players fall in before the first boss behind a black curtain; the boss music
    /// starts as the first lies, the curtain goes as the first gets up; the camera moves to the
    /// boss step, they walk to their posts and the first there starts the boss's talk.</summary>
    IEnumerator Stage1_3Start()
    {
        Hud.inst?.gameObject.SetActive(false);
        GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Drama);
        curtain = Obj(0)?.GetComponent<SpriteRenderer>();
        if (curtain != null)
        {
            curtain.isVisible = true;
            curtain.color = Color32.black;
        }
        yield return null;
        hasLain = hasGotUp = false;
        fallIndex = 0;
        CharacterManager.inst?.Foreach(Gang.Justice, onFallIn, true);
        for (int i = 0; i < fallInSceneSteps; i++) yield return WaitFixedStep.instance;
        Stage? stage = StageOf();
        CameraManager? camera = CameraManager.inst;
        if (stage != null && camera != null && stage.stageSteps.Length > 1 && stage.stageSteps[1] != null)
            camera.MoveXTo(stage.stageSteps[1]!.x - camera.width / 2f, fallInCameraSteps);
        yield return WaitToIdle(Gang.Justice);
        hasArrived = false;
        OpenLeaveStage();
        Posts(3, onBoss1Arrived);
        yield return null;
    }

    // One player's fall: the boss is his foe, he drops to his landing height and is thrown down.
    void FallIn(AvatarController a)
    {
        CharacterManager? registry = CharacterManager.inst;
        List<AvatarController>? foes = registry?.GetGang(Gang.Crowfang);
        if (foes != null && foes.Count > 0) a.opponent = foes[0];
        if (a.player != null) Hud.inst?.RefreshOpponent(a.player.console);
        a.PlayAnim(CharacterAnimType.Fall);
        float y = PosePoint(fallIndex++)?.Y ?? a.gameObject.position.Y;
        a.MoveY(y, fallInSteps * GameTime.fixedDeltaTime, Ease.InQuad, () =>
        {
            GameController.FixZ(a.gameObject);
            a.OnBlow(true, new Vector2(2f, 2f), BounceType.Default, Ease.Linear, CharacterAnimType.Blow, CharacterAnimType.Fall,
                CharacterAnimType.Bounce, true, null, null, onLie, onGetUp, null, true);
        });
    }

    /// <summary>Area 1 is clear: its notice, the trigger fired as the clear music starts, then the map.</summary>
    IEnumerator Stage1_3Clear()
    {
        // The notice starts its music before its wait; the trigger goes right after.
        RoutineWait notice = ClearNotice(1);
        FireTrigger(0);
        yield return notice;
        ClearRound();
    }
}
