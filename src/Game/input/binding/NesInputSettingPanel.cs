using System.Globalization;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The key-setting panel shown after the program's first splash: the device page lists
/// the connected pads (red when no layout knows one, cyan when it has a map of its own) with a
/// button per player; a player's button walks him through the ten keys on the pad picture, each
/// bound to whatever key, pad button or stick he presses, and the result becomes his custom map
/// and the map of his device. Start (or the keyboard's B) goes on to the logo.</summary>
public sealed class NesInputSettingPanel : Component
{
    /// <summary>One key of the binding walk: its highlight on the pad picture and the text that
    /// shows what it is bound to.</summary>
    public sealed class InputTip
    {
        public InputKey key;
        public UiImage? tip;
        public UiText? input;
        /// <summary>The key's name beside its binding.</summary>
        public UiText? label;
        Color32 flashColor;
        float flash;
        readonly Func<float> getFlash;
        readonly Action<float> setFlash;

        public InputTip()
        {
            getFlash = () => flash;
            setFlash = v =>
            {
                flash = v;
                if (tip != null) tip.color = Lerp(Color32.white, flashColor, v);
            };
        }

        public void ToggleFlash(bool isOn, Color32 color, float flashTime)
        {
            if (tip == null) return;
            tip.scene.tweens.KillTarget(tip);
            flash = 0f;
            tip.color = Color32.white;
            if (!isOn) return;
            flashColor = color;
            tip.scene.tweens.To(getFlash, setFlash, 1f, flashTime).SetLoops(-1, LoopType.Yoyo).SetTarget(tip)
                .SetUpdate(TweenUpdate.Frame, unscaled: true);
        }

        static Color32 Lerp(Color32 a, Color32 b, float t) => new(
            (byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t), (byte)(a.a + (b.a - a.a) * t));
    }

    public const float flashTime = 0.5f;
    /// <summary>The instruction line's place, from the screen's centre, up positive.</summary>
    public static readonly Vector2 tipOnDevices = new(0f, 100f), tipOnPad = new(0f, 50f);

    public UiText? title, tip;
    public UiButton? reset1pBtn, reset2pBtn, reset3pBtn, notWorkingBtn, useKeyboardBtn;
    public UiText? reset1pTip, reset2pTip, reset3pTip, notWorkingTip, useKeyboardTip;
    public GameObject? devicePanel, gamepadPanel;
    public readonly List<GameObject> joystickIcons = new();
    public readonly List<InputTip> tips = new();
    public UiImage? verticalInvertTip, horizontalInvertTip;
    public PlayerInputKeys? p1KeysConfig, p2KeysConfig, p3KeysConfig;
    public Color32 flashColor = new(255, 0, 0, 255);
    public Color32 customColor = new(0, 255, 255, 255);
    public int index;
    public bool isWaitingInput, isEndingInput;
    public PlayerConsole selectedConsole = PlayerConsole.P1;

    /// <summary>Centre of the screen the tip's place is measured from.</summary>
    public Vector2 screenCentre = new(128f, 112f);

    /// <summary>Binding rows shown at once: all ten where they fit under the pad, else pages of
    /// this many, the page of the key being bound while binding, else each page in turn.</summary>
    public int rowsPerPage = 10;
    /// <summary>Rows of the not-working button on the device page and, while a player binds,
    /// between the heading and the pad, clear of the binding rows.</summary>
    public float notWorkingOnDevicesY = 200f, notWorkingOnPadY = 56f;
    /// <summary>Rendered frames each page stays while no key is being bound.</summary>
    public const int pageFrames = 120;
    int page = -1, pageFrame;

    bool isWired;

    /// <summary>The buttons' handlers and the texts' font, once.</summary>
    void Wire()
    {
        if (isWired) return;
        isWired = true;
        if (reset1pBtn != null) reset1pBtn.onClick = OnReset1pBtn;
        if (reset2pBtn != null) reset2pBtn.onClick = OnReset2pBtn;
        if (reset3pBtn != null) reset3pBtn.onClick = OnReset3pBtn;
        if (notWorkingBtn != null) notWorkingBtn.onClick = OnNotWorkingBtn;
        if (useKeyboardBtn != null) useKeyboardBtn.onClick = UseKeyboard;
        foreach (UiText? t in new[] { title, tip, reset1pTip, reset2pTip, reset3pTip, notWorkingTip, useKeyboardTip })
            if (t != null) GameConfig.SetFont(t);
    }

    public override void OnEnable() => Open();

    public override void Update()
    {
        if (rowsPerPage >= tips.Count || rowsPerPage <= 0) return;
        if (isWaitingInput || isEndingInput)
        {
            pageFrame = 0;
            ShowPage(Math.Min(index, tips.Count - 1) / rowsPerPage);
            return;
        }
        if (page < 0 || ++pageFrame >= pageFrames)
        {
            pageFrame = 0;
            ShowPage(page < 0 ? 0 : (page + 1) % ((tips.Count + rowsPerPage - 1) / rowsPerPage));
        }
    }

    void ShowPage(int p)
    {
        if (p == page) return;
        page = p;
        for (int i = 0; i < tips.Count; i++)
        {
            bool on = i / rowsPerPage == p;
            if (tips[i].label is { } l) l.isVisible = on;
            if (tips[i].input is { } t) t.isVisible = on;
        }
    }

    /// <summary>The panel's opening, each time it is shown and after each finished binding.</summary>
    public void Open()
    {
        Wire();
        GameConfig.isShowControllerTip = false;
        isWaitingInput = isEndingInput = false;
        foreach (UiButton? b in new[] { reset1pBtn, reset2pBtn, reset3pBtn, useKeyboardBtn }) Show(b, false);
        foreach (GameObject icon in joystickIcons) icon.SetActive(false);
        gamepadPanel?.SetActive(false);
        devicePanel?.SetActive(true);
        PlaceTip(tipOnDevices);
        PlaceNotWorking(notWorkingOnDevicesY);
        SetText(tip, TextManager.Get("ContinueTip"));
        SetText(notWorkingTip, TextManager.Get("NotWorking"));
        SetText(useKeyboardTip, TextManager.Get("UseKeyboard"));
        InputManager? im = InputManager.inst;
        im?.RefreshJoysticks();
        IReadOnlyList<string> pads = im != null ? im.joysticks : Array.Empty<string>();
        if (pads.Count == 0)
        {
            SaveManager.SelectedController1P = (int)ControllerType.KEYBOARD;
            SaveManager.SelectedController2P = (int)ControllerType.KEYPAD;
            SetText(title, TextManager.Get("NoJoystickTip"));
            PlaceTip(tipOnPad);
            gamepadPanel?.SetActive(true);
            devicePanel?.SetActive(false);
            Show(notWorkingBtn, false);
        }
        else ShowDevices(pads);
        ShowCurrentKeys(selectedConsole);
        if (rowsPerPage < tips.Count && rowsPerPage > 0)
        {
            pageFrame = 0;
            ShowPage(0);
        }
    }

    void ShowDevices(IReadOnlyList<string> pads)
    {
        for (int i = 0; i < joystickIcons.Count; i++) joystickIcons[i].SetActive(i < pads.Count);
        if (title != null) title.isVisible = true;
        Show(notWorkingBtn, true);
        Show(reset1pBtn, true);
        Show(useKeyboardBtn, true);
        string heading = TextManager.Get("JoystickTip") + "\n" + pads[0];
        Colour(reset1pTip, pads[0]);
        bool mobile = ModeSetting.inst?.console == Console.Mobile;
        if (pads.Count > 1 || !mobile)
        {
            Show(reset2pBtn, true);
            if (pads.Count > 1)
            {
                heading += "\n" + pads[1];
                Colour(reset2pTip, pads[1]);
            }
            if (pads.Count > 2 || !mobile)
            {
                Show(reset3pBtn, true);
                if (pads.Count > 2)
                {
                    heading += "\n" + pads[2];
                    Colour(reset3pTip, pads[2]);
                }
            }
        }
        SetText(title, heading);
        string control = TextManager.Get("Control");
        SetText(reset1pTip, "1P " + control);
        SetText(reset2pTip, "2P " + control);
        SetText(reset3pTip, "3P " + control);
    }

    void Colour(UiText? label, string pad)
    {
        InputManager? im = InputManager.inst;
        if (label == null || im == null) return;
        label.color = im.IsUnknownGamepad(pad) ? flashColor : im.GetCustomJoystickKeys(pad) != null ? customColor : Color32.white;
    }

    /// <summary>Shows what each key of player <paramref name="p"/>'s map is bound to.</summary>
    public void ShowCurrentKeys(PlayerConsole p)
    {
        PlayerInputKeys? map = InputManager.inst?.GetAutoKeys(p);
        if (map == null) return;
        FcInputKeys k = map.keys;
        foreach (InputTip t in tips)
        {
            string shown = KeyCodes.Name(k.GetKey(t.key));
            if (t.key is InputKey.Up or InputKey.Down)
                shown = AxisName(k.crossY, k.isInvertCrossY) ?? AxisName(k.axisY, k.isInvertAxisY) ?? shown;
            else if (t.key is InputKey.Left or InputKey.Right)
                shown = AxisName(k.crossX, k.isInvertCrossX) ?? AxisName(k.axisX, k.isInvertAxisX) ?? shown;
            SetText(t.input, shown);
        }
        ShowInvertTips(k);
    }

    static string? AxisName(string axis, bool inverted) => axis.Length > 0 ? axis + (inverted ? "-" : "+") : null;

    void ShowInvertTips(FcInputKeys k)
    {
        if (verticalInvertTip != null) verticalInvertTip.isVisible = k.isInvertCrossY;
        if (horizontalInvertTip != null) horizontalInvertTip.isVisible = k.isInvertCrossX;
    }

    public void OnReset1pBtn() => Bind(PlayerConsole.P1);
    public void OnReset2pBtn() => Bind(PlayerConsole.P2);
    public void OnReset3pBtn() => Bind(PlayerConsole.P3);

    void Bind(PlayerConsole p)
    {
        selectedConsole = p;
        string heading = SlotName(p) + " " + TextManager.Get("Control");
        IReadOnlyList<string>? pads = InputManager.inst?.joysticks;
        if (pads != null && pads.Count > (int)p) heading += "\n" + pads[(int)p];
        SetText(title, heading);
        StartTutorial();
    }

    static string SlotName(PlayerConsole p) => ((int)p + 1).ToString(CultureInfo.InvariantCulture) + "P";

    public void StartTutorial()
    {
        gamepadPanel?.SetActive(true);
        devicePanel?.SetActive(false);
        index = 0;
        // A binding starts from an empty map, so no axis of an earlier map stays beside new keys.
        PlayerInputKeys? config = Recorded(selectedConsole);
        if (config != null) config.keys = new FcInputKeys();
        CloseAllTips();
        foreach (UiButton? b in new[] { reset1pBtn, reset2pBtn, reset3pBtn, useKeyboardBtn }) Show(b, false);
        PlaceNotWorking(notWorkingOnPadY);
        ShowTip();
    }

    public void CloseTip()
    {
        if (index < tips.Count && tips[index].tip is { } image) image.isVisible = false;
    }

    public void CloseAllTips()
    {
        foreach (InputTip t in tips)
        {
            t.ToggleFlash(false, flashColor, flashTime);
            if (t.tip != null) t.tip.isVisible = false;
            SetText(t.input, "?");
        }
        if (verticalInvertTip != null) verticalInvertTip.isVisible = false;
        if (horizontalInvertTip != null) horizontalInvertTip.isVisible = false;
    }

    public void ShowTip()
    {
        isWaitingInput = true;
        if (index >= tips.Count) return;
        InputTip t = tips[index];
        if (t.tip != null) t.tip.isVisible = true;
        t.ToggleFlash(true, flashColor, flashTime);
        SetText(t.input, "_");
        SetText(tip, TextManager.Get(t.key.ToString().ToUpperInvariant()));
    }

    PlayerInputKeys? Recorded(PlayerConsole p) => p switch
    {
        PlayerConsole.P1 => p1KeysConfig,
        PlayerConsole.P2 => p2KeysConfig,
        PlayerConsole.P3 => p3KeysConfig,
        _ => null,
    };

    /// <summary>A key went down, a pad button was pressed or an extra axis pushed all the way
    /// while a key waits for its binding.</summary>
    public void OnInputAKeyOrAxis(string axisName, IReadOnlyList<KeyCode> keys)
    {
        Log.Info("OnInputAKeyOrAxis Axis:" + axisName + (keys.Count > 0 ? " keys:" + KeyCodes.Name(keys[0]) : ""));
        if (Input.inputString.Length == 0 && axisName.Length == 0 && keys.Count == 0 && !KeyboardKeyWentDown()) return;
        PlayerInputKeys? config = Recorded(selectedConsole);
        if (config != null) RecordInputToKey(config, axisName, keys);
    }

    /// <summary>Binds the current tip's key; later steps override earlier ones. Typed text that
    /// names a key code binds it; a key that types no key code's name (an arrow, Enter, the
    /// keypad) binds as the device reports it, when it went down alone.</summary>
    public void RecordInputToKey(PlayerInputKeys config, string axisName, IReadOnlyList<KeyCode> keys)
    {
        string typed = Input.inputString;
        Log.Info("RecordInputToKey " + typed);
        isWaitingInput = false;
        isEndingInput = true;
        if (index >= tips.Count) return;
        InputTip t = tips[index];
        if (typed.Length > 0 && KeyCodes.TryParseIgnoringCase(typed, out KeyCode named))
        {
            config.SetKey(t.key, named);
            SetText(t.input, typed);
        }
        else if (SingleKeyboardKeyDown() is { } alone)
        {
            config.SetKey(t.key, alone);
            SetText(t.input, KeyCodes.Name(alone));
        }
        if (keys.Count > 0)
        {
            config.SetKey(t.key, keys[0]);
            SetText(t.input, KeyCodes.Name(keys[0]));
        }
        if (axisName.Length > 0)
        {
            float reading = InputAxisSettings.Read(axisName);
            config.SetAxis(t.key, axisName, reading, true, true);
            config.SetKey(t.key, KeyCode.None);
            SetText(t.input, axisName + (reading > 0f ? "+" : "-"));
            ShowInvertTips(config.keys);
        }
        t.ToggleFlash(false, flashColor, flashTime);
    }

    /// <summary>Keyboard keys are the codes below the mouse's; mouse presses click buttons and bind nothing.</summary>
    public static bool KeyboardKeyWentDown()
    {
        for (int c = 1; c < (int)KeyCode.Mouse0; c++)
            if (Input.GetKeyDown((KeyCode)c)) return true;
        return false;
    }

    public static bool KeyboardKeyHeld()
    {
        for (int c = 1; c < (int)KeyCode.Mouse0; c++)
            if (Input.GetKey((KeyCode)c)) return true;
        return false;
    }

    static KeyCode? SingleKeyboardKeyDown()
    {
        KeyCode? found = null;
        for (int c = 1; c < (int)KeyCode.Mouse0; c++)
        {
            if (!Input.GetKeyDown((KeyCode)c)) continue;
            if (found != null) return null;
            found = (KeyCode)c;
        }
        return found;
    }

    /// <summary>Everything was let go after a binding: on to the next key, or the end.</summary>
    public void OnInputEnd()
    {
        isEndingInput = false;
        CloseTip();
        index++;
        if (index < tips.Count) ShowTip();
        else OnTutorialEnd(selectedConsole);
    }

    /// <summary>Stores the bound player's map as his custom map, his controller as custom and the
    /// map as his device's; the other players' maps are left as they were.</summary>
    public void OnTutorialEnd(PlayerConsole p)
    {
        isWaitingInput = false;
        PlayerInputKeys? config = Recorded(p);
        InputManager? im = InputManager.inst;
        if (config == null) return;
        int n = (int)p;
        string device = im != null && im.joysticks.Count > n ? im.joysticks[n] : "Keyboard" + p;
        string text = config.GetKeys();
        CustomKeysStore.Write(n, text);
        Log.Info(p + " OnTutorialEnd " + config.GetKeyList());
        if (im != null && n < im.customKeys.Length) im.customKeys[n].LoadKeys(text, "The map just bound");
        int custom = (int)ControllerType.CUSTOM1 + n;
        switch (p)
        {
            case PlayerConsole.P1: SaveManager.SelectedController1P = custom; break;
            case PlayerConsole.P2: SaveManager.SelectedController2P = custom; break;
            default: SaveManager.SelectedController3P = custom; break;
        }
        SaveManager.SetCustomKeys(device, text);
        im?.SetDeviceKeys(device, config.keys);
        UnlockedString list = SaveManager.PlayerJoystickKeys;
        if (!list.unlockedList.Contains(device))
        {
            list.unlockedList.Add(device);
            SaveManager.PlayerJoystickKeys = list;
        }
        Open();
    }

    /// <summary>A logical key pressed on the player's pad lights its place on the picture.</summary>
    public void OnKeyInput(InputKey inputKey)
    {
        if (isWaitingInput) return;
        foreach (InputTip t in tips)
            if (t.key == inputKey && t.tip != null) t.tip.isVisible = true;
    }

    public void Skip()
    {
        if (isWaitingInput) return;
        UiController.inst?.ShowPanel(PanelType.Logo, null, null, true, true);
    }

    public void UseKeyboard()
    {
        SaveManager.SelectedController1P = (int)ControllerType.KEYBOARD;
        SaveManager.SelectedController2P = (int)ControllerType.KEYPAD;
        SaveManager.SelectedController3P = (int)ControllerType.AUTO;
        InputManager.inst?.RefreshJoysticks();
        UiController.inst?.ShowPanel(PanelType.Logo, null, null, true, true);
    }

    public void OnNotWorkingBtn() => App.LoadScene(JoystickPanel.sceneName);

    void PlaceTip(Vector2 anchored)
    {
        if (tip != null) tip.pixelPosition = new Vector2(tip.pixelPosition.X, screenCentre.Y - anchored.Y);
    }

    void PlaceNotWorking(float y)
    {
        if (notWorkingTip != null) notWorkingTip.pixelPosition = new Vector2(notWorkingTip.pixelPosition.X, y);
    }

    static void Show(UiButton? button, bool on) => button?.gameObject.SetActive(on);

    static void SetText(UiText? t, string text)
    {
        if (t != null) t.text = text;
    }
}
