using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The in-game HUD. So far the state the world asks of it: its mode, the go sign, the
/// bonus and pause lines, the round label, the player panels and cursors; drawing them comes
/// with the front end.</summary>
public sealed class Hud : Component
{
    public static Hud? inst;

    public const float goTipOffset = 2.5f;
    /// <summary>Fixed steps a player cursor stays up.</summary>
    public const int playerTipSteps = 200;

    public HudState state = HudState.Battle;
    public GameConfig? config;
    public GameObject? goTip;
    public PlayerPanel?[] panels = new PlayerPanel?[3];
    /// <summary>The info line: bonus points, or the key of the pause tip shown.</summary>
    public string info = "";
    /// <summary>Text keys of the two pause tips, one picked at random.</summary>
    public string[] pausedTipKeys = { "GameControlTip", "ContinueTip" };
    public Area roundArea;
    public bool isBossRushRound;
    public Area colorArea;
    public readonly int[] expRefreshes = new int[3];
    public readonly bool[] playerTips = new bool[3];
    /// <summary>The arrows over the players' fighters, by slot.</summary>
    public PlayerTip?[] tips = new PlayerTip?[3];
    readonly bool[] tipTimers = new bool[3];
    public readonly int[] shownHits = new int[3];

    bool isGoTipShowing;
    float goTipX;
    HudState stateBeforePause;
    string infoBeforePause = "";

    public bool isGoTipShown => isGoTipShowing;

    public override void Awake()
    {
        inst = this;
        config = GameController.inst?.config;
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    PlayerPanel? Panel(PlayerConsole p)
    {
        int i = (int)p;
        return i >= 0 && i < panels.Length ? panels[i] : null;
    }

    int playerCount => config?.player ?? GameController.inst?.config?.player ?? 1;

    // ---------------------------------------------------------------- go sign

    /// <summary>Shows the go sign 2.5 left of the current step's x, looping with its sound, or hides it.</summary>
    public void ToggleGoTip(bool isShow)
    {
        if (isGoTipShowing == isShow) return;
        isGoTipShowing = isShow;
        if (isShow) ShowGoTip();
        else HideGoTip();
    }

    void ShowGoTip()
    {
        StageStep? step = GameController.inst?.currentStage?.GetCurrentStep();
        goTipX = (step?.x ?? goTipX + goTipOffset) - goTipOffset;
        if (goTip == null) return;
        Vector3 p = goTip.position;
        goTip.position = new Vector3(goTipX, p.Y, p.Z);
        goTip.SetActive(true);
        scene.tweens.MoveLocalX(goTip, goTip.localPosition.X + 0.25f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetTarget(goTip);
        Sfx.inst?.PlayInLoops(Sfx.inst.onTip, 5, 34, -1f);
    }

    void HideGoTip()
    {
        if (goTip != null)
        {
            scene.tweens.KillTarget(goTip);
            goTip.SetActive(false);
        }
        Sfx.inst?.StopPlayLoop(Sfx.inst.onTip);
    }

    /// <summary>Where the go sign was placed; its animation sways around it.</summary>
    public float GetGoTipPosX() => goTipX;

    // ---------------------------------------------------------------- info line

    /// <summary>With two or more players standing: each fighter's name and bonus points.</summary>
    public void ShowBonusPoints()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null || AliveFighters(registry) <= 1) return;
        state = HudState.Bonus;
        var line = new System.Text.StringBuilder();
        for (int i = 0; i < registry.players.Count; i++)
        {
            PlayerData p = registry.players[i];
            if (!p.avatar.IsAlive()) continue;
            if (line.Length > 0) line.Append("        ");
            line.Append(p.avatar!.GetUiName()).Append(':').Append(p.bonusPoint.ToString("00"));
        }
        info = line.ToString();
    }

    static int AliveFighters(CharacterManager registry)
    {
        int n = 0;
        for (int i = 0; i < registry.players.Count; i++)
            if (CharacterManager.IsAvatarAlive(registry.players[i].avatar)) n++;
        return n;
    }

    public void ShowPausedInfo()
    {
        stateBeforePause = state;
        infoBeforePause = info;
        state = HudState.Paused;
        info = pausedTipKeys[App.random.value > 0.5f ? 1 : 0];
    }

    public void HidePausedInfo()
    {
        state = stateBeforePause;
        info = infoBeforePause;
    }

    // ---------------------------------------------------------------- round and panels

    public void RefreshRound()
    {
        isBossRushRound = GameController.inst?.config?.gameMode == GameMode.BossRush;
        roundArea = GameController.inst?.currentStage?.area ?? Area.None;
    }

    public void RefreshColor(Area area) => colorArea = area;

    public void RefreshPanel(PlayerConsole p)
    {
        PlayerPanel? panel = Panel(p);
        if (panel == null) return;
        panel.data = CharacterManager.inst?.GetPlayerData(p);
        panel.redraws++;
    }

    public void RefreshHp(PlayerConsole p)
    {
        PlayerPanel? panel = Panel(p);
        if (panel != null) panel.redraws++;
    }

    /// <summary>Redraws slot <paramref name="p"/>'s experience bar.</summary>
    public void RefreshExp(PlayerConsole p)
    {
        int slot = (int)p;
        if (slot >= 0 && slot < expRefreshes.Length) expRefreshes[slot]++;
    }

    public void RefreshOpponent(PlayerConsole p)
    {
        PlayerPanel? panel = Panel(p);
        AvatarController? opponent = panel?.data?.avatar?.opponent;
        if (panel == null) return;
        panel.isOpponentShown = opponent != null && !opponent.isUiKilled && panel.state == PlayerPanel.PlayerPanelState.Battle;
    }

    public void RefrershAllPlayerOpponent()
    {
        for (int i = 0; i < playerCount && i < panels.Length; i++) RefreshOpponent((PlayerConsole)i);
    }

    public void OnAddScore(PlayerConsole p, int score) { }

    public void ShowHits(PlayerData player, Vector3 hitPos)
    {
        int i = (int)player.console;
        int hits = player.GetMaxHitsNum();
        if (i >= 0 && i < shownHits.Length && hits >= 2) shownHits[i] = hits;
    }

    public void ClearHits(PlayerConsole player)
    {
        int i = (int)player;
        if (i >= 0 && i < shownHits.Length) shownHits[i] = 0;
    }

    /// <summary>With cursors on and more than one player, shows slot p's arrow over its fighter
    /// for a while; asking again starts the while over.</summary>
    public void ShowPlayerTip(PlayerConsole p)
    {
        int i = (int)p;
        if (config == null || !config.isShowCursors || playerCount <= 1 || i < 0 || i >= playerCount || i >= playerTips.Length) return;
        if (!(CharacterManager.inst?.GetPlayerData(p)?.avatar).IsAlive()) return;
        PlayerTip? tip = tips[i];
        object timer = tip != null ? tip.gameObject : tipTimers;
        scene.tweens.KillTarget(timer);
        playerTips[i] = tipTimers[i] = true;
        if (tip != null)
        {
            tip.gameObject.SetActive(true);
            tip.Show();
            tip.Trace();
        }
        scene.tweens.Delay(playerTipSteps * GameTime.fixedDeltaTime, tipEnds[i] ??= TipEndFor(i)).SetTarget(timer);
    }

    // One end per slot, made at its first tip: every respawn shows one.
    readonly Action?[] tipEnds = new Action?[3];

    Action TipEndFor(int i) => () => EndPlayerTip(i);

    void EndPlayerTip(int i)
    {
        playerTips[i] = tipTimers[i] = false;
        tips[i]?.gameObject.SetActive(false);
    }

    /// <summary>Shows or hides slot p's arrow, except while a timed show of it runs.</summary>
    public void TogglePlayerTip(PlayerConsole p, bool isShow)
    {
        int i = (int)p;
        if (playerCount <= 1 || i < 0 || i >= playerCount || i >= playerTips.Length || tipTimers[i]) return;
        if (!(CharacterManager.inst?.GetPlayerData(p)?.avatar).IsAlive()) return;
        playerTips[i] = isShow;
        PlayerTip? tip = tips[i];
        if (tip == null) return;
        tip.gameObject.SetActive(isShow);
        tip.Toggle(isShow);
        if (isShow) tip.Trace();
    }

    public void SwtichPanelState(PlayerConsole p, PlayerPanel.PlayerPanelState panelState)
    {
        PlayerPanel? panel = Panel(p);
        if (playerCount > 1 && panel != null) panel.state = panelState;
    }
}
