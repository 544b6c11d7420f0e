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
        const float slotsY = 34, keysY = 60, row = 10, exitY = 210;
        ControlPanel c = panel.AddComponent<ControlPanel>();
        c.title = Centred(scene, panel, "Title", 14, 8, "yellow2");
        var poses = new Vector3[ControlPanel.slotCount + 1];
        for (int i = 0; i < ControlPanel.slotCount; i++)
        {
            float x = 28 + i * 80;
            c.controllerDescs[i] = Text(scene, panel, "Controller" + (i + 1), x, slotsY, 76, 18, TextAlignment.Left, "cyan2");
            c.controllerDescs[i]!.lineSpacing = GameConfig.RowSpacing(1.25f);
            poses[i] = new Vector3(x - 12, slotsY - 1, 0);
        }
        c.exit = Text(scene, panel, "Exit", 112, exitY, 60, 8);
        poses[ControlPanel.slotCount] = new Vector3(100, exitY - 1, 0);
        c.cursorPoses = poses;
        c.cursor = MenuCursor(scene, panel, pictures, poses[0]);
        c.keyNames = Text(scene, panel, "KeyNames", 48, keysY, 80, row * ControlPanel.keyRows);
        c.keyNames.lineSpacing = row / UiText.fontLineHeight;
        c.controllerKeys = Text(scene, panel, "ControllerKeys", 136, keysY, 120, row * 14, TextAlignment.Left, "cyan2");
        c.controllerKeys.lineSpacing = row / UiText.fontLineHeight;

        GameObject list = scene.CreateObject("KeysList", panel);
        ListMenu keys = list.AddComponent<ListMenu>();
        keys.cursorPoses = Rows(keysY, ControlPanel.keyRows, row, 36);
        keys.cursor = MenuCursor(scene, list, pictures, new Vector3(-16, -16, 0));
        c.keysList = keys;
    }

    static UiText OptionValue(Scene scene, GameObject panel, string name, int row, float rowHeight = 0f, float x = optionsValueX) =>
        Text(scene, panel, name, x, optionsTop + row * (rowHeight > 0f ? rowHeight : optionsRow), screenWidth - x, 8, TextAlignment.Left, "cyan2");
}
