using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The options' controller panel: per player slot the controller (automatic, the two
/// keyboard maps, each connected pad), and single keys of a slot's list replaced by pressing the
/// new key, which makes the slot's map its custom one. Start or the exit entry keeps the choices,
/// B drops them.</summary>
public sealed class ControlPanel : Component
{
    public enum ControlPanelState { SelectPlayer, SelectKey, InputAKey, InputAKeyEnd }

    public const int slotCount = 3, keyRows = 10;
    public static readonly string[] keyNameKeys = { "UP", "DOWN", "LEFT", "RIGHT", "B", "A", "TURBO_B", "TURBO_A", "START", "SELECT" };
    static readonly string[] slotNames = { "1P", "2P", "3P" };
    public static readonly KeyCode[] keyVars = Enum.GetValues<KeyCode>();

    public UiText? title, exit, keyNames, controllerKeys;
    public readonly UiText?[] controllerDescs = new UiText?[slotCount];
    public Vector3[] cursorPoses = Array.Empty<Vector3>();
    public GameObject? cursor;
    public readonly ControllerType[] playerControls = new ControllerType[slotCount];
    public readonly PlayerInputKeys?[] playerKeys = new PlayerInputKeys?[slotCount];
    public readonly List<string> joysticks = new();
    public PlayerConsole currentPlayer;
    public ListMenu? keysList;
    public ControlPanelState state;
    public readonly string[] customs = { "", "", "" };
    public string[]? inputArray;
    public int joy = -1;
    public int pressCount;
    long inputAKeyFrame = -1;
    /// <summary>Whether the key list shows whole, the four invert flags under the key rows; where
    /// its lines do not fit above the exit it shows key rows only, a page of
    /// <see cref="keyRowsShown"/> at a time: the page of the key row the cursor is on.</summary>
    public bool isKeyListWhole = true;
    public int keyRowsShown = keyRows;
    readonly string[] names = new string[keyRows];
    string keyList = "";
    int shownPage = -1;

    bool isPaged => !isKeyListWhole && keyRowsShown > 0;

    bool isExit => currentPlayer == PlayerConsole.P4;
    int slot => (int)currentPlayer;
    static InputManager? input => InputManager.inst;

    public override void Start()
    {
        foreach (UiText? t in new[] { title, exit }) if (t != null) GameConfig.SetFont(t);
        // The rows keep the room the layout gave them where the words' glyphs need more.
        if (keyNames != null) GameConfig.SetFont(keyNames, MathF.Max(1.05f, keyNames.lineSpacing));
        foreach (UiText? t in controllerDescs) if (t != null) GameConfig.SetFont(t, MathF.Max(1f, t.lineSpacing));
        if (controllerKeys != null) GameConfig.SetFont(controllerKeys, MathF.Max(1f, controllerKeys.lineSpacing));
        if (title != null) title.text = TextManager.Get("Control");
        if (exit != null) exit.text = TextManager.Get("Exit");
        for (int i = 0; i < keyRows; i++) names[i] = TextManager.Get(keyNameKeys[i]);
        shownPage = -1;
        ShowKeys();
    }

    /// <summary>The key names and the slot's keys: all of them, or the page of the key row the
    /// cursor is on.</summary>
    void ShowKeys()
    {
        if (!isPaged)
        {
            if (keyNames != null && shownPage != 0) keyNames.text = string.Join("\n", names);
            shownPage = 0;
            if (controllerKeys != null) controllerKeys.text = keyList;
            return;
        }
        int page = Math.Clamp(keysList?.currentOption ?? 0, 0, keyRows - 1) / keyRowsShown;
        int first = page * keyRowsShown, count = Math.Min(keyRowsShown, keyRows - first);
        if (keyNames != null && page != shownPage) keyNames.text = string.Join("\n", names, first, count);
        shownPage = page;
        if (controllerKeys == null) return;
        string[] lines = keyList.Split('\n');
        controllerKeys.text = first < lines.Length ? string.Join("\n", lines, first, Math.Min(count, lines.Length - first)) : "";
    }

    public override void OnEnable()
    {
        joysticks.Clear();
        if (input != null) joysticks.AddRange(input.joysticks);
        for (int i = 0; i < slotCount; i++)
        {
            ControllerType type = (ControllerType)SavedController(i);
            if (!Enum.IsDefined(type) || (type >= ControllerType.JOYSTICK1 && type <= ControllerType.JOYSTICK4 && (int)type >= joysticks.Count))
                type = ControllerType.AUTO;
            PlayerInputKeys? keys = type == ControllerType.AUTO ? null : input?.GetPlayerKeys(type);
            if (keys == null)
            {
                keys = input?.GetAutoKeys((PlayerConsole)i);
                type = ControllerType.AUTO;
            }
            (playerControls[i], playerKeys[i]) = (type, keys);
            Describe(i);
        }
        keysList?.Reset();
        state = ControlPanelState.SelectPlayer;
        ShowKeyCursor(false);
        currentPlayer = PlayerConsole.P1;
        inputArray = null;
        joy = -1;
        Refresh();
    }

    static int SavedController(int i) => i switch
    {
        0 => SaveManager.SelectedController1P,
        1 => SaveManager.SelectedController2P,
        _ => SaveManager.SelectedController3P,
    };

    void Refresh()
    {
        MoveCursor(cursor, cursorPoses, slot);
        if (isExit) return;
        Describe(slot);
        keyList = playerKeys[slot]?.GetKeyList() ?? "";
        ShowKeys();
    }

    void Describe(int i)
    {
        UiText? d = controllerDescs[i];
        if (d != null) d.text = TextManager.Get(slotNames[i]) + "\n" + TextManager.Get(playerControls[i].ToString());
    }

    static void MoveCursor(GameObject? c, Vector3[] poses, int i)
    {
        if (c == null || i < 0 || i >= poses.Length) return;
        UiElement? art = c.GetComponent<UiElement>();
        if (art != null) art.pixelPosition = new Vector2(poses[i].X, poses[i].Y);
        else c.localPosition = poses[i];
    }

    void ShowKeyCursor(bool on) => keysList?.cursor?.SetActive(on);

    static void Play(bool selected)
    {
        if (Sfx.inst != null) Sfx.inst.Play(selected ? Sfx.inst.onSelected : Sfx.inst.onSelect);
    }

    // ---------------------------------------------------------------- keys

    public void OnPressLeft() => StepPlayer(-1);
    public void OnPressRight() => StepPlayer(1);

    void StepPlayer(int by)
    {
        if (state != ControlPanelState.SelectPlayer) return;
        currentPlayer = (PlayerConsole)(((int)currentPlayer + by + slotCount + 1) % (slotCount + 1));
        Refresh();
        Play(false);
    }

    public void OnPressUp()
    {
        if (keysList == null) return;
        if (state == ControlPanelState.SelectPlayer)
        {
            if (isExit) return;
            state = ControlPanelState.SelectKey;
            ShowKeyCursor(true);
            keysList.currentOption = keyRows - 1;
            MoveCursor(keysList.cursor, keysList.cursorPoses, keysList.currentOption);
            ShowKeys();
            Play(false);
        }
        else if (state == ControlPanelState.SelectKey)
        {
            if (keysList.currentOption == 0)
            {
                ApplyKeys();
                ShowKeys();
                state = ControlPanelState.SelectPlayer;
                ShowKeyCursor(false);
                MoveCursor(cursor, cursorPoses, slot);
                return;
            }
            keysList.OnPressUp();
            ShowKeys();
        }
    }

    public void OnPressDown()
    {
        if (keysList == null) return;
        if (state == ControlPanelState.SelectPlayer)
        {
            if (isExit) return;
            state = ControlPanelState.SelectKey;
            ShowKeyCursor(true);
            keysList.Reset();
            ShowKeys();
            Play(false);
        }
        else if (state == ControlPanelState.SelectKey)
        {
            keysList.OnPressSelect();
            ShowKeys();
        }
    }

    /// <summary>A: on a key row, wait for the new key; on the player row, the next controller.</summary>
    public void OnPressModify()
    {
        if (state == ControlPanelState.SelectKey)
        {
            state = ControlPanelState.InputAKey;
            inputAKeyFrame = scene.time.frameCount;
            JudgePlayerInput();
            Play(false);
        }
        else if (state == ControlPanelState.SelectPlayer) StepController(1);
    }

    public void OnPressBackModify()
    {
        if (state == ControlPanelState.SelectPlayer) StepController(-1);
    }

    public void OnPressStart()
    {
        if (state == ControlPanelState.InputAKey) return;
        OnConfirmed();
        Play(true);
    }

    public void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Play(false);
    }

    /// <summary>The cycle AUTO, KEYPAD, KEYBOARD, each connected pad, AUTO again; on the exit
    /// entry this confirms.</summary>
    void StepController(int by)
    {
        if (isExit)
        {
            OnConfirmed();
            Play(true);
            return;
        }
        int pads = joysticks.Count;
        int type = (int)playerControls[slot];
        if (by > 0)
        {
            type++;
            if (type >= pads) type = (int)ControllerType.AUTO;
        }
        else
        {
            if (type > pads) type = (int)ControllerType.AUTO;
            type = type == (int)ControllerType.AUTO ? pads - 1 : type - 1;
        }
        var t = (ControllerType)type;
        playerControls[slot] = t;
        playerKeys[slot] = t == ControllerType.AUTO ? input?.GetAutoKeys(currentPlayer) : input?.GetPlayerKeys(t);
        Refresh();
        Play(false);
    }

    /// <summary>A key row was chosen: the slot edits its custom map from now on.</summary>
    void JudgePlayerInput()
    {
        if (isExit || input == null) return;
        int n = slot;
        PlayerInputKeys custom = input.customKeys[n];
        PlayerInputKeys? current = playerKeys[n];
        if (current != null && current != custom) custom.LoadKeys(current.GetKeys(), "The slot's map");
        playerKeys[n] = custom;
        playerControls[n] = ControllerType.CUSTOM1 + n;
        Describe(n);
        ShowRow(keysList?.currentOption ?? 0, "_");
    }

    /// <summary>The key that went down (the last in key-code order), or an axis pushed all the way.</summary>
    public void OnInput(InputAxisData? data)
    {
        if (state != ControlPanelState.InputAKey || scene.time.frameCount == inputAKeyFrame) return;
        KeyCode pressed = KeyCode.None;
        foreach (KeyCode k in keyVars)
            if (k != KeyCode.None && Input.GetKeyDown(k)) pressed = k;
        int row = keysList?.currentOption ?? 0;
        inputArray ??= (playerKeys[slot]?.GetKeys() ?? "").Split('\n');
        string name = "";
        if (pressed != KeyCode.None) name = KeyCodes.Name(pressed);
        else if (data != null) joy = data.joystick;
        if (row < inputArray.Length) inputArray[row] = name;
        ShowRow(row, name);
        state = ControlPanelState.InputAKeyEnd;
    }

    public void OnReleaseKey()
    {
        if (state != ControlPanelState.InputAKeyEnd) return;
        state = ControlPanelState.SelectKey;
        Play(true);
    }

    void ShowRow(int row, string text)
    {
        string[] lines = keyList.Split('\n');
        if (row < lines.Length) lines[row] = text;
        keyList = string.Join("\n", lines);
        ShowKeys();
    }

    /// <summary>Loads the pending edits into the slot's map.</summary>
    void ApplyKeys()
    {
        PlayerInputKeys? keys = isExit ? null : playerKeys[slot];
        if (keys != null && inputArray != null) keys.LoadKeys(string.Join("\n", inputArray), "The edited key list");
        if (keys != null && joy >= 0)
        {
            keys.joystick = joy;
            keys.FillJoystickAxises();
        }
        // A slot edits its custom map in place; a slot on another map leaves its stored custom
        // map as it was rather than overwriting it with the keyboard's or a pad's.
        inputArray = null;
        joy = -1;
        Play(true);
    }

    void OnConfirmed()
    {
        ApplyKeys();
        CharacterManager? registry = CharacterManager.inst;
        for (int i = 0; i < slotCount; i++)
        {
            InputController? controller = registry != null && i < registry.players.Count ? registry.players[i].input : null;
            if (controller != null && playerKeys[i] != null) controller.keys = playerKeys[i];
        }
        SaveManager.SelectedController1P = (int)playerControls[0];
        SaveManager.SelectedController2P = (int)playerControls[1];
        SaveManager.SelectedController3P = (int)playerControls[2];
        input?.SaveCustomKeys();
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
    }

    /// <summary>The test button: its fourth press opens the pad test.</summary>
    public void OnTestBtn()
    {
        if (++pressCount < 4) return;
        pressCount = 0;
        App.LoadScene(JoystickPanel.sceneName);
    }
}
