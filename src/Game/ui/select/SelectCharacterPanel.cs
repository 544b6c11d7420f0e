using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The character select: each player in the game moves a cursor over a column of
/// portraits (the three base fighters, then the unlocked ones and those revealed here by a button
/// code) and picks a fighter no one else has. Player 1 picks for computer slots with keys lent
/// to them. When all have picked the story goes to the map and the boss rush starts.</summary>
public sealed partial class SelectCharacterPanel : Component
{
    /// <summary>Fixed steps the boss rush waits after the last pick.</summary>
    public const int bossRushDelaySteps = 51;
    /// <summary>The column's position at the top and by the followed cursor's index.</summary>
    public static readonly float[] viewPositions = { -35, -35, -35, 0, 50, 100, 160, 220, 280, 340, 400, 440 };

    public UiImage? title;
    public Sprite? titleEn, titleCn;
    /// <summary>Name and description, one per fighter in the order of <see cref="entries"/>.</summary>
    public UiText?[] descs = new UiText?[12];
    /// <summary>Characters per description line; 0 leaves the lines as the language file has them.</summary>
    public int descColumns;
    public UiAnim? p1Frame, p2Frame, p3Frame;
    /// <summary>Where a cursor frame sits, per column entry; the same order as <see cref="characters"/>.</summary>
    public readonly List<Vector2> headPoses = new(12);
    public readonly List<CharacterType> characters = new(12);
    /// <summary>Brask, Tovin and Gorvath, then the nine unlockables in their fixed order.</summary>
    public readonly SelectEntry[] entries =
    {
        new(CharacterType.Brask, "Brask", "BraskDesc"),
        new(CharacterType.Tovin, "Tovin", "TovinDesc"),
        new(CharacterType.Gorvath, "Gorvath", "GorvathDesc"),
        new(CharacterType.VelkaEvo, "Velka", "VelkaDesc"),
        new(CharacterType.OndrisaEvo, "Drummet", "DrummetDesc"),
        new(CharacterType.TrondelEvo, "Trondel", "TrondelDesc"),
        new(CharacterType.KazranEvo, "Kazran", "KazranDesc"),
        new(CharacterType.Quorro, "Quorro", "QuorroDesc"),
        new(CharacterType.Mireya, "Mireya", "MireyaDesc"),
        new(CharacterType.Fausk, "Fausk", "FauskDesc"),
        new(CharacterType.Remko, "Remko", "RemkoDesc"),
        new(CharacterType.ZubergEvo, "ZubergEvo", "ZubergEvoDesc"),
    };
    public const int baseCount = 3;

    /// <summary>The scrolling container of the column; <see cref="viewPos"/> moves it.</summary>
    public UiImage? frame;
    public float viewPos;
    /// <summary>Pixels the column moves per unit of <see cref="viewPos"/>.</summary>
    public float viewScale = 0.6f;
    public Vector2 frameOrigin;
    /// <summary>The first portrait's corner inside the container and the step between rows.</summary>
    public Vector2 rowOrigin;
    public float rowHeight = 33f;
    /// <summary>The tips, drawn above the portraits.</summary>
    public UiElement? tipsNode;

    public int current1pCharacter, current2pCharacter, current3pCharacter;
    public int playerNum;
    public readonly List<int> selected = new(3);
    public readonly List<PlayerConsole> selectedPlayers = new(3);
    public bool isHiding;

    bool isShown;
    readonly WaitSeconds lendDelay = new(GameTime.fixedStepSeconds);
    readonly WaitSeconds bossRushDelay = new(bossRushDelaySteps * GameTime.fixedStepSeconds);

    // ---------------------------------------------------------------- showing

    public override void OnEnable()
    {
        if (!isShown)
        {
            isShown = true;
            FirstShow();
        }
        Show();
    }

    void FirstShow()
    {
        for (int i = 0; i < descs.Length && i < entries.Length; i++)
        {
            UiText? d = descs[i];
            if (d == null) continue;
            GameConfig.SetFont(d);
            d.text = CardText(TextManager.Get(entries[i].nameKey), TextManager.Get(entries[i].descKey), descColumns, d.font);
        }
        if (title == null) return;
        title.sprite = TextManager.isChinese ? titleCn : titleEn;
        title.size = title.sprite != null ? new Vector2(title.sprite.width, title.sprite.height) : title.size;
    }

    /// <summary>A card's words: the name, a line free, the description broken to the card's
    /// columns. Where running text needs rows two font lines apart (tall scripts, Cyrillic, Greek),
    /// the description takes two such rows, so its glyphs do not touch.</summary>
    public static string CardText(string name, string description, int columns, UiFont font)
    {
        // Broken by the pixels the font draws: a row of Cyrillic or Greek holds fewer letters.
        int width = columns * FontGlyphs.ownAdvance - 1;
        if (!TextManager.hasTallRows) return TextWrap.Wrap(name + "\n\n" + description, width, font) + "\n\n\n";
        return name + "\n\n" + TextWrap.Wrap(description, width, font).Replace("\n", "\n\n");
    }

    void Show()
    {
        ShowFrame(p1Frame, false);
        ShowFrame(p2Frame, false);
        ShowFrame(p3Frame, false);
        GameConfig? config = GameController.inst?.config;
        playerNum = config?.player ?? 1;
        characters.Clear();
        headPoses.Clear();
        for (int i = 0; i < baseCount; i++) Add(entries[i]);
        for (int i = baseCount; i < entries.Length; i++) Toggle(entries[i], IsSavedUnlocked(entries[i]));
        current1pCharacter = 0;
        current2pCharacter = 1;
        current3pCharacter = 2;
        PlaceFrame(PlayerConsole.P1);
        ShowFrame(p1Frame, true);
        if (playerNum >= 2 && !IsAI(PlayerConsole.P2)) ShowFrameAt(PlayerConsole.P2);
        if (playerNum >= 3 && !IsAI(PlayerConsole.P3)) ShowFrameAt(PlayerConsole.P3);
        SetView(viewPositions[0]);
        selected.Clear();
        selectedPlayers.Clear();
        isHiding = false;
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = true;
        bgm?.Play(BgmType.SelectCharacter);
    }

    static bool IsSavedUnlocked(SelectEntry e) => SaveManager.isOpen && SaveManager.IsUnlockedCharacter((int)e.character);

    static bool IsAI(PlayerConsole p) => GameController.inst?.config?.IsAI(p) ?? false;

    // ---------------------------------------------------------------- the column

    /// <summary>Shows or hides an unlockable in the column; the column keeps the fighters in the
    /// order they were added.</summary>
    public void Toggle(SelectEntry e, bool isShow)
    {
        e.isShowing = isShow;
        e.portrait?.SetActive(isShow);
        if (isShow) Add(e);
        else Remove(e);
    }

    void Add(SelectEntry e)
    {
        e.portrait?.SetActive(true);
        if (!characters.Contains(e.character))
        {
            characters.Add(e.character);
            headPoses.Add(Vector2.Zero);
        }
        Relayout();
    }

    void Remove(SelectEntry e)
    {
        int i = characters.IndexOf(e.character);
        if (i < 0) return;
        characters.RemoveAt(i);
        headPoses.RemoveAt(i);
        Relayout();
    }

    /// <summary>Each shown portrait takes the row of its place in the column.</summary>
    void Relayout()
    {
        for (int i = 0; i < characters.Count; i++)
        {
            SelectEntry? e = Entry(characters[i]);
            Vector2 corner = rowOrigin + new Vector2(0f, i * rowHeight);
            UiElement? art = e?.portrait?.GetComponent<UiElement>();
            if (art != null) art.pixelPosition = corner;
            headPoses[i] = corner + (e?.head ?? Vector2.Zero);
        }
        if (tipsNode != null) tipsNode.sortingOrder = 1000;
    }

    public SelectEntry? Entry(CharacterType c)
    {
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].character == c) return entries[i];
        return null;
    }

    void SetView(float position)
    {
        viewPos = position;
        if (frame != null) frame.pixelPosition = frameOrigin - new Vector2(0f, position * viewScale);
    }

    /// <summary>The view follows the first player, 1 to 3, who has not picked; once all have, it stays.</summary>
    void JudgeViewPos()
    {
        for (int p = 0; p < playerNum; p++)
        {
            if (IsPlayerSelected((PlayerConsole)p)) continue;
            int index = Cursor((PlayerConsole)p);
            SetView(viewPositions[Math.Clamp(index, 0, viewPositions.Length - 1)]);
            return;
        }
    }

    // ---------------------------------------------------------------- cursors

    public int Cursor(PlayerConsole p) => p switch
    {
        PlayerConsole.P1 => current1pCharacter,
        PlayerConsole.P2 => current2pCharacter,
        _ => current3pCharacter,
    };

    void SetCursor(PlayerConsole p, int index)
    {
        switch (p)
        {
            case PlayerConsole.P1: current1pCharacter = index; break;
            case PlayerConsole.P2: current2pCharacter = index; break;
            default: current3pCharacter = index; break;
        }
    }

    public UiAnim? Frame(PlayerConsole p) => p switch
    {
        PlayerConsole.P1 => p1Frame,
        PlayerConsole.P2 => p2Frame,
        _ => p3Frame,
    };

    void PlaceFrame(PlayerConsole p)
    {
        UiAnim? f = Frame(p);
        int index = Cursor(p);
        if (f?.aniImage != null && index >= 0 && index < headPoses.Count) f.aniImage.pixelPosition = headPoses[index];
    }

    void ShowFrameAt(PlayerConsole p)
    {
        PlaceFrame(p);
        ShowFrame(Frame(p), true);
    }

    static void ShowFrame(UiAnim? f, bool on) => f?.gameObject.SetActive(on);

    public bool IsPlayerSelected(PlayerConsole p) => selectedPlayers.Contains(p);

    bool IsIgnored(PlayerConsole p) => IsPlayerSelected(p) && !IsAI(p);

    public void OnPressSelect(PlayerConsole p) => Move(p, +1);

    public void OnPressUp(PlayerConsole p) => Move(p, -1);

    void Move(PlayerConsole p, int by)
    {
        if (IsIgnored(p) || characters.Count == 0) return;
        int index = Cursor(p) + by;
        if (index >= characters.Count) index = 0;
        if (index < 0) index = characters.Count - 1;
        SetCursor(p, index);
        JudgeViewPos();
        PlaceFrame(p);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    // ---------------------------------------------------------------- picking

    public void OnPressStart(PlayerConsole p)
    {
        if (IsIgnored(p)) return;
        int index = Cursor(p);
        if (selected.Contains(index) || index < 0 || index >= characters.Count)
        {
            Sfx.inst?.Play(Sfx.inst.onError);
            return;
        }
        selected.Add(index);
        selectedPlayers.Add(p);
        Frame(p)?.Stop();
        Pick(p, characters[index]);
        if (IsAllPicked())
        {
            OnAllSelected();
            if (playerNum <= 2) Log.Info("Picked: " + PickedNames());
        }
        if (playerNum >= 2) StartRoutine(Wait());
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    bool IsAllPicked() => playerNum switch
    {
        1 => IsPlayerSelected(PlayerConsole.P1),
        2 => IsPlayerSelected(PlayerConsole.P1) && IsPlayerSelected(PlayerConsole.P2),
        _ => IsPlayerSelected(PlayerConsole.P1) && IsPlayerSelected(PlayerConsole.P2) && IsPlayerSelected(PlayerConsole.P3),
    };

    string PickedNames()
    {
        string names = "";
        for (int p = 0; p < playerNum; p++) names += (p > 0 ? ", " : "") + (Record((PlayerConsole)p)?.character.ToString() ?? "none");
        return names;
    }

    /// <summary>Player <paramref name="p"/> plays <paramref name="fighter"/>.</summary>
    public static void Pick(PlayerConsole p, CharacterType fighter)
    {
        PlayerData? record = Record(p);
        if (record != null) record.character = fighter;
    }

    static PlayerData? Record(PlayerConsole p)
    {
        CharacterManager? registry = CharacterManager.inst;
        return p switch
        {
            PlayerConsole.P1 => registry?.p1,
            PlayerConsole.P2 => registry?.p2,
            PlayerConsole.P3 => registry?.p3,
            _ => null,
        };
    }

    /// <summary>One fixed step after a pick, so the press that picked does not pick again for
    /// the slot that borrows the keys.</summary>
    IEnumerator Wait()
    {
        yield return lendDelay;
        Lend();
    }

    /// <summary>Player 1's keys go to the next computer slot whose turn it is.</summary>
    void Lend()
    {
        PlayerInputKeys? keys = Record(PlayerConsole.P1)?.input?.keys;
        bool p1 = IsPlayerSelected(PlayerConsole.P1), p2 = IsPlayerSelected(PlayerConsole.P2);
        if (IsAI(PlayerConsole.P2) && p1 && !p2) LendTo(PlayerConsole.P2, keys);
        if (playerNum >= 3 && IsAI(PlayerConsole.P3) && !IsPlayerSelected(PlayerConsole.P3)
            && p1 && (!IsAI(PlayerConsole.P2) || p2))
            LendTo(PlayerConsole.P3, keys);
    }

    void LendTo(PlayerConsole p, PlayerInputKeys? keys)
    {
        ShowFrameAt(p);
        InputController? input = Record(p)?.input;
        if (input != null) input.keys = keys;
        JudgeViewPos();
    }

    void OnAllSelected()
    {
        InputManager.inst?.RefreshJoysticks();
        GameConfig? config = GameController.inst?.config;
        if (config == null || config.gameMode != GameMode.BossRush)
        {
            UiController.inst?.ShowPanel(PanelType.Map, null, null, true, true);
            return;
        }
        if (isHiding) return;
        isHiding = true;
        StartRoutine(EnterBossRush());
    }

    IEnumerator EnterBossRush()
    {
        yield return bossRushDelay;
        GameController.inst?.OnGameStart();
        isHiding = false;
    }
}
