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

    const float padX = 64, padY = 72, bindingPadHeight = 52, bindingTop = 134, bindingRow = 9;

    /// <summary>The key-setting panel: the heading and the instruction line, the device page
    /// (pad icons and the players' buttons), and the 8-bit pad with a highlight over each key and
    /// the list of what each key is bound to.</summary>
    static void KeySetting(Scene scene, GameObject panel)
    {
        NesInputSettingPanel k = panel.AddComponent<NesInputSettingPanel>();
        DeviceRows rows = DeviceRows.For();
        k.title = Centred(scene, panel, "Title", keyTitleY, 32, "yellow2");
        k.title.lineSpacing = rows.titleStep / UiText.fontLineHeight;
        k.tip = Centred(scene, panel, "Tip", 12, 8);

        GameObject devices = scene.CreateObject("Devices", panel);
        k.devicePanel = devices;
        for (int i = 0; i < 4; i++)
        {
            UiImage icon = Box(scene, devices, "Pad" + (i + 1), 84 + i * 24, padIconsY, 16, padIconHeight, "grey1");
            Box(scene, icon.gameObject, "Cross", 2, 4, 4, 2, "black");
            Box(scene, icon.gameObject, "Buttons", 10, 4, 4, 2, "red1");
            k.joystickIcons.Add(icon.gameObject);
        }
        (k.reset1pBtn, k.reset1pTip) = Button(scene, panel, "Reset1p", rows.reset[0]);
        (k.reset2pBtn, k.reset2pTip) = Button(scene, panel, "Reset2p", rows.reset[1]);
        (k.reset3pBtn, k.reset3pTip) = Button(scene, panel, "Reset3p", rows.reset[2]);
        (k.useKeyboardBtn, k.useKeyboardTip) = Button(scene, panel, "UseKeyboard", rows.useKeyboard);
        (k.notWorkingBtn, k.notWorkingTip) = Button(scene, panel, "NotWorking", rows.notWorking, "grey2");
        k.notWorkingOnDevicesY = rows.notWorking;
        k.notWorkingOnPadY = rows.notWorkingOnPad;

        GameObject pad = scene.CreateObject("Gamepad", panel);
        k.gamepadPanel = pad;
        Box(scene, pad, "Body", padX, padY, 128, bindingPadHeight, "grey2");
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
        (int[] rowsY, int perPage) = BindingRows();
        k.rowsPerPage = perPage;
        for (int i = 0; i < bindingOrder.Length; i++)
        {
            InputKey key = bindingOrder[i];
            var (x, y, w, h, colour) = places[key];
            Box(scene, pad, key + "Key", x, y, w, h, colour);
            UiImage highlight = Box(scene, pad, key + "Tip", x, y, w, h, "white");
            highlight.isVisible = false;
            highlight.sortingOrder = 5;
            UiText label = Text(scene, pad, key + "Name", bindingNameX, rowsY[i], 64, 8, TextAlignment.Left, "cyan2");
            label.text = BindingName(key);
            GameConfig.SetFont(label);
            UiText input = Text(scene, pad, key + "Input", bindingInputX, rowsY[i], 140, 8);
            k.tips.Add(new NesInputSettingPanel.InputTip { key = key, tip = highlight, input = input, label = label });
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

    const int keyTitleY = 30, padIconsY = 70, padIconHeight = 10, maxPads = 3;
    /// <summary>A pad's name in the heading, as the pads' own names mostly are.</summary>
    const string padNameSample = "Pad 1 Xbox";

    /// <summary>Where the device page's rows stand: the heading's lines 8 apart unless its first
    /// line's glyphs reach down to a pad's name, the buttons at their own rows unless the words'
    /// ink comes within a row of the one above, and the not-working button's row while a player
    /// binds, between the heading and the pad.</summary>
    readonly record struct DeviceRows(float titleStep, int[] reset, int useKeyboard, int notWorking, int notWorkingOnPad)
    {
        public static DeviceRows For()
        {
            UiFont font = InkRows.languageFont;
            string control = TextManager.Get("Control");
            InkRows head = InkRows.OfAll(font, TextManager.Get("JoystickTip"), "1P " + control), name = InkRows.Of(padNameSample, font);
            float step = MathF.Max(UiText.fontLineHeight, head.bottom + 2 - name.top);
            RowStack.Piece Centre(InkRows ink) => RowStack.Piece.Text((screenWidth - ink.width) / 2, ink);
            var stack = new RowStack(0);
            stack.Place(keyTitleY, Centre(head));
            for (int i = 1; i <= maxPads; i++) stack.Place(keyTitleY + (int)(i * step), Centre(name));
            stack.Place(padIconsY, RowStack.Piece.Box(84, 4 * 24, 0, padIconHeight));
            var reset = new int[3];
            for (int i = 0; i < 3; i++) reset[i] = stack.Place(96 + i * 14, Centre(InkRows.Of((i + 1) + "P " + control, font)));
            int useKeyboard = stack.Place(150, Centre(InkRows.Of(TextManager.Get("UseKeyboard"), font)));
            InkRows notWorking = InkRows.Of(TextManager.Get("NotWorking"), font);
            int devicesY = stack.Place(200, Centre(notWorking));
            // While binding, the heading has the player's line and the pad's name above the pad.
            var binding = new RowStack(0);
            binding.Place(keyTitleY, Centre(head));
            binding.Place(keyTitleY + (int)step, Centre(name));
            int padY = binding.Place(56, Centre(notWorking));
            return new DeviceRows(step, reset, useKeyboard, devicesY, padY);
        }
    }

    const int bindingNameX = 40, bindingInputX = 108;
    /// <summary>The widest binding a row makes room for: a pad's button.</summary>
    const string bindingSample = "Joystick1Button19";

    static string BindingName(InputKey key) => TextManager.Get(key.ToString().ToUpperInvariant());

    /// <summary>Where the binding rows stand under the pad, and how many show at once. The
    /// pixel font's capitals keep them 9 apart; a row whose name's accents or tall glyphs come
    /// within a row of the one above moves down. When the ten no longer fit above the screen's
    /// foot they show in pages, each laid out from the top like the whole list.</summary>
    static (int[] rowsY, int perPage) BindingRows()
    {
        var rows = new int[bindingOrder.Length];
        int fit = bindingOrder.Length;
        while (fit > 1 && !LayBindingRows(rows, fit)) fit--;
        // Pages of even length: ten rows in two pages of five rather than six and four.
        int pages = (rows.Length + fit - 1) / fit, even = (rows.Length + pages - 1) / pages;
        if (even != fit && LayBindingRows(rows, even)) return (rows, even);
        LayBindingRows(rows, fit);
        return (rows, fit);
    }

    /// <summary>Lays each page of <paramref name="perPage"/> rows out from the top; whether all stand on the screen.</summary>
    static bool LayBindingRows(int[] rows, int perPage)
    {
        RowStack.Piece input = RowStack.Piece.Text(bindingInputX, InkRows.Of(bindingSample, UiFont.English));
        // One unlit row under the pad's body.
        int firstRow = (int)(padY + bindingPadHeight) + 1;
        bool fits = true;
        for (int start = 0; start < rows.Length; start += perPage)
        {
            var stack = new RowStack(firstRow);
            for (int i = start; i < Math.Min(start + perPage, rows.Length); i++)
            {
                InkRows name = InkRows.Of(BindingName(bindingOrder[i]), InkRows.languageFont);
                rows[i] = stack.Place((int)(bindingTop + (i - start) * bindingRow), RowStack.Piece.Text(bindingNameX, name), input);
            }
            fits &= stack.bottom < screenHeight;
        }
        return fits;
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
