using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Runs the course of a game: starts it on the first stage and continues it on every
/// later one, scrolls the camera after the players each frame, opens the next step when the
/// screen is clear, runs the bonus step, pauses and resumes, and handles the loss of every player.</summary>
public sealed class GameController : Component
{
    public static GameController? inst;

    public GameConfig? config;
    public Stage? currentStage;
    public bool isPaused;
    public bool isInDrama;
    /// <summary>Parent of the players' fighters; shown while a game is on.</summary>
    public GameObject? demo;
    public bool isAutoCamera = true;
    /// <summary>Test start: the players' fighters come from their records, not anew.</summary>
    public bool isTest;
    public bool isGameStarted;
    public bool isBonusStarted;
    public Vector3 wexmoorDeadPos;
    public GameTimerSys? timerSys;
    /// <summary>The after-image trails of fast moves.</summary>
    public MoveShadowSys? moveShadowSys;

    /// <summary>After every player's input, so the camera follows where they walked this frame.</summary>
    public override int updateOrder => 100;

    public override void Awake()
    {
        inst = this;
        timerSys ??= GetComponent<GameTimerSys>();
        NarrativeConfig.Init();
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Shows the panel the scene starts on again; a scene that starts on the stage panel
    /// starts a game at once.</summary>
    public override void Start()
    {
        UiController? ui = UiController.inst;
        if (ui == null) return;
        switch (ui.current)
        {
            case PanelType.Splash:
            case PanelType.Title:
            case PanelType.Trailer:
                ui.ShowPanel(ui.current, null, null, true, true);
                break;
            case PanelType.Stage:
                OnGameStart();
                break;
        }
    }

    public override void Update()
    {
        CameraScroll.Run(this);
        if (ModeSetting.inst?.version == GameVersion.Debug) DeveloperKeys.Check(this);
    }

    // ---------------------------------------------------------------- starting and continuing

    /// <summary>Starts a game on its first stage, behind a fade to dark and back.</summary>
    public void OnGameStart()
    {
        isAutoCamera = false;
        isGameStarted = true;
        if (config != null) config.isAllowGrabPlayers = false;
        UiController.inst?.ShowPanel(PanelType.Stage, MakeFirstStage, StartStage, true, true);
        CameraManager.inst?.RefreshScreenBorder();
        if (currentStage.IsAlive() && currentStage!.hasSteps) currentStage.GetCurrentStep()?.gameObject.SetActive(true);
    }

    void StartStage()
    {
        if (currentStage.IsAlive()) currentStage!.OnStageStart();
    }

    void MakeFirstStage()
    {
        StageManager? stages = StageManager.inst;
        if (stages == null) return;
        if (config != null && config.gameMode == GameMode.BossRush)
        {
            stages.CreateBossRushStage();
            timerSys?.StartTimer();
        }
        else if (config != null && config.isCreditContinued)
        {
            stages.CreateStage(stages.currentRound, 0);
            timerSys?.Resume();
        }
        else
        {
            stages.currentRound = Area.Slum;
            stages.currentStage = 0;
            config?.StartCredits();
            stages.CreateStage(Area.Slum, 0);
            timerSys?.StartTimer();
        }
        if (currentStage.IsAlive())
        {
            currentStage!.gameObject.SetActive(true);
            currentStage.Init();
        }
        CharacterManager.inst?.InitPlayers(!isTest, true);
        demo?.SetActive(true);
        isAutoCamera = true;
    }

    /// <summary>Puts the players on the stage copy just made and starts it. Nothing happens when
    /// there is no stage copy (the story has ended).</summary>
    public void OnGameContinue(bool isFullHp)
    {
        if (!currentStage.IsAlive())
        {
            Log.Info("OnGameContinue: no stage to continue on.");
            return;
        }
        isAutoCamera = false;
        if (config != null) config.isAllowGrabPlayers = false;
        currentStage!.gameObject.SetActive(true);
        currentStage.Init();
        if (currentStage.hasSteps) currentStage.GetCurrentStep()?.gameObject.SetActive(true);
        CharacterManager.inst?.InitPlayers(false, isFullHp);
        isAutoCamera = true;
        currentStage.OnStageStart();
    }

    public void OnPlayerInGameContinue() { }

    // ---------------------------------------------------------------- steps

    /// <summary>Past the last step the current step is still the last one: without the played
    /// test an enemy leaving after the stage's end would end the stage again.</summary>
    public void OnScreenEnemyClear()
    {
        if (IsPlayedStep() && IsCurrentStepSpent()) OnStepClear();
    }

    public void OnScreenBarrelClear()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry != null && registry.IsScreenEnemyClear() && IsPlayedStep() && IsCurrentStepSpent()) OnStepClear();
    }

    bool isStepRecheckPending;

    /// <summary>A wave or marker of the step has finished: one frame later (when what it made has
    /// joined the registry) the step is cleared if nothing of it is left. Without this a step
    /// whose last barrel or delayed shot goes after its last enemy would never clear.</summary>
    public void RecheckStepClear()
    {
        if (isStepRecheckPending || !this.IsAlive() || !gameObject.activeInHierarchy) return;
        isStepRecheckPending = true;
        recheck ??= new StepRecheck(this);
        StartRoutine(recheck.Begin());
    }

    // Every death and broken barrel asks again: one body, its routine started again.
    StepRecheck? recheck;

    /// <summary>The check a frame after it was asked for.</summary>
    internal void RecheckNow()
    {
        isStepRecheckPending = false;
        CharacterManager? registry = CharacterManager.inst;
        if (registry != null && registry.IsScreenEnemyClear() && IsPlayedStep() && IsCurrentStepSpent()) OnStepClear();
    }

    /// <summary>A regular step still to be cleared, or the bonus step while the bonus runs.</summary>
    bool IsPlayedStep()
    {
        Stage? stage = currentStage;
        if (!stage.IsAlive()) return false;
        if (stage!.currentStep < stage.stageSteps.Length) return true;
        return isBonusStarted && stage.bonusStep != null && stage.GetCurrentStep() == stage.bonusStep;
    }

    bool IsCurrentStepSpent()
    {
        StageStep? step = currentStage.IsAlive() ? currentStage!.GetCurrentStep() : null;
        return step != null && step.IsEnemyGeneratorClear() && step.IsBarrelClear() && step.IsSymbolsClear();
    }

    /// <summary>Opens the next step, or ends the bonus step, or ends the stage.</summary>
    public void OnStepClear()
    {
        Stage? stage = currentStage;
        if (!stage.IsAlive()) return;
        Log.Info(stage!.StepClearLine());
        if (stage.currentStep < stage.stageSteps.Length - 1)
        {
            if (!stage.isFixedCam) Hud.inst?.ToggleGoTip(true);
            stage.currentStep++;
            stage.GetCurrentStep()?.gameObject.SetActive(true);
        }
        else if (stage.bonusStep != null && stage.GetCurrentStep() == stage.bonusStep)
        {
            stage.OnBonusClear();
        }
        else
        {
            stage.currentStep++;
            stage.OnStageClear();
        }
    }

    /// <summary>The step's waves stop and every enemy walks off for good.</summary>
    public void OnBossesClear()
    {
        StageStep? step = currentStage.IsAlive() ? currentStage!.GetCurrentStep() : null;
        step?.StopGenerateEnemy();
        CharacterManager.inst?.Foreach(Gang.Crowfang, static a => a.ai?.ChangeStrategy(Strategy.Retreat, false), false);
    }

    // ---------------------------------------------------------------- players' side

    // The players' switches, each made once; what they set rides in a field, kept round the walk
    // in case a switched fighter switches them all again.
    AvatarControlType switchingTo;
    bool rollingSkillOn;
    readonly Action<AvatarController> switchControl, toggleRollingSkill;

    public GameController()
    {
        switchControl = a => a.SwitchControl(switchingTo);
        toggleRollingSkill = a => a.ToggleRollingSkill(rollingSkillOn);
    }

    public void SwitchAllPlayerControl(AvatarControlType type)
    {
        AvatarControlType outer = switchingTo;
        switchingTo = type;
        CharacterManager.inst?.Foreach(Gang.Justice, switchControl, false);
        switchingTo = outer;
    }

    public void ToggleAllPlayerRollingSkill(bool isActive)
    {
        bool outer = rollingSkillOn;
        rollingSkillOn = isActive;
        CharacterManager.inst?.Foreach(Gang.Justice, toggleRollingSkill, false);
        rollingSkillOn = outer;
    }

    public void ClearAllPlayerBonusPoint() =>
        CharacterManager.inst?.Foreach(Gang.Justice, static a => { if (a.player != null) a.player.bonusPoint = 0; }, false);

    // ---------------------------------------------------------------- bonus

    public void OnBonusStart()
    {
        isBonusStarted = true;
        ClearAllPlayerBonusPoint();
        currentStage?.OnBonusStart();
        Hud.inst?.ShowBonusPoints();
    }

    public void OnBonusEnd() => isBonusStarted = false;

    // ---------------------------------------------------------------- pause

    public void OnPauseKey()
    {
        if (isPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        Log.Info("Paused");
        isPaused = true;
        Bgm.inst?.aus?.Pause();
        Sfx.inst?.Play(Sfx.inst.onPause);
        Hud.inst?.ShowPausedInfo();
        scene.time.timeScale = 0f;
        timerSys?.Pause();
    }

    public void Resume()
    {
        Log.Info("Resumed");
        isPaused = false;
        Sfx.inst?.Play(Sfx.inst.onSelect);
        Bgm.inst?.aus?.UnPause();
        Hud.inst?.HidePausedInfo();
        scene.time.timeScale = 1f;
        timerSys?.Resume();
    }

    // ---------------------------------------------------------------- losing, resetting

    /// <summary>The continue panel while credits are left in the story, else game over.</summary>
    public void OnAllPlayerLose()
    {
        bool isOver = config == null || config.creditsLeft <= 0 || config.gameMode == GameMode.BossRush;
        UiController.inst?.ShowPanel(isOver ? PanelType.GameOver : PanelType.Continue, () =>
        {
            demo?.SetActive(false);
            StageManager.inst?.DeleteCurrentStage(true);
        }, null, true, true);
        timerSys?.Pause();
    }

    /// <summary>Stands a designer-placed object on the ground at its screen position.</summary>
    public static void FixZ(GameObject trans)
    {
        Vector3 p = trans.position;
        trans.position = new Vector3(p.X, p.Y, p.Y);
    }

    /// <summary>The whole game starts again.</summary>
    public void Reset()
    {
        timerSys?.Reset();
        App.LoadScene(0);
    }

    public void Quit() => App.Quit();
}
