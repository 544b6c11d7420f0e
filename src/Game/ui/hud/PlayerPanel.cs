using System.Globalization;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One player's panel of the HUD: the tag, the life bar (its frame one pixel per life
/// point, up to the panel's width less 5), the bar of the fighter the player fights, lives, level
/// marks, experience and the score pop-up; in a game of several players a player out of lives
/// shows "GAME OVER" and the score instead.</summary>
public sealed class PlayerPanel : Component
{
    public enum PlayerPanelState
    {
        None = 0,
        Battle = 1,
        Continue = 2,
        SelectPlayer = 3,
        GameOver = 4,
    }

    public const float scoreSeconds = 3f;
    public const float blinkSeconds = 0.5f;

    /// <summary>The panel's own rectangle; the bars' longest length is its width less 5.</summary>
    public UiElement? rectElement;
    public UiText? playerId;
    public UiImage? hpBar, hpMaxBar;
    public UiText? enemyId;
    public UiImage? enemyHpBar, enemyHpMaxBar;
    /// <summary>The lives: the word in <see cref="life"/>, the count beside it.</summary>
    public UiText? life, lifeCount, levelLabel;
    public UiImage?[] levels = Array.Empty<UiImage?>();
    /// <summary>[0] a level still to come, [1] a level gained (replaced by the area's mark).</summary>
    public Sprite?[] levelIcons = new Sprite?[2];
    /// <summary>The experience: the word in <see cref="expDesc"/>, then the points and the next level's.</summary>
    public UiText? expDesc, expValue, expMax;
    public UiText? continueMode, credit;
    /// <summary>The level marks and the experience; out of the game they stay only when the
    /// game-over rows leave them room (in scripts with tall glyphs they do not).</summary>
    public GameObject? levelRows;
    public bool isLevelShownOutOfGame = true;
    public UiText? score;
    public PlayerPanelState state = PlayerPanelState.Battle;
    public PlayerData? playerData;
    public float width = 60f;
    public bool isBlinking;

    readonly Action hideScore, blinkStep;
    string? lifeWord;
    AvatarController? blinkOp;
    float blinkLeft;

    public PlayerPanel()
    {
        hideScore = () => { if (score != null) score.isVisible = false; };
        blinkStep = BlinkStep;
    }

    static GameConfig? config => GameController.inst?.config;
    static bool isOnePlayer => (config?.player ?? 1) == 1;

    /// <summary>The first showing: fonts and the fixed words.</summary>
    public override void Awake()
    {
        Font(playerId, 8);
        Font(life, 8);
        Font(levelLabel, 8);
        Font(expDesc, 8);
        Font(expValue, 8);
        Font(expMax, 8);
        Font(lifeCount, 8);
        if (enemyId != null)
        {
            Font(enemyId, 8);
            enemyId.text = TextManager.Get("ENEMY");
        }
        if (levelLabel != null) levelLabel.text = TextManager.Get(isOnePlayer ? "Level" : "LV");
        Font(continueMode, 0);
        Font(credit, 0);
    }

    static void Font(UiText? text, int size)
    {
        if (text != null) GameConfig.SetFont(text, 0f, size);
    }

    public override void OnEnable()
    {
        bool isStory = config?.gameMode == GameMode.Story;
        if (life != null) life.isVisible = isStory;
        if (lifeCount != null) lifeCount.isVisible = isStory;
    }

    // ---------------------------------------------------------------- battle info

    public void RefreshBattleInfo()
    {
        if (rectElement != null) width = rectElement.rect.width - 5f;
        PlayerData? p = playerData;
        if (p == null) return;
        if (playerId != null) playerId.text = TextManager.Get(TagKey(p.console, p.isAI, isOnePlayer));
        AvatarController? avatar = p.avatar;
        AvatarLevel? row = p.GetLevel();
        RefreshHp(avatar != null ? avatar.hp : 0, row?.maxHp ?? avatar?.maxHp ?? 0);
        RefreshEnemy(avatar != null ? avatar.opponent : null);
        if (life != null) life.text = lifeWord ??= TextManager.Get("PL") + " X";
        if (lifeCount != null) lifeCount.text = HudNumbers.Plain(p.life);
        RefreshBottom();
    }

    /// <summary>The tag's text key: "PLAYER1" or "COM_PL1" alone, else the slot's name, with C
    /// for P when the computer drives it.</summary>
    public static string TagKey(PlayerConsole console, bool isAI, bool isOnePlayer)
    {
        if (isOnePlayer) return isAI ? "COM_PL1" : "PLAYER1";
        int i = Math.Clamp((int)console, 0, 2);
        return isAI ? computerTags[i] : playerTags[i];
    }

    static readonly string[] playerTags = { "P1", "P2", "P3" }, computerTags = { "C1", "C2", "C3" };

    public void RefreshBottom()
    {
        PlayerData? p = playerData;
        if (p == null) return;
        RefreshLevel(p.level);
        RefreshExp(p.exp, NextExp(p));
    }

    /// <summary>The experience of the next row of the player's level table; −1 on the last row.</summary>
    public static int NextExp(PlayerData p)
    {
        AvatarLevel[]? rows = p.levelConfig?.levels;
        return rows != null && p.level + 1 >= 0 && p.level + 1 < rows.Length ? rows[p.level + 1].exp : -1;
    }

    /// <summary>How much of a bar is full: a real share, 0 to 1; no maximum draws it empty.</summary>
    public static float Share(int hp, int maxHp) => maxHp <= 0 ? 0f : Math.Clamp(hp / (float)maxHp, 0f, 1f);

    float FrameWidth(int maxHp) => Math.Clamp(maxHp, 1f, Math.Max(1f, width));

    public void RefreshHp(int hp, int maxHp) => SetBar(hpMaxBar, hpBar, FrameWidth(maxHp), Share(hp, maxHp));

    static void SetBar(UiImage? frame, UiImage? fill, float frameWidth, float share)
    {
        if (frame != null) frame.size = new Vector2(frameWidth, frame.size.Y);
        if (fill == null) return;
        // The fill sits inside the frame's one-pixel border.
        float h = frame != null ? frame.size.Y - 2f : fill.size.Y;
        fill.size = new Vector2(Math.Max(0f, frameWidth - 2f), h);
        fill.fill = share;
    }

    public void RefreshEnemy(AvatarController? op)
    {
        if (op == null) return;
        if (op.isUiKilled)
        {
            enemyHpMaxBar?.gameObject.SetActive(false);
            return;
        }
        enemyHpMaxBar?.gameObject.SetActive(state == PlayerPanelState.Battle);
        if (enemyHpMaxBar != null && hpMaxBar != null) enemyHpMaxBar.size = new Vector2(enemyHpMaxBar.size.X, hpMaxBar.size.Y);
        SetBar(enemyHpMaxBar, enemyHpBar, FrameWidth(op.maxHp), Share(op.hp, op.maxHp));
        if (op.hp < 0) Blink(op);
    }

    // ---------------------------------------------------------------- the opponent's blink-out

    /// <summary>Blinks the opponent's bar for half a second of game time, then marks the opponent
    /// gone from the HUD and hides the bar; a new opponent on the bar ends the blink early.</summary>
    public void Blink(AvatarController op)
    {
        if (isBlinking || !gameObject.activeInHierarchy) return;
        scene.tweens.KillTarget(blinkStep);
        isBlinking = true;
        blinkOp = op;
        blinkLeft = blinkSeconds;
        BlinkStep();
    }

    void BlinkStep()
    {
        if (enemyHpBar != null && enemyHpBar.fill > 0f)
        {
            FrameOn();
            isBlinking = false;
            return;
        }
        if (blinkLeft <= 0f)
        {
            isBlinking = false;
            if (blinkOp != null) blinkOp.isUiKilled = true;
            blinkOp = null;
            FrameOn();
            enemyHpMaxBar?.gameObject.SetActive(false);
            return;
        }
        if (enemyHpMaxBar != null) enemyHpMaxBar.isVisible = !enemyHpMaxBar.isVisible;
        blinkLeft -= GameTime.fixedDeltaTime;
        scene.tweens.Delay(GameTime.fixedDeltaTime, blinkStep).SetTarget(blinkStep).SetUpdate(TweenUpdate.Fixed);
    }

    void FrameOn()
    {
        if (enemyHpMaxBar != null) enemyHpMaxBar.isVisible = true;
    }

    // ---------------------------------------------------------------- level and experience

    public void RefreshLevel(int level)
    {
        for (int i = 0; i < levels.Length; i++)
            if (levels[i] != null) levels[i]!.sprite = i <= level ? levelIcons[1] : levelIcons[0];
    }

    public void RefreshExp(int exp, int maxExp)
    {
        bool narrow = App.screenWidth / (float)Math.Max(1, App.screenHeight) < 1.2f;
        if (expDesc != null) expDesc.text = TextManager.Get(narrow ? "XP" : "EXP");
        if (expValue != null) expValue.text = maxExp < 1 ? noExp : HudNumbers.Padded(exp);
        if (expMax != null) expMax.text = maxExp < 1 ? noNextExp : HudNumbers.Slashed(maxExp);
    }

    const string noExp = "---", noNextExp = "/---";

    /// <summary>The experience as shown: "EXP 045/100".</summary>
    public string expShown => (expDesc?.text ?? "") + " " + (expValue?.text ?? "") + (expMax?.text ?? "");

    /// <summary>"EXP 045/100"; the short word on a narrow screen; "---/---" with no next level.</summary>
    public static string ExpText(int exp, int maxExp, bool isNarrow)
    {
        string prefix = TextManager.Get(isNarrow ? "XP" : "EXP") + " ";
        if (maxExp < 1) return prefix + noExp + noNextExp;
        return prefix + HudNumbers.Padded(exp) + HudNumbers.Slashed(maxExp);
    }

    public void RefreshColor(Sprite? barColor, Sprite? LevelColor)
    {
        if (hpBar != null) hpBar.sprite = barColor;
        if (enemyHpBar != null) enemyHpBar.sprite = barColor;
        for (int i = 0; i < levels.Length; i++)
            if (levels[i] != null && levels[i]!.sprite == levelIcons[1]) levels[i]!.sprite = LevelColor;
        levelIcons[1] = LevelColor;
    }

    // ---------------------------------------------------------------- state and score

    public void SwitchState(PlayerPanelState pState)
    {
        state = pState;
        switch (pState)
        {
            case PlayerPanelState.Battle:
                hpMaxBar?.gameObject.SetActive(true);
                continueMode?.gameObject.SetActive(false);
                levelRows?.SetActive(true);
                RefreshBattleInfo();
                break;
            case PlayerPanelState.GameOver:
                hpMaxBar?.gameObject.SetActive(false);
                enemyHpMaxBar?.gameObject.SetActive(false);
                levelRows?.SetActive(isLevelShownOutOfGame);
                if (continueMode != null)
                {
                    continueMode.gameObject.SetActive(true);
                    string slot = playerData != null ? playerData.console.ToString() : "P1";
                    continueMode.text = TextManager.Get(slot) + " " + TextManager.Get("GAMEOVER");
                }
                if (credit != null)
                    credit.text = config?.isShowScore == true && playerData != null
                        ? TextManager.Get("Score") + " " + playerData.score.ToString(CultureInfo.InvariantCulture)
                        : "";
                break;
            case PlayerPanelState.None:
                hpMaxBar?.gameObject.SetActive(false);
                continueMode?.gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>"+n" for three seconds of game time; a new score restarts the three seconds.</summary>
    public void OnAddScore(int scoreNum)
    {
        if (score == null) return;
        scene.tweens.KillTarget(score);
        score.text = "+" + scoreNum.ToString(CultureInfo.InvariantCulture);
        score.isVisible = true;
        scene.tweens.Delay(scoreSeconds, hideScore).SetTarget(score);
    }
}
