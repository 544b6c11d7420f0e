using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    /// <summary>The ten keys in the order the binding walks them: the order of a key map's rows.</summary>
    public static readonly InputKey[] bindingOrder =
    {
        InputKey.Up, InputKey.Down, InputKey.Left, InputKey.Right, InputKey.B, InputKey.A,
        InputKey.Turbo_B, InputKey.Turbo_A, InputKey.Start, InputKey.Select,
    };

    const float padX = 64, padY = 72, bindingTop = 134, bindingRow = 9;

    /// <summary>The key-setting panel: the heading and the instruction line, the device page
    /// (pad icons and the players' buttons), and the 8-bit pad with a highlight over each key and
    /// the list of what each key is bound to.</summary>
    static void KeySetting(Scene scene, GameObject panel)
    {
        NesInputSettingPanel k = panel.AddComponent<NesInputSettingPanel>();
        k.title = Centred(scene, panel, "Title", 30, 32, "yellow2");
        k.tip = Centred(scene, panel, "Tip", 12, 8);

        GameObject devices = scene.CreateObject("Devices", panel);
        k.devicePanel = devices;
        for (int i = 0; i < 4; i++)
        {
            UiImage icon = Box(scene, devices, "Pad" + (i + 1), 84 + i * 24, 70, 16, 10, "grey1");
            Box(scene, icon.gameObject, "Cross", 2, 4, 4, 2, "black");
            Box(scene, icon.gameObject, "Buttons", 10, 4, 4, 2, "red1");
            k.joystickIcons.Add(icon.gameObject);
        }
        (k.reset1pBtn, k.reset1pTip) = Button(scene, panel, "Reset1p", 96);
        (k.reset2pBtn, k.reset2pTip) = Button(scene, panel, "Reset2p", 110);
        (k.reset3pBtn, k.reset3pTip) = Button(scene, panel, "Reset3p", 124);
        (k.useKeyboardBtn, k.useKeyboardTip) = Button(scene, panel, "UseKeyboard", 150);
        (k.notWorkingBtn, k.notWorkingTip) = Button(scene, panel, "NotWorking", 200, "grey2");

        GameObject pad = scene.CreateObject("Gamepad", panel);
        k.gamepadPanel = pad;
        Box(scene, pad, "Body", padX, padY, 128, 52, "grey2");
        Box(scene, pad, "Face", padX + 4, padY + 12, 120, 36, "grey1");
        // Where each key sits on the picture: its box and its colour.
        var places = new Dictionary<InputKey, (float x, float y, float w, float h, string colour)>
        {
            [InputKey.Up] = (padX + 18, padY + 16, 8, 8, "black"),
            [InputKey.Down] = (padX + 18, padY + 32, 8, 8, "black"),
            [InputKey.Left] = (padX + 10, padY + 24, 8, 8, "black"),
            [InputKey.Right] = (padX + 26, padY + 24, 8, 8, "black"),
            [InputKey.Select] = (padX + 46, padY + 30, 12, 4, "black"),
            [InputKey.Start] = (padX + 66, padY + 30, 12, 4, "black"),
            [InputKey.Turbo_B] = (padX + 90, padY + 16, 10, 8, "red1"),
            [InputKey.Turbo_A] = (padX + 106, padY + 16, 10, 8, "red1"),
            [InputKey.B] = (padX + 90, padY + 30, 10, 10, "red1"),
            [InputKey.A] = (padX + 106, padY + 30, 10, 10, "red1"),
        };
        Box(scene, pad, "CrossMiddle", padX + 18, padY + 24, 8, 8, "black");
        for (int i = 0; i < bindingOrder.Length; i++)
        {
            InputKey key = bindingOrder[i];
            var (x, y, w, h, colour) = places[key];
            Box(scene, pad, key + "Key", x, y, w, h, colour);
            UiImage highlight = Box(scene, pad, key + "Tip", x, y, w, h, "white");
            highlight.isVisible = false;
            highlight.sortingOrder = 5;
            float rowY = bindingTop + i * bindingRow;
            UiText label = Text(scene, pad, key + "Name", 40, rowY, 64, 8, TextAlignment.Left, "cyan2");
            label.text = TextManager.Get(key.ToString().ToUpperInvariant());
            GameConfig.SetFont(label);
            UiText input = Text(scene, pad, key + "Input", 108, rowY, 140, 8);
            k.tips.Add(new NesInputSettingPanel.InputTip { key = key, tip = highlight, input = input });
        }
        k.verticalInvertTip = Box(scene, pad, "VerticalInvert", padX + 4, padY + 16, 2, 24, "red2");
        k.horizontalInvertTip = Box(scene, pad, "HorizontalInvert", padX + 10, padY + 42, 24, 2, "red2");

        // The maps being recorded, one per player, start empty.
        for (int p = 0; p < 3; p++)
        {
            PlayerInputKeys map = scene.CreateObject("Recorded" + (p + 1) + "P", panel).AddComponent<PlayerInputKeys>();
            if (p == 0) k.p1KeysConfig = map;
            else if (p == 1) k.p2KeysConfig = map;
            else k.p3KeysConfig = map;
        }
    }

    /// <summary>A line of text that a mouse click presses.</summary>
    static (UiButton, UiText) Button(Scene scene, GameObject parent, string name, float y, string colour = "white")
    {
        UiText label = Centred(scene, parent, name, y, 8, colour);
        UiButton button = label.gameObject.AddComponent<UiButton>();
        button.target = label;
        return (button, label);
    }
}
