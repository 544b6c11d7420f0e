using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The gameplay options: six rules edited in copies, written to the settings when the
/// player leaves forwards (Start, Exit, or on the way into a sub-menu) and dropped on B; and the
/// life code that lifts the highest number of lives to 15. In the boss rush only the difficulty
/// and player hurting can be changed.</summary>
public sealed class OptionsPanel : Component
{
    public enum Options { GameLevel, HurtPlayer, MultiBoss, Life, PlayerLevel, Credit, AiOptions, Control, Advanced, Exit }

    public const int itemCount = 10, lastLevel = 5, lastStartLevel = 5, lastCredit = 5, codeLife = 15;
    public static readonly string[] labelKeys =
    {
        "GameLevel", "HurtPlayers", "MultiBosses", "Life", "PlayerLevel", "Credit", "AiOptions", "Control", "Advanced", "Exit",
    };
    static readonly Vector4 locked = new(0.5f, 0.5f, 0.5f, 1f);

    public UiText? title, menu, level, hurt, multiBoss, life, creditNum, playerLevel;
    public GameObject? cursor;
    public Vector3[] cursorPoses = Array.Empty<Vector3>();
    public Options currentOption;

    public int gameLevel;
    public bool isHurtPlayers;
    public bool isMultiBosses = true;
    public int playerLife;
    public int startLevel;
    public int credit;
    public int maxLife = 10;
    readonly ButtonCode lifeCode = new();
    public List<InputKey> lifePassword => lifeCode.password;
    public List<InputKey> inputtingLifePasswordProgress => lifeCode.progress;

    bool isSetUp;

    static GameConfig? config => GameController.inst?.config;
    bool isStory => config == null || config.gameMode == GameMode.Story;

    public override void OnEnable()
    {
        if (!isSetUp)
        {
            isSetUp = true;
            SetUp();
        }
        GameConfig? c = config;
        if (c != null)
        {
            gameLevel = (int)c.level;
            playerLife = c.life;
            startLevel = c.avatarLevel;
            credit = c.credit;
            isHurtPlayers = c.isHurtPlayers;
            isMultiBosses = c.isMultiBosses;
        }
        RefreshValues();
    }

    /// <summary>Once per scene: fonts and the labels, the story-only ones greyed in any other
    /// mode (and left so if the mode changes later in the scene).</summary>
    void SetUp()
    {
        foreach (UiText? t in new[] { title, level, hurt, multiBoss, life, creditNum, playerLevel })
            if (t != null) GameConfig.SetFont(t);
        if (title != null) title.text = TextManager.Get("Options");
        if (menu == null) return;
        GameConfig.SetFont(menu, menu.lineSpacing);
        var labels = new string[itemCount];
        for (int i = 0; i < itemCount; i++)
        {
            labels[i] = TextManager.Get(labelKeys[i]);
            if (!isStory && IsStoryOnly((Options)i)) labels[i] = UIExtend.AddColor(labels[i], locked);
        }
        menu.text = string.Join("\n", labels);
    }

    static bool IsStoryOnly(Options o) => o is Options.MultiBoss or Options.Life or Options.PlayerLevel or Options.Credit;

    static string YesNo(bool on) => TextManager.Get(on ? "Yes" : "No");

    void RefreshValues()
    {
        if (level != null) level.text = TextManager.Get(((GameLevel)gameLevel).ToString());
        if (hurt != null) hurt.text = YesNo(isHurtPlayers);
        if (multiBoss != null) multiBoss.text = YesNo(isMultiBosses);
        life?.SetNumber(playerLife, 2);
        playerLevel?.SetNumber(startLevel + 1);
        creditNum?.SetNumber(credit, 2);
    }

    // ---------------------------------------------------------------- keys

    public void OnPressUp()
    {
        currentOption = (Options)(((int)currentOption - 1 + itemCount) % itemCount);
        MoveCursor();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public void OnPressSelect()
    {
        currentOption = (Options)(((int)currentOption + 1) % itemCount);
        MoveCursor();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public void OnPressRight()
    {
        if (currentOption <= Options.Credit) OnPressModify();
    }

    public void OnPressLeft()
    {
        if (currentOption > Options.Credit) return;
        Step(-1);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    /// <summary>A: a value steps forward, or the item's action runs.</summary>
    public void OnPressModify()
    {
        if (currentOption <= Options.Credit)
        {
            Step(1);
            Sfx.inst?.Play(Sfx.inst.onSelect);
            return;
        }
        Save();
        PanelType next = currentOption switch
        {
            Options.AiOptions => PanelType.AiOptions,
            Options.Control => PanelType.Control,
            Options.Advanced => PanelType.Advanced,
            _ => PanelType.Title,
        };
        UiController.inst?.ShowPanel(next, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    public void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public void OnPressStart()
    {
        Save();
        UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    /// <summary>The life code, heard only in the story while lives run to 10.</summary>
    public void OnInputKey(InputKey key)
    {
        if (!isStory || maxLife != 10 || !lifeCode.Detect(key)) return;
        playerLife = maxLife = codeLife;
        RefreshValues();
        Sfx.inst?.Play(Sfx.inst.onGet2Life);
    }

    /// <summary>Steps the highlighted value by one, wrapping; a story-only rule in the boss rush
    /// refuses.</summary>
    void Step(int by)
    {
        if (!isStory && IsStoryOnly(currentOption))
        {
            Sfx.inst?.Play(Sfx.inst.onError);
            return;
        }
        switch (currentOption)
        {
            case Options.GameLevel: gameLevel = Wrap(gameLevel, by, lastLevel); break;
            case Options.HurtPlayer: isHurtPlayers = !isHurtPlayers; break;
            case Options.MultiBoss: isMultiBosses = !isMultiBosses; break;
            case Options.Life: playerLife = Wrap(playerLife, by, maxLife); break;
            case Options.PlayerLevel: startLevel = Wrap(startLevel, by, lastStartLevel); break;
            case Options.Credit: credit = Wrap(credit, by, lastCredit); break;
        }
        RefreshValues();
    }

    /// <summary>One step in 0..last: past the end comes 0, before 0 comes last; a value stored
    /// above the range (lives after the code, then a reload) steps down from where it is.</summary>
    static int Wrap(int value, int by, int last) => by > 0 ? (value + 1 > last ? 0 : value + 1) : (value - 1 < 0 ? last : value - 1);

    void Save()
    {
        GameConfig? c = config;
        if (c == null) return;
        c.level = (GameLevel)gameLevel;
        c.life = playerLife;
        c.avatarLevel = startLevel;
        c.credit = credit;
        c.IsHurtPlayers = isHurtPlayers;
        c.IsMultiBosses = isMultiBosses;
    }

    void MoveCursor()
    {
        int i = (int)currentOption;
        if (cursor == null || i >= cursorPoses.Length) return;
        Vector3 pos = cursorPoses[i];
        UiElement? art = cursor.GetComponent<UiElement>();
        if (art != null) art.pixelPosition = new Vector2(pos.X, pos.Y);
        else cursor.localPosition = pos;
    }
}
