using System.Globalization;
using System.Numerics;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The in-game HUD over play on the stage panel: a player panel per slot in one of three
/// layouts chosen by the number of players when it wakes, a central area that shows the level
/// panel, the talk box or one info text, the round label, the GO arrow, an arrow over each
/// player's fighter and a combo counter per player. It holds no rules: the world, the fighters and
/// the cut scenes tell it what changed, and it reads the values from the records itself.</summary>
public sealed class Hud : Component
{
    public static Hud? inst;

    public const float goTipOffset = 2.5f;
    /// <summary>Fixed steps a player arrow stays up, and each half of the GO arrow's cycle.</summary>
    public const int playerTipSteps = 200, goTipSteps = 200;
    public const int goTipSoundPlays = 5, goTipSoundInterval = 34;
    /// <summary>Text keys of the two pause tips, one picked at random.</summary>
    public static readonly string[] pausedTipKeys = { "GameControlTip", "AutherTip" };

    public UiGroup? canvas;
    public UiText? round;
    public GameObject? goTip;
    public SpriteAnimator? goTipAnim;
    public bool isGoTipPlaying;
    public PlayerTip?[] playerTips = new PlayerTip?[3];
    public PlayerPanel? singlePlayerPanel;
    public PlayerPanel?[] twoPlayerPanels = new PlayerPanel?[2];
    public PlayerPanel?[] threePlayerPanels = new PlayerPanel?[3];
    public GameObject?[] singlePlayerHudObjs = Array.Empty<GameObject?>();
    public GameObject?[] twoPlayerHudObjs = Array.Empty<GameObject?>();
    public GameObject?[] threePlayerHudObjs = Array.Empty<GameObject?>();
    /// <summary>Per story area (index = area − 1), then the boss rush: the life-bar fill and the gained level mark.</summary>
    public Sprite?[] areaBarColors = Array.Empty<Sprite?>();
    public Sprite?[] areaLevelColors = Array.Empty<Sprite?>();
    public HudState state = HudState.Battle;
    public GameObject? levelPanel, talkPanel, infoPanel;
    public UiText? info;
    /// <summary>The dark band behind the info text, as tall as its lines.</summary>
    public UiImage? infoBacking;
    /// <summary>Rows from the top of an info line to under its lowest ink.</summary>
    public float infoInkBelow = UiText.fontLineHeight;
    public PlayerHitTip? hits1P, hits2P, hits3P;
    public int playerNum = 1;
    public HudState stateBeforePaused;
    public string infoBeforePaused = "";
    /// <summary>Where a combo counter sits below its player's panel, in pixels.</summary>
    public Vector2 hitsOffset = new(0f, 40f);
    public GameConfig? config;

    float goTipX;
    readonly bool[] tipTimers = new bool[3];
    readonly Action goTipHidden, goTipCycle;
    readonly Action[] tipEnds = new Action[3];

    public Hud()
    {
        goTipHidden = OnGoTipHidden;
        goTipCycle = GoTipCycle;
        for (int i = 0; i < tipEnds.Length; i++)
        {
            int slot = i;
            tipEnds[i] = () => EndPlayerTip(slot);
        }
    }

    public override void Awake()
    {
        inst = this;
        config = GameController.inst?.config;
        playerNum = config?.player ?? 1;
        Toggle(singlePlayerHudObjs, false);
        Toggle(twoPlayerHudObjs, false);
        Toggle(threePlayerHudObjs, false);
        Toggle(playerNum switch { 2 => twoPlayerHudObjs, 1 => singlePlayerHudObjs, _ => threePlayerHudObjs }, true);
    }

    public override void Start()
    {
        if (round != null) GameConfig.SetFont(round, 0f, 8);
        if (info != null) GameConfig.SetFont(info);
        RefreshRound();
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    static void Toggle(GameObject?[] objs, bool on)
    {
        for (int i = 0; i < objs.Length; i++) objs[i]?.SetActive(on);
    }

    /// <summary>The single panel for player 1 alone, the pair with two players, else the three.</summary>
    public PlayerPanel? GetPanel(PlayerConsole p)
    {
        int i = (int)p;
        if (playerNum == 1 && i == 0) return singlePlayerPanel;
        if (playerNum == 2) return i >= 0 && i < 2 ? twoPlayerPanels[i] : null;
        return i >= 0 && i < 3 ? threePlayerPanels[i] : null;
    }

    // ---------------------------------------------------------------- central area

    public void SwitchState(HudState changeTo)
    {
        if (changeTo == state) return;
        state = changeTo;
        levelPanel?.SetActive(changeTo == HudState.Battle);
        talkPanel?.SetActive(changeTo == HudState.Talk);
        infoPanel?.SetActive(changeTo is HudState.Info or HudState.Bonus or HudState.Paused);
    }

    public void SetAlpha(float alpha)
    {
        if (canvas != null) canvas.alpha = alpha;
    }

    string infoText
    {
        get => info?.text ?? "";
        set
        {
            if (info == null) return;
            info.text = value;
            if (infoBacking == null) return;
            int lines = 1;
            for (int i = 0; i < value.Length; i++) if (value[i] == '\n') lines++;
            float lineStep = info.fontSize * info.lineSpacing;
            float above = info.pixelPosition.Y - infoBacking.pixelPosition.Y;
            infoBacking.size = new Vector2(infoBacking.size.X, above + (lines - 1) * lineStep + infoInkBelow + 3f);
            infoBacking.isVisible = value.Length > 0;
        }
    }

    /// <summary>A stage result (with <paramref name="item"/> None) or a bonus reward.</summary>
    public void ShowInfo(int stage, ItemType item, string playerName, bool isDouble)
    {
        SwitchState(HudState.Info);
        infoText = InfoText(stage, item, playerName, isDouble, config?.isShowUsedTime == true, PlayedTime());
    }

    /// <summary>The info line of a stage result or a bonus reward.</summary>
    public static string InfoText(int stage, ItemType item, string playerName, bool isDouble, bool isShowUsedTime, TimeSpan played)
    {
        if (item != ItemType.None)
        {
            string prefix = string.IsNullOrEmpty(playerName)
                ? TextManager.Get("YOU_GOT") + "  "
                : playerName + " " + TextManager.Get("GOT") + "  ";
            string reward = item switch
            {
                ItemType.Robot => TextManager.Get("2UP"),
                ItemType.Bag => TextManager.Get("CONTINUE"),
                ItemType.Heart => TextManager.Get("1UP"),
                _ => ItemXp(item).ToString(CultureInfo.InvariantCulture) + TextManager.Get("XP"),
            };
            return prefix + reward + (isDouble ? " X2" : "");
        }
        if (stage <= 0) return TextManager.Get(stage == 0 ? "BONUS_STAGE" : stage == -1 ? "PERFECT" : "NO_BONUS");
        string line = TextManager.Get("STAGE") + " " + stage.ToString(CultureInfo.InvariantCulture) + " " + TextManager.Get("CLEAR");
        return isShowUsedTime ? line + "\n" + TextManager.Get("UsedTime") + " " + PlayTimeText(played) : line;
    }

    static int ItemXp(ItemType item) => ItemManager.inst?.GetItem(item, WeaponType.None)?.xp ?? 0;

    static TimeSpan PlayedTime() => GameController.inst?.timerSys?.playedTime ?? TimeSpan.Zero;

    /// <summary>Hours, minutes and seconds in two digits and milliseconds in four, with ":"
    /// between; whole days are not shown.</summary>
    public static string PlayTimeText(TimeSpan t) =>
        t.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + t.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":"
        + t.Seconds.ToString("00", CultureInfo.InvariantCulture) + ":" + t.Milliseconds.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>The mode cleared, the saved difficulty and the play time.</summary>
    public void ShowClearInfo(GameMode mode)
    {
        SwitchState(HudState.Info);
        string level = ((GameLevel)SaveManager.GameLevel).ToString();
        infoText = TextManager.Get(mode.ToString()) + " " + TextManager.Get("CLEAR") + "\n" + TextManager.Get(level) + "\n"
            + TextManager.Get("UsedTime") + " " + PlayTimeText(PlayedTime());
    }

    /// <summary>With two or more players standing: each fighter's name and bonus points.</summary>
    public void ShowBonusPoints()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null || registry.GetAlivePlayerNum() <= 1) return;
        SwitchState(HudState.Bonus);
        var line = new StringBuilder();
        int count = 1;
        for (int i = 0; i < registry.players.Count; i++, count++)
        {
            AvatarController? avatar = registry.players[i].avatar;
            if (!avatar.IsAlive()) continue;
            line.Append(avatar!.GetUiName()).Append(':').Append(registry.players[i].bonusPoint.ToString("00", CultureInfo.InvariantCulture));
            if (count < registry.players.Count) line.Append("        ");
        }
        infoText = line.ToString();
    }

    public void ShowPausedInfo()
    {
        stateBeforePaused = state;
        infoBeforePaused = infoText;
        SwitchState(HudState.Paused);
        infoText = TextManager.Get(App.random.value > 0.5f ? pausedTipKeys[0] : pausedTipKeys[1]);
    }

    public void HidePausedInfo()
    {
        SwitchState(stateBeforePaused);
        infoText = infoBeforePaused;
    }

    // ---------------------------------------------------------------- GO arrow

    /// <summary>Starts the GO arrow's loop 2.5 left of the current step's x, or stops it.</summary>
    public void ToggleGoTip(bool isShow)
    {
        if (isShow == isGoTipPlaying) return;
        isGoTipPlaying = isShow;
        if (isShow)
        {
            StageStep? step = GameController.inst?.currentStage?.GetCurrentStep();
            goTipX = (step?.x ?? goTipX + goTipOffset) - goTipOffset;
            if (goTip != null)
            {
                Vector3 p = goTip.position;
                goTip.position = new Vector3(goTipX, p.Y, p.Z);
            }
            GoTipCycle();
            return;
        }
        if (goTip != null)
        {
            scene.tweens.KillTarget(goTip);
            goTip.SetActive(false);
        }
        else scene.tweens.KillTarget(goTipCycle);
        Sfx.inst?.StopPlayLoop(Sfx.inst.onTip);
    }

    object goTipTimer => (object?)goTip ?? goTipCycle;

    void GoTipCycle()
    {
        goTip?.SetActive(true);
        goTipAnim?.Play(TextManager.isChinese ? "Cn" : "En");
        Sfx.inst?.PlayInLoops(Sfx.inst.onTip, goTipSoundPlays, goTipSoundInterval, -1f);
        scene.tweens.Delay(goTipSteps * GameTime.fixedDeltaTime, goTipHidden).SetTarget(goTipTimer).SetUpdate(TweenUpdate.Fixed);
    }

    void OnGoTipHidden()
    {
        goTip?.SetActive(false);
        scene.tweens.Delay(goTipSteps * GameTime.fixedDeltaTime, goTipCycle).SetTarget(goTipTimer).SetUpdate(TweenUpdate.Fixed);
    }

    public float GetGoTipPosX() => goTipX;

    // ---------------------------------------------------------------- round and colours

    public void RefreshRound()
    {
        GameConfig? c = config ?? GameController.inst?.config;
        if (round == null || c == null) return;
        if (c.gameMode == GameMode.Story)
        {
            int area = (int)(GameController.inst?.currentStage?.area ?? Area.Slum);
            round.text = TextManager.Get("RD") + " " + area.ToString(CultureInfo.InvariantCulture);
        }
        else if (c.gameMode == GameMode.BossRush) round.text = TextManager.Get("BossRush");
    }

    public void RefreshColor(Area area)
    {
        if (areaBarColors.Length == 0 || areaLevelColors.Length == 0) return;
        bool story = (config?.gameMode ?? GameMode.Story) == GameMode.Story;
        int bar = story ? (int)area - 1 : areaBarColors.Length - 1;
        int level = story ? (int)area - 1 : areaLevelColors.Length - 1;
        Sprite? barColor = bar >= 0 && bar < areaBarColors.Length ? areaBarColors[bar] : null;
        Sprite? levelColor = level >= 0 && level < areaLevelColors.Length ? areaLevelColors[level] : null;
        singlePlayerPanel?.RefreshColor(barColor, levelColor);
        for (int i = 0; i < twoPlayerPanels.Length; i++) twoPlayerPanels[i]?.RefreshColor(barColor, levelColor);
        for (int i = 0; i < threePlayerPanels.Length; i++) threePlayerPanels[i]?.RefreshColor(barColor, levelColor);
    }

    // ---------------------------------------------------------------- player panels

    public void RefreshPanel(PlayerConsole p)
    {
        PlayerPanel? panel = GetPanel(p);
        if (panel == null) return;
        PlayerData? data = CharacterManager.inst?.GetPlayerData(p);
        if (data != null) panel.playerData = data;
        panel.RefreshBattleInfo();
    }

    public void SwtichPanelState(PlayerConsole p, PlayerPanel.PlayerPanelState panelState)
    {
        if (playerNum > 1) GetPanel(p)?.SwitchState(panelState);
    }

    public void RefreshHp(PlayerConsole p)
    {
        AvatarController? avatar = CharacterManager.inst?.GetPlayerData(p)?.avatar;
        if (avatar != null) GetPanel(p)?.RefreshHp(avatar.hp, avatar.maxHp);
    }

    public void RefreshExp(PlayerConsole p)
    {
        PlayerPanel? panel = GetPanel(p);
        PlayerData? data = panel?.playerData ?? CharacterManager.inst?.GetPlayerData(p);
        if (panel != null && data != null) panel.RefreshExp(data.exp, PlayerPanel.NextExp(data));
    }

    public void RefreshOpponent(PlayerConsole p) =>
        GetPanel(p)?.RefreshEnemy(CharacterManager.inst?.GetPlayerData(p)?.avatar?.opponent);

    public void RefrershAllPlayerOpponent()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        for (int i = 0; i < playerNum && i < registry.players.Count; i++) RefreshOpponent(registry.players[i].console);
    }

    public void OnAddScore(PlayerConsole p, int score) => GetPanel(p)?.OnAddScore(score);

    // ---------------------------------------------------------------- combo counters

    PlayerHitTip? HitTip(PlayerConsole p) => p switch
    {
        PlayerConsole.P1 => hits1P,
        PlayerConsole.P2 => hits2P,
        PlayerConsole.P3 => hits3P,
        _ => null,
    };

    /// <summary>The player's largest running count against one foe, under the player's panel.</summary>
    public void ShowHits(PlayerData player, Vector3 hitPos)
    {
        PlayerHitTip? tip = HitTip(player.console);
        if (tip == null) return;
        PlayerPanel? panel = GetPanel(player.console);
        Vector2 at = panel?.rectElement != null ? new Vector2(panel.rectElement.rect.x, panel.rectElement.rect.y) : Vector2.Zero;
        tip.ShowHits(player.GetMaxHitsNum(), at + hitsOffset);
    }

    public void ClearHits(PlayerConsole p) => HitTip(p)?.HideHits();

    // ---------------------------------------------------------------- player arrows

    /// <summary>With cursors on and more than one player, the arrow over slot p's fighter for 200
    /// fixed steps; asking again starts the 200 over.</summary>
    public void ShowPlayerTip(PlayerConsole p)
    {
        int i = (int)p;
        if (config == null || !config.isShowCursors || playerNum <= 1 || i < 0 || i >= playerNum || i >= playerTips.Length) return;
        if (!(CharacterManager.inst?.GetPlayerData(p)?.avatar).IsAlive()) return;
        PlayerTip? tip = playerTips[i];
        if (tip == null) return;
        scene.tweens.KillTarget(tip.gameObject);
        tip.gameObject.SetActive(true);
        tip.Show();
        tip.Trace();
        tipTimers[i] = true;
        scene.tweens.Delay(playerTipSteps * GameTime.fixedDeltaTime, tipEnds[i]).SetTarget(tip.gameObject).SetUpdate(TweenUpdate.Fixed);
    }

    void EndPlayerTip(int i)
    {
        tipTimers[i] = false;
        playerTips[i]?.gameObject.SetActive(false);
    }

    /// <summary>Shows or hides slot p's arrow, except while its timed show runs.</summary>
    public void TogglePlayerTip(PlayerConsole p, bool isShow)
    {
        int i = (int)p;
        if (playerNum <= 1 || i < 0 || i >= playerNum || i >= playerTips.Length || tipTimers[i]) return;
        if (!(CharacterManager.inst?.GetPlayerData(p)?.avatar).IsAlive()) return;
        PlayerTip? tip = playerTips[i];
        if (tip == null) return;
        tip.gameObject.SetActive(isShow);
        tip.Toggle(isShow);
        if (isShow) tip.Trace();
    }

    /// <summary>Whether slot p's arrow is up.</summary>
    public bool IsPlayerTipShown(PlayerConsole p)
    {
        int i = (int)p;
        return i >= 0 && i < playerTips.Length && playerTips[i] != null && playerTips[i]!.gameObject.activeSelf;
    }
}
