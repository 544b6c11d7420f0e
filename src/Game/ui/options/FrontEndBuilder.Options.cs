using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    // The rows follow the labels' line spacing, the one the non-English fonts take too.
    const float optionsLabelX = 40, optionsValueX = 160, optionsTop = 52, optionsSpacing = 1.39f;

    /// <summary>The options' row: its spacing, or more where the labels' glyphs need it for an
    /// unlit row between them (Cyrillic's breve over a descender, a tall script's glyphs).</summary>
    static float optionsRow
    {
        get
        {
            InkRows ink = InkRows.OfAll(InkRows.languageFont, Array.ConvertAll(OptionsPanel.labelKeys, TextManager.Get));
            ink = ink.With(InkRows.OfAll(InkRows.languageFont, TextManager.Get("AutoCounter"), TextManager.Get("AirPursuit"), TextManager.Get("Back")));
            return MathF.Max(UiText.fontLineHeight * GameConfig.RowSpacing(optionsSpacing), ink.rowStep);
        }
    }

    static void Options(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        OptionsPanel options = panel.AddComponent<OptionsPanel>();
        options.title = Centred(scene, panel, "Title", 24, 8, "yellow2");
        options.menu = Text(scene, panel, "Menu", optionsLabelX, optionsTop, 120, optionsRow * OptionsPanel.itemCount);
        options.menu.lineSpacing = optionsRow / UiText.fontLineHeight;
        options.level = OptionValue(scene, panel, "Level", 0);
        options.hurt = OptionValue(scene, panel, "Hurt", 1);
        options.multiBoss = OptionValue(scene, panel, "MultiBoss", 2);
        options.life = OptionValue(scene, panel, "Life", 3);
        options.playerLevel = OptionValue(scene, panel, "PlayerLevel", 4);
        options.creditNum = OptionValue(scene, panel, "Credit", 5);
        options.cursorPoses = Rows(optionsTop, OptionsPanel.itemCount, optionsRow, optionsLabelX - 12);
        options.cursor = MenuCursor(scene, panel, pictures, options.cursorPoses[0]);
        options.lifePassword.AddRange(LifeCode.Load());
    }

    static void AiOptions(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        AiOptionsPanel ai = panel.AddComponent<AiOptionsPanel>();
        ai.title = Centred(scene, panel, "Title", 24, 8, "yellow2");
        ai.menu = Text(scene, panel, "Menu", optionsLabelX, optionsTop, 120, optionsRow * 3);
        ai.menu.lineSpacing = GameConfig.RowSpacing(optionsSpacing);
        ai.autoCounter = OptionValue(scene, panel, "AutoCounter", 0);
        ai.airPursuit = OptionValue(scene, panel, "AirPursuit", 1);
        ai.cursorPoses = Rows(optionsTop, 3, optionsRow, optionsLabelX - 12);
        ai.cursor = MenuCursor(scene, panel, pictures, ai.cursorPoses[0]);
    }

    static void Advanced(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        float spacing = GameConfig.RowSpacing(AdvancedOptionsPanel.lineSpacing), row = UiText.fontLineHeight * spacing;
        // The labels start a little left and the values early, for the longest language names.
        const float labelX = optionsLabelX - 4, valueX = 136;
        AdvancedOptionsPanel a = panel.AddComponent<AdvancedOptionsPanel>();
        a.title = Centred(scene, panel, "Title", 24, 8, "yellow2");
        a.menu = Text(scene, panel, "Menu", labelX, optionsTop, 120, row * 7);
        a.menu.lineSpacing = spacing;
        a.language = OptionValue(scene, panel, "Language", 0, row, valueX);
        a.sfx = OptionValue(scene, panel, "Sound", 1, row, valueX);
        a.music = OptionValue(scene, panel, "Music", 2, row, valueX);
        a.resolution = OptionValue(scene, panel, "Resolution", 3, row, valueX);
        a.windowed = OptionValue(scene, panel, "Windowed", 4, row, valueX);
        a.cursorPoses = Rows(optionsTop, 7, row, labelX - 12);
        a.cursor = MenuCursor(scene, panel, pictures, a.cursorPoses[0]);
    }

    static void Visual(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        float spacing = GameConfig.RowSpacing(VisualPanel.lineSpacing), row = UiText.fontLineHeight * spacing;
        const float valueX = 140;
        VisualPanel v = panel.AddComponent<VisualPanel>();
        v.title = Centred(scene, panel, "Title", 24, 8, "yellow2");
        v.menu = Text(scene, panel, "Menu", optionsLabelX, optionsTop, 100, row * VisualPanel.itemCount);
        v.menu.lineSpacing = spacing;
        v.vsync = OptionValue(scene, panel, "Vsync", 0, row, valueX);
        v.fps = OptionValue(scene, panel, "Fps", 1, row, valueX);
        v.color = OptionValue(scene, panel, "Color", 2, row, valueX);
        v.bloom = OptionValue(scene, panel, "Bloom", 3, row, valueX);
        v.crt = OptionValue(scene, panel, "Crt", 4, row, valueX);
        v.playerCursor = OptionValue(scene, panel, "PlayerCursor", 5, row, valueX);
        v.comboHit = OptionValue(scene, panel, "ComboHit", 6, row, valueX);
        v.score = OptionValue(scene, panel, "Score", 7, row, valueX);
        v.usedTime = OptionValue(scene, panel, "UsedTime", 8, row, valueX);
        v.cursorPoses = Rows(optionsTop, VisualPanel.itemCount, row, optionsLabelX - 12);
        v.cursor = MenuCursor(scene, panel, pictures, v.cursorPoses[0]);
    }

    /// <summary>The controller panel: the three slots across the top, the key names and the
    /// chosen slot's keys below, the exit at the foot.</summary>
    static void Control(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        const float slotsY = 34;
        ControlRows rows = ControlRows.For();
        ControlPanel c = panel.AddComponent<ControlPanel>();
        c.title = Centred(scene, panel, "Title", 14, 8, "yellow2");
        var poses = new Vector3[ControlPanel.slotCount + 1];
        for (int i = 0; i < ControlPanel.slotCount; i++)
        {
            float x = rows.slotsX + i * rows.slotsApart;
            c.controllerDescs[i] = Text(scene, panel, "Controller" + (i + 1), x, slotsY, 76, 18, TextAlignment.Left, "cyan2");
            c.controllerDescs[i]!.lineSpacing = rows.slotStep / UiText.fontLineHeight;
            poses[i] = new Vector3(x - 12, slotsY - 1, 0);
        }
        c.exit = Text(scene, panel, "Exit", 112, rows.exit, 60, 8);
        poses[ControlPanel.slotCount] = new Vector3(100, rows.exit - 1, 0);
        c.cursorPoses = poses;
        c.cursor = MenuCursor(scene, panel, pictures, poses[0]);
        c.keyRowsShown = rows.shown;
        c.isKeyListWhole = rows.shown == ControlPanel.keyRows && rows.whole;
        c.keyNames = Text(scene, panel, "KeyNames", 48, rows.keys, 80, rows.step * ControlPanel.keyRows);
        c.keyNames.lineSpacing = rows.step / UiText.fontLineHeight;
        c.controllerKeys = Text(scene, panel, "ControllerKeys", 136, rows.keys, 120, rows.step * 14, TextAlignment.Left, "cyan2");
        c.controllerKeys.lineSpacing = rows.step / UiText.fontLineHeight;

        GameObject list = scene.CreateObject("KeysList", panel);
        ListMenu keys = list.AddComponent<ListMenu>();
        keys.cursorPoses = Rows(rows.keys, ControlPanel.keyRows, rows.step, 36);
        // A page's rows stand where the first page's do.
        for (int i = 0; i < keys.cursorPoses.Length; i++) keys.cursorPoses[i] = keys.cursorPoses[i % rows.shown];
        keys.cursor = MenuCursor(scene, list, pictures, new Vector3(-16, -16, 0));
        c.keysList = keys;
    }

    /// <summary>Where the controller panel's rows stand in the current language: with the pixel
    /// font's capitals the slots' two lines and the key rows 10 apart, the ten key rows and the
    /// four flags under them above the exit at 210. Accents and tall glyphs space the rows by
    /// their ink; where the fourteen lines no longer fit the key rows show without the flags,
    /// and where the ten do not fit either, a page at a time.</summary>
    readonly record struct ControlRows(float slotsX, float slotsApart, float slotStep, float step, float keys, float exit, int shown, bool whole)
    {
        const float slotsY = 34, ownRow = 10, ownKeysY = 60, ownExitY = 210;
        const int listLines = 14;

        public static ControlRows For()
        {
            UiFont font = InkRows.languageFont;
            InkRows slotNames = InkRows.OfAll(font, TextManager.Get("1P"), TextManager.Get("2P"), TextManager.Get("3P"));
            InkRows types = InkRows.OfAll(font, Array.ConvertAll(Enum.GetNames<ControllerType>(), TextManager.Get));
            float slotStep = MathF.Max(ownRow, slotNames.bottom + 2 - types.top);
            // The slots stand 80 apart from 28, or closer to the left where a controller's name
            // would pass the screen's edge.
            int widest = Math.Max(slotNames.width, types.width);
            float apart = MathF.Max(80, widest + 4), slotsX = MathF.Max(12, MathF.Min(28, screenWidth - 1 - widest - 2 * apart));
            InkRows names = InkRows.OfAll(font, Array.ConvertAll(ControlPanel.keyNameKeys, TextManager.Get));
            InkRows keyCodes = InkRows.OfAll(font, "Joystick1Button19", "KeypadPeriod", "False", "True");
            InkRows row = names.With(keyCodes);
            float step = MathF.Max(ownRow, row.rowStep);
            float keys = MathF.Max(ownKeysY, slotsY + slotStep + types.bottom + 2 - row.top);
            InkRows exitWord = InkRows.Of(TextManager.Get("Exit"), font);
            float Exit(float lowest) => MathF.Max(ownExitY, lowest + 2 - exitWord.top);
            bool Fits(float exitY) => exitY + exitWord.bottom < screenHeight;
            float whole = Exit(keys + (listLines - 1) * step + keyCodes.bottom);
            if (Fits(whole)) return new ControlRows(slotsX, apart, slotStep, step, keys, whole, ControlPanel.keyRows, true);
            int fit = ControlPanel.keyRows;
            while (fit > 1 && !Fits(Exit(keys + (fit - 1) * step + row.bottom))) fit--;
            // Pages of even length: ten rows in two pages of five rather than eight and two.
            int pages = (ControlPanel.keyRows + fit - 1) / fit, shown = (ControlPanel.keyRows + pages - 1) / pages;
            return new ControlRows(slotsX, apart, slotStep, step, keys, Exit(keys + (shown - 1) * step + row.bottom), shown, false);
        }
    }

    static UiText OptionValue(Scene scene, GameObject panel, string name, int row, float rowHeight = 0f, float x = optionsValueX) =>
        Text(scene, panel, name, x, optionsTop + row * (rowHeight > 0f ? rowHeight : optionsRow), screenWidth - x, 8, TextAlignment.Left, "cyan2");
}
