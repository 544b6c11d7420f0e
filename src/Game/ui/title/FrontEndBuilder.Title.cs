/*
 * Builds the title screen's objects and wires them into TitlePanel and its three sub-menus. Title
 * creates each sub-menu inactive under the panel, hands it the TitlePanel it reports to and fills
 * its texts and cursor, so all is in place before TitlePanel.SwitchPanel turns it on. Rows works
 * out the cursor positions from the same top and step as the menu's text, and MenuCursor puts the
 * cursor on the first of them. Pictures may be null, and the objects are then still created.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    const float menuX = 96, menuY = 128;

    static void Title(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        TitlePanel title = panel.AddComponent<TitlePanel>();
        Palette? pal = pictures?.palette;
        // The short title, full title and subtitle are separate objects because
        // TitlePanel.FirstShow shows the short one first, then swaps it for the other two.
        title.titleText = Image(scene, panel, "TitleText", pictures?.titleShort, pal, FrontEndArt.gold, screenWidth / 2, 30, topCentre, false).gameObject;
        title.titleFull = Image(scene, panel, "TitleFull", pictures?.titleFull, pal, FrontEndArt.gold, screenWidth / 2, 14, topCentre, false).gameObject;
        title.sorvane = Image(scene, panel, "Sorvane", pictures?.subtitle, pal, FrontEndArt.red, screenWidth / 2, 86, topCentre, false).gameObject;
        // Stand-in: the Chinese title pictures are the Latin ones.
        title.titleChineseText = Image(scene, panel, "TitleChineseText", pictures?.titleShort, pal, FrontEndArt.gold, screenWidth / 2, 30, topCentre, false).gameObject;
        title.titleChineseFull = Image(scene, panel, "TitleChineseFull", pictures?.titleFull, pal, FrontEndArt.gold, screenWidth / 2, 14, topCentre, false).gameObject;
        title.sorvaneChinese = Image(scene, panel, "SorvaneChinese", pictures?.subtitle, pal, FrontEndArt.red, screenWidth / 2, 86, topCentre, false).gameObject;
        title.pressTip = Centred(scene, panel, "PressTip", 140, 8, "yellow3");
        title.desc = Centred(scene, panel, "Desc", TitlePanel.descY, 40, "grey2");
        title.cursorPoses = new[] { new Vector3(menuX - 12, 140, 0) };

        GameObject mode = scene.CreateObject("GameMode", panel, active: false);
        GameModePanel gameMode = mode.AddComponent<GameModePanel>();
        gameMode.titlePanel = title;
        gameMode.title = Centred(scene, mode, "Title", menuY - 16, 8, "yellow2");
        gameMode.items = Text(scene, mode, "Items", menuX, menuY, 120, 24);
        // The step of 16 goes with the line spacing of 2 that GameModePanel.OnFirstShow sets;
        // change them together or the cursor leaves its rows.
        gameMode.cursorPoses = Rows(menuY, 2, 16);
        gameMode.cursor = MenuCursor(scene, mode, pictures, gameMode.cursorPoses[0]);
        title.gameMode = gameMode;

        GameObject main = scene.CreateObject("MainMenu", panel, active: false);
        MainMenuPanel mainMenu = main.AddComponent<MainMenuPanel>();
        mainMenu.titlePanel = title;
        // A tall script's rows are a glyph's height apart: the menu starts higher to leave the
        // credit lines their room below it.
        float mainTop = TextManager.isTallScript ? menuY - 10 : menuY - 8;
        mainMenu.items = Text(scene, main, "Items", menuX, mainTop, 120, 64);
        // Set here because MainMenuPanel.OnFirstShow passes this spacing back to SetFont, and the
        // cursor step below is worked out from it.
        mainMenu.items.lineSpacing = GameConfig.RowSpacing(1.25f);
        // Four rows, the last being MainMenuPanel.optionsItem.
        mainMenu.cursorPoses = Rows(mainTop, 4, UiText.fontLineHeight * mainMenu.items.lineSpacing);
        mainMenu.cursor = MenuCursor(scene, main, pictures, mainMenu.cursorPoses[0]);
        title.mainMenu = mainMenu;

        GameObject ai = scene.CreateObject("AiSetting", panel, active: false);
        AiSettingPanel aiSetting = ai.AddComponent<AiSettingPanel>();
        aiSetting.titlePanel = title;
        // A tall script's title glyphs reach below their row: the title and its rows sit apart,
        // between the subtitle and the screen's foot.
        bool tall = TextManager.isTallScript;
        // With menuY at 128, a tall script puts the title at 105 and the rows at 121; other
        // scripts get 108 and 120.
        float aiTitleY = tall ? menuY - 23 : menuY - 20, aiTop = tall ? menuY - 7 : menuY - 8;
        aiSetting.title = Centred(scene, ai, "Title", aiTitleY, 8, "yellow2");
        aiSetting.items = Text(scene, ai, "Items", menuX - 8, aiTop, 60, 64);
        aiSetting.items.lineSpacing = GameConfig.RowSpacing(1.25f);
        // Shares its top and line spacing with items, so both columns keep to the same rows.
        aiSetting.state = Text(scene, ai, "State", menuX + 48, aiTop, 80, 64, TextAlignment.Left, "cyan2");
        aiSetting.state.lineSpacing = aiSetting.items.lineSpacing;
        // The items start 8 further left than the other menus' do, so the cursor's x moves by 8
        // too and the gap between them stays 12.
        aiSetting.cursorPoses = Rows(aiTop, 4, UiText.fontLineHeight * aiSetting.items.lineSpacing, menuX - 20);
        aiSetting.cursor = MenuCursor(scene, ai, pictures, aiSetting.cursorPoses[0]);
        title.aiSetting = aiSetting;
    }

    /// <summary>
    /// Gives one cursor position per row, each 1 above the row's top: Rows(128, 2, 16) yields y 127
    /// and 143, at the default x of 84.
    /// </summary>
    static Vector3[] Rows(float top, int count, float step, float x = menuX - 12)
    {
        var rows = new Vector3[count];
        for (int i = 0; i < count; i++) rows[i] = new Vector3(x, top + i * step - 1, 0);
        return rows;
    }

    static GameObject MenuCursor(Scene scene, GameObject parent, FrontEndArt? pictures, Vector3 at)
    {
        UiImage cursor = Image(scene, parent, "Cursor", pictures?.menuCursor, pictures?.palette, FrontEndArt.gold, at.X, at.Y, Vector2.Zero);
        // With no picture to draw, the cursor is given a size of its own.
        if (pictures == null) cursor.size = new Vector2(6, 6);
        cursor.sortingOrder = 11;
        return cursor.gameObject;
    }
}
